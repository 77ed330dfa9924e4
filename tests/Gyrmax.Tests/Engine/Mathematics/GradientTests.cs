/*
 * Checks how a Gradient turns a time into a colour. Colour keys and alpha keys form two separate
 * tracks with their own times, and Evaluate joins the results. The cases cover blending, times
 * outside the keys, stepped mode and an empty key list.
 */
using Gyrmax.Engine;

namespace Gyrmax.Tests.Engine.Mathematics;

public sealed class GradientTests
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);

    [Fact]
    public void Evaluate_BlendsColourAndAlphaFromTheirOwnKeys()
    {
        var gradient = new Gradient(
            [new GradientColorKey(Red, 0f), new GradientColorKey(Blue, 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0.5f, 0.5f), new GradientAlphaKey(0f, 1f)]);

        // At 0.25 the colour is a quarter of the way from red to blue, while alpha is halfway
        // between its keys at 0 and 0.5, giving (1 + 0.5) / 2 = 0.75.
        var quarter = gradient.Evaluate(0.25f);

        Assert.Equal(0.75f, quarter.R, 5);
        Assert.Equal(0.25f, quarter.B, 5);
        Assert.Equal(0.75f, quarter.A, 5);
        Assert.Equal(0.25f, gradient.EvaluateAlpha(0.75f), 5);
    }

    [Fact]
    public void Evaluate_OutsideTheKeysHoldsTheEndKeys_AndKeysAreSortedByTime()
    {
        // The keys are given out of order on purpose. Times 0 and 1 lie outside 0.2 to 0.8, so the
        // nearest end colour is held, and the single alpha key applies everywhere.
        var gradient = new Gradient(
            [new GradientColorKey(Blue, 0.8f), new GradientColorKey(Red, 0.2f)],
            [new GradientAlphaKey(0.4f, 0.3f)]);

        Assert.Equal(Red with { A = 0.4f }, gradient.Evaluate(0f));
        Assert.Equal(Blue with { A = 0.4f }, gradient.Evaluate(1f));
        Assert.Equal(0.2f, gradient.ColorKeys[0].Time);
    }

    [Fact]
    public void FixedMode_StepsToTheNextKey()
    {
        var gradient = new Gradient(
            [new GradientColorKey(Red, 0f), new GradientColorKey(Blue, 0.5f)],
            [new GradientAlphaKey(1f, 0f)])
        { Mode = GradientMode.Fixed };

        Assert.Equal(Red, gradient.Evaluate(0f));
        // Time 0.1 already takes the key ahead of it, at 0.5, not the one behind; only a time
        // exactly on the red key still gives red.
        Assert.Equal(Blue, gradient.Evaluate(0.1f));
    }

    [Fact]
    public void SetKeys_WithAnEmptyList_Fails() =>
        Assert.Throws<ArgumentException>(() => new Gradient([], [new GradientAlphaKey(1f, 0f)]));
}
