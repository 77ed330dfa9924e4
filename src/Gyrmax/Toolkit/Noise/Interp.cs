namespace Zentrib.WembriTools.Runtime.Noise;

/// <summary>How lattice noise blends between grid points.</summary>
public enum Interp
{
    Linear = 0,
    Hermite = 1,
    Quintic = 2,
}
