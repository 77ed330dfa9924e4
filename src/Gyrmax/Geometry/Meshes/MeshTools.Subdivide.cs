using System.Numerics;
using Gyrmax.Engine;

namespace Zentrib.ScriptableMesh.Runtime.Settings;

public static partial class MeshTools
{
    /// <summary>
    /// Splits every triangle into n² with vertices of its own, for n of at least 2; UVs become zero, colours are
    /// carried by the same weights as the positions so that they stay one per vertex.
    /// </summary>
    public static void Subdivide(MeshDefinition definition, int nEdgeSubdivision)
    {
        ArgumentNullException.ThrowIfNull(definition);
        if (nEdgeSubdivision < 2 || definition.Vertices is null || definition.Triangles is null)
        {
            return;
        }

        if (definition.Colors is { } colors && colors.Length == definition.Vertices.Length)
        {
            definition.Colors = SubdivideColors(colors, definition.Triangles, nEdgeSubdivision);
        }
        else
        {
            definition.Colors = null;
        }

        var vertices = definition.Vertices;
        var triangles = definition.Triangles;
        Subdivide(ref vertices, ref triangles, nEdgeSubdivision);
        definition.Vertices = vertices;
        definition.Triangles = triangles;
        definition.UV = new Vector2[vertices.Length];
    }

    /// <summary>
    /// Each triangle (A, B, C) becomes its own block of (n+1)(n+2)/2 vertices and n² triangles, for n of at least 1.
    /// </summary>
    /// <remarks>
    /// Edge points are the weighted means ((n−k)·P + k·Q)/n, which come out bit-identical from both triangles that
    /// share the edge, so that later welding by position finds them equal.
    /// </remarks>
    public static void Subdivide(ref Vector3[] vertices, ref int[] triangles, int nEdgeSubdivision)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(triangles);
        var n = Math.Max(1, nEdgeSubdivision);
        var blockVertices = (n + 1) * (n + 2) / 2;
        var triangleCount = triangles.Length / 3;
        var newVertices = new Vector3[triangleCount * blockVertices];
        var newTriangles = new int[triangleCount * 3 * n * n];
        var vi = 0;
        var ti = 0;
        for (var tri = 0; tri < triangleCount; tri++)
        {
            var a = vertices[triangles[3 * tri]];
            var b = vertices[triangles[(3 * tri) + 1]];
            var c = vertices[triangles[(3 * tri) + 2]];
            var blockStart = vi;
            for (var r = 0; r <= n; r++)
            {
                var rowLength = n + 1 - r;
                var left = EdgePoint(a, c, r, n);
                var right = EdgePoint(c, b, n - r, n);
                for (var j = 0; j < rowLength; j++)
                {
                    newVertices[vi++] = j == 0 ? left : j == rowLength - 1 ? right : RowPoint(left, right, rowLength - 1 - j, j, rowLength - 1);
                }
            }

            ti = AddBlockTriangles(newTriangles, ti, blockStart, n);
        }

        vertices = newVertices;
        triangles = newTriangles;
    }

    private static int AddBlockTriangles(int[] triangles, int ti, int blockStart, int n)
    {
        var s = blockStart;
        for (var r = 0; r < n; r++)
        {
            var t = s + (n + 1 - r);
            for (var m = 0; m < n - r; m++)
            {
                triangles[ti++] = s + m;
                triangles[ti++] = s + m + 1;
                triangles[ti++] = t + m;
            }

            for (var m = 0; m < n - r - 1; m++)
            {
                triangles[ti++] = t + m;
                triangles[ti++] = s + m + 1;
                triangles[ti++] = t + m + 1;
            }

            s = t;
        }

        return ti;
    }

    private static Color[] SubdivideColors(Color[] colors, int[] triangles, int n)
    {
        var blockVertices = (n + 1) * (n + 2) / 2;
        var triangleCount = triangles.Length / 3;
        var result = new Color[triangleCount * blockVertices];
        var vi = 0;
        for (var tri = 0; tri < triangleCount; tri++)
        {
            var a = colors[triangles[3 * tri]];
            var b = colors[triangles[(3 * tri) + 1]];
            var c = colors[triangles[(3 * tri) + 2]];
            for (var r = 0; r <= n; r++)
            {
                var rowLength = n + 1 - r;
                var left = Color.Lerp(a, c, r / (float)n);
                var right = Color.Lerp(c, b, (n - r) / (float)n);
                for (var j = 0; j < rowLength; j++)
                {
                    result[vi++] = rowLength == 1 ? left : Color.Lerp(left, right, j / (float)(rowLength - 1));
                }
            }
        }

        return result;
    }

    /// <summary>The k-th of n steps from p to q, weighted symmetrically.</summary>
    private static Vector3 EdgePoint(Vector3 p, Vector3 q, int k, int n) =>
        k == 0 ? p : k == n ? q : (((n - k) * p) + (k * q)) / n;

    private static Vector3 RowPoint(Vector3 left, Vector3 right, int leftWeight, int rightWeight, int total) =>
        ((leftWeight * left) + (rightWeight * right)) / total;
}
