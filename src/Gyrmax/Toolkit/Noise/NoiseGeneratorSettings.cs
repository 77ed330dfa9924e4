/*
 * Keeps a serialisable copy of the noise settings beside a live generator and holds the two in
 * step. Setters go through Set, which stores the value, passes it to the generator and raises
 * OnChange. Deserialising writes the fields directly, so UpdateGenerator must run afterwards to
 * carry them over. Sampling methods ask the generator and therefore see only what has been applied
 * to it.
 */
using System.Numerics;
using Gyrmax.Engine;
using Newtonsoft.Json;

namespace Zentrib.WembriTools.Runtime.Noise;

/// <summary>The settings of one noise generator and the generator built from them; every setter raises <see cref="OnChange"/>.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class NoiseGeneratorSettings : ICallbackChange
{
    /// <summary>
    /// The explicit JSON names are the stored format, so a field can be renamed but its JSON name
    /// can't change without losing saved values.
    /// </summary>
    [JsonProperty("_seed")]
    private int _seed = 1337;

    [JsonProperty("_frequency")]
    private float _frequency = 1f;

    [JsonProperty("_interpolationMethod")]
    private Interp _interpolationMethod = Interp.Quintic;

    [JsonProperty("_noiseType")]
    private NoiseType _noiseType = NoiseType.Simplex;

    [JsonProperty("_fractalOctave")]
    private int _fractalOctave = 3;

    [JsonProperty("_fractalGain")]
    private float _fractalGain = 0.5f;

    [JsonProperty("_fractalLacunarity")]
    private float _fractalLacunarity = 2f;

    [JsonProperty("_fractalType")]
    private FractalType _fractalType = FractalType.FBM;

    [JsonProperty("_gradientPerturbationAmplitude")]
    private float _gradientPerturbationAmplitude = 1f;

    [JsonProperty("_cellularDistanceIndex0")]
    private int _cellularDistanceIndex0;

    [JsonProperty("_cellularDistanceIndex1")]
    private int _cellularDistanceIndex1 = 1;

    [JsonProperty("_cellularDistanceFunction")]
    private CellularDistanceFunction _cellularDistanceFunction = CellularDistanceFunction.Euclidean;

    [JsonProperty("_cellularJitter")]
    private float _cellularJitter = 0.45f;

    [JsonProperty("_cellularReturnType")]
    private CellularReturnType _cellularReturnType = CellularReturnType.CellValue;

    /// <summary>
    /// Not serialised, as it lacks a JsonProperty under opt-in; after loading, the owner has to
    /// assign it again.
    /// </summary>
    private NoiseGenerator? _cellularLookup;
    private NoiseGenerator _generator = new(1337);

    public NoiseGeneratorSettings()
    {
        // Needed because the generator starts with its own defaults; this makes the fields the
        // single source of its settings.
        UpdateGenerator();
    }

    public event Action? OnChange;

    public NoiseGenerator Generator => _generator;

    public int Seed { get => _seed; set => Set(ref _seed, value, g => g.Seed = value); }

    public float Frequency { get => _frequency; set => Set(ref _frequency, value, g => g.Frequency = value); }

    public Interp InterpolationMethod { get => _interpolationMethod; set => Set(ref _interpolationMethod, value, g => g.Interp = value); }

    public NoiseType NoiseType { get => _noiseType; set => Set(ref _noiseType, value, g => g.NoiseType = value); }

    /// <summary>
    /// The field keeps the value as given while the generator raises it to at least 1, so 0 reads
    /// back as 0 but samples one octave.
    /// </summary>
    public int FractalOctave { get => _fractalOctave; set => Set(ref _fractalOctave, value, g => g.FractalOctaves = value); }

    public float FractalGain { get => _fractalGain; set => Set(ref _fractalGain, value, g => g.FractalGain = value); }

    public float FractalLacunarity { get => _fractalLacunarity; set => Set(ref _fractalLacunarity, value, g => g.FractalLacunarity = value); }

    public FractalType FractalType { get => _fractalType; set => Set(ref _fractalType, value, g => g.FractalType = value); }

    public float GradientPerturbationAmplitude
    {
        get => _gradientPerturbationAmplitude;
        set => Set(ref _gradientPerturbationAmplitude, value, g => g.GradientPerturbAmp = value);
    }

    public int CellularDistanceIndex0
    {
        get => _cellularDistanceIndex0;
        // Both indices are passed because the generator sorts and limits them as a pair. The field
        // keeps the raw number: 5 beside an index 1 of 1 reads back as 5, while the generator uses
        // 1 and 3.
        set => Set(ref _cellularDistanceIndex0, value, g => g.SetCellularDistance2Indices(value, _cellularDistanceIndex1));
    }

    public int CellularDistanceIndex1
    {
        get => _cellularDistanceIndex1;
        set => Set(ref _cellularDistanceIndex1, value, g => g.SetCellularDistance2Indices(_cellularDistanceIndex0, value));
    }

    public CellularDistanceFunction CellularDistanceFunction
    {
        get => _cellularDistanceFunction;
        set => Set(ref _cellularDistanceFunction, value, g => g.CellularDistanceFunction = value);
    }

    public float CellularJitter { get => _cellularJitter; set => Set(ref _cellularJitter, value, g => g.CellularJitter = value); }

    /// <summary>Choosing the noise lookup without a lookup generator first creates one with seed 1337.</summary>
    public CellularReturnType CellularReturnType
    {
        get => _cellularReturnType;
        set
        {
            if (value == CellularReturnType.NoiseLookup && _cellularLookup is null)
            {
                _cellularLookup = new NoiseGenerator(1337);
                // Written straight to the generator, not through the property, so that choosing
                // the return type raises OnChange once, and with the lookup already in place.
                _generator.CellularNoiseLookup = _cellularLookup;
            }

            Set(ref _cellularReturnType, value, g => g.CellularReturnType = value);
        }
    }

    /// <summary>
    /// Null is accepted; the generator then answers 0 for the noise lookup.
    /// </summary>
    public NoiseGenerator? CellularLookup
    {
        get => _cellularLookup;
        set => Set(ref _cellularLookup, value, g => g.CellularNoiseLookup = value);
    }

    /// <summary>Hands every setting to the generator.</summary>
    public void UpdateGenerator()
    {
        // Raises no OnChange, so a caller that wants listeners to know must call EmitChange
        // itself.
        var g = _generator;
        g.SetCellularDistance2Indices(_cellularDistanceIndex0, _cellularDistanceIndex1);
        g.CellularJitter = _cellularJitter;
        g.CellularDistanceFunction = _cellularDistanceFunction;
        g.CellularReturnType = _cellularReturnType;
        g.FractalGain = _fractalGain;
        g.FractalOctaves = _fractalOctave;
        g.FractalLacunarity = _fractalLacunarity;
        g.FractalType = _fractalType;
        g.Frequency = _frequency;
        g.GradientPerturbAmp = _gradientPerturbationAmplitude;
        g.Interp = _interpolationMethod;
        g.NoiseType = _noiseType;
        g.CellularNoiseLookup = _cellularLookup;
        g.Seed = _seed;
    }

    /// <summary>Builds a generator when there is none, then applies the settings.</summary>
    public void Reinitialize()
    {
        _generator ??= new NoiseGenerator(1337);
        UpdateGenerator();
    }

    public float GetNoise(float x, float y) => _generator.GetNoise(x, y);

    public float GetNoise(float x, float y, float z) => _generator.GetNoise(x, y, z);

    /// <summary>
    /// Vector3 is a struct, so the ref calls change this method's own copy and the caller's point
    /// stays as it was.
    /// </summary>
    public Vector3 Perturb(Vector3 point)
    {
        _generator.GradientPerturb(ref point.X, ref point.Y, ref point.Z);
        return point;
    }

    public Vector2 Perturb(Vector2 point)
    {
        _generator.GradientPerturb(ref point.X, ref point.Y);
        return point;
    }

    /// <summary>nSample × nSample grey levels, the first row holding the highest j.</summary>
    public Color[] SampleTexture(int nSample, float size)
    {
        var colors = new Color[nSample * nSample];
        for (var j = 0; j < nSample; j++)
        {
            for (var i = 0; i < nSample; i++)
            {
                // Rows are flipped: with nSample 4, j = 0 fills indices 12 to 15 and j = 3 fills 0
                // to 3. With size 2 the coordinates are 0, 0.5, 1 and 1.5, so size itself is not
                // sampled.
                colors[((nSample - 1 - j) * nSample) + i] = Grey(GetNoise(i * size / nSample, j * size / nSample));
            }
        }

        return colors;
    }

    /// <summary>Entry [i][j] is the grey level at (j × size / nSample, i × size / nSample).</summary>
    public Color[][] SampleTexture2D(int nSample, float size)
    {
        var rows = new Color[nSample][];
        for (var i = 0; i < nSample; i++)
        {
            rows[i] = new Color[nSample];
            for (var j = 0; j < nSample; j++)
            {
                // Rows run upwards from 0 here, without the flip that SampleTexture makes.
                rows[i][j] = Grey(GetNoise(j * size / nSample, i * size / nSample));
            }
        }

        return rows;
    }

    /// <summary>
    /// Public so that an owner can announce changes made without the setters, such as after
    /// UpdateGenerator.
    /// </summary>
    public void EmitChange() => OnChange?.Invoke();

    private static Color Grey(float noise)
    {
        // Noise can be negative, and everything below 0 turns black; 0.25 gives a dark grey.
        var g = Math.Clamp(noise, 0f, 1f);
        return new Color(g, g, g, 1f);
    }

    /// <summary>
    /// The order matters: field and generator are both updated before OnChange, so a listener that
    /// samples at once gets the new noise. Values aren't compared, so assigning the current value
    /// still raises the event.
    /// </summary>
    private void Set<T>(ref T field, T value, Action<NoiseGenerator> apply)
    {
        field = value;
        apply(_generator);
        EmitChange();
    }
}
