using System.Numerics;
using Gyrmax.Engine.Tweens;
using Zentrib.WembriTools.Runtime.Tools;

namespace Zentrib.ParametricCurves.Runtime.Functions;

/// <summary>Three authored curves, one per axis, read at the first parameter.</summary>
public sealed class AnimationCurveParametricFunction : IParametricFunction
{
    public AnimationCurve xCurve = ParametricCurveDefaults.ConstantCurve(1f);
    public AnimationCurve yCurve = ParametricCurveDefaults.ConstantCurve(1f);
    public AnimationCurve zCurve = ParametricCurveDefaults.ConstantCurve(1f);

    public AnimationCurveParametricFunction()
    {
    }

    /// <summary>Keeps copies of the curves; a missing one becomes the constant curve of value 1.</summary>
    public AnimationCurveParametricFunction(AnimationCurve? x, AnimationCurve? y, AnimationCurve? z)
    {
        xCurve = x?.Clone() ?? ParametricCurveDefaults.ConstantCurve(1f);
        yCurve = y?.Clone() ?? ParametricCurveDefaults.ConstantCurve(1f);
        zCurve = z?.Clone() ?? ParametricCurveDefaults.ConstantCurve(1f);
    }

    public Vector3 GetValue(ReadOnlySpan<float> t) => new(xCurve.Evaluate(t[0]), yCurve.Evaluate(t[0]), zCurve.Evaluate(t[0]));

    public IParametricFunction Clone() => new AnimationCurveParametricFunction(xCurve, yCurve, zCurve);
}
