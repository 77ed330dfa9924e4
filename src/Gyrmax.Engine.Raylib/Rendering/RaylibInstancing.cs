using System.Numerics;
using System.Runtime.InteropServices;
using Gyrmax.Engine.Rendering;
using Raylib_cs;

namespace Gyrmax.Engine.Raylib.Rendering;

/// <summary>
/// Draws an uploaded mesh many times in one GL call. Each instance's model-view-projection and normal matrices and
/// its tint go into a vertex buffer of their own, worked out as raylib's single mesh draw works out its uniforms,
/// and are read once per instance by the instanced shader's attributes.
/// </summary>
/// <remarks>The buffer is made and freed around each draw, as raylib's own instanced draw does, so no draw waits for the GPU to finish with the last one.</remarks>
internal sealed unsafe class RaylibInstancing : IDisposable
{
    // Per instance: the mvp and normal matrices (column-major, as uniforms go) and the tint as four floats.
    private const int MatrixBytes = 64;
    private const int Stride = MatrixBytes + MatrixBytes + 16;

    private readonly Dictionary<uint, (int Mvp, int Normal, int Color)> _locations = [];
    private byte* _data;
    private int _capacity;

    public void Draw(Raylib_cs.Mesh mesh, Shader shader, Texture2D texture, ReadOnlySpan<Matrix4x4> worlds, ReadOnlySpan<Color> colors)
    {
        int count = worlds.Length;
        (int mvp, int normal, int color) = Locations(shader);
        if (mvp < 0 || color < 0)
        {
            return;
        }

        Fill(worlds, colors);
        Rlgl.EnableShader(shader.Id);
        int slot = 0;
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(texture.Id);
        Rlgl.SetUniform(shader.Locs[(int)ShaderLocationIndex.MapAlbedo], &slot, (int)ShaderUniformDataType.Int, 1);

        Rlgl.EnableVertexArray(mesh.VaoId);
        uint buffer = Rlgl.LoadVertexBuffer(_data, count * Stride, false);
        Matrix(mvp, 0);
        if (normal >= 0)
        {
            Matrix(normal, MatrixBytes);
        }

        Attribute((uint)color, MatrixBytes * 2);
        if (mesh.Indices != null)
        {
            Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        }
        else
        {
            Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, count);
        }

        // The mesh's vertex array keeps its attribute state: put it back as the mesh's single draws expect it.
        Release(mvp, 4);
        Release(normal, 4);
        Release(color, 1);
        Rlgl.DisableVertexArray();
        Rlgl.UnloadVertexBuffer(buffer);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        if (_data != null)
        {
            NativeMemory.Free(_data);
            _data = null;
            _capacity = 0;
        }
    }

    private static void Matrix(int location, int offset)
    {
        for (int i = 0; i < 4; i++)
        {
            Attribute((uint)(location + i), offset + (i * 16));
        }
    }

    private static void Attribute(uint index, int offset)
    {
        Rlgl.EnableVertexAttribute(index);
        Rlgl.SetVertexAttribute(index, 4, Rlgl.FLOAT, false, Stride, offset);
        Rlgl.SetVertexAttributeDivisor(index, 1);
    }

    private static void Release(int location, int slots)
    {
        for (int i = 0; location >= 0 && i < slots; i++)
        {
            Rlgl.SetVertexAttributeDivisor((uint)(location + i), 0);
            Rlgl.DisableVertexAttribute((uint)(location + i));
        }
    }

    private void Fill(ReadOnlySpan<Matrix4x4> worlds, ReadOnlySpan<Color> colors)
    {
        int bytes = worlds.Length * Stride;
        if (bytes > _capacity)
        {
            NativeMemory.Free(_data);
            _capacity = Math.Max(bytes, _capacity * 2);
            _data = (byte*)NativeMemory.Alloc((nuint)_capacity);
        }

        // As raylib's DrawMesh: model = world x rlgl transform, then x view, then x projection.
        Matrix4x4 transform = RaylibMatrices.FromRlgl(Rlgl.GetMatrixTransform());
        Matrix4x4 view = RaylibMatrices.FromRlgl(Rlgl.GetMatrixModelview());
        Matrix4x4 projection = RaylibMatrices.FromRlgl(Rlgl.GetMatrixProjection());
        for (int i = 0; i < worlds.Length; i++)
        {
            byte* at = _data + (i * Stride);
            Matrix4x4 model = RaylibMatrices.Multiply(worlds[i], transform);
            *(Matrix4x4*)at = RaylibMatrices.Multiply(RaylibMatrices.Multiply(model, view), projection);
            *(Matrix4x4*)(at + MatrixBytes) = RaylibMatrices.NormalMatrix(model);
            Raylib_cs.Color c = colors[i].ToRaylib();
            float* tint = (float*)(at + (MatrixBytes * 2));
            tint[0] = c.R / 255.0f;
            tint[1] = c.G / 255.0f;
            tint[2] = c.B / 255.0f;
            tint[3] = c.A / 255.0f;
        }
    }

    private (int Mvp, int Normal, int Color) Locations(Shader shader)
    {
        if (!_locations.TryGetValue(shader.Id, out var locations))
        {
            locations = (Raylib_cs.Raylib.GetShaderLocationAttrib(shader, BuiltInShaders.InstanceMvpAttribute),
                Raylib_cs.Raylib.GetShaderLocationAttrib(shader, BuiltInShaders.InstanceNormalAttribute),
                Raylib_cs.Raylib.GetShaderLocationAttrib(shader, BuiltInShaders.InstanceColorAttribute));
            if (locations.Mvp < 0 || locations.Color < 0)
            {
                Log.Error($"[Rendering] Shader {shader.Id} lacks the instance attributes; its instanced draws are skipped.");
            }

            _locations[shader.Id] = locations;
        }

        return locations;
    }
}
