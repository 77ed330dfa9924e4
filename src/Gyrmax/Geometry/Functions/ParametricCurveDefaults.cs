using Gyrmax.Engine.Tweens;

namespace Zentrib.ParametricCurves.Runtime.Functions;

/// <summary>The default authored curves of the functions.</summary>
internal static class ParametricCurveDefaults
{
    /// <summary>A flat curve of <paramref name="value"/> over time 0..1.</summary>
    public static AnimationCurve ConstantCurve(float value) => AnimationCurve.Linear(0f, value, 1f, value);
}
