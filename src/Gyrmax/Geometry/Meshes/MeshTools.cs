using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;

namespace Zentrib.ScriptableMesh.Runtime.Settings;

/// <summary>Static operations on mesh definitions and engine meshes.</summary>
public static partial class MeshTools
{
    /// <summary>One definition made of all the given ones in order; the sources are disposed.</summary>
    /// <exception cref="InvalidOperationException">An empty list, or a definition whose UVs or colours are not one per vertex.</exception>
    public static MeshDefinition Merge(IReadOnlyList<MeshDefinition> definitions)
    {
        ArgumentNullException.ThrowIfNull(definitions);
        if (definitions.Count == 0)
        {
            throw new InvalidOperationException("Need at least 1 MeshDefininitions");
        }

        int vertexCount = 0, indexCount = 0;
        foreach (var definition in definitions)
        {
            ArgumentNullException.ThrowIfNull(definition);
            definition.CheckArrays("merging");
            vertexCount += definition.NVertex;
            indexCount += definition.Triangles?.Length ?? 0;
        }

        var vertices = new Vector3[vertexCount];
        var indices = new int[indexCount];
        var uv = new Vector2[vertexCount];
        var colors = new Color[vertexCount];
        int vertexOffset = 0, indexOffset = 0;
        foreach (var definition in definitions)
        {
            var n = definition.NVertex;
            definition.Vertices?.CopyTo(vertices, vertexOffset);
            if (definition.Triangles is { } triangles)
            {
                for (var i = 0; i < triangles.Length; i++)
                {
                    indices[indexOffset + i] = triangles[i] + vertexOffset;
                }

                indexOffset += triangles.Length;
            }

            definition.UV?.CopyTo(uv, vertexOffset);
            definition.Colors?.CopyTo(colors, vertexOffset);
            vertexOffset += n;
            definition.Dispose();
        }

        return new MeshDefinition { Vertices = vertices, Triangles = indices, UV = uv, Colors = colors };
    }

    /// <summary>Reverses the whole index array, which flips every triangle's winding (and their order).</summary>
    public static void Reverse(MeshDefinition definition)
    {
        ArgumentNullException.ThrowIfNull(definition);
        if (definition.Triangles is { } triangles)
        {
            Array.Reverse(triangles);
        }
    }

    /// <summary>Gives every triangle corner a vertex of its own, so that normals come out flat per face.</summary>
    public static void HardenEdge(MeshDefinition definition)
    {
        ArgumentNullException.ThrowIfNull(definition);
        if (definition.Vertices is null || definition.Triangles is null)
        {
            return;
        }

        var vertices = definition.Vertices;
        var triangles = definition.Triangles;
        var uv = definition.UV;
        var colors = definition.Colors;
        HardenEdge(ref vertices, ref triangles, ref uv, ref colors);
        definition.Vertices = vertices;
        definition.Triangles = triangles;
        definition.UV = uv;
        definition.Colors = colors;
    }

    /// <summary>The same on bare arrays, replaced in place; absent or empty UVs and colours are left as they were.</summary>
    public static void HardenEdge(ref Vector3[] vertices, ref int[] triangles, ref Vector2[]? uv, ref Color[]? colors)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(triangles);
        var count = triangles.Length;
        var newVertices = new Vector3[count];
        var newTriangles = new int[count];
        var newUv = uv is { Length: > 0 } ? new Vector2[count] : null;
        var newColors = colors is { Length: > 0 } ? new Color[count] : null;
        for (var k = 0; k < count; k++)
        {
            var old = triangles[k];
            newVertices[k] = vertices[old];
            newTriangles[k] = k;
            if (newUv is not null)
            {
                newUv[k] = uv![old];
            }

            if (newColors is not null)
            {
                newColors[k] = colors![old];
            }
        }

        vertices = newVertices;
        triangles = newTriangles;
        uv = newUv ?? uv;
        colors = newColors ?? colors;
    }

    /// <summary>Un-shares the corners of an engine mesh (UVs and colours carried, zero UVs where it had none) and recomputes its normals.</summary>
    public static void Split(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var positions = mesh.Positions;
        var indices = mesh.Indices;
        var sourceUv = mesh.Uvs is { Length: > 0 } u && u.Length == positions.Length ? u : null;
        var sourceColors = mesh.Colors is { } c && c.Length == positions.Length ? c : null;
        var count = indices.Length;
        var vertices = new Vector3[count];
        var triangles = new int[count];
        var uv = new Vector2[count];
        var colors = sourceColors is null ? null : new Color[count];
        for (var k = 0; k < count; k++)
        {
            var old = indices[k];
            vertices[k] = positions[old];
            triangles[k] = k;
            if (sourceUv is not null)
            {
                uv[k] = sourceUv[old];
            }

            if (colors is not null)
            {
                colors[k] = sourceColors![old];
            }
        }

        mesh.Normals = null;
        mesh.Colors = null;
        mesh.Uvs = null;
        mesh.Indices = [];
        mesh.Positions = vertices;
        mesh.Indices = triangles;
        mesh.Uvs = uv;
        mesh.Colors = colors;
        mesh.RecalculateNormals();
    }
}
