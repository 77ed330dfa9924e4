namespace Quorlin.Gyrmax;

/// <summary>The result of baking one painted level: the asset, and the route diagnosis when the route failed.</summary>
public sealed record BakedLevel(string Name, LevelAsset Asset, bool RouteFound, string? Diagnosis);
