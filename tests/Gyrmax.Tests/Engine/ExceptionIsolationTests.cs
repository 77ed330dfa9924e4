/*
 * Checks that an exception in one component or frame hook is logged and does not stop the others.
 * Small private behaviours either throw from Update or Awake, or count their calls. Each test
 * places a thrower ahead of something that counts, runs frames, and then compares the log with the
 * counts, so both the report and the continued run are proved.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;

namespace Gyrmax.Tests.Engine;

public class ExceptionIsolationTests
{
    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    private sealed class Counter : Behaviour
    {
        public int Updates { get; private set; }

        public int LateUpdates { get; private set; }

        protected override void Update() => Updates++;

        protected override void LateUpdate() => LateUpdates++;
    }

    private sealed class AwakeThrower : Behaviour
    {
        protected override void Awake() => throw new InvalidOperationException("bad awake");
    }

    [Fact]
    public void ThrowingUpdate_IsLoggedOncePerFrameWithPath_WhileOthersKeepRunning()
    {
        using var harness = new GameHarness();
        var board = new SceneObject("Board");
        var before = new SceneObject("Before", board.Transform).AddComponent<Counter>();
        // Sits between the two counters, so a loop that stopped at the exception would leave the
        // second one short.
        new SceneObject("Cell 3", board.Transform).AddComponent<Thrower>();
        var after = new SceneObject("After", board.Transform).AddComponent<Counter>();

        harness.RunFrames(3);

        // Three frames give three reports: the thrower stays enabled and fails anew each frame,
        // and the message names the object by its path from the root.
        Assert.Equal(3, harness.Log.Count(LogLevel.Error, "Thrower.Update threw on Board/Cell 3"));
        Assert.Equal(3, harness.Log.Count(LogLevel.Error, "boom"));
        Assert.Equal((3, 3), (before.Updates, before.LateUpdates));
        Assert.Equal((3, 3), (after.Updates, after.LateUpdates));
    }

    [Fact]
    public void ThrowingAwake_IsLogged_AndTheNextComponentStillWakes()
    {
        using var harness = new GameHarness();
        var obj = new SceneObject("Broken");
        // The exception from Awake must be caught on the way, or it would leave AddComponent and
        // end the test before the counter is added.
        obj.AddComponent<AwakeThrower>();
        var counter = obj.AddComponent<Counter>();
        harness.RunFrame();

        Assert.True(harness.Log.Contains(LogLevel.Error, "AwakeThrower.Awake threw on Broken"));
        Assert.Equal(1, counter.Updates);
    }

    [Fact]
    public void ThrowingFrameHook_IsLogged_AndLaterHooksRun()
    {
        using var harness = new GameHarness();
        var ran = 0;
        // Registered in the same phase as the good hook and ahead of it, so the good one runs only
        // if the failure is contained, in both frames.
        using var bad = FrameLoop.Register(FramePhase.AfterUpdate, "bad", () => throw new InvalidOperationException("hook"));
        using var good = FrameLoop.Register(FramePhase.AfterUpdate, "good", () => ran++);
        harness.RunFrames(2);

        Assert.Equal(2, ran);
        Assert.Equal(2, harness.Log.Count(LogLevel.Error, "Frame hook bad threw"));
    }
}
