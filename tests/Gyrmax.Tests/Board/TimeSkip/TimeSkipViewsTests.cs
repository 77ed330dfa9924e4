/*
 * Checks how scene components react when a skip starts and ends. Each test builds its scene
 * objects with listeners that record what fires, runs one harness frame to bring the components
 * up, and then starts skips on the service. The service is ticked by hand in RunToEnd, since no
 * runner component is added here.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;

namespace Gyrmax.Tests.Board;

/// <summary>The scene side of skips: the component that follows chosen kinds, and the colour and lens effects.</summary>
public sealed class TimeSkipViewsTests : IDisposable
{
    /// <summary>
    /// Initializers run in the order written, and that order matters: the harness first, then the
    /// board, then the service that the board's creation has started.
    /// </summary>
    private readonly GameHarness _harness = new();
    private readonly SimBoard _sim = SimBoard.Create("C0 R0");
    private readonly CustomTimeSimulationService _skip = SimBoard.Get<CustomTimeSimulationService>();

    public void Dispose()
    {
        _sim.Dispose();
        _harness.Dispose();
    }

    private void RunToEnd()
    {
        for (int frames = 0; _skip.IsRunning && frames < 10000; frames++)
        {
            _skip.Tick(1f / 60f);
        }
    }

    /// <summary>
    /// Revert turns the match around: the component is on unless a TimeSkip runs. It reports at
    /// each start and end even if its state stays the same, so the Catchup skip adds two more "on"
    /// entries before the TimeSkip gives "off" and its end "on".
    /// </summary>
    [Fact]
    public void RevertedAction_IsOnWhileNoMatchingSkipRuns_FromTheSceneStartOn()
    {
        var changes = new List<bool>();
        var events = new List<string>();
        // The listeners are attached in the configuration callback, so that the report made at
        // scene start is recorded too.
        new SceneObject("Hud part").AddComponent<ActionOnCustomTime>(a =>
        {
            a.Kinds = [SkipEffectKind.TimeSkip];
            a.Revert = true;
            a.OnChanged.AddListener(changes.Add);
            a.OnEnabled.AddListener(() => events.Add("on"));
            a.OnDisabled.AddListener(() => events.Add("off"));
        });
        _harness.RunFrame();
        Assert.Equal(["on"], events);

        _skip.StartSkip(60, SkipEffectKind.Catchup);
        RunToEnd();
        _skip.StartSkip(60, SkipEffectKind.TimeSkip);
        Assert.Equal("off", events[^1]);
        RunToEnd();

        Assert.Equal(["on", "on", "on", "off", "on"], events);
        Assert.Equal([true, true, true, false, true], changes);
    }

    /// <summary>
    /// Each row gives the skip kind, then whether the catch-up grade, the time-skip grade and the
    /// lens should play.
    /// </summary>
    [Theory]
    [InlineData(SkipEffectKind.Catchup, true, false, false)]
    [InlineData(SkipEffectKind.TimeSkip, false, true, true)]
    public void SkipStart_PlaysItsGrade_AndTheLensOnlyForATimeSkip(SkipEffectKind kind, bool catchupPlays, bool skipPlays, bool lensPlays)
    {
        var effects = new SceneObject("Effects");
        ColorGradingEffectController catchup = new SceneObject("Catchup", effects.Transform).AddComponent<ColorGradingEffectController>();
        ColorGradingEffectController grade = new SceneObject("Skip", effects.Transform).AddComponent<ColorGradingEffectController>();
        ColorGradingEffectController lens = new SceneObject("Lens", effects.Transform).AddComponent<ColorGradingEffectController>(e => e.Distortion = 0.3f);
        var played = new List<string>();
        catchup.onPlay.AddListener(() => played.Add("catchup"));
        grade.onPlay.AddListener(() => played.Add("skip"));
        lens.onPlay.AddListener(() => played.Add("lens"));
        effects.AddComponent<TimeSkipColorEffectView>(v => (v.CatchupEffect, v.TimeSkipEffect, v.LensEffect) = (catchup, grade, lens));
        _harness.RunFrame();

        _skip.StartSkip(60, kind);

        Assert.Equal(catchupPlays, played.Contains("catchup"));
        Assert.Equal(skipPlays, played.Contains("skip"));
        Assert.Equal(lensPlays, played.Contains("lens"));
        // Checked for both kinds: the lens takes over the skip's duration even in the Catchup row,
        // where it must not play.
        Assert.Equal(_skip.ActiveDuration, lens.duration);
    }
}
