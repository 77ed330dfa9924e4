using System.Numerics;
using Gyrmax.Engine.Rendering;
using Raylib_cs;

namespace Gyrmax.Engine.Raylib.Rendering;

/// <summary>Compiles named shaders on first use and applies uniform sets, with uniform locations looked up once.</summary>
internal sealed unsafe class RaylibShaderCache : IDisposable
{
    private readonly Dictionary<string, Shader> _shaders = new(StringComparer.Ordinal);
    private readonly Dictionary<(uint Shader, string Name), int> _locations = [];
    private readonly RaylibTextureCache _textures;

    public RaylibShaderCache(RaylibTextureCache textures) => _textures = textures;

    /// <summary>The compiled shader for <paramref name="name"/>; an unknown or broken shader logs once and draws with raylib's default.</summary>
    public Shader Get(string name)
    {
        if (_shaders.TryGetValue(name, out Shader shader))
        {
            return shader;
        }

        if (!ShaderLibrary.TryGet(name, out ShaderSource source))
        {
            Log.Error($"[Rendering] No shader is registered as '{name}'; drawing with the default shader.");
            shader = default;
        }
        else
        {
            shader = Raylib_cs.Raylib.LoadShaderFromMemory(source.Vertex, source.Fragment);
            if (!Raylib_cs.Raylib.IsShaderValid(shader))
            {
                Log.Error($"[Rendering] Shader '{name}' did not compile; drawing with the default shader.");
                shader = default;
            }
        }

        _shaders[name] = shader;
        return shader;
    }

    /// <summary>Sets every uniform of <paramref name="properties"/> that the shader declares.</summary>
    public void Apply(Shader shader, ShaderProperties properties)
    {
        if (shader.Id == 0)
        {
            return;
        }

        foreach (KeyValuePair<string, ShaderValue> pair in properties.Map)
        {
            int location = Location(shader, pair.Key);
            if (location < 0)
            {
                continue;
            }

            ShaderValue value = pair.Value;
            switch (value.Kind)
            {
                case ShaderValueKind.Scalar:
                    Raylib_cs.Raylib.SetShaderValue(shader, location, value.Scalar, ShaderUniformDataType.Float);
                    break;
                case ShaderValueKind.Vector:
                    Raylib_cs.Raylib.SetShaderValue(shader, location, value.Vector, ShaderUniformDataType.Vec4);
                    break;
                case ShaderValueKind.FloatArray when value.Floats is { Length: > 0 } floats:
                    Raylib_cs.Raylib.SetShaderValueV(shader, location, floats, ShaderUniformDataType.Float, floats.Length);
                    break;
                case ShaderValueKind.VectorArray when value.Vectors is { Length: > 0 } vectors:
                    Raylib_cs.Raylib.SetShaderValueV(shader, location, vectors, ShaderUniformDataType.Vec4, vectors.Length);
                    break;
                case ShaderValueKind.Texture when value.Texture is { } texture:
                    Raylib_cs.Raylib.SetShaderValueTexture(shader, location, _textures.Get(texture));
                    break;
                default:
                    break;
            }
        }
    }

    public void Dispose()
    {
        foreach (Shader shader in _shaders.Values)
        {
            if (shader.Id != 0)
            {
                Raylib_cs.Raylib.UnloadShader(shader);
            }
        }

        _shaders.Clear();
        _locations.Clear();
    }

    private int Location(Shader shader, string name)
    {
        if (!_locations.TryGetValue((shader.Id, name), out int location))
        {
            // Arrays are found by their first element too.
            location = Raylib_cs.Raylib.GetShaderLocation(shader, name);
            if (location < 0)
            {
                location = Raylib_cs.Raylib.GetShaderLocation(shader, name + "[0]");
            }

            _locations[(shader.Id, name)] = location;
        }

        return location;
    }

    internal static Vector4 AsVector(Color c) => new(c.R, c.G, c.B, c.A);
}
