using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>The template of one generator kind.</summary>
public sealed class GeneratorPrefabEntry
{
    public DynamicEnum Type { get; set; }

    public TileTemplate? Prefab { get; set; }
}
