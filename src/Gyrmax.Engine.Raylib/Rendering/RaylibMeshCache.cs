using System.Numerics;
using Raylib_cs;
using EngineMesh = Gyrmax.Engine.Rendering.Mesh;

namespace Gyrmax.Engine.Raylib.Rendering;

/// <summary>Uploads engine meshes once (and again when their version changes) and keeps the GPU copy until released.</summary>
internal sealed unsafe class RaylibMeshCache : IDisposable
{
    private readonly Dictionary<EngineMesh, (Raylib_cs.Mesh Gpu, int Version)> _meshes = [];

    public Raylib_cs.Mesh Get(EngineMesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var entry))
        {
            if (entry.Version == mesh.Version)
            {
                return entry.Gpu;
            }

            Raylib_cs.Raylib.UnloadMesh(entry.Gpu);
        }

        Raylib_cs.Mesh gpu = Upload(mesh);
        _meshes[mesh] = (gpu, mesh.Version);
        return gpu;
    }

    /// <summary>Meshes on the GPU now.</summary>
    public int Count => _meshes.Count;

    /// <summary>Frees the GPU copy of <paramref name="mesh"/>, if any.</summary>
    public void Release(EngineMesh mesh)
    {
        if (_meshes.Remove(mesh, out var entry))
        {
            Raylib_cs.Raylib.UnloadMesh(entry.Gpu);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _meshes.Values)
        {
            Raylib_cs.Raylib.UnloadMesh(entry.Gpu);
        }

        _meshes.Clear();
    }

    private static Raylib_cs.Mesh Upload(EngineMesh source)
    {
        source.Validate();
        Vector3[] positions = source.Positions;
        int[] indices = source.Indices;
        int n = positions.Length;
        var mesh = new Raylib_cs.Mesh
        {
            VertexCount = n,
            TriangleCount = indices.Length / 3,
        };

        // Raylib frees these with its own allocator when the mesh is unloaded.
        mesh.Vertices = Floats(positions, n);
        if (source.Normals is { } normals)
        {
            mesh.Normals = Floats(normals, n);
        }

        if (source.Uvs is { } uvs)
        {
            mesh.TexCoords = (float*)Raylib_cs.Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
            for (int i = 0; i < n; i++)
            {
                mesh.TexCoords[(i * 2) + 0] = uvs[i].X;
                mesh.TexCoords[(i * 2) + 1] = uvs[i].Y;
            }
        }

        mesh.Colors = (byte*)Raylib_cs.Raylib.MemAlloc((uint)(n * 4));
        for (int i = 0; i < n; i++)
        {
            (byte r, byte g, byte b, byte a) = source.Colors is { } colors ? colors[i].ToBytes() : ((byte)255, (byte)255, (byte)255, (byte)255);
            mesh.Colors[(i * 4) + 0] = r;
            mesh.Colors[(i * 4) + 1] = g;
            mesh.Colors[(i * 4) + 2] = b;
            mesh.Colors[(i * 4) + 3] = a;
        }

        if (indices.Length > 0)
        {
            mesh.Indices = (ushort*)Raylib_cs.Raylib.MemAlloc((uint)(indices.Length * sizeof(ushort)));
            for (int i = 0; i < indices.Length; i++)
            {
                mesh.Indices[i] = (ushort)indices[i];
            }
        }

        Raylib_cs.Raylib.UploadMesh(ref mesh, false);
        DropVertexCopies(ref mesh);
        return mesh;
    }

    /// <summary>
    /// Frees the CPU copy of a static mesh's vertex data once it is in its buffers: drawing reads only the buffers
    /// (and the software renderer keeps those in system memory too). The indices stay, as raylib draws a mesh by
    /// its elements only while it has them.
    /// </summary>
    private static void DropVertexCopies(ref Raylib_cs.Mesh mesh)
    {
        Raylib_cs.Raylib.MemFree(mesh.Vertices);
        Raylib_cs.Raylib.MemFree(mesh.Normals);
        Raylib_cs.Raylib.MemFree(mesh.TexCoords);
        Raylib_cs.Raylib.MemFree(mesh.Colors);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
        mesh.Colors = null;
    }

    /// <summary>The first <paramref name="n"/> vectors as packed x, y, z floats in raylib's memory.</summary>
    private static float* Floats(Vector3[] values, int n)
    {
        float* floats = (float*)Raylib_cs.Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        for (int i = 0; i < n; i++)
        {
            floats[(i * 3) + 0] = values[i].X;
            floats[(i * 3) + 1] = values[i].Y;
            floats[(i * 3) + 2] = values[i].Z;
        }

        return floats;
    }
}
