/*
 * Supplies a fixed icosahedron from two constant tables, transforming the corners and copying the
 * face list on each construction.
 */
using System.Numerics;

namespace Zentrib.ScriptableMesh.Runtime.Solids;

/// <summary>A regular icosahedron of twelve shared corners on the sphere of radius 0.5.</summary>
public sealed class ScriptableIcosahedron : ScriptableMesh<ScriptableIcosahedron>
{
    /// <summary>
    /// A² + B² = 0.25 puts each corner at distance 0.5 from the origin, and B/A is the golden
    /// ratio, which makes the edges equal, each 2A long.
    /// </summary>
    private const float A = 0.26286554f;
    private const float B = 0.4253254f;

    private static readonly Vector3[] Corners =
    [
        new(-A, 0f, B), new(A, 0f, B), new(-A, 0f, -B), new(A, 0f, -B),
        new(0f, B, A), new(0f, B, -A), new(0f, -B, A), new(0f, -B, -A),
        new(B, A, 0f), new(-B, A, 0f), new(B, -A, 0f), new(-B, -A, 0f),
    ];

    private static readonly int[] Faces =
    [
        1, 4, 0, 4, 9, 0, 4, 5, 9, 8, 5, 4, 1, 8, 4, 1, 10, 8, 10, 3, 8, 8, 3, 5, 3, 2, 5, 3, 7, 2,
        3, 10, 7, 10, 6, 7, 6, 11, 7, 6, 0, 11, 6, 1, 0, 10, 1, 6, 11, 0, 9, 2, 11, 9, 5, 2, 9, 11, 2, 7,
    ];

    public override void Construct()
    {
        var vertices = new Vector3[Corners.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            vertices[i] = ApplyTransform(Corners[i]);
        }

        _vertices = vertices;
        // Copied because the table is static: handing it out directly would let an edit to one
        // mesh's triangles reach the others.
        _triangles = (int[])Faces.Clone();
        _uv = null;
    }
}
