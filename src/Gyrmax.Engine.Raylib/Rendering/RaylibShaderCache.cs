using System.Numerics;
using Gyrmax.Engine.Rendering;
using Raylib_cs;

namespace Gyrmax.Engine.Raylib.Rendering;

/// <summary>
/// Compiles named shaders on first use and applies uniform sets. Uniform locations are looked up once per shader
/// and name; a set already in a shader at the same version is not uploaded again.
/// </summary>
internal sealed unsafe class RaylibShaderCache : IDisposable
{
    private readonly Dictionary<string, Shader> _shaders = new(StringComparer.Ordinal);
    private readonly Dictionary<uint, Dictionary<string, int>> _locations = [];
    private readonly Dictionary<uint, (ShaderProperties Properties, int Version)> _lastApplied = [];
    private readonly Dictionary<uint, (int Pass, int Version)> _globalsApplied = [];
    private readonly RaylibTextureCache _textures;
    private int _globalsEpoch = 1;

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

    /// <summary>Uniform values sent to the GPU so far.</summary>
    public long UniformUploads { get; private set; }

    /// <summary>Uniform locations asked of the GPU so far.</summary>
    public long LocationLookups { get; private set; }

    /// <summary>Makes the next <see cref="ApplyGlobals"/> of every shader upload again (a new camera pass).</summary>
    public void NewGlobalsPass() => _globalsEpoch++;

    /// <summary>Sets the shared globals in <paramref name="shader"/> once per pass, and again only when they change.</summary>
    public void ApplyGlobals(Shader shader, ShaderProperties globals)
    {
        if (shader.Id == 0)
        {
            return;
        }

        var stamp = (_globalsEpoch, globals.Version);
        if (_globalsApplied.TryGetValue(shader.Id, out var applied) && applied == stamp)
        {
            return;
        }

        _globalsApplied[shader.Id] = stamp;
        Upload(shader, globals);
    }

    /// <summary>
    /// Sets <paramref name="properties"/> in the shader unless that very set, unchanged, was the last one applied to
    /// it; <paramref name="overrides"/> (per renderer) are always set on top and make the next set upload again.
    /// </summary>
    public void ApplyMaterial(Shader shader, ShaderProperties properties, ShaderProperties? overrides)
    {
        if (shader.Id == 0)
        {
            return;
        }

        if (!_lastApplied.TryGetValue(shader.Id, out var last) || !ReferenceEquals(last.Properties, properties) || last.Version != properties.Version)
        {
            Upload(shader, properties);
            _lastApplied[shader.Id] = (properties, properties.Version);
        }

        if (overrides is not null && overrides.Map.Count > 0)
        {
            Upload(shader, overrides);
            _lastApplied.Remove(shader.Id);
        }
    }

    /// <summary>Sets every uniform of <paramref name="properties"/> that the shader declares, whatever was set before.</summary>
    public void Apply(Shader shader, ShaderProperties properties)
    {
        if (shader.Id == 0)
        {
            return;
        }

        _lastApplied.Remove(shader.Id);
        Upload(shader, properties);
    }

    private void Upload(Shader shader, ShaderProperties properties)
    {

        foreach (KeyValuePair<string, ShaderValue> pair in properties.Map)
        {
            int location = Location(shader, pair.Key);
            if (location < 0)
            {
                continue;
            }

            ShaderValue value = pair.Value;
            UniformUploads++;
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
        _lastApplied.Clear();
        _globalsApplied.Clear();
    }

    private int Location(Shader shader, string name)
    {
        if (!_locations.TryGetValue(shader.Id, out var byName))
        {
            byName = new Dictionary<string, int>(StringComparer.Ordinal);
            _locations[shader.Id] = byName;
        }

        if (!byName.TryGetValue(name, out int location))
        {
            // Arrays are found by their first element too.
            LocationLookups++;
            location = Raylib_cs.Raylib.GetShaderLocation(shader, name);
            if (location < 0)
            {
                LocationLookups++;
                location = Raylib_cs.Raylib.GetShaderLocation(shader, name + "[0]");
            }

            byName[name] = location;
        }

        return location;
    }

    internal static Vector4 AsVector(Color c) => new(c.R, c.G, c.B, c.A);
}
