/*
 * Checks how a band mask opens, follows and closes over a target by stepping frames and reading
 * the rectangles it feeds to the hole controller. A drawer sits on the same overlay object as a
 * MultipleInvertedMaskController and spends three of its eight holes on each band: rectangles 0
 * and 1 are the ends, rectangle 2 the length between them. Each test builds its own fixture, so
 * slot counts start from eight.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Effects;

namespace Gyrmax.Tests.Framework.Effects.Targets;

public class BandMaskTests
{
    /// <summary>
    /// At 0.1 s a frame, the ratio 0.4 gives the circle phase 0.4 s of the 1 s opening and the band
    /// phase the other 0.6 s. The frame counts in the tests depend on these numbers.
    /// </summary>
    private static BandMaskData Band() => new()
    {
        ExtremityTexture = OverlayFixture.Mask("end"),
        LengthTexture = OverlayFixture.Mask("length"),
        CircleEase = Ease.Linear,
        BandEase = Ease.Linear,
        DurationIn = 1f,
        DurationOut = 1f,
        circleToBandDurationRatio = 0.4f,
    };

    /// <summary>
    /// The hole controller is added first because the drawer needs it as its brain.
    /// </summary>
    private static (MultipleInvertedMaskController Masks, MultipleInvertedMaskBandDrawer Drawer) NewDrawer(OverlayFixture fx)
    {
        MultipleInvertedMaskController masks = fx.Add<MultipleInvertedMaskController>();
        MultipleInvertedMaskBandDrawer drawer = fx.Background.SceneObject.AddComponent<MultipleInvertedMaskBandDrawer>(d => d.brain = masks);
        return (masks, drawer);
    }

    [Fact]
    public void Band_GrowsItsEndsThenStretchesToTheTargetsEnds_AndClosesBackToNothing()
    {
        using var fx = new OverlayFixture();
        (MultipleInvertedMaskController masks, MultipleInvertedMaskBandDrawer drawer) = NewDrawer(fx);
        int id = drawer.AddEffect(new DefaultRectProvider(new ScreenRect(new Vector2(300f, 400f), new Vector2(200f, 40f))), Band());
        Assert.Equal((0, 5), (id, masks.RemainingTarget));
        BandMaskController band = drawer.Bands[id];

        fx.Harness.RunFrames(4);
        Assert.Equal(BandMode.BandIn, band.Mode);
        fx.Harness.RunFrames(4);
        // Half-way through the band phase the ends are half-way out and the length half as wide.
        Assert.Equal(new Vector2(250f, 400f), band.RectProviders[0].Rect.Center, new VectorTolerance(1e-3f));
        Assert.Equal(new Vector2(350f, 400f), band.RectProviders[1].Rect.Center, new VectorTolerance(1e-3f));
        // The target is 200 px wide, so its ends belong at x 200 and 400; half-way they stand at
        // 250 and 350, which leaves a length of 100.
        Assert.Equal(new Vector2(100f, 40f), band.RectProviders[2].Rect.Size, new VectorTolerance(1e-3f));
        Assert.Equal(new Vector2(40f, 40f), band.RectProviders[0].Rect.Size);

        fx.Harness.RunFrames(4);
        Assert.Equal(BandMode.Idle, band.Mode);
        Assert.Equal(new Vector2(200f, 400f), band.RectProviders[0].Rect.Center, new VectorTolerance(1e-3f));
        Assert.Equal(new Vector2(400f, 400f), band.RectProviders[1].Rect.Center, new VectorTolerance(1e-3f));

        drawer.RemoveEffect(id);
        Assert.True(band.IsClosing);
        // Closing takes 1 s, or ten frames; the other five are slack. Only then do the three holes
        // return, from 5 free to 8.
        fx.Harness.RunFrames(15);
        Assert.False(band.IsRunning);
        Assert.Empty(drawer.Bands);
        Assert.Equal(8, masks.RemainingTarget);
    }

    [Fact]
    public void TargetGoneDuringTheBandPhase_ClosesFromTheLastRectangleSeen()
    {
        using var fx = new OverlayFixture();
        (_, MultipleInvertedMaskBandDrawer drawer) = NewDrawer(fx);
        var target = new VanishingRect(new ScreenRect(new Vector2(300f, 400f), new Vector2(200f, 40f)));
        int id = drawer.AddEffect(target, Band());
        BandMaskController band = drawer.Bands[id];
        // Seven frames leave the band a third of the way through its band phase, with the right
        // end near x = 333.3.
        fx.Harness.RunFrames(7);
        Vector2 end = band.RectProviders[1].Rect.Center;
        target.Present = false;

        fx.Harness.RunFrame();
        Assert.Equal(BandMode.BandOut, band.Mode);

        // Closing slides the end back from where it had got to, toward the centre of the rectangle last seen.
        fx.Harness.RunFrame();
        Assert.Equal(end, band.RectProviders[1].Rect.Center, new VectorTolerance(1e-2f));
        fx.Harness.RunFrame();
        // The end has left 333.3 but has not yet reached the centre at 300.
        Assert.True(band.RectProviders[1].Rect.Center.X is < 333f and > 300f);
        fx.Harness.RunFrames(15);
        Assert.Empty(drawer.Bands);
    }

    [Fact]
    public void Band_NeedsThreeFreeHoles()
    {
        using var fx = new OverlayFixture();
        (MultipleInvertedMaskController masks, MultipleInvertedMaskBandDrawer drawer) = NewDrawer(fx);
        // Six single holes leave two of eight free, one short of a band.
        for (int i = 0; i < 6; i++)
        {
            masks.AddEffect(OverlayFixture.Rect(50f * i, 100f), new SingleMaskData { Mask = OverlayFixture.Mask("end") });
        }

        Assert.Equal(-1, drawer.AddEffect(OverlayFixture.Rect(300f, 300f), Band()));
        Assert.True(fx.Harness.Log.Contains(LogLevel.Warning, "Not enough Targets remaining in the controller"));
    }
}
