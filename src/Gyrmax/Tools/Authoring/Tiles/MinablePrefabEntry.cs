using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>The templates of one minable kind.</summary>
public sealed class MinablePrefabEntry
{
    public DynamicEnum Type { get; set; }

    public IReadOnlyList<TileTemplate> Prefabs { get; set; } = [];
}
