using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Zentrib.ParametricCurves.Runtime.Curves;

namespace Zentrib.ScriptableMesh.Runtime.Settings;

/// <summary>
/// Plain mesh data (positions, triangles, optional UVs and colours, one per vertex) that can be transformed,
/// recoloured and merged, then turned into an engine mesh by <see cref="Build()"/>.
/// </summary>
public sealed class MeshDefinition
{
    /// <summary>The most vertices an engine mesh draws: its indices are 16-bit.</summary>
    public const int MaxVertices = ushort.MaxValue;

    public Vector3[]? Vertices;
    public int[]? Triangles;
    public Vector2[]? UV;
    public Color[]? Colors;
    private IndexFormat _triangleFormat = IndexFormat.Bits16;
    private bool _autoDestroy = true;

    public int NVertex => Vertices?.Length ?? 0;

    public IndexFormat TriangleFormat => _triangleFormat;

    public bool AutoDestroy => _autoDestroy;

    /// <summary>A new engine mesh made from the definition; the arrays are released afterwards when auto-destroy is set.</summary>
    /// <exception cref="InvalidOperationException">The data cannot be drawn: see <see cref="CheckBuildable"/>.</exception>
    public Mesh Build() => Build(new Mesh("mesh-definition"));

    /// <summary>Refills <paramref name="mesh"/> from the definition, so that renderers holding it draw the new shape.</summary>
    public Mesh Build(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        CheckBuildable();

        // The engine mesh keeps what it is given, so it gets its own arrays.
        mesh.Colors = null;
        mesh.Normals = null;
        mesh.Uvs = null;
        mesh.Indices = [];
        mesh.Positions = (Vector3[])Vertices!.Clone();
        mesh.Indices = (int[])Triangles!.Clone();
        mesh.Uvs = UV is null ? null : (Vector2[])UV.Clone();
        mesh.Colors = Colors is null ? null : (Color[])Colors.Clone();
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        mesh.Validate();
        if (_autoDestroy)
        {
            Dispose();
        }

        return mesh;
    }

    /// <summary>Fails with a message naming what keeps the definition from becoming an engine mesh.</summary>
    /// <exception cref="InvalidOperationException">No vertices or triangles, more than <see cref="MaxVertices"/> vertices, arrays of other lengths than the vertices, or a bad index.</exception>
    public void CheckBuildable()
    {
        if (Vertices is null || Triangles is null)
        {
            throw new InvalidOperationException("A mesh definition needs vertices and triangles to be built.");
        }

        var n = Vertices.Length;
        if (n > MaxVertices)
        {
            throw new InvalidOperationException(
                $"A mesh definition of {n} vertices cannot be built: the engine draws at most {MaxVertices} vertices per mesh (16-bit indices); split it into smaller definitions.");
        }

        CheckArrays("building");
        if (Triangles.Length % 3 != 0)
        {
            throw new InvalidOperationException($"A mesh definition has {Triangles.Length} triangle indices; a multiple of 3 is needed.");
        }

        foreach (var index in Triangles)
        {
            if ((uint)index >= (uint)n)
            {
                throw new InvalidOperationException($"A mesh definition has triangle index {index} but only {n} vertices.");
            }
        }
    }

    /// <summary>Every vertex through the matrix as a point (with the projective divide).</summary>
    public MeshDefinition Transform(Matrix4x4 matrix)
    {
        if (Vertices is { } vertices)
        {
            for (var i = 0; i < vertices.Length; i++)
            {
                vertices[i] = CurveMath.MultiplyPoint(matrix, vertices[i]);
            }
        }

        return this;
    }

    /// <summary>Every vertex colour set to <paramref name="color"/>.</summary>
    /// <exception cref="InvalidOperationException">The definition has no colour array.</exception>
    public MeshDefinition SetColor(Color color)
    {
        if (Colors is null)
        {
            throw new InvalidOperationException("A mesh definition without a colour array cannot be recoloured; give it one colour per vertex first.");
        }

        Array.Fill(Colors, color);
        return this;
    }

    public MeshDefinition SetIndexFormat(IndexFormat format)
    {
        _triangleFormat = format;
        return this;
    }

    public MeshDefinition SetAutoDestroy(bool autoDestroy)
    {
        _autoDestroy = autoDestroy;
        return this;
    }

    /// <summary>A copy of the arrays, with the default index format and auto-destroy.</summary>
    public MeshDefinition Clone() => new()
    {
        Vertices = (Vector3[]?)Vertices?.Clone(),
        Triangles = (int[]?)Triangles?.Clone(),
        UV = (Vector2[]?)UV?.Clone(),
        Colors = (Color[]?)Colors?.Clone(),
    };

    /// <summary>Drops the four arrays.</summary>
    public void Dispose()
    {
        Vertices = null;
        Triangles = null;
        UV = null;
        Colors = null;
    }

    /// <summary>Fails when the UVs or colours are not one per vertex.</summary>
    internal void CheckArrays(string operation)
    {
        var n = NVertex;
        if (UV is { } uv && uv.Length != n)
        {
            throw new InvalidOperationException($"A mesh definition has {uv.Length} UVs for {n} vertices; {operation} needs one per vertex.");
        }

        if (Colors is { } colors && colors.Length != n)
        {
            throw new InvalidOperationException($"A mesh definition has {colors.Length} colours for {n} vertices; {operation} needs one per vertex.");
        }
    }
}
