namespace Quorlin.Gyrmax;

/// <summary>The tile placer's configuration: one tile strategy per palette kind.</summary>
public sealed class TileObjectPlacerSettings
{
    public IReadOnlyList<TileTypeConfig> TileConfigs { get; set; } = [];
}
