using System.Numerics;
using Gyrmax.Engine;
using Newtonsoft.Json;
using Zentrib.ScriptableMesh.Runtime.Solids;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Spatialization;

namespace Zentrib.ScriptableMesh.Runtime.Spatialization;

/// <summary>
/// A flat grid of pointy-top hexagons in odd-row offset layout, in the x–z plane of its transform. Cells are
/// addressed by model coordinates (column, row) or cube coordinates; they have no neighbour lists.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class HexGridCellProvider : PolygonCellProvider<HexGridCellProvider>
{
    /// <summary>The six cube-coordinate directions, for callers that walk the grid.</summary>
    public static readonly IReadOnlyList<Vector3Int> CubicDirections =
    [
        new(1, 0, -1), new(1, -1, 0), new(0, -1, 1), new(-1, 0, 1), new(-1, 1, 0), new(0, 1, -1),
    ];

    [JsonProperty("nColumn")]
    private int _nColumn = 4;

    [JsonProperty("nRow")]
    private int _nRow = 4;

    [JsonProperty("outerRadius")]
    private float _outerRadius = 0.5f;

    public HexGridCellProvider()
    {
    }

    public HexGridCellProvider(int nColumn, int nRow, float outerRadius = 0.5f)
    {
        _nColumn = nColumn;
        _nRow = nRow;
        _outerRadius = outerRadius;
    }

    public int NColumn => _nColumn;

    public int NRow => _nRow;

    /// <summary>Centre-to-corner radius of a hexagon.</summary>
    public float OuterRadius => _outerRadius;

    /// <summary>Centre-to-edge radius, set by the build.</summary>
    public float InnerRadius { get; private set; }

    /// <summary>Model coordinates of a cube coordinate: (x + ⌊z/2⌋, z).</summary>
    public static Vector2Int CubeToModel(Vector3Int cube) => new(cube.x + (cube.z >> 1), cube.z);

    /// <summary>Cube coordinates of a model coordinate: q = x − ⌊y/2⌋, giving (q, −q − y, y).</summary>
    public static Vector3Int ModelToCube(Vector2Int model)
    {
        var q = model.x - (model.y >> 1);
        return new Vector3Int(q, -q - model.y, model.y);
    }

    /// <inheritdoc cref="ModelToWorld(int, int)"/>
    public Vector3 ModelToWorld(Vector2Int model) => ModelToWorld(model.x, model.y);

    /// <summary>World centre of the cell in column <paramref name="x"/>, row <paramref name="y"/>; odd rows sit half a column right.</summary>
    public Vector3 ModelToWorld(int x, int y)
    {
        var inner = _outerRadius * MathF.Sqrt(3f) / 2f;
        var even = _nRow % 2 == 0 ? 1f : 0f;
        var half = (y / 2f) - (y / 2);
        var localZ = _outerRadius * 1.5f * (y - ((_nRow - 1) / 2f));
        var localX = 2f * inner * (half + x - ((_nColumn - 1) / 2f) - (0.25f * even));
        return Vector3.Transform(new Vector3(localX, 0f, localZ), TransformMatrix);
    }

    public HexGridCellProvider SetNColumn(int nColumn)
    {
        _nColumn = nColumn;
        IsDirty = true;
        return this;
    }

    public HexGridCellProvider SetNRow(int nRow)
    {
        _nRow = nRow;
        IsDirty = true;
        return this;
    }

    public HexGridCellProvider SetOuterRadius(float outerRadius)
    {
        _outerRadius = outerRadius;
        IsDirty = true;
        return this;
    }

    protected override void RebuildInternal()
    {
        NCell = _nColumn * _nRow;
        Cells = new PolygonCell[NCell];
        InnerRadius = _outerRadius * MathF.Sqrt(3f) / 2f;

        // The template rim has radius 0.25 in its own units, so a scale of 4·outerRadius gives outerRadius in the world.
        var lossy = LossyScale(TransformMatrix);
        var template = new ScriptablePolygon(6, 1, 270f)
            .SetMatrix(Matrix4x4.CreateScale(4f * _outerRadius * lossy.X, 4f * _outerRadius * lossy.Z, 1f)
                * Matrix4x4.CreateFromQuaternion(Rotations.AngleAxis(90f, Vector3.UnitX)))
            .Build();
        var rim = template.Vertices!;
        for (var y = 0; y < _nRow; y++)
        {
            for (var x = 0; x < _nColumn; x++)
            {
                var centre = ModelToWorld(x, y);
                var corners = new Vector3[6];
                for (var k = 0; k < 6; k++)
                {
                    corners[k] = centre + Vector3.Transform(rim[k + 1], MatrixRotation);
                }

                Cells[(y * _nColumn) + x] = new PolygonCell(corners);
            }
        }

        template.Dispose();
    }

    private static Vector3 LossyScale(in Matrix4x4 m) => new(
        new Vector3(m.M11, m.M12, m.M13).Length(),
        new Vector3(m.M21, m.M22, m.M23).Length(),
        new Vector3(m.M31, m.M32, m.M33).Length());
}
