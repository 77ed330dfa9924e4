using System.Globalization;
using System.Numerics;
using Newtonsoft.Json;
using Zentrib.ParametricCurves.Runtime.Curves;
using Zentrib.ScriptableMesh.Runtime.Solids;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Spatialization;
using Zentrib.WembriTools.Runtime.Tools;

namespace Zentrib.ScriptableMesh.Runtime.Spatialization;

/// <summary>
/// Quadrilateral cells on the wall of a tube swept along a curve: <see cref="NColumn"/> around, <see cref="NRow"/>
/// along. Cell (x, y) sits at index x + y·nColumn of <see cref="CellProvider{T}.GetCellAtIndex"/>.
/// </summary>
/// <remarks>
/// The cell array may reserve an empty first slot (<see cref="CloseBottom"/>) and an empty last slot
/// (<see cref="CloseTop"/>); indexes given out and taken in never count the reserved first slot.
/// </remarks>
[JsonObject(MemberSerialization.OptIn)]
public sealed class TunnelCellProvider : CellProvider<GridCell>
{
    [JsonProperty("nColumn")]
    private int _nColumn = 8;

    [JsonProperty("nRow")]
    private int _nRow = 20;

    [JsonProperty("length")]
    private AParametricCurve? _length;

    private GridCell?[] _grid = [];

    public TunnelCellProvider()
    {
    }

    public TunnelCellProvider(int nColumn, int nRow)
    {
        _nColumn = nColumn;
        _nRow = nRow;
        IsDirty = true;
    }

    public int NColumn => _nColumn;

    public int NRow => _nRow;

    /// <summary>The tunnel's axis; the tunnel cannot be built without one.</summary>
    public AParametricCurve? Length
    {
        get => _length;
        set
        {
            _length = value;
            IsDirty = true;
        }
    }

    /// <summary>Neighbours wrap around the columns.</summary>
    [JsonProperty]
    public bool IsWrapping { get; set; }

    /// <summary>Reserves an empty first slot of the cell array.</summary>
    [JsonProperty]
    public bool CloseBottom { get; set; }

    /// <summary>Reserves an empty last slot of the cell array.</summary>
    [JsonProperty]
    public bool CloseTop { get; set; }

    /// <summary>Width of a column of the unrolled wall: the mean ring perimeter over the columns.</summary>
    public float CellWidth { get; private set; }

    /// <summary>Depth of a row of the unrolled wall: the axis length over the rows.</summary>
    public float CellHeight { get; private set; }

    /// <summary>The mean ring perimeter.</summary>
    public float Width { get; private set; }

    /// <summary>The length of the axis.</summary>
    public float Height { get; private set; }

    private int BottomSlot => CloseBottom ? 1 : 0;

    public TunnelCellProvider SetNColumn(int nColumn)
    {
        _nColumn = nColumn;
        IsDirty = true;
        return this;
    }

    public TunnelCellProvider SetNRow(int nRow)
    {
        _nRow = nRow;
        IsDirty = true;
        return this;
    }

    public TunnelCellProvider SetIsWrapping(bool isWrapping)
    {
        IsWrapping = isWrapping;
        IsDirty = true;
        return this;
    }

    /// <summary>The cell at (x, y), building first; fails with "Pos {x},{y} is outside the grid" off the grid.</summary>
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

        return _grid[SlotOf(x, y)]!;
    }

    /// <summary>The cell at (x, y) as last built, or false off the grid; does not build.</summary>
    public bool TryGetCell(int x, int y, out GridCell? cell)
    {
        if (IsOutside(x, y) || SlotOf(x, y) >= _grid.Length)
        {
            cell = null;
            return false;
        }

        cell = _grid[SlotOf(x, y)];
        return cell is not null;
    }

    /// <summary>The point of the unrolled wall for cell (x, y), in the provider's transform; builds a dirty tunnel first.</summary>
    public Vector3 GridToWorld(int x, int y)
    {
        EnsureSized();
        var local = new Vector3((CellWidth * (x + 0.5f)) - (Width / 2f), 0f, (CellHeight * (y + 0.5f)) - (Height / 2f));
        return Vector3.Transform(local, MatrixRotation) + new Vector3(TransformMatrix.M41, TransformMatrix.M42, TransformMatrix.M43);
    }

    /// <summary>The inverse of <see cref="GridToWorld"/>; builds first when the sizes are not known yet.</summary>
    public Vector2Int WorldToGrid(Vector3 worldPos)
    {
        EnsureSized();
        Matrix4x4.Invert(TransformMatrix, out var inverse);
        var local = Vector3.Transform(worldPos, inverse);
        return new Vector2Int(
            (int)MathF.Floor((local.X + (Width / 2f)) / CellWidth),
            (int)MathF.Floor((local.Z + (Height / 2f)) / CellHeight));
    }

    protected override GridCell GetCellAtIndexInternal(int index) => GetCellAt(index % _nColumn, index / _nColumn);

    /// <summary>x + y·nColumn of a cell of the current build, or −1; the reserved first slot is not counted.</summary>
    protected override int GetIndexOfCellInternal(GridCell cell)
    {
        var slot = Array.IndexOf(_grid, cell);
        return slot < 0 ? -1 : slot - BottomSlot;
    }

    protected override void RebuildInternal()
    {
        var curve = _length ?? throw new InvalidOperationException("A tunnel needs its length curve before it can be built.");
        var lengthDivisions = _nRow + 1;
        var frustum = new ScriptableCurvedFrustum(
            curve, null, null, 0.5f, 0.5f, 0f, _nColumn, lengthDivisions, ExtremityType.None, ExtremityType.None, true);
        var definition = frustum.Build();
        var vertices = definition.Vertices!;

        NCell = _nColumn * _nRow;
        _grid = new GridCell?[NCell + BottomSlot + (CloseTop ? 1 : 0)];
        var perimeter = 0f;
        for (var i = 0; i < _nRow; i++)
        {
            var d = i / (float)(lengthDivisions - 1);
            var axisPoint = curve.GetPoint(d);
            var tangent = curve.GetTangent(d);
            for (var j = 0; j < _nColumn; j++)
            {
                var next = (j + 1) % _nColumn;
                var p0 = vertices[j + (i * _nColumn)];
                var p1 = vertices[next + (i * _nColumn)];
                var p2 = vertices[next + ((i + 1) * _nColumn)];
                var p3 = vertices[j + ((i + 1) * _nColumn)];
                var centre = (p0 + p1 + p2 + p3) / 4f;
                var w = (p0 - p1).Length();
                var h = (p0 - p3).Length();
                perimeter += w;
                var rotation = Vector3Tools.LookRotation(tangent, centre - axisPoint);
                _grid[SlotOf(j, i)] = new GridCell(j, i, centre, rotation, new Vector3(w, (w + h) / 2f, h));
            }
        }

        definition.Dispose();
        Height = curve.Length;
        Width = _nRow > 0 ? perimeter / _nRow : 0f;
        CellWidth = _nColumn > 0 ? Width / _nColumn : 0f;
        CellHeight = _nRow > 0 ? Height / _nRow : 0f;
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
                AddIfInside(neighbours, Column(x + 1), y);
                AddIfInside(neighbours, Column(x - 1), y);
                _grid[SlotOf(x, y)]!.neighbours = neighbours;
            }
        }
    }

    /// <summary>Builds a dirty tunnel so its sizes are known; a tunnel without length cannot map positions.</summary>
    private void EnsureSized()
    {
        if (IsDirty || IsMatrixDirty)
        {
            Rebuild();
        }

        if (CellWidth <= 0f || CellHeight <= 0f)
        {
            throw new InvalidOperationException("The tunnel has no size: its axis curve has no length.");
        }
    }

    private int Column(int x) => IsWrapping ? x.PositiveModulo(_nColumn) : x;

    private void AddIfInside(List<GridCell> neighbours, int x, int y)
    {
        if (!IsOutside(x, y))
        {
            neighbours.Add(_grid[SlotOf(x, y)]!);
        }
    }

    private int SlotOf(int x, int y) => x + (y * _nColumn) + BottomSlot;

    private bool IsOutside(int x, int y) => x < 0 || y < 0 || x > _nColumn - 1 || y > _nRow - 1;
}
