/*
 * Checks keyframe curve evaluation: interpolation between keys, clamping beyond them, key sorting
 * and the empty curve.
 */
using Gyrmax.Engine.Tweens;

namespace Gyrmax.Tests.Engine.Tweens;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    public void EaseInOut_IsSmoothstepAndClampsOutsideItsKeys(float time, float expected)
    {
        // Smoothstep is 3t² - 2t³, so 0.25 gives 0.1875 - 0.03125 = 0.15625.
        Assert.Equal(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(time), 5);
    }

    [Fact]
    public void Evaluate_HermiteTangents_ShapeTheSegment()
    {
        AnimationCurve line = AnimationCurve.Linear(0f, 2f, 4f, 10f);
        // The slope is (10 - 2) / 4 = 2, so time 2 gives 2 + 2 * 2 = 6.
        Assert.Equal(6f, line.Evaluate(2f), 4);

        // Keys given out of order are sorted; a steep out-tangent lifts the first half above the line.
        var steep = new AnimationCurve(new Keyframe(1f, 1f, 1f, 1f), new Keyframe(0f, 0f, 3f, 3f));
        // The start tangent of 3 brings the Hermite value here to about 0.53.
        Assert.True(steep.Evaluate(0.25f) > 0.25f);
        Assert.Equal(1f, steep.Evaluate(1f), 5);
    }

    [Fact]
    public void Evaluate_NoKeys_IsZero()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.5f));
    }
}
