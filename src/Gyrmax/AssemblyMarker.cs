namespace Quorlin.Gyrmax;

/// <summary>Anchors the game assembly for reflection and tests.</summary>
public static class AssemblyMarker;
