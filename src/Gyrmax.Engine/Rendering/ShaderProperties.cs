using System.Numerics;

namespace Gyrmax.Engine.Rendering;

/// <summary>A set of named uniforms (vectors are vec4 in GLSL); materials own one, and <see cref="ShaderGlobals"/> holds the shared set.</summary>
public sealed class ShaderProperties
{
    private readonly Dictionary<string, ShaderValue> _values = new(StringComparer.Ordinal);

    /// <summary>Bumped on every change so the backend re-applies the set.</summary>
    public int Version { get; private set; }

    /// <summary>The uniforms by name.</summary>
    public IReadOnlyDictionary<string, ShaderValue> Values => _values;

    /// <summary>The same, as the concrete map so per-draw loops enumerate without allocating.</summary>
    internal Dictionary<string, ShaderValue> Map => _values;

    public void SetFloat(string name, float value) => Set(name, new ShaderValue(ShaderValueKind.Scalar, new Vector4(value, 0f, 0f, 0f), null, null, null));

    public void SetVector(string name, Vector4 value) => Set(name, new ShaderValue(ShaderValueKind.Vector, value, null, null, null));

    public void SetColor(string name, Color value) => SetVector(name, new Vector4(value.R, value.G, value.B, value.A));

    /// <summary>Sets a float array uniform; the array is read at draw time, so editing it and calling again is cheap.</summary>
    public void SetFloatArray(string name, float[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Set(name, new ShaderValue(ShaderValueKind.FloatArray, default, values, null, null));
    }

    /// <summary>Sets a vec4 array uniform; the array is read at draw time.</summary>
    public void SetVectorArray(string name, Vector4[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Set(name, new ShaderValue(ShaderValueKind.VectorArray, default, null, values, null));
    }

    public void SetTexture(string name, Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Set(name, new ShaderValue(ShaderValueKind.Texture, default, null, null, texture));
    }

    public float GetFloat(string name, float fallback = 0f) =>
        _values.TryGetValue(name, out ShaderValue v) && v.Kind == ShaderValueKind.Scalar ? v.Scalar : fallback;

    public Vector4 GetVector(string name) =>
        _values.TryGetValue(name, out ShaderValue v) && v.Kind == ShaderValueKind.Vector ? v.Vector : default;

    public bool Has(string name) => _values.ContainsKey(name);

    /// <summary>Copies every uniform of <paramref name="other"/> into this set.</summary>
    public void CopyFrom(ShaderProperties other)
    {
        ArgumentNullException.ThrowIfNull(other);
        foreach (KeyValuePair<string, ShaderValue> pair in other._values)
        {
            _values[pair.Key] = pair.Value;
        }

        Version++;
    }

    private void Set(string name, ShaderValue value)
    {
        ArgumentNullException.ThrowIfNull(name);
        _values[name] = value;
        Version++;
    }
}
