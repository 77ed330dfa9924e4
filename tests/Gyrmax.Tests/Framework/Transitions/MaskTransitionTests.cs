/*
 * Drives two mask curtains through a whole showing: appear, idle, disappear, and appear again on
 * the same instance. Open installs a curtain as the fallback of the navigation settings and starts
 * it through the model; RunIdleTo then steps the harness to a chosen moment of the idle phase. The
 * tests compare the hole, fill, bar and faders with the easing at those moments. The second Appear
 * matters because the view is reused, so whatever a showing leaves behind has to be reset. The
 * last test skips the model and builds two curtains directly.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Framework.Transitions;

/// <summary>The turning and filling cog curtains, chosen by the navigation settings and driven by its model.</summary>
public sealed class MaskTransitionTests : IDisposable
{
    private readonly GameHarness _harness = new();
    /// <summary>
    /// Field initialisers run in order, so the harness is up before the model is fetched from the
    /// injector.
    /// </summary>
    private readonly NavigationModel _model = Injector.Instance.Get<NavigationModel>();

    /// <summary>
    /// The scene needs a name to travel to but no content, so its builder does nothing.
    /// </summary>
    public MaskTransitionTests() => SceneManager.RegisterScene("Level", _ => { });

    public void Dispose() => _harness.Dispose();

    private T Open<T>(string template)
        where T : CurtainFallTransition
    {
        var entry = new ScenesToTransition
        {
            data = new TransitionData { viewPrefab = template, appearDuration = 0.3f, minDuration = 1f, disappearDuration = 0.4f },
        };
        _model.Settings = new NavigationSettings { FallbackTransition = entry };
        var show = CurtainViews.Create();
        // The frame lets the newly created curtain view start before the model asks it to appear.
        _harness.RunFrame();
        _model.Appear("Level");
        var curtain = Assert.IsType<T>(show.Current);
        Assert.Same(show.GetInstance(template), curtain);
        return curtain;
    }

    /// <summary>
    /// Steps on until the idle timer reaches the given second. The timer runs forward through the
    /// phase, so a test must ask for rising times. The small allowance covers frame steps whose
    /// float sum ends just short of the target.
    /// </summary>
    private void RunIdleTo(CurtainFallTransition curtain, float seconds)
    {
        _harness.RunUntil(() => curtain.Phase == CurtainPhase.Idle);
        _model.Stay();
        _harness.RunUntil(() => curtain.Timer >= seconds - 1e-4f);
    }

    [Fact]
    public void RotatingHole_ShrinksOnAppear_TurnsOverTheIdleOnTheEaseInOut_AndFadersFadeOnDisappear()
    {
        var curtain = Open<RotatingMaskTransition>(CurtainViews.RotatingMask);
        // Read before any frame has run, while the hole still has its full starting size.
        var startSize = curtain.rectProvider!.Rect.Size.X;
        var holeSize = 0.9f * curtain.maskRect!.GetWorldRect().Height;
        // Half of the 0.3 second appearance, so the hole must be strictly between its two sizes.
        _harness.RunFor(0.15);
        Assert.Equal(CurtainPhase.Appear, curtain.Phase);
        var midSize = curtain.rectProvider.Rect.Size.X;
        Assert.InRange(midSize, holeSize + 1f, startSize - 1f);

        // Idle at a quarter, half and all of its second: 30 rad × (3p² − 2p³).
        foreach (var (at, turn) in new[] { (0.25f, 4.6875f), (0.5f, 15f), (1f, 30f), (1.5f, 30f) })
        {
            RunIdleTo(curtain, at);
            // The last entry, half a second past the minimum duration, must still read 30: the
            // turn stops at its end and does not go on with the timer.
            Assert.Equal(turn, curtain.rectProvider.Rect.Rotation, 0.05f * 30f);
        }

        Assert.Equal(holeSize, curtain.rectProvider.Rect.Size.X, 0.5f);
        var fader = Assert.Single(curtain.faders);
        Assert.Equal(1f, fader.Alpha);

        _model.Disappear();
        // Half of the 0.4 second disappearance, hence a fader near 0.5. The later 0.3 seconds pass
        // its end, which brings the phase back to None.
        _harness.RunFor(0.2);
        Assert.InRange(fader.Alpha, 0.4f, 0.6f);
        Assert.InRange(curtain.rectProvider.Rect.Size.X, holeSize + 1f, startSize - 1f);
        _harness.RunFor(0.3);
        Assert.Equal(CurtainPhase.None, curtain.Phase);
        _model.FinishTransition();

        // Shown again, it starts upright and with its faders back.
        _model.Appear("Level");
        Assert.Equal(0f, curtain.rectProvider.Rect.Rotation);
        Assert.Equal(1f, fader.Alpha);
    }

    [Fact]
    public void WaterFill_RisesFromTheMaskRectsBottomToItsTop_WithTheBar_AndTheHoleBobsOnGameTime()
    {
        var curtain = Open<WaterFillMaskTransition>(CurtainViews.WaterFillMask);
        Assert.Equal(0f, curtain.FillAmount);
        Assert.True(curtain.backgroundImage!.Enabled);
        var area = curtain.maskRect!.GetWorldRect();
        // The fill is a share of the screen's height, so the mask rect's edges are converted to
        // that scale before they are compared.
        float bottom = area.Y / Screen.Height, top = area.YMax / Screen.Height;
        Assert.True(top - bottom > 0.15f, $"the mask rect spans {bottom}..{top} of the screen");

        _harness.RunUntil(() => curtain.Phase == CurtainPhase.Idle);
        _harness.RunFrame();
        Assert.Equal(bottom, curtain.FillAmount, 0.01f);
        // The shape follows the ease while the bar stays linear: at 0.75 the fill share is 3 ×
        // 0.5625 − 2 × 0.421875 = 0.84375, but the bar reads 0.75. At two seconds both are held at
        // 1.
        foreach (var (at, share) in new[] { (0.5f, 0.5f), (0.25f + 0.5f, 0.84375f), (1f, 1f), (2f, 1f) })
        {
            RunIdleTo(curtain, at);
            Assert.Equal(bottom + ((top - bottom) * share), curtain.FillAmount, 0.02f);
            Assert.Equal(Math.Min(at, 1f), curtain.progressBar!.GetProgress(), 0.02f);

            // The bobbing follows the game clock and not the curtain's timer, so the time is read
            // after the frames have run.
            var t = (float)GameTime.Time;
            var hole = curtain.rectProvider!.Rect;
            Assert.Equal(curtain.BaseCenterY + (MathF.Sin(t * curtain.frequency) * curtain.amplitude), hole.Center.Y, 0.01f);
            Assert.Equal(MathF.Cos(t * curtain.frequency) * curtain.rotationAmplitude, hole.Rotation, 0.001f);
        }

        // No frame runs before these checks: the fill must jump at once from the mask rect's top
        // to the whole screen, and the glass must go with it.
        _model.Disappear();
        Assert.Equal(1f, curtain.FillAmount);
        Assert.False(curtain.backgroundImage.Enabled);
        _harness.RunFor(0.2);
        Assert.InRange(curtain.faders[0].Alpha, 0.4f, 0.6f);
        _harness.RunFor(0.3);
        _model.FinishTransition();
        Assert.Equal(1f, curtain.FillAmount);

        // The next showing empties the shape and brings the glass and faders back.
        _model.Appear("Level");
        Assert.Equal(0f, curtain.FillAmount);
        Assert.True(curtain.backgroundImage.Enabled);
        Assert.Equal(1f, curtain.faders[0].Alpha);
    }

    [Fact]
    public void WaterFill_CopiesItsFillMaterial_SoTwoCurtainsFillApart()
    {
        var canvas = Ui.CreateCanvas("Curtains");
        var first = (WaterFillMaskTransition)MaskCurtainViews.CreateWaterFillMask(canvas.Transform);
        var second = (WaterFillMaskTransition)MaskCurtainViews.CreateWaterFillMask(canvas.Transform);
        Assert.NotSame(first.fillImage!.Material, second.fillImage!.Material);
        // The two calls drive the fills to opposite ends. With one shared material the later write
        // would show in both curtains.
        first.Appear(new TransitionData { appearDuration = 0f, minDuration = 1f, disappearDuration = 0f });
        second.EndTransition();
        Assert.Equal(0f, first.FillAmount);
        Assert.Equal(1f, second.FillAmount);
    }
}
