using System.Numerics;
using Newtonsoft.Json;
using Zentrib.ScriptableMesh.Runtime.Solids;

namespace Zentrib.ScriptableMesh.Runtime.Spatialization;

/// <summary>
/// A sphere of pentagonal and hexagonal cells, one around every vertex of a geodesic sphere (its dual), each
/// linked to the cells it shares a corner with.
/// </summary>
/// <remarks>
/// Vertex copies are welded through a spatial hash rather than compared pairwise, so the build is linear in the
/// vertex count; near-equal copies (a few bits apart) weld into one cell instead of starting extra ones.
/// </remarks>
[JsonObject(MemberSerialization.OptIn)]
public sealed class SphereCellProvider : PolygonCellProvider<SphereCellProvider>
{
    /// <summary>Two positions closer than this (squared) are one vertex.</summary>
    private const float WeldDistanceSquared = 1e-10f;

    [JsonProperty("quality")]
    private int _quality = 2;

    public SphereCellProvider()
    {
    }

    public SphereCellProvider(int quality) => _quality = quality;

    public int Quality => _quality;

    /// <summary>Stores the quality unchecked and marks the provider for a rebuild.</summary>
    public SphereCellProvider SetQuality(int quality)
    {
        _quality = quality;
        IsDirty = true;
        return this;
    }

    protected override void RebuildInternal()
    {
        var sphere = new ScriptableGeodicSphere(_quality + 1);
        sphere.SetMatrix(TransformMatrix);
        var definition = sphere.Build();
        var vertices = definition.Vertices!;
        var triangles = definition.Triangles!;

        var centroids = new Vector3[triangles.Length / 3];
        for (var t = 0; t < centroids.Length; t++)
        {
            centroids[t] = (vertices[triangles[3 * t]] + vertices[triangles[(3 * t) + 1]] + vertices[triangles[(3 * t) + 2]]) / 3f;
        }

        // Cells are numbered by the first vertex of each welded position, in vertex order, and counted as found.
        var weld = new PositionWeld(WeldDistanceSquared);
        var trianglesOfCell = new List<List<int>>(ScriptableDualGeodicSphere.QualityToCellNumber(_quality));
        var cellOfVertex = new int[vertices.Length];
        var cellOfCorner = new int[triangles.Length];
        for (var v = 0; v < vertices.Length; v++)
        {
            cellOfVertex[v] = weld.IdOf(vertices[v]);
            if (cellOfVertex[v] == trianglesOfCell.Count)
            {
                trianglesOfCell.Add([]);
            }
        }

        // Triangles in triangle order, each listed once per cell it touches.
        for (var corner = 0; corner < triangles.Length; corner++)
        {
            var cell = cellOfVertex[triangles[corner]];
            cellOfCorner[corner] = cell;
            var list = trianglesOfCell[cell];
            var triangle = corner / 3;
            if (list.Count == 0 || list[^1] != triangle)
            {
                list.Add(triangle);
            }
        }

        var cells = new PolygonCell[trianglesOfCell.Count];
        for (var v = 0; v < vertices.Length; v++)
        {
            var cell = cellOfVertex[v];
            if (cells[cell] is null)
            {
                cells[cell] = new PolygonCell(OrderedCorners(vertices[v], trianglesOfCell[cell], centroids));
            }
        }

        LinkNeighbours(cells, cellOfCorner);
        definition.Dispose();
        Cells = cells;
        NCell = cells.Length;
    }

    /// <summary>The centroids of the cell's triangles, turned around the vertex axis from the first one found.</summary>
    private static Vector3[] OrderedCorners(Vector3 axis, List<int> triangleIndices, Vector3[] centroids)
    {
        var first = centroids[triangleIndices[0]] - axis;
        var ordered = triangleIndices
            .Select(t => centroids[t])
            .OrderBy(c => SignedAngle(first, c - axis, axis))
            .ToArray();
        return ordered;
    }

    /// <summary>Two cells are neighbours when a triangle touches both, which is when they share a corner.</summary>
    private static void LinkNeighbours(PolygonCell[] cells, int[] cellOfCorner)
    {
        var linked = new SortedSet<int>[cells.Length];
        for (var i = 0; i < cells.Length; i++)
        {
            linked[i] = [];
        }

        for (var corner = 0; corner + 2 < cellOfCorner.Length; corner += 3)
        {
            int a = cellOfCorner[corner], b = cellOfCorner[corner + 1], c = cellOfCorner[corner + 2];
            Link(a, b);
            Link(b, c);
            Link(a, c);
        }

        for (var i = 0; i < cells.Length; i++)
        {
            cells[i].neighbours = linked[i].Select(n => cells[n]).ToList();
        }

        void Link(int x, int y)
        {
            if (x != y)
            {
                linked[x].Add(y);
                linked[y].Add(x);
            }
        }
    }

    /// <summary>Degrees from <paramref name="from"/> to <paramref name="to"/>, positive counter-clockwise about <paramref name="axis"/>.</summary>
    private static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f)
        {
            return 0f;
        }

        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f)) * (180f / MathF.PI);
        return Vector3.Dot(axis, Vector3.Cross(from, to)) < 0f ? -angle : angle;
    }
}
