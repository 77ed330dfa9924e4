using System.Numerics;

namespace Zentrib.ScriptableMesh.Runtime.Solids;

/// <summary>
/// The dual of a geodesic sphere: one flat cell of five or six sides around every distinct vertex of a geodesic sphere
/// of quality + 1, each cell a centre fanned to its corners (the triangle centroids around that vertex).
/// </summary>
public sealed class ScriptableDualGeodicSphere : ScriptableMesh<ScriptableDualGeodicSphere>
{
    /// <summary>Squared distance within which two positions are the same sphere vertex.</summary>
    private const float WeldDistanceSquared = 1e-10f;

    private int _quality = 1;

    /// <summary>Stored unchecked; a quality below 0 fails at <see cref="Construct"/>.</summary>
    public ScriptableDualGeodicSphere(int quality) => _quality = quality;

    /// <summary>The cells of the last construction.</summary>
    public int NCell { get; private set; }

    public ScriptableDualGeodicSphere SetQuality(int quality)
    {
        ThrowParameterShouldBeAbove("quality", quality, 1);
        return Set(ref _quality, quality);
    }

    /// <summary>10·(quality + 1)² + 2 cells.</summary>
    public static int QualityToCellNumber(int quality) => (10 * (quality + 1) * (quality + 1)) + 2;

    /// <summary>The quality whose cell count is <paramref name="nCell"/>: round(√((nCell − 2) div 10)) − 1, halves to even.</summary>
    public static int CellNumberToQuality(int nCell) => (int)Math.Round(Math.Sqrt((nCell - 2) / 10)) - 1;

    public override void Construct()
    {
        var geodesic = new ScriptableGeodicSphere(_quality + 1);
        geodesic.Construct();
        var g = geodesic.Vertices;
        var gt = geodesic.Triangles;

        // Weld the sphere's per-triangle copies of a point, and list each welded point's triangles in order.
        var weld = new PositionWeld(WeldDistanceSquared);
        var ids = new int[g.Count];
        for (var i = 0; i < g.Count; i++)
        {
            ids[i] = weld.IdOf(g[i]);
        }

        var trianglesOf = new List<int>[weld.Count];
        for (var i = 0; i < trianglesOf.Length; i++)
        {
            trianglesOf[i] = new List<int>(6);
        }

        for (var t = 0; t < gt.Count / 3; t++)
        {
            for (var c = 0; c < 3; c++)
            {
                var list = trianglesOf[ids[gt[(3 * t) + c]]];
                if (list.Count == 0 || list[^1] != t)
                {
                    list.Add(t);
                }
            }
        }

        var vertices = new List<Vector3>((70 * (_quality + 1) * (_quality + 1)) + 2);
        var triangles = new List<int>(180 * (_quality + 1) * (_quality + 1));
        var seen = new bool[weld.Count];
        var corners = new List<AngleVertex>(6);
        for (var i = 0; i < g.Count; i++)
        {
            if (seen[ids[i]])
            {
                continue;
            }

            seen[ids[i]] = true;
            AddCell(g[i], trianglesOf[ids[i]], g, gt, corners, vertices, triangles);
        }

        NCell = weld.Count;
        _vertices = [.. vertices];
        _triangles = [.. triangles];
        _uv = null;
    }

    private void AddCell(Vector3 position, List<int> cellTriangles, IReadOnlyList<Vector3> g, IReadOnlyList<int> gt, List<AngleVertex> corners, List<Vector3> vertices, List<int> triangles)
    {
        corners.Clear();
        Vector3 first = default;
        foreach (var t in cellTriangles)
        {
            var centroid = (g[gt[3 * t]] + g[gt[(3 * t) + 1]] + g[gt[(3 * t) + 2]]) / 3f;
            if (corners.Count == 0)
            {
                first = centroid;
            }

            corners.Add(new AngleVertex(SignedAngle(position, centroid, first), centroid));
        }

        // A stable insertion sort: equal angles keep their triangle order.
        for (var i = 1; i < corners.Count; i++)
        {
            var item = corners[i];
            var j = i - 1;
            while (j >= 0 && corners[j].angle > item.angle)
            {
                corners[j + 1] = corners[j];
                j--;
            }

            corners[j + 1] = item;
        }

        var m = corners.Count;
        var mean = Vector3.Zero;
        foreach (var corner in corners)
        {
            mean += corner.vertex;
        }

        var start = vertices.Count;
        vertices.Add(ApplyTransform(mean / m));
        foreach (var corner in corners)
        {
            vertices.Add(ApplyTransform(corner.vertex));
        }

        for (var k = 1; k <= m; k++)
        {
            triangles.Add(start + (k % m) + 1);
            triangles.Add(start + k);
            triangles.Add(start);
        }
    }

    private static float SignedAngle(Vector3 position, Vector3 corner, Vector3 first)
    {
        var a = corner - position;
        var b = first - position;
        var lengths = a.Length() * b.Length();
        var angle = lengths < 1e-15f ? 0f : MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * 180f / MathF.PI;
        return Vector3.Dot(position, Vector3.Cross(a, b)) < 0f ? -angle : angle;
    }
}
