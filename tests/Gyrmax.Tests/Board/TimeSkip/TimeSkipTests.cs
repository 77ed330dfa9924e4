/*
 * Drives the custom time simulation service on a two-cell board with a resource generator in its
 * second cell, and checks how long a skip lasts, how its speed runs and how much simulated time it
 * plays. Tests call StartSkip, then feed frame lengths to Tick by hand, directly or through
 * RunToEnd, and compare real duration with the simulated clock. The last test lets scene runners
 * do the ticking instead. The services come from the shared injector, so the board must exist
 * before they are fetched.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Board;

public sealed class TimeSkipTests : IDisposable
{
    private readonly GameHarness _harness = new();
    private readonly SimBoard _sim;
    private readonly CustomTimeSimulationService _skip;
    private readonly CustomTimeSimulationModel _model;

    /// <summary>
    /// The field initializer has already built the harness when this runs. SimBoard.Create fills
    /// the settings and starts the services, which is why the skip service and its model are
    /// fetched only after it.
    /// </summary>
    public TimeSkipTests()
    {
        _sim = SimBoard.Create("C0 R0");
        _skip = SimBoard.Get<CustomTimeSimulationService>();
        _model = SimBoard.Get<CustomTimeSimulationModel>();
    }

    /// <summary>
    /// Tears down in reverse order of creation, the board before the harness it was built under.
    /// </summary>
    public void Dispose()
    {
        _sim.Dispose();
        _harness.Dispose();
    }

    private static double SimTime => SimBoard.Get<CogSimulationModel>().CurrentSimTime;

    private static bool ClicksBlocked => SimBoard.Get<UIModel>().IsBlockingClick;

    /// <summary>
    /// Ticks with a fixed frame length until the skip stops, and returns the number of ticks. The
    /// cap keeps a skip that fails to end from hanging the run; the result is then maxFrames with
    /// the skip still running.
    /// </summary>
    private int RunToEnd(float frame, int maxFrames = 100000)
    {
        int frames = 0;
        while (_skip.IsRunning && frames < maxFrames)
        {
            _skip.Tick(frame);
            frames++;
        }

        return frames;
    }

    /// <summary>
    /// The expected durations fit 1.5 + minutes / 48, capped at 4 s: 12 minutes give 1.75 and 60
    /// give 2.75, while 240 would give 6.5 and is held at 4.
    /// </summary>
    [Theory]
    [InlineData(60, SkipEffectKind.Catchup, 2.75f)]
    [InlineData(240, SkipEffectKind.TimeSkip, 4f)]
    [InlineData(12, SkipEffectKind.TimeSkip, 1.75f)]
    public void StartSkip_LastsBetweenTheMinimumAndTheMaximum_AndBlocksClicks(int minutes, SkipEffectKind kind, float duration)
    {
        var started = new List<(SkipEffectKind, float)>();
        _model.SkipStarted += (k, d) => started.Add((k, d));

        _skip.StartSkip(minutes, kind);

        Assert.True(_skip.IsRunning);
        Assert.Equal(duration, _skip.ActiveDuration, 5);
        Assert.Equal((kind, _skip.ActiveDuration), Assert.Single(started));
        Assert.Equal(minutes * 60f, _model.TotalSkipSeconds);
        Assert.True(ClicksBlocked);
    }

    [Fact]
    public void StartSkip_OfNoMinutesOrWhileRunning_DoesNothing()
    {
        _skip.StartSkip(0, SkipEffectKind.TimeSkip);
        Assert.False(_skip.IsRunning);
        Assert.False(ClicksBlocked);

        // The second start must leave the running skip untouched: 240 minutes would last 4 s, so a
        // duration still at 2.75 shows it was ignored.
        _skip.StartSkip(60, SkipEffectKind.Catchup);
        _skip.StartSkip(240, SkipEffectKind.TimeSkip);
        Assert.Equal(SkipEffectKind.Catchup, _model.Kind);
        Assert.Equal(2.75f, _skip.ActiveDuration, 5);
    }

    [Fact]
    public void Catchup_RunsAtAConstantSpeedAndEndsOnTime()
    {
        _skip.StartSkip(60, SkipEffectKind.Catchup);
        _skip.Tick(0.5f);
        // The constant speed is 3600 / 2.75, about 1309 simulated seconds per real second, so half
        // a second plays about 654.5.
        Assert.Equal(3600d / 2.75d * 0.5d, SimTime, 2);
        _skip.Tick(0.5f);
        Assert.Equal(3600d / 2.75d, SimTime, 2);

        int frames = RunToEnd(0.25f);

        Assert.Equal(7, frames);  // 1.75 s left of 2.75
        Assert.Equal(3600d, SimTime, 2);
        Assert.False(ClicksBlocked);
        Assert.Equal(1f, _model.Progress);
    }

    [Fact]
    public void TimeSkip_WithOneLongFirstFrame_StillEndsOnTimeHavingPlayedEveryMinute()
    {
        int ended = 0;
        _model.SkipEnded += () => ended++;
        _skip.StartSkip(240, SkipEffectKind.TimeSkip);
        Assert.Equal(1f, _skip.CurrentSpeed);

        // The speed climbs during this long frame, so playing it all at the starting speed of 1
        // would lose simulated time. The total must still reach 240 × 60 = 14400.
        _skip.Tick(0.2f);
        int frames = 1 + RunToEnd(1f / 60f);

        // 0.2 s + 228 frames of 1/60 s reach the 4 s duration; nothing is left over to play at the slow end speed.
        Assert.Equal(1 + 228, frames);
        Assert.Equal(14400d, SimTime, 1);
        Assert.False(ClicksBlocked);
        Assert.Equal(1, ended);
        Assert.True(_harness.Log.Contains(LogLevel.Info, "Custom time skip finished"));
    }

    [Fact]
    public void TimeSkip_SpeedSwellsToItsPeakAtTheMiddle()
    {
        _skip.StartSkip(240, SkipEffectKind.TimeSkip);
        // 1.5707964 is π/2. A half sine averages 2/π of its height, so a peak of (3600 − 1) × π/2
        // + 1, about 5654, over a base speed of 1 averages the 3600 needed to play 14400 s in 4 s.
        float peak = (14400f / 4f - 1f) * 1.5707964f + 1f;
        Assert.Equal(peak, _skip.PeakMultiplier, 1);

        _skip.Tick(2f);

        Assert.Equal(peak, _skip.CurrentSpeed, 1);
        Assert.Equal(7200d, SimTime, 1);  // by symmetry half the simulated time lies before the middle
    }

    [Fact]
    public void VeryLongFrame_PlaysAtMostTheRemainingTime()
    {
        _skip.StartSkip(60, SkipEffectKind.TimeSkip);

        _skip.Tick(100f);

        Assert.False(_skip.IsRunning);
        Assert.Equal(3600d, SimTime, 2);
    }

    [Fact]
    public void Catchup_CollectsAnAutomatedGeneratorOncePerFrame()
    {
        // Automation costs 50 premium, so this pays for exactly one purchase.
        _sim.SetCoins(SimBoard.Premium, 50);
        Assert.Equal(GeneratorAutomationPurchaseResult.Success, _sim.Service.TryPurchaseGeneratorAutomation(new Vector2Int(1, 0)));

        _skip.StartSkip(60, SkipEffectKind.Catchup);
        int frames = RunToEnd(1f / 60f);

        // About 22 simulated seconds per frame: every frame completes one 10 s cycle and collects it.
        Assert.Equal(165, frames);
        Assert.Equal(10d * frames, _sim.Amount(SimBoard.Coin).ToDouble(), 6);
    }

    [Fact]
    public void Runners_StandStillWhileASkipRuns()
    {
        var holder = new SceneObject("Runners");
        holder.AddComponent<CogSimulationRunner>();
        holder.AddComponent<GeneratorSimulationRunner>();
        holder.AddComponent<CustomTimeSimulationRunner>();
        _harness.RunFor(1f);
        double before = SimTime;
        Assert.Equal(1d, before, 1);

        _skip.StartSkip(1, SkipEffectKind.Catchup);
        _harness.RunFor(1.6f);

        // The skip lasts 1.52 s: its 60 simulated seconds, plus the frames after it at the normal pace.
        Assert.False(_skip.IsRunning);
        // About 0.08 s of normal pace follows the skip. Had the runners also moved the clock
        // during it, some 1.5 s more would break the upper bound.
        Assert.InRange(SimTime - before, 60d, 60.1d);
    }
}
