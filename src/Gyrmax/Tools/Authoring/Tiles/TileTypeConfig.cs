using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>The tile strategy of one palette kind, and the other kinds that count as filled for it.</summary>
public sealed class TileTypeConfig
{
    public DynamicEnum CellType { get; set; }

    public ATileStrategy? Strategy { get; set; }

    public IReadOnlyList<DynamicEnum> EquivalentCellTypes { get; set; } = [];
}
