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

/// <summary>How lattice noise blends between grid points.</summary>
public enum Interp
{
    Linear = 0,
    Hermite = 1,
    Quintic = 2,
}

/// <summary>How octaves of fractal noise combine.</summary>
public enum FractalType
{
    FBM = 0,
    Billow = 1,
    RigidMulti = 2,
}

public enum CellularDistanceFunction
{
    Euclidean = 0,
    Manhattan = 1,
    Natural = 2,
}

/// <summary>What cellular noise answers for a point.</summary>
public enum CellularReturnType
{
    CellValue = 0,
    NoiseLookup = 1,
    Distance = 2,
    Distance2 = 3,
    Distance2Add = 4,
    Distance2Sub = 5,
    Distance2Mul = 6,
    Distance2Div = 7,
}
