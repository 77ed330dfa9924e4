namespace Zentrib.WembriTools.Runtime.Noise;

/// <summary>How octaves of fractal noise combine.</summary>
public enum FractalType
{
    FBM = 0,
    Billow = 1,
    RigidMulti = 2,
}
