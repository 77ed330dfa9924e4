/*
 * Builds a cube from two constant tables, transforming the eight corners and copying the triangle
 * indices.
 */
using System.Numerics;

namespace Zentrib.ScriptableMesh.Runtime.Solids;

/// <summary>A unit cube of eight corners shared between its faces.</summary>
public sealed class ScriptableCube : ScriptableMesh<ScriptableCube>
{
    /// <summary>
    /// Corner i + 4 lies directly above corner i, for i from 0 to 3.
    /// </summary>
    private static readonly Vector3[] Corners =
    [
        new(-0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, 0.5f), new(0.5f, -0.5f, -0.5f), new(-0.5f, -0.5f, 0.5f),
        new(-0.5f, 0.5f, -0.5f), new(0.5f, 0.5f, 0.5f), new(0.5f, 0.5f, -0.5f), new(-0.5f, 0.5f, 0.5f),
    ];

    /// <summary>
    /// Twelve triangles, two per side; 4, 5, 6 has its right-handed normal along +Y, outwards.
    /// </summary>
    private static readonly int[] Faces =
    [
        2, 1, 0, 0, 1, 3, 4, 5, 6, 7, 5, 4, 5, 7, 3, 3, 1, 5, 4, 6, 2, 2, 0, 4, 7, 4, 0, 0, 3, 7, 6, 5, 1, 1, 2, 6,
    ];

    public override void Construct()
    {
        var vertices = new Vector3[Corners.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            vertices[i] = ApplyTransform(Corners[i]);
        }

        _vertices = vertices;
        // Cloned so that edits to one mesh's triangles cannot reach the shared table.
        _triangles = (int[])Faces.Clone();
        _uv = null;
    }
}
