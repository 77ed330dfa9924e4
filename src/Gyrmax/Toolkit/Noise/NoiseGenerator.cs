/*
 * Holds the generator's settings and the public sampling calls. GetNoise scales the point by
 * Frequency and picks the algorithm by NoiseType; the fractal types pass their base noise to
 * Fractal, which sums octaves shaped by Shape. GradientPerturb moves a point instead of returning
 * a value. Settings are read at sampling time, except the fractal normaliser, which is recomputed
 * whenever octaves or gain change.
 */
namespace Zentrib.WembriTools.Runtime.Noise;

/// <summary>A seeded noise source: value, Perlin, simplex, cubic, white and cellular noise, fractal variants and domain perturbation.</summary>
/// <remarks>Deterministic for a seed and settings; lattice and simplex noise lie roughly in −1..1.</remarks>
public sealed partial class NoiseGenerator
{
    private int _octaves = 3;
    private float _gain = 0.5f;
    /// <summary>
    /// Reciprocal of the summed octave amplitudes, derived from _octaves and _gain; code that
    /// writes either field must call CalculateFractalBounding afterwards.
    /// </summary>
    private float _fractalBounding;
    /// <summary>
    /// Kept in 0..3 with index 0 not above index 1, which CellularResult depends on to index its
    /// list and order its distances.
    /// </summary>
    private int _distanceIndex0;
    private int _distanceIndex1 = 1;

    public NoiseGenerator(int seed = 1337)
    {
        Seed = seed;
        // Without this the normaliser would stay 0 and fractal noise would come out as 0 until
        // octaves or gain were set.
        CalculateFractalBounding();
    }

    public int Seed { get; set; }

    public float Frequency { get; set; } = 1f;

    public Interp Interp { get; set; } = Interp.Quintic;

    public NoiseType NoiseType { get; set; } = NoiseType.Simplex;

    public float FractalLacunarity { get; set; } = 2f;

    public FractalType FractalType { get; set; } = FractalType.FBM;

    public CellularDistanceFunction CellularDistanceFunction { get; set; } = CellularDistanceFunction.Euclidean;

    public CellularReturnType CellularReturnType { get; set; } = CellularReturnType.CellValue;

    /// <summary>
    /// Scales a −1..1 offset per axis, so 0.45 keeps a feature point within about 0.45 of its
    /// lattice point on that axis, and 0 gives a regular grid.
    /// </summary>
    public float CellularJitter { get; set; } = 0.45f;

    /// <summary>The generator sampled at the cell's point by <see cref="CellularReturnType.NoiseLookup"/>.</summary>
    public NoiseGenerator? CellularNoiseLookup { get; set; }

    public float GradientPerturbAmp { get; set; } = 1f;

    public int FractalOctaves
    {
        get => _octaves;
        set
        {
            // At least one octave is kept, so 0 or a negative count acts as 1.
            _octaves = Math.Max(1, value);
            CalculateFractalBounding();
        }
    }

    public float FractalGain
    {
        get => _gain;
        set
        {
            _gain = value;
            CalculateFractalBounding();
        }
    }

    public int CellularDistanceIndex0 => _distanceIndex0;

    public int CellularDistanceIndex1 => _distanceIndex1;

    /// <summary>Which nearest distances (0..3) the distance2 return types combine; ordered and clamped.</summary>
    public void SetCellularDistance2Indices(int index0, int index1)
    {
        // Indices 5 and 1 become 1 and 3: sorted first, then limited. Equal indices are allowed.
        _distanceIndex0 = Math.Clamp(Math.Min(index0, index1), 0, MaxCellularIndex);
        _distanceIndex1 = Math.Clamp(Math.Max(index0, index1), 0, MaxCellularIndex);
    }

    /// <summary>
    /// The seed goes to the single-layer noises directly, while Fractal starts from it and counts
    /// up. An unknown noise type gives 0.
    /// </summary>
    public float GetNoise(float x, float y)
    {
        x *= Frequency;
        y *= Frequency;
        return NoiseType switch
        {
            NoiseType.Value => Value(Seed, x, y),
            NoiseType.ValueFractal => Fractal(x, y, Value),
            NoiseType.Perlin => Perlin(Seed, x, y),
            NoiseType.PerlinFractal => Fractal(x, y, Perlin),
            NoiseType.Simplex => Simplex(Seed, x, y),
            NoiseType.SimplexFractal => Fractal(x, y, Simplex),
            NoiseType.Cellular => Cellular(x, y),
            NoiseType.WhiteNoise => White(Seed, x, y),
            NoiseType.Cubic => Cubic(Seed, x, y),
            NoiseType.CubicFractal => Fractal(x, y, Cubic),
            _ => 0f,
        };
    }

    public float GetNoise(float x, float y, float z)
    {
        x *= Frequency;
        y *= Frequency;
        z *= Frequency;
        return NoiseType switch
        {
            NoiseType.Value => Value(Seed, x, y, z),
            NoiseType.ValueFractal => Fractal(x, y, z, Value),
            NoiseType.Perlin => Perlin(Seed, x, y, z),
            NoiseType.PerlinFractal => Fractal(x, y, z, Perlin),
            NoiseType.Simplex => Simplex(Seed, x, y, z),
            NoiseType.SimplexFractal => Fractal(x, y, z, Simplex),
            NoiseType.Cellular => Cellular(x, y, z),
            NoiseType.WhiteNoise => White(Seed, x, y, z),
            NoiseType.Cubic => Cubic(Seed, x, y, z),
            NoiseType.CubicFractal => Fractal(x, y, z, Cubic),
            _ => 0f,
        };
    }

    /// <summary>Displaces the point by lattice noise scaled by <see cref="GradientPerturbAmp"/>.</summary>
    public void GradientPerturb(ref float x, ref float y)
    {
        // The scaled position is taken before x and y change, so that both displacements are read
        // at the same original point.
        float fx = x * Frequency, fy = y * Frequency;
        var dx = Value(Seed, fx, fy);
        // A different seed per axis keeps the shifts independent; with one seed points would move
        // only along the diagonal. The noise here is Value whatever NoiseType says.
        var dy = Value(Seed + 1, fx, fy);
        x += dx * GradientPerturbAmp;
        y += dy * GradientPerturbAmp;
    }

    /// <inheritdoc cref="GradientPerturb(ref float, ref float)"/>
    public void GradientPerturb(ref float x, ref float y, ref float z)
    {
        float fx = x * Frequency, fy = y * Frequency, fz = z * Frequency;
        var dx = Value(Seed, fx, fy, fz);
        var dy = Value(Seed + 1, fx, fy, fz);
        var dz = Value(Seed + 2, fx, fy, fz);
        x += dx * GradientPerturbAmp;
        y += dy * GradientPerturbAmp;
        z += dz * GradientPerturbAmp;
    }

    /// <summary>
    /// Three octaves at gain 0.5 sum to 1 + 0.5 + 0.25 = 1.75, giving a factor of about 0.571. A
    /// single octave gives 1.
    /// </summary>
    private void CalculateFractalBounding()
    {
        var amplitude = _gain;
        var total = 1f;
        for (var i = 1; i < _octaves; i++)
        {
            total += amplitude;
            amplitude *= _gain;
        }

        _fractalBounding = 1f / total;
    }

    /// <summary>
    /// The first octave counts in full; later ones multiply the coordinates by the lacunarity and
    /// the weight by the gain. The loop has to mirror CalculateFractalBounding, or the final factor
    /// no longer matches the weights used.
    /// </summary>
    private float Fractal(float x, float y, Func<int, float, float, float> noise)
    {
        var seed = Seed;
        var sum = Shape(noise(seed, x, y));
        var amplitude = 1f;
        for (var i = 1; i < _octaves; i++)
        {
            x *= FractalLacunarity;
            y *= FractalLacunarity;
            amplitude *= _gain;
            // Stepping the seed gives the octaves different patterns, so they don't line up around
            // the origin, where scaling the coordinates changes little.
            sum += Shape(noise(++seed, x, y)) * amplitude;
        }

        return sum * _fractalBounding;
    }

    private float Fractal(float x, float y, float z, Func<int, float, float, float, float> noise)
    {
        var seed = Seed;
        var sum = Shape(noise(seed, x, y, z));
        var amplitude = 1f;
        for (var i = 1; i < _octaves; i++)
        {
            x *= FractalLacunarity;
            y *= FractalLacunarity;
            z *= FractalLacunarity;
            amplitude *= _gain;
            sum += Shape(noise(++seed, x, y, z)) * amplitude;
        }

        return sum * _fractalBounding;
    }

    /// <summary>
    /// Applied per octave, before weighting. Noise of −0.5 becomes 0 under Billow and 0.5 under
    /// RigidMulti: Billow turns zero crossings into valleys at −1, RigidMulti into ridges at 1.
    /// </summary>
    private float Shape(float n) => FractalType switch
    {
        FractalType.Billow => (MathF.Abs(n) * 2f) - 1f,
        FractalType.RigidMulti => 1f - MathF.Abs(n),
        _ => n,
    };
}
