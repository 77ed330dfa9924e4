using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;

namespace Quorlin.Gyrmax;

/// <summary>
/// Gathers transformed copies of meshes into a few vertex-coloured meshes, starting a new one whenever the next copy
/// would not fit the vertex limit, so many small parts cost one draw call each full mesh.
/// </summary>
public sealed class DecorMeshBatch
{
    private readonly List<Mesh> _meshes = [];
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _indices = [];
    private readonly string _name;

    public DecorMeshBatch(string name) => _name = name ?? "decor";

    /// <summary>Adds <paramref name="mesh"/> moved by <paramref name="matrix"/>, its colours tinted by <paramref name="tint"/>.</summary>
    public void Append(Mesh mesh, Matrix4x4 matrix, Color tint)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        Vector3[] source = mesh.Positions;
        if (_positions.Count + source.Length > Mesh.MaxVertices)
        {
            Flush();
        }

        int first = _positions.Count;
        Vector3[]? sourceNormals = mesh.Normals;
        Color[]? sourceColors = mesh.Colors;
        Matrix4x4.Invert(matrix, out Matrix4x4 inverse);
        Matrix4x4 normalMatrix = Matrix4x4.Transpose(inverse);
        for (int i = 0; i < source.Length; i++)
        {
            _positions.Add(Vector3.Transform(source[i], matrix));
            Vector3 normal = sourceNormals is { } n && i < n.Length ? Vector3.TransformNormal(n[i], normalMatrix) : Vector3.UnitY;
            _normals.Add(normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY);
            Color own = sourceColors is { } c && i < c.Length ? c[i] : Color.White;
            _colors.Add(new Color(own.R * tint.R, own.G * tint.G, own.B * tint.B, own.A * tint.A));
        }

        // A mirrored copy turns its triangles inside out; reverse them so they still face outwards.
        bool mirrored = matrix.GetDeterminant() < 0f;
        int[] triangles = mesh.Indices;
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            _indices.Add(first + triangles[t]);
            _indices.Add(first + (mirrored ? triangles[t + 2] : triangles[t + 1]));
            _indices.Add(first + (mirrored ? triangles[t + 1] : triangles[t + 2]));
        }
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
        if (_positions.Count == 0)
        {
            return;
        }

        _meshes.Add(new Mesh(_meshes.Count == 0 ? _name : $"{_name} {_meshes.Count}")
        {
            Positions = [.. _positions],
            Normals = [.. _normals],
            Colors = [.. _colors],
            Indices = [.. _indices],
        });
        _positions.Clear();
        _normals.Clear();
        _colors.Clear();
        _indices.Clear();
    }
}
