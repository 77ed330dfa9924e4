using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;

namespace Quorlin.Gyrmax;

/// <summary>
/// Gathers transformed copies of meshes into a few vertex-coloured meshes, starting a new one whenever the next copy
/// would not fit the vertex limit, so many small parts cost one draw call each full mesh.
/// </summary>
/// <remarks>
/// The copies are written when a mesh is complete, straight into arrays of its final size: a dressing runs to tens of
/// thousands of vertices, and growing lists for it cost several times the result in large-object allocations. So
/// the appended meshes are read then, and must not change in between.
/// </remarks>
public sealed class DecorMeshBatch
{
    private readonly List<Mesh> _meshes = [];
    private readonly List<(Mesh Mesh, Matrix4x4 Matrix, Color Tint)> _copies = [];
    private readonly string _name;
    private int _vertices;
    private int _indices;

    public DecorMeshBatch(string name) => _name = name ?? "decor";

    /// <summary>Adds <paramref name="mesh"/> moved by <paramref name="matrix"/>, its colours tinted by <paramref name="tint"/>.</summary>
    public void Append(Mesh mesh, Matrix4x4 matrix, Color tint)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        int vertices = mesh.Positions.Length;
        if (_vertices + vertices > Mesh.MaxVertices)
        {
            Flush();
        }

        _copies.Add((mesh, matrix, tint));
        _vertices += vertices;
        _indices += mesh.Indices.Length / 3 * 3;
    }

    /// <summary>The meshes gathered so far; the batch starts empty again.</summary>
    public List<Mesh> Finish()
    {
        Flush();
        List<Mesh> meshes = [.. _meshes];
        _meshes.Clear();
        return meshes;
    }

    private void Flush()
    {
        if (_vertices == 0)
        {
            _copies.Clear();
            return;
        }

        var positions = new Vector3[_vertices];
        var normals = new Vector3[_vertices];
        var colors = new Color[_vertices];
        var indices = new int[_indices];
        int vertex = 0;
        int index = 0;
        foreach ((Mesh mesh, Matrix4x4 matrix, Color tint) in _copies)
        {
            Write(mesh, matrix, tint, positions, normals, colors, vertex);
            index = WriteTriangles(mesh.Indices, matrix, vertex, indices, index);
            vertex += mesh.Positions.Length;
        }

        _meshes.Add(new Mesh(_meshes.Count == 0 ? _name : $"{_name} {_meshes.Count}")
        {
            Positions = positions,
            Normals = normals,
            Colors = colors,
            Indices = indices,
        });
        _copies.Clear();
        _vertices = 0;
        _indices = 0;
    }

    private static void Write(Mesh mesh, Matrix4x4 matrix, Color tint, Vector3[] positions, Vector3[] normals, Color[] colors, int first)
    {
        Vector3[] source = mesh.Positions;
        Vector3[]? sourceNormals = mesh.Normals;
        Color[]? sourceColors = mesh.Colors;
        Matrix4x4.Invert(matrix, out Matrix4x4 inverse);
        Matrix4x4 normalMatrix = Matrix4x4.Transpose(inverse);
        for (int i = 0; i < source.Length; i++)
        {
            positions[first + i] = Vector3.Transform(source[i], matrix);
            Vector3 normal = sourceNormals is { } n && i < n.Length ? Vector3.TransformNormal(n[i], normalMatrix) : Vector3.UnitY;
            normals[first + i] = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY;
            Color own = sourceColors is { } c && i < c.Length ? c[i] : Color.White;
            colors[first + i] = new Color(own.R * tint.R, own.G * tint.G, own.B * tint.B, own.A * tint.A);
        }
    }

    // A mirrored copy turns its triangles inside out; reverse them so they still face outwards.
    private static int WriteTriangles(int[] triangles, Matrix4x4 matrix, int first, int[] indices, int at)
    {
        bool mirrored = matrix.GetDeterminant() < 0f;
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            indices[at++] = first + triangles[t];
            indices[at++] = first + (mirrored ? triangles[t + 2] : triangles[t + 1]);
            indices[at++] = first + (mirrored ? triangles[t + 1] : triangles[t + 2]);
        }

        return at;
    }
}
