/*
 * Pins the easing functions by their values at chosen points. The halfway table tells the curves
 * apart, the end-point test holds every Ease to 0 at the start and 1 at the end, and the sampling
 * tests check that back and elastic eases leave that range between the ends.
 */
using Gyrmax.Engine.Tweens;

namespace Gyrmax.Tests.Engine.Tweens;

public class EasingTests
{
    /// <summary>
    /// Expected values come from the closed formulas: OutQuad is 1 - 0.5² = 0.75, InExpo is 2^-5 =
    /// 0.03125, and InBounce mirrors OutBounce as 1 - 0.765625. Default shares OutQuad's value.
    /// </summary>
    public static TheoryData<Ease, float> HalfwayValues => new()
    {
        { Ease.Linear, 0.5f },
        { Ease.Default, 0.75f },
        { Ease.OutQuad, 0.75f },
        { Ease.InQuad, 0.25f },
        { Ease.InOutQuad, 0.5f },
        { Ease.InCubic, 0.125f },
        { Ease.OutCubic, 0.875f },
        { Ease.InQuart, 0.0625f },
        { Ease.OutQuint, 0.96875f },
        { Ease.InSine, 1f - MathF.Cos(MathF.PI / 4f) },
        { Ease.OutSine, MathF.Sin(MathF.PI / 4f) },
        { Ease.InOutSine, 0.5f },
        { Ease.InExpo, 0.03125f },
        { Ease.OutExpo, 0.96875f },
        { Ease.InCirc, 1f - MathF.Sqrt(0.75f) },
        { Ease.OutBounce, 0.765625f },
        { Ease.InBounce, 0.234375f },
        { Ease.InOutBounce, 0.5f },
        { Ease.InBack, (2.70158f * 0.125f) - (1.70158f * 0.25f) },
    };

    [Theory]
    [MemberData(nameof(HalfwayValues))]
    public void Evaluate_AtHalf_GivesTheStandardValue(Ease ease, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, 0.5f), 4);
    }

    [Fact]
    public void Evaluate_EveryEase_MapsZeroToZeroAndOneToOne()
    {
        // Walking the enum covers newly added eases too. Custom is included without a curve, so it
        // must also meet both ends.
        foreach (Ease ease in Enum.GetValues<Ease>())
        {
            Assert.True(MathF.Abs(Easing.Evaluate(ease, 0f)) < 1e-4f, $"{ease} at 0");
            Assert.True(MathF.Abs(Easing.Evaluate(ease, 1f) - 1f) < 1e-4f, $"{ease} at 1");
        }
    }

    [Theory]
    [InlineData(Ease.OutBack, 1.09f, 1.11f)]
    [InlineData(Ease.OutElastic, 1.03f, 1.5f)]
    public void Evaluate_OvershootingEases_PassBeyondOne(Ease ease, float minPeak, float maxPeak)
    {
        float peak = 0f;
        // Steps of 0.001 come close enough to the true peak for the narrow OutBack range around
        // 1.1.
        for (int i = 0; i <= 1000; i++)
        {
            peak = MathF.Max(peak, Easing.Evaluate(ease, i / 1000f));
        }

        Assert.InRange(peak, minPeak, maxPeak);
    }

    [Theory]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.InElastic)]
    public void Evaluate_InOvershootingEases_DipBelowZero(Ease ease)
    {
        float low = 0f;
        for (int i = 0; i <= 1000; i++)
        {
            low = MathF.Min(low, Easing.Evaluate(ease, i / 1000f));
        }

        Assert.True(low < -0.01f, $"{ease} dips to {low}");
    }

    [Fact]
    public void Evaluate_Custom_ReadsTheCurve()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
        Assert.Equal(1f, Easing.Evaluate(Ease.Custom, 0.5f, curve), 5);
        // Without a curve, Custom behaves as linear.
        Assert.Equal(0.3f, Easing.Evaluate(Ease.Custom, 0.3f), 5);
    }
}
