/*
 * Checks that async code keeps to the game loop: waits finish on a known frame, continuations come
 * back to the main thread, and failures or cancellations end up where they can be seen. Each test
 * starts some waits, runs frames by hand through the harness and looks at the tasks between
 * frames, so the exact frame of completion is part of what is tested. The last test uses a bare
 * MainThreadContext and pumps it itself.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;

namespace Gyrmax.Tests.Engine;

public class AsyncTests
{
    [Fact]
    public void AsyncMethod_RunsSynchronouslyUntilFirstWait_ThenResumesOnTheLoopNextFrame()
    {
        using var harness = new GameHarness();
        harness.RunFrame();
        var steps = new List<string>();
        var mainThread = Environment.CurrentManagedThreadId;

        // One frame has already run, so the part before the wait records frame 1, on the caller's
        // stack, and the rest records frame 2.
        async Task Flow()
        {
            steps.Add($"before@{GameTime.FrameCount}");
            await Frames.NextFrame();
            steps.Add($"after@{GameTime.FrameCount}");
            Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
        }

        var task = Flow();
        Assert.Equal(["before@1"], steps);
        harness.RunFrame();
        Assert.Equal(["before@1", "after@2"], steps);
        Assert.True(task.IsCompletedSuccessfully);
    }

    [Fact]
    public void WorkerThreadCompletion_ResumesOnTheMainThreadAtTheNextPump()
    {
        using var harness = new GameHarness();
        var mainThread = Environment.CurrentManagedThreadId;
        var fromWorker = new TaskCompletionSource();
        int? resumedOn = null;

        async Task Flow()
        {
            await fromWorker.Task;
            resumedOn = Environment.CurrentManagedThreadId;
        }

        var task = Flow();
        var worker = new Thread(() => fromWorker.SetResult());
        worker.Start();
        // Joining makes sure the result is set before the check. That resumedOn is still null then
        // shows the continuation was queued for the main thread and did not run on the worker.
        worker.Join();
        Assert.Null(resumedOn);

        harness.RunFrame();
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(mainThread, resumedOn);
    }

    [Fact]
    public void ScaledDelay_StandsStillAtTimeScaleZero_UnscaledDelayDoesNot()
    {
        using var harness = new GameHarness(fixedDelta: 0.1f);
        var scaled = Frames.Delay(0.3);
        var unscaled = Frames.Delay(0.3, scaled: false);
        GameTime.TimeScale = 0f;
        // Five frames of 0.1 give 0.5 seconds of unscaled time, enough for the 0.3 delay, while
        // the scaled clock gains nothing. At scale 1 the scaled delay then needs three frames of
        // its own: 0.2 after two is too little, and the third reaches 0.3.
        harness.RunFrames(5);
        Assert.False(scaled.IsCompleted);
        Assert.True(unscaled.IsCompleted);

        GameTime.TimeScale = 1f;
        harness.RunFrames(2);
        Assert.False(scaled.IsCompleted);
        harness.RunFrame();
        Assert.True(scaled.IsCompletedSuccessfully);
    }

    [Fact]
    public void WaitUntil_CompletesAtOnceWhenTrue_OtherwiseOnTheFrameItBecomesTrue()
    {
        using var harness = new GameHarness();
        Assert.True(Frames.WaitUntil(() => true).IsCompletedSuccessfully);

        var flag = false;
        // The condition is false when first asked, so the wait is kept and asked again as frames
        // run. Setting the flag completes nothing by itself; the next frame has to see it.
        var wait = Frames.WaitUntil(() => flag);
        harness.RunFrames(3);
        Assert.False(wait.IsCompleted);
        flag = true;
        harness.RunFrame();
        Assert.True(wait.IsCompletedSuccessfully);
    }

    [Fact]
    public void WaitUntil_ThrowingCondition_FailsTheTask()
    {
        using var harness = new GameHarness();
        var calls = 0;
        // The first call, made inside WaitUntil, returns false so that the wait becomes pending.
        // The second call, made by the frame, throws, and the exception must land in the task and
        // not escape from RunFrame.
        var wait = Frames.WaitUntil(() => ++calls > 1 ? throw new InvalidOperationException("cond") : false);
        harness.RunFrame();
        Assert.True(wait.IsFaulted);
        Assert.IsType<InvalidOperationException>(wait.Exception!.InnerException);
    }

    [Fact]
    public void Cancellation_EndsEveryKindOfWaitAsCanceled()
    {
        using var harness = new GameHarness();
        using var source = new CancellationTokenSource();
        Task[] waits =
        [
            Frames.NextFrame(source.Token),
            Frames.Delay(10, cancellationToken: source.Token),
            Frames.WaitUntil(() => false, source.Token),
        ];
        source.Cancel();
        // Cancelled waits are checked only after a frame has run, by which time they must also
        // have left the pending list. A token that is already cancelled gives a cancelled task at
        // once, with no frame needed.
        harness.RunFrame();

        Assert.All(waits, w => Assert.True(w.IsCanceled));
        Assert.Equal(0, Frames.PendingCount);
        Assert.True(Frames.NextFrame(source.Token).IsCanceled);
    }

    [Fact]
    public void Forget_LogsAFailure_AndIgnoresCancellation()
    {
        using var harness = new GameHarness();

        async Task Fails()
        {
            await Frames.NextFrame();
            throw new InvalidOperationException("lost work");
        }

        Fails().Forget("[Test] Flow");
        // Already cancelled when it is handed over, so this covers the path that must stay silent,
        // beside one that fails a frame later and must be logged under its label.
        Task.FromCanceled(new CancellationToken(true)).Forget("[Test] Cancelled");
        harness.RunFrames(2);

        Assert.True(harness.Log.Contains(LogLevel.Error, "[Test] Flow failed: System.InvalidOperationException: lost work"));
        Assert.False(harness.Log.Contains("[Test] Cancelled"));
    }

    [Fact]
    public void AsyncVoidFailure_IsLogged_AndTheFrameGoesOn()
    {
        using var harness = new GameHarness();
        var later = 0;
#pragma warning disable VSTHRD100 // The case under test.
        // An async void method has no task to hold its exception, so the runtime posts it to the
        // synchronization context the method started under. The error therefore surfaces while the
        // loop is running, and the end-of-frame hook must still be reached in both frames.
        async void Fails()
#pragma warning restore VSTHRD100
        {
            await Frames.NextFrame();
            throw new InvalidOperationException("async void");
        }

        Fails();
        using var hook = FrameLoop.Register(FramePhase.EndOfFrame, "after", () => later++);
        harness.RunFrames(2);

        Assert.True(harness.Log.Contains(LogLevel.Error, "async void"));
        Assert.Equal(2, later);
    }

    [Fact]
    public void DestroyCancellationToken_EndsTheBehavioursWaitsWhenItIsDestroyed()
    {
        using var harness = new GameHarness();
        var probe = new SceneObject("View").AddComponent<Probe>();
        var wait = Frames.Delay(10, cancellationToken: probe.DestroyCancellationToken);
        harness.RunFrame();
        Assert.False(wait.IsCompleted);

        // Destroy is followed by a frame before the checks, since the token needs to be cancelled
        // only once the destruction has been carried out. The delay of 10 seconds is far from
        // over, so cancellation alone can end it.
        SceneObject.Destroy(probe.SceneObject);
        harness.RunFrame();

        Assert.True(wait.IsCanceled);
        Assert.True(probe.DestroyCancellationToken.IsCancellationRequested);
    }

    [Fact]
    public void SendFromAWorker_RunsAtThePump_AndFailsInsteadOfHangingWhenNoPumpComes()
    {
        // Built without a harness, so nothing pumps this context except the explicit call at the
        // end.
        var context = new MainThreadContext(sendTimeout: TimeSpan.Zero);
        var ran = 0;

        // No pump ever comes: the sender gets a time-out at once instead of waiting forever. A thread of its own,
        // so the wait cannot be inlined onto this (the main) thread.
        Exception? caught = null;
        // Record.Exception catches the time-out on the worker itself; an exception left unhandled
        // on a thread would bring down the whole test process.
        var worker = new Thread(() => caught = Record.Exception(() => context.Send(_ => ran++, null)));
        worker.Start();
        worker.Join();
        Assert.IsType<TimeoutException>(caught);

        // The posted callback is still due and runs at the next pump, on this thread.
        context.Pump();
        Assert.Equal(1, ran);
    }
}
