/*
 * Checks pure timing and position calculations by calling them with fixed time steps and sizes,
 * with no game running. The reveal, pulse and cover objects keep their progress between Step
 * calls, so their tests depend on the order and number of steps, while the flip and guidance
 * checks are single calls.
 */
using System.Numerics;
using Gyrmax.Engine.Tweens;
using Zentrib.Tutorial.Runtime;

namespace Gyrmax.Tests.Tutorial;

/// <summary>The typewriter's timing and the marker placement strategies' position maths.</summary>
public sealed class TutorialMathsTests
{
    [Theory]
    [InlineData(40, 2f, 4f)]
    [InlineData(20, 2f, 2f)]
    [InlineData(10, 1f, 0.5f)]
    public void Typewriter_TakesItsSecondsPer20Characters_AndEndsWithEveryCharacter(int length, float per20, float seconds)
    {
        // Duration is length / 20 * per20, so 40 characters at 2 s per 20 take 4 s.
        var reveal = new TypewriterReveal(length, per20, Ease.Linear);
        Assert.Equal(seconds, reveal.Duration, 4);

        // Halfway through, half the text shows; it never goes back; the end shows it all.
        int frames = 0;
        int last = 0;
        // Step returns false once the reveal has ended, so the full length is checked after the
        // loop.
        while (reveal.Step(0.05f))
        {
            frames++;
            Assert.True(reveal.Visible >= last);
            last = reveal.Visible;
            // For 40 characters over 4 s this is frame 40 of 80, where 19 or 20 may show; the one
            // character of slack absorbs float rounding.
            if (frames == (int)(seconds / 0.05f / 2f))
            {
                Assert.InRange(reveal.Visible, (length / 2) - 1, length / 2);
            }
        }
        Assert.InRange(frames, (int)(seconds / 0.05f) - 1, (int)(seconds / 0.05f) + 1);
        Assert.Equal(length, reveal.Visible);
    }

    [Fact]
    public void Typewriter_WithJitter_NeverRevealsBackwards()
    {
        // The fixed seed makes the jitter the same on each run.
        var reveal = new TypewriterReveal(60, 2f, Ease.Linear, 0.3f, new Random(7));
        int last = 0;
        while (reveal.Step(1f / 60f))
        {
            Assert.True(reveal.Visible >= last);
            last = reveal.Visible;
        }
        Assert.Equal(60, reveal.Visible);
    }

    /// <summary>
    /// The middle itself is not mirrored: on a width of 1080, 539 gives -1 and 540 gives 1.
    /// </summary>
    [Theory]
    [InlineData(100f, 1080f, -1f)]
    [InlineData(539f, 1080f, -1f)]
    [InlineData(540f, 1080f, 1f)]
    [InlineData(900f, 1080f, 1f)]
    public void Flip_MirrorsOnTheLeftHalfOfTheScreen(float centreX, float width, float expected) =>
        Assert.Equal(expected, new FlipTransformPrefab().ScaleX(centreX, width));

    [Fact]
    public void Scale_PulsesBetweenOneAndOnePlusStrength_OncePerDuration()
    {
        // Uses the default settings. The pulse peaks at 1.5 after 0.5 s, passes 1.25, and is back
        // at 1 after 1.5 s.
        var pulse = new ScaleTransformPrefab();
        Assert.Equal(1.5f, pulse.Step(0.5f), 4);
        Assert.Equal(1.25f, pulse.Step(0.5f), 4);
        Assert.Equal(1f, pulse.Step(0.5f), 4);
        Assert.Equal(1.25f, pulse.Step(0.5f), 4);
    }

    /// <summary>
    /// The first reading is the start, and each further 0.5 s step covers half the sweep. Restart
    /// wraps to 0 where 100 would be due, and Yoyo stays at 0 after coming back.
    /// </summary>
    [Theory]
    [InlineData(CoverMode.Stop, new[] { 0f, 50f, 100f, 100f, 100f, 100f })]
    [InlineData(CoverMode.Restart, new[] { 0f, 50f, 0f, 50f, 0f, 50f })]
    [InlineData(CoverMode.Yoyo, new[] { 0f, 50f, 100f, 50f, 0f, 0f })]
    public void Cover_SweepsLeftToRight_ThenStopsRestartsOrComesBackOnce(CoverMode mode, float[] xs)
    {
        var cover = new CtaCoverRectTransformPrefab { mode = mode, ease = Ease.Linear };
        foreach (float x in xs)
        {
            Assert.Equal(x, cover.Step(new Vector2(0f, 10f), new Vector2(100f, 10f), 0.5f).X, 3);
        }
    }

    [Fact]
    public void GuidancePositions_FollowTheAnchorsOrTheScreenEdges()
    {
        // Top and bottom keep the margin of 50 from the edge to the box, whose half height is 100:
        // 1920 - 50 - 100 = 1770 and 50 + 100 = 150. Center adds it to the middle: 960 + 50 =
        // 1010.
        Assert.Equal(1770f, new GuidanceDefaultPositionProvider(GuidanceDefaultPosition.Top, 50).Y(200f, 1920f));
        Assert.Equal(150f, new GuidanceDefaultPositionProvider(GuidanceDefaultPosition.Bottom, 50).Y(200f, 1920f));
        Assert.Equal(1010f, new GuidanceDefaultPositionProvider(GuidanceDefaultPosition.Center, 50).Y(200f, 1920f));
        var point = AnchorData.FromPreset(AnchorPreset.BottomRight);
        Assert.Equal(new Vector2(1f, 0f), point.anchorMin);
        Assert.Equal(point.anchorMin, point.anchorMax);
    }
}
