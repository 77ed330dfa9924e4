/*
 * Maps a box of space to a three-dimensional array of cells and converts between world points, (x,
 * y, z) positions and flat indices. RebuildInternal derives the sizes from the transform's scale,
 * creates the cells, then links each to its face neighbours. World lookups go through
 * WorldToGrid3D and then the bounds-checked TryGetCell, while index lookups are split into
 * coordinates for GetCellAt. The counts drive the bounds checks, so the array must be rebuilt
 * after a count changes and before it is read.
 */
using System.Globalization;
using System.Numerics;
using Newtonsoft.Json;

namespace Zentrib.WembriTools.Runtime.Spatialization;

/// <summary>A box of grid cells stacked in levels: columns along local x, levels along local y, rows along local z.</summary>
/// <remarks>Index = x + nColumn × (y + nRow × z). Position queries bring a dirty grid up to date first.</remarks>
public sealed class Grid3DCellProvider : CellProvider<GridCell>
{
    [JsonProperty("nColumn")]
    private int _nColumn = 4;

    [JsonProperty("nRow")]
    private int _nRow = 4;

    [JsonProperty("nLevel")]
    private int _nLevel = 4;

    /// <summary>
    /// Indexed [level, row, column], the reverse of the (x, y, z) argument order; empty until the
    /// first build.
    /// </summary>
    private GridCell[,,] _grid = new GridCell[0, 0, 0];

    public Grid3DCellProvider()
    {
    }

    public Grid3DCellProvider(int nColumn, int nRow, int nLevel)
    {
        _nColumn = nColumn;
        _nRow = nRow;
        _nLevel = nLevel;
    }

    public int NColumn => _nColumn;

    public int NRow => _nRow;

    public int NLevel => _nLevel;

    public float CellWidth { get; private set; }

    public float CellHeight { get; private set; }

    public float CellDepth { get; private set; }

    /// <summary>
    /// Width, Height and Depth are the extents along local x, z and y, so Height is not the
    /// vertical one. They stay zero until a build.
    /// </summary>
    public float Width { get; private set; }

    public float Height { get; private set; }

    public float Depth { get; private set; }

    public Grid3DCellProvider SetNColumn(int count)
    {
        _nColumn = count;
        // The new count already applies to the bounds checks, but the array keeps its old shape
        // until the rebuild this flag requests.
        IsDirty = true;
        return this;
    }

    public Grid3DCellProvider SetNRow(int count)
    {
        _nRow = count;
        IsDirty = true;
        return this;
    }

    public Grid3DCellProvider SetNLevel(int count)
    {
        _nLevel = count;
        IsDirty = true;
        return this;
    }

    /// <summary>The cell at (x, y, z); fails with "Pos {x},{y},{z} is outside the grid" off the grid.</summary>
    public GridCell GetCellAt(int x, int y, int z)
    {
        if (IsDirty)
        {
            Rebuild();
        }

        if (IsOutside(x, y, z))
        {
            throw new ArgumentOutOfRangeException(
                null, string.Format(CultureInfo.InvariantCulture, "Pos {0},{1},{2} is outside the grid", x, y, z));
        }

        return _grid[z, y, x];
    }

    public bool TryGetCell(int x, int y, int z, out GridCell? cell)
    {
        EnsureCurrent();
        if (IsOutside(x, y, z))
        {
            cell = null;
            return false;
        }

        cell = _grid[z, y, x];
        return true;
    }

    public override bool TryGetCell(Vector3 worldPos, out GridCell? cell)
    {
        var (x, y, z) = WorldToGrid3D(worldPos);
        return TryGetCell(x, y, z, out cell);
    }

    /// <summary>
    /// Returns the cell's centre without a bounds check. With Width 8 and 4 columns, x = 0 gives 0
    /// - 4 + 1 = -3 and x = 3 gives 6 - 4 + 1 = 3 along local x.
    /// </summary>
    public Vector3 GridToWorld(int x, int y, int z)
    {
        EnsureCurrent();
        var local = new Vector3(
            (CellWidth * x) - (Width / 2f) + (CellWidth / 2f),
            (CellDepth * z) - (Depth / 2f) + (CellDepth / 2f),
            (CellHeight * y) - (Height / 2f) + (CellHeight / 2f));
        // Scale is already in the cell sizes, so only rotation and translation are applied here.
        return MatrixTranslation + Vector3.Transform(local, MatrixRotation);
    }

    /// <summary>Column and row under <paramref name="worldPos"/>, the level ignored.</summary>
    public Vector2Int WorldToGrid(Vector3 worldPos)
    {
        var (x, y, _) = WorldToGrid3D(worldPos);
        return new Vector2Int(x, y);
    }

    /// <summary>
    /// With 4 columns and 4 rows, index 27 gives x = 3, y = 6 % 4 = 2, z = 27 / 16 = 1. A negative
    /// or too large index yields a coordinate off the grid, so GetCellAt throws.
    /// </summary>
    protected override GridCell GetCellAtIndexInternal(int index) =>
        GetCellAt(index % _nColumn, index / _nColumn % _nRow, index / (_nColumn * _nRow));

    /// <summary>
    /// Searches by reference, because the cell is constructed with its column and row but not its
    /// level. A cell from an earlier build is not found and gives -1.
    /// </summary>
    protected override int GetIndexOfCellInternal(GridCell cell)
    {
        for (var z = 0; z < _grid.GetLength(0); z++)
        {
            for (var y = 0; y < _grid.GetLength(1); y++)
            {
                for (var x = 0; x < _grid.GetLength(2); x++)
                {
                    if (ReferenceEquals(_grid[z, y, x], cell))
                    {
                        return x + (_nColumn * (y + (_nRow * z)));
                    }
                }
            }
        }

        return -1;
    }

    protected override void RebuildInternal()
    {
        _grid = new GridCell[_nLevel, _nRow, _nColumn];
        NCell = _nRow * _nLevel * _nColumn;
        // The sizes must be set before the cell loop, because GridToWorld reads them. GridToWorld
        // also checks the dirty flags, so they must be clear by now or it would start another
        // rebuild.
        Width = Scale.X;
        Depth = Scale.Y;
        Height = Scale.Z;
        CellWidth = Width / _nColumn;
        CellHeight = Height / _nRow;
        CellDepth = Depth / _nLevel;
        // Ordered by local axis: column width, level depth, row height.
        var extents = new Vector3(CellWidth, CellDepth, CellHeight);
        for (var z = 0; z < _nLevel; z++)
        {
            for (var y = 0; y < _nRow; y++)
            {
                for (var x = 0; x < _nColumn; x++)
                {
                    _grid[z, y, x] = new GridCell(x, y, GridToWorld(x, y, z), MatrixRotation, extents);
                }
            }
        }

        // Linking needs its own pass, since a cell's later neighbours do not exist while the first
        // loop is running.
        for (var z = 0; z < _nLevel; z++)
        {
            for (var y = 0; y < _nRow; y++)
            {
                for (var x = 0; x < _nColumn; x++)
                {
                    var neighbours = new List<GridCell>(6);
                    // This order decides which of several equally short paths Pathfinder finds
                    // first.
                    AddIfInside(neighbours, x, y - 1, z);
                    AddIfInside(neighbours, x, y + 1, z);
                    AddIfInside(neighbours, x + 1, y, z);
                    AddIfInside(neighbours, x - 1, y, z);
                    AddIfInside(neighbours, x, y, z - 1);
                    AddIfInside(neighbours, x, y, z + 1);
                    _grid[z, y, x].neighbours = neighbours;
                }
            }
        }
    }

    private (int X, int Y, int Z) WorldToGrid3D(Vector3 worldPos)
    {
        EnsureCurrent();
        // Undoes GridToWorld: translation off first, then the inverse rotation.
        var local = Vector3.Transform(worldPos - MatrixTranslation, MatrixInverseRotation);
        return (
            (int)MathF.Floor((local.X + (Width / 2f)) / CellWidth),
            (int)MathF.Floor((local.Z + (Height / 2f)) / CellHeight),
            (int)MathF.Floor((local.Y + (Depth / 2f)) / CellDepth));
    }

    private void AddIfInside(List<GridCell> neighbours, int x, int y, int z)
    {
        if (!IsOutside(x, y, z))
        {
            neighbours.Add(_grid[z, y, x]);
        }
    }

    private bool IsOutside(int x, int y, int z) =>
        x < 0 || y < 0 || z < 0 || x >= _nColumn || y >= _nRow || z >= _nLevel;

    private void EnsureCurrent()
    {
        if (IsDirty || IsMatrixDirty)
        {
            Rebuild();
        }
    }
}
