/*
 * Serves noise through one settings object, while a second one supplies the lookup generator for
 * cellular noise. Sampling calls pass to the first settings object, which asks its generator. A
 * setter call on either object reaches this provider's OnChange through EmitChange, which
 * Subscribe attaches.
 */
using System.Numerics;
using System.Runtime.Serialization;
using Gyrmax.Engine;
using Newtonsoft.Json;

namespace Zentrib.WembriTools.Runtime.Noise;

/// <summary>A noise provider configured by two settings objects; its noise is clamped to 0..1 and any settings change is announced.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class ConfiguredNoiseProvider : NoiseProvider, ICallbackChange
{
    [JsonProperty("noise")]
    private NoiseGeneratorSettings _noise = new();

    [JsonProperty("cellularLookup")]
    private NoiseGeneratorSettings _cellularLookup = new();

    public ConfiguredNoiseProvider()
    {
        Subscribe();
    }

    public event Action? OnChange;

    public NoiseGeneratorSettings Noise => _noise;

    public NoiseGeneratorSettings CellularLookup => _cellularLookup;

    /// <summary>
    /// Reseeds the main noise only; the lookup settings keep their own seed.
    /// </summary>
    public override int Seed
    {
        get => _noise.Seed;
        set => _noise.Seed = value;
    }

    /// <summary>
    /// Clamping cuts negative noise off instead of rescaling it: −0.3 comes back as 0.
    /// </summary>
    public override float GetNoise(float x, float y) => Math.Clamp(_noise.GetNoise(x, y), 0f, 1f);

    public override float GetNoise(float x, float y, float z) => Math.Clamp(_noise.GetNoise(x, y, z), 0f, 1f);

    public override Vector3 Perturb(Vector3 point) => _noise.Perturb(point);

    public override Vector2 Perturb(Vector2 point) => _noise.Perturb(point);

    public Color[] SampleTexture(int nSample, float size) => _noise.SampleTexture(nSample, size);

    public Color[][] SampleTexture2D(int nSample, float size) => _noise.SampleTexture2D(nSample, size);

    public void EmitChange() => OnChange?.Invoke();

    /// <summary>Settings read from content are new objects: apply them and listen to them again.</summary>
    [OnDeserialized]
    private void OnAfterDeserialize(StreamingContext context)
    {
        // Json fills the settings' private fields without running their setters, so the generators
        // lag behind until UpdateGenerator copies the fields over.
        _cellularLookup.UpdateGenerator();
        _noise.CellularLookup = _cellularLookup.Generator;
        _noise.UpdateGenerator();
        Subscribe();
        EmitChange();
    }

    private void Subscribe()
    {
        // Removing the handler first keeps it attached once when Subscribe runs again on the same
        // objects; otherwise one change would be announced twice.
        _noise.OnChange -= EmitChange;
        _noise.OnChange += EmitChange;
        _cellularLookup.OnChange -= EmitChange;
        _cellularLookup.OnChange += EmitChange;
    }
}
