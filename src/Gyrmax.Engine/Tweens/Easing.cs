/*
 * Turns a progress ratio into an eased one through a single switch over the ease. The two-argument
 * Evaluate forwards with a null curve, so both overloads share that switch. Simple shapes are
 * computed inline, while helpers hold the power, exponential, circular, elastic, back and bounce
 * curves. Several In and InOut forms are built by mirroring or halving another form, so changing a
 * helper such as OutBounce reshapes its relatives too. No state is kept between calls.
 */
namespace Gyrmax.Engine.Tweens;

/// <summary>Evaluates the standard eases at a ratio; every ease maps 0 to 0 and 1 to 1.</summary>
public static class Easing
{
    /// <summary>How far the back eases overshoot.</summary>
    public const float BackOvershoot = 1.70158f;

    /// <summary>The period of the elastic eases, as a fraction of the duration.</summary>
    public const float ElasticPeriod = 0.3f;

    /// <summary>The ease that <see cref="Ease.Default"/> stands for.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    /// <summary>The eased value at ratio <paramref name="t"/>; <see cref="Ease.Custom"/> without a curve is linear.</summary>
    public static float Evaluate(Ease ease, float t) => Evaluate(ease, t, null);

    /// <summary>The eased value at ratio <paramref name="t"/>, reading <paramref name="curve"/> for <see cref="Ease.Custom"/>.</summary>
    public static float Evaluate(Ease ease, float t, AnimationCurve? curve)
    {
        // The ratio isn't clamped here, so a value outside 0 to 1 extrapolates in many of the
        // cases.
        switch (ease)
        {
            // DefaultEase isn't read here, so changing that constant means changing this case as
            // well.
            case Ease.Default: return OutQuad(t);
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return OutQuad(t);
            case Ease.InOutQuad: return InOutPower(t, 2);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Pow(1f - t, 3);
            case Ease.InOutCubic: return InOutPower(t, 3);
            case Ease.InQuart: return Pow(t, 4);
            case Ease.OutQuart: return 1f - Pow(1f - t, 4);
            case Ease.InOutQuart: return InOutPower(t, 4);
            case Ease.InQuint: return Pow(t, 5);
            case Ease.OutQuint: return 1f - Pow(1f - t, 5);
            case Ease.InOutQuint: return InOutPower(t, 5);
            // Without the guard the power would give 2^-10, about 0.001, at ratio 0 instead of
            // exactly 0.
            case Ease.InExpo: return t <= 0f ? 0f : MathF.Pow(2f, (10f * t) - 10f);
            case Ease.OutExpo: return t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo: return InOutExpo(t);
            // Max keeps the square root from returning NaN when the ratio goes past 1.
            case Ease.InCirc: return 1f - MathF.Sqrt(MathF.Max(0f, 1f - (t * t)));
            case Ease.OutCirc: return MathF.Sqrt(MathF.Max(0f, 1f - ((t - 1f) * (t - 1f))));
            case Ease.InOutCirc: return InOutCirc(t);
            // Mirrors the Out curve through the centre: flip the time, then flip the result.
            case Ease.InElastic: return 1f - OutElastic(1f - t);
            case Ease.OutElastic: return OutElastic(t);
            // Each half plays at double speed and half height. At 0.5 the second branch gives (1 +
            // 0) / 2 = 0.5, where the first half arrives.
            case Ease.InOutElastic: return t < 0.5f ? (1f - OutElastic(1f - (2f * t))) / 2f : (1f + OutElastic((2f * t) - 1f)) / 2f;
            case Ease.InBack: return InBack(t);
            case Ease.OutBack: return 1f - InBack(1f - t);
            case Ease.InOutBack: return t < 0.5f ? InBack(2f * t) / 2f : (2f - InBack(2f - (2f * t))) / 2f;
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? (1f - OutBounce(1f - (2f * t))) / 2f : (1f + OutBounce((2f * t) - 1f)) / 2f;
            // With a curve set, the end values are whatever the curve returns at 0 and 1.
            case Ease.Custom: return curve is null ? t : curve.Evaluate(t);
            default: return t;
        }
    }

    private static float OutQuad(float t) => 1f - ((1f - t) * (1f - t));

    /// <summary>
    /// Multiplies n times, so n = 0 gives 1.
    /// </summary>
    private static float Pow(float x, int n)
    {
        float r = 1f;
        for (int i = 0; i < n; i++)
        {
            r *= x;
        }

        return r;
    }

    /// <summary>
    /// The factor 2^(n-1) makes the halves meet at 0.5. For n = 2, ratio 0.25 gives 2 * 0.0625 =
    /// 0.125 and ratio 0.75 gives 1 - 0.25 / 2 = 0.875.
    /// </summary>
    private static float InOutPower(float t, int n) =>
        t < 0.5f ? Pow(2f, n - 1) * Pow(t, n) : 1f - (Pow((-2f * t) + 2f, n) / 2f);

    private static float InOutExpo(float t)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        return t < 0.5f ? MathF.Pow(2f, (20f * t) - 10f) / 2f : (2f - MathF.Pow(2f, (-20f * t) + 10f)) / 2f;
    }

    private static float InOutCirc(float t) =>
        t < 0.5f
            ? (1f - MathF.Sqrt(MathF.Max(0f, 1f - (4f * t * t)))) / 2f
            : (MathF.Sqrt(MathF.Max(0f, 1f - (((-2f * t) + 2f) * ((-2f * t) + 2f)))) + 1f) / 2f;

    private static float OutElastic(float t)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        // The decaying sine hasn't quite settled by ratio 1 (about 1.0005), so the end is pinned.
        if (t >= 1f)
        {
            return 1f;
        }

        // One oscillation every ElasticPeriod, starting a quarter period in so the curve leaves 0 smoothly.
        const float angular = 2f * MathF.PI / ElasticPeriod;
        return (MathF.Pow(2f, -10f * t) * MathF.Sin((t - (ElasticPeriod / 4f)) * angular)) + 1f;
    }

    /// <summary>
    /// Dips below 0 before rising: at 0.5 it gives about 0.338 - 0.425 = -0.088. The two
    /// coefficients differ by 1, which makes the result 1 at ratio 1.
    /// </summary>
    private static float InBack(float t) => ((BackOvershoot + 1f) * t * t * t) - (BackOvershoot * t * t);

    /// <summary>
    /// Four parabolas joined where each reaches 1. As n equals d squared, the first ends at n / d²
    /// = 1, and the second starts there with 0.25 + 0.75 = 1. Changing n, d or an offset alone
    /// breaks these joins.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }

        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }
}
