/*
 * Covers single tweens: easing, cycles, delay, stopping, completing, pausing, error reporting and
 * awaiting. Time moves when a test calls TweenRunner.Advance, usually through Run, so results
 * depend on step counts and not on the clock. The runner is static, hence the reset before and
 * after every test. Handles returned by Tween are checked separately from the values, because a
 * handle can outlive the tween it refers to.
 */
using Gyrmax.Engine.Tweens;

namespace Gyrmax.Tests.Engine.Tweens;

public sealed class TweenTests : IDisposable
{
    private const float Step = 0.1f;

    public TweenTests() => TweenRunner.Reset();

    public void Dispose() => TweenRunner.Reset();

    private sealed class Box
    {
        public float Value;
    }

    /// <summary>
    /// Scaled and unscaled time advance equally here; the unscaled-time test calls Advance itself
    /// to separate them.
    /// </summary>
    private static void Run(float seconds, float step = Step)
    {
        int frames = (int)MathF.Round(seconds / step);
        for (int i = 0; i < frames; i++)
        {
            TweenRunner.Advance(step, step);
        }
    }

    private static Tween Linear(Box box, float from, float to, float duration) =>
        Tween.Custom(box, from, to, duration, static (b, v) => b.Value = v, Ease.Linear);

    [Fact]
    public void Custom_MidWay_ShowsTheEasedValue_AndEndsExactlyOnTheEndValue()
    {
        var box = new Box();
        // No ease is given, so the default applies, which reaches 0.75 at half time: 7.5 of 10.
        Tween t = Tween.Custom(box, 0f, 10f, 1f, static (b, v) => b.Value = v);
        Run(0.5f);
        Assert.Equal(7.5f, box.Value, 3);
        Assert.True(t.IsAlive);
        Run(0.7f);
        // Running past the end must land on exactly 10, so this comparison has no tolerance.
        Assert.Equal(10f, box.Value);
        Assert.False(t.IsAlive);
    }

    public static TheoryData<CycleMode, float, float> CycleCases => new()
    {
        // Two cycles of 0 -> 10 over 1 s each (linear), sampled in the second cycle and at the end.
        { CycleMode.Restart, 1.5f, 5f },
        { CycleMode.Restart, 2f, 10f },
        { CycleMode.Yoyo, 1.25f, 7.5f },
        { CycleMode.Yoyo, 2f, 0f },
        { CycleMode.Rewind, 1.25f, 7.5f },
        { CycleMode.Incremental, 1.5f, 15f },
        { CycleMode.Incremental, 2f, 20f },
    };

    [Theory]
    [MemberData(nameof(CycleCases))]
    public void Cycles_FollowTheirMode(CycleMode mode, float at, float expected)
    {
        var box = new Box();
        // Yoyo at 1.25 s is a quarter of the way back: 10 - 2.5 = 7.5. Incremental starts its
        // second cycle at 10, so 1.5 s gives 10 + 5 = 15. Restart finishes on 10 and does not jump
        // back to 0.
        Linear(box, 0f, 10f, 1f).SetCycles(2, mode);
        // The finer step is needed to land on 1.25 s, which steps of 0.1 s would miss.
        Run(at, 0.05f);
        Assert.Equal(expected, box.Value, 3);
    }

    [Fact]
    public void Yoyo_EasesForwardFromTheEnd_WhileRewindReversesTheEase()
    {
        // With in-quad, a quarter into the way back yoyo has moved a sixteenth back; rewind retraces the curve.
        var yoyo = new Box();
        var rewind = new Box();
        Tween.Custom(yoyo, 0f, 16f, 1f, static (b, v) => b.Value = v, Ease.InQuad).SetCycles(2, CycleMode.Yoyo);
        Tween.Custom(rewind, 0f, 16f, 1f, static (b, v) => b.Value = v, Ease.InQuad).SetCycles(2, CycleMode.Rewind);
        Run(1.25f, 0.05f);
        // Yoyo eases the return as a new move: 16 - 16 * 0.25² = 15. Rewind evaluates the forward
        // curve at 0.75: 16 * 0.75² = 9.
        Assert.Equal(15f, yoyo.Value, 3);
        Assert.Equal(9f, rewind.Value, 3);
    }

    [Fact]
    public void EndlessCycles_NeverEnd()
    {
        var box = new Box();
        Tween t = Linear(box, 0f, 1f, 0.5f).SetCycles(-1);
        Run(10f);
        Assert.True(t.IsAlive);
        // With -1 cycles there is no end time to report, so the duration is infinite.
        Assert.True(float.IsPositiveInfinity(t.Duration));
    }

    [Fact]
    public void Delay_HoldsTheStartThenRuns_AndCallsBack()
    {
        // The start of -1 lies outside the tweened range, so it reveals any write during the
        // delay.
        var box = new Box { Value = -1f };
        int called = 0;
        Linear(box, 0f, 10f, 1f).SetDelay(0.5f).OnComplete(() => called++);
        Run(0.4f);
        Assert.Equal(-1f, box.Value);
        // At 1 s the tween has run for 0.5 s after its delay; it ends at 1.5 s, inside the last
        // Run.
        Run(0.6f);
        Assert.Equal(5f, box.Value, 3);
        Run(0.6f);
        Assert.Equal(1, called);
    }

    [Fact]
    public void StopAll_ByTarget_MidWay_LeavesTheValueAndSkipsTheCallback_OtherTargetsGoOn()
    {
        var killed = new Box();
        var other = new Box();
        bool completed = false;
        Linear(killed, 0f, 10f, 1f).OnComplete(() => completed = true);
        Tween kept = Linear(other, 0f, 10f, 1f);
        Run(0.5f);

        // The return value counts the stopped tweens. The second tween has another box as its
        // target, so it is untouched.
        Assert.Equal(1, Tween.StopAll(killed));
        Run(1f);

        Assert.Equal(5f, killed.Value, 3);
        Assert.False(completed);
        Assert.Equal(10f, other.Value);
        Assert.False(kept.IsAlive);
    }

    [Fact]
    public void CompleteAll_JumpsToTheEndAndCallsBack()
    {
        var box = new Box();
        int completed = 0;
        // An odd number of yoyo cycles finishes on a forward pass, so completing must give 10; two
        // cycles would finish at 0.
        Linear(box, 0f, 10f, 1f).SetCycles(3, CycleMode.Yoyo).OnComplete(box, _ => completed++);
        Run(0.2f);
        Tween.CompleteAll(box);
        Assert.Equal(10f, box.Value);
        Assert.Equal(1, completed);
        // The tween leaves the active count at once, without another Advance.
        Assert.Equal(0, TweenRunner.ActiveCount);
    }

    [Fact]
    public void StaleHandle_AfterItsTweenIsRecycled_IsDeadAndCannotStopTheNewTween()
    {
        var box = new Box();
        Tween old = Linear(box, 0f, 1f, 0.1f);
        Run(0.2f);
        // The first tween has ended, so its storage may be reused here. The old handle must still
        // compare as different, and its Stop must do nothing to the new tween.
        Tween fresh = Linear(box, 0f, 1f, 1f);
        old.Stop();
        Assert.False(old.IsAlive);
        Assert.True(fresh.IsAlive);
        Assert.NotEqual(old, fresh);
    }

    [Fact]
    public void UnscaledTween_RunsWhileScaledTimeStands()
    {
        var scaled = new Box();
        var unscaled = new Box();
        Linear(scaled, 0f, 1f, 1f);
        Linear(unscaled, 0f, 1f, 1f).SetUnscaledTime();
        for (int i = 0; i < 5; i++)
        {
            // Zero scaled time with 0.1 s unscaled is what a time scale of 0 looks like to the
            // runner.
            TweenRunner.Advance(0f, 0.1f);
        }

        Assert.Equal(0f, scaled.Value);
        Assert.Equal(0.5f, unscaled.Value, 3);
    }

    [Fact]
    public void PauseAll_FreezesThenResumes()
    {
        var box = new Box();
        Linear(box, 0f, 1f, 1f);
        Run(0.3f);
        TweenRunner.SetPausedAll(true);
        Run(0.5f);
        // The 0.5 s spent paused is dropped, not caught up later: 0.3 before and 0.2 after make
        // 0.5.
        Assert.Equal(0.3f, box.Value, 3);
        TweenRunner.SetPausedAll(false);
        Run(0.2f);
        Assert.Equal(0.5f, box.Value, 3);
    }

    [Fact]
    public void ThrowingCallback_IsReported_AndOtherTweensFinish()
    {
        var errors = new List<Exception>();
        TweenRunner.CallbackFailed += errors.Add;
        var box = new Box();
        Tween.Delay(0.1f, () => throw new InvalidOperationException("boom"));
        // This tween outlasts the 0.1 s delay, so it must survive the frame in which the callback
        // throws.
        Linear(box, 0f, 1f, 0.2f);
        Run(0.3f);
        Assert.Single(errors);
        Assert.Equal(1f, box.Value);
    }

    [Fact]
    public async Task Await_ResumesWhenTheTweenEnds_CompletedOrStopped()
    {
        var box = new Box();
        Tween played = Linear(box, 0f, 1f, 0.3f);
        Tween stopped = Linear(new Box(), 0f, 1f, 5f);
        // Both ways of waiting are covered: the tween's own awaiter here, and AsTask below.
        Task playedTask = AwaitAndMark(played);
        Task stoppedTask = stopped.AsTask();
        Assert.False(playedTask.IsCompleted);

        Run(0.2f);
        Assert.False(playedTask.IsCompleted);
        Run(0.2f);
        // The continuation must already have run when Run returns; nothing else would pump it.
        Assert.True(playedTask.IsCompleted);
        Assert.Equal(1f, box.Value);

        Assert.False(stoppedTask.IsCompleted);
        // Stopping also ends the wait, normally and without an exception, so awaiting code is not
        // left hanging.
        stopped.Stop();
        await stoppedTask;
    }

    private static async Task AwaitAndMark(Tween tween) => await tween;
}
