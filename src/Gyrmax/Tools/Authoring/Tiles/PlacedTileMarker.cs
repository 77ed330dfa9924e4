using Gyrmax.Engine;

namespace Quorlin.Gyrmax;

/// <summary>Marks an object the tile placer created; clearing removes only marked objects.</summary>
public sealed class PlacedTileMarker : Component
{
}
