using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Zentrib.WembriTools.Runtime.Spatialization;

/// <summary>A cell of a rectangular grid: its column, row and the neighbours its provider linked.</summary>
[SuppressMessage("Design", "CA1051", Justification = "Grid cells are read in tight loops by the board and the path finder.")]
public sealed class GridCell : Cell<GridCell>
{
    public int x;
    public int y;

    /// <summary>Filled by the owning provider when it links the grid; absent until then.</summary>
    public List<GridCell>? neighbours;

    public GridCell(int x, int y, Vector3 position, Quaternion rotation, Vector3 extends)
        : base(position, rotation, extends)
    {
        this.x = x;
        this.y = y;
    }

    /// <summary>The position as a pair.</summary>
    public Vector2Int GridPosition => new(x, y);

    /// <summary>The neighbour list itself, not a copy; empty before linking.</summary>
    public override List<GridCell> GetNeighboursInternal() => neighbours ??= [];

    public override string ToString() => $"GridCell({x}, {y})";
}
