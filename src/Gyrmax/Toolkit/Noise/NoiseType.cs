namespace Zentrib.WembriTools.Runtime.Noise;

/// <summary>Kinds of noise a <see cref="NoiseGenerator"/> delivers.</summary>
public enum NoiseType
{
    Value = 0,
    ValueFractal = 1,
    Perlin = 2,
    PerlinFractal = 3,
    Simplex = 4,
    SimplexFractal = 5,
    Cellular = 6,
    WhiteNoise = 7,
    Cubic = 8,
    CubicFractal = 9,
}
