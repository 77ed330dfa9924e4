using System.Globalization;
using System.Numerics;
using Newtonsoft.Json;

namespace Zentrib.WembriTools.Runtime.Spatialization;

/// <summary>The board's level grid: nColumn × nRow cells in the local x–z plane of its transform.</summary>
/// <remarks>
/// Column 0 lies on the transform's −x side, row 0 on its −z side; index = y × nColumn + x. The world size is the
/// transform's scale along x and z. Position queries bring a dirty grid up to date first, so they never read a
/// missing or stale grid after a size or transform change.
/// </remarks>
public sealed class GridCellProvider : CellProvider<GridCell>
{
    [JsonProperty("nColumn")]
    private int _nColumn = 4;

    [JsonProperty("nRow")]
    private int _nRow = 4;

    private GridCell[,] _grid = new GridCell[0, 0];

    public GridCellProvider()
    {
    }

    public GridCellProvider(int nColumn, int nRow)
    {
        _nColumn = nColumn;
        _nRow = nRow;
    }

    public int NColumn => _nColumn;

    public int NRow => _nRow;

    /// <summary>Width of a column in world units.</summary>
    public float CellWidth { get; private set; }

    /// <summary>Depth of a row in world units.</summary>
    public float CellHeight { get; private set; }

    /// <summary>Total width: the transform's scale along x.</summary>
    public float Width { get; private set; }

    /// <summary>Total depth: the transform's scale along z.</summary>
    public float Height { get; private set; }

    public GridCellProvider SetNColumn(int nColumn)
    {
        _nColumn = nColumn;
        IsDirty = true;
        return this;
    }

    public GridCellProvider SetNRow(int nRow)
    {
        _nRow = nRow;
        IsDirty = true;
        return this;
    }

    /// <summary>The cell at (x, y); fails with "Pos {x},{y} is outside the grid" off the grid.</summary>
    public GridCell GetCellAt(int x, int y)
    {
        if (IsDirty)
        {
            Rebuild();
        }

        if (IsOutside(x, y))
        {
            throw new ArgumentOutOfRangeException(
                null, string.Format(CultureInfo.InvariantCulture, "Pos {0},{1} is outside the grid", x, y));
        }

        return _grid[y, x];
    }

    /// <summary>The cell at (x, y), or false off the grid.</summary>
    public bool TryGetCell(int x, int y, out GridCell? cell)
    {
        EnsureCurrent();
        if (IsOutside(x, y))
        {
            cell = null;
            return false;
        }

        cell = _grid[y, x];
        return true;
    }

    /// <summary><see cref="TryGetCell(int, int, out GridCell?)"/> of a position pair.</summary>
    public bool TryGetCell(Vector2Int position, out GridCell? cell) => TryGetCell(position.x, position.y, out cell);

    /// <summary>The cell whose area holds <paramref name="worldPos"/>, or false off the grid.</summary>
    public override bool TryGetCell(Vector3 worldPos, out GridCell? cell)
    {
        var position = WorldToGrid(worldPos);
        return TryGetCell(position.x, position.y, out cell);
    }

    /// <summary>Whether (x, y) lies inside the grid.</summary>
    public bool Contains(int x, int y) => !IsOutside(x, y);

    /// <summary>World centre of cell (x, y); defined for any integers.</summary>
    public Vector3 GridToWorld(int x, int y)
    {
        EnsureCurrent();
        var local = new Vector3(
            (CellWidth * x) - (Width / 2f) + (CellWidth / 2f),
            0f,
            (CellHeight * y) - (Height / 2f) + (CellHeight / 2f));
        return MatrixTranslation + Vector3.Transform(local, MatrixRotation);
    }

    /// <inheritdoc cref="GridToWorld(int, int)"/>
    public Vector3 GridToWorld(Vector2Int position) => GridToWorld(position.x, position.y);

    /// <summary>The position whose cell area holds <paramref name="worldPos"/>; may lie off the grid.</summary>
    /// <remarks>The height above or below the board plane is ignored.</remarks>
    public Vector2Int WorldToGrid(Vector3 worldPos)
    {
        EnsureCurrent();
        var local = Vector3.Transform(worldPos - MatrixTranslation, MatrixInverseRotation);
        return new Vector2Int(
            (int)MathF.Floor((local.X + (Width / 2f)) / CellWidth),
            (int)MathF.Floor((local.Z + (Height / 2f)) / CellHeight));
    }

    protected override GridCell GetCellAtIndexInternal(int index) => GetCellAt(index % _nColumn, index / _nColumn);

    /// <summary>Row-major index of <paramref name="cell"/>, or −1 − nColumn for a cell of another build.</summary>
    protected override int GetIndexOfCellInternal(GridCell cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        var inGrid = cell.y >= 0 && cell.y < _grid.GetLength(0) && cell.x >= 0 && cell.x < _grid.GetLength(1);
        return inGrid && ReferenceEquals(_grid[cell.y, cell.x], cell) ? (cell.y * _nColumn) + cell.x : -1 - _nColumn;
    }

    protected override void RebuildInternal()
    {
        _grid = new GridCell[_nRow, _nColumn];
        NCell = _nColumn * _nRow;
        Width = Scale.X;
        Height = Scale.Z;
        CellWidth = Width / _nColumn;
        CellHeight = Height / _nRow;
        var extents = new Vector3(CellWidth, (CellWidth + CellHeight) / 2f, CellHeight);
        for (var y = 0; y < _nRow; y++)
        {
            for (var x = 0; x < _nColumn; x++)
            {
                _grid[y, x] = new GridCell(x, y, GridToWorld(x, y), MatrixRotation, extents);
            }
        }

        LinkNeighbours();
    }

    private void LinkNeighbours()
    {
        for (var y = 0; y < _nRow; y++)
        {
            for (var x = 0; x < _nColumn; x++)
            {
                var neighbours = new List<GridCell>(4);
                AddIfInside(neighbours, x, y - 1);
                AddIfInside(neighbours, x, y + 1);
                AddIfInside(neighbours, x + 1, y);
                AddIfInside(neighbours, x - 1, y);
                _grid[y, x].neighbours = neighbours;
            }
        }
    }

    private void AddIfInside(List<GridCell> neighbours, int x, int y)
    {
        if (!IsOutside(x, y))
        {
            neighbours.Add(_grid[y, x]);
        }
    }

    private bool IsOutside(int x, int y) => x < 0 || y < 0 || x > _nColumn - 1 || y > _nRow - 1;

    private void EnsureCurrent()
    {
        if (IsDirty || IsMatrixDirty)
        {
            Rebuild();
        }
    }
}
