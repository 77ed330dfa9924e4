using Zentrib.WembriTools.Runtime.Noise;

namespace Zentrib.ParametricCurves.Runtime.Functions;

/// <summary>A grid whose heights come from two-dimensional noise.</summary>
public sealed class GridNoiseHeightFunction : GridParametricFunction
{
    public ConfiguredNoiseProvider? NoiseProvider;

    /// <exception cref="InvalidOperationException">No noise provider.</exception>
    public override float GetHeight(ReadOnlySpan<float> t) =>
        NoiseProvider is null
            ? throw new InvalidOperationException("A noise grid function without a noise provider cannot be evaluated.")
            : MapHeight(NoiseProvider.GetNoise(t[0], t[1]));
}
