using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;

namespace Quorlin.Gyrmax;

/// <summary>
/// Bakes many small renderers into a few meshes, each part's material colour written into its vertices, so a dressing
/// of hundreds of parts costs one draw call (or a few, one per full mesh of vertices).
/// </summary>
public static class DecorMeshMerger
{
    /// <summary>The meshes of every live renderer under <paramref name="root"/>, in the root's own space.</summary>
    public static List<Mesh> Merge(Transform root, string name)
    {
        ArgumentNullException.ThrowIfNull(root);
        Matrix4x4.Invert(root.LocalToWorldMatrix, out Matrix4x4 toRoot);
        var meshes = new List<Mesh>();
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>();
        foreach (MeshRenderer renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh || !renderer.Enabled)
            {
                continue;
            }

            if (positions.Count + mesh.Positions.Length > Mesh.MaxVertices)
            {
                meshes.Add(Build(name, meshes.Count, positions, normals, colors, indices));
            }

            Append(mesh, renderer.Transform.LocalToWorldMatrix * toRoot, renderer.Material.Color, positions, normals, colors, indices);
        }

        if (positions.Count > 0)
        {
            meshes.Add(Build(name, meshes.Count, positions, normals, colors, indices));
        }

        return meshes;
    }

    private static void Append(Mesh mesh, Matrix4x4 matrix, Color tint, List<Vector3> positions, List<Vector3> normals, List<Color> colors, List<int> indices)
    {
        int first = positions.Count;
        Vector3[] source = mesh.Positions;
        Vector3[]? sourceNormals = mesh.Normals;
        Color[]? sourceColors = mesh.Colors;
        Matrix4x4.Invert(matrix, out Matrix4x4 inverse);
        Matrix4x4 normalMatrix = Matrix4x4.Transpose(inverse);
        for (int i = 0; i < source.Length; i++)
        {
            positions.Add(Vector3.Transform(source[i], matrix));
            Vector3 normal = sourceNormals is { } n && i < n.Length ? Vector3.TransformNormal(n[i], normalMatrix) : Vector3.UnitY;
            normals.Add(normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY);
            Color own = sourceColors is { } c && i < c.Length ? c[i] : Color.White;
            colors.Add(new Color(own.R * tint.R, own.G * tint.G, own.B * tint.B, own.A * tint.A));
        }

        // A mirrored part turns its triangles inside out; reverse them so they still face outwards.
        bool mirrored = matrix.GetDeterminant() < 0f;
        int[] triangles = mesh.Indices;
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            indices.Add(first + triangles[t]);
            indices.Add(first + (mirrored ? triangles[t + 2] : triangles[t + 1]));
            indices.Add(first + (mirrored ? triangles[t + 1] : triangles[t + 2]));
        }
    }

    private static Mesh Build(string name, int part, List<Vector3> positions, List<Vector3> normals, List<Color> colors, List<int> indices)
    {
        var mesh = new Mesh(part == 0 ? name : $"{name} {part}")
        {
            Positions = [.. positions],
            Normals = [.. normals],
            Colors = [.. colors],
            Indices = [.. indices],
        };
        positions.Clear();
        normals.Clear();
        colors.Clear();
        indices.Clear();
        return mesh;
    }
}
