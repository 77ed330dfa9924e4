using Gyrmax.Engine.Tweens;

namespace Zentrib.WembriTools.Runtime.Tools;

/// <summary>Helpers on authored animation curves.</summary>
public static class AnimationCurveTools
{
    /// <summary>The slope at <paramref name="t"/> by a forward difference; the end keys' out-tangents beyond 0..1.</summary>
    public static float EvaluateTangent(this AnimationCurve curve, float t)
    {
        ArgumentNullException.ThrowIfNull(curve);
        var t2 = t + 0.001f;
        if (t2 > 1f)
        {
            return curve.Keys[^1].OutTangent;
        }

        if (t < 0f)
        {
            return curve.Keys[0].OutTangent;
        }

        return (curve.Evaluate(t2) - curve.Evaluate(t)) / (t2 - t);
    }

    /// <summary>A new curve with the same keys.</summary>
    public static AnimationCurve Clone(this AnimationCurve toClone)
    {
        ArgumentNullException.ThrowIfNull(toClone);
        return new AnimationCurve([.. toClone.Keys]);
    }
}
