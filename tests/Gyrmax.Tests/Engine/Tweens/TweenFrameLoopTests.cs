/*
 * Checks tweens as driven by the host's frame loop instead of by direct calls to TweenRunner. One
 * test follows an await back onto the loop; the other covers the game's time scale and the
 * clearing of tweens between hosts.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Tests.Harness;

namespace Gyrmax.Tests.Engine.Tweens;

public class TweenFrameLoopTests
{
    private sealed class Box
    {
        public float Value;
    }

    [Fact]
    public void AwaitedTween_ResumesOnTheFrameLoop_AfterItsLastFrame()
    {
        using var harness = new GameHarness(fixedDelta: 0.1f);
        var box = new Box();
        int resumedOnFrame = -1;
        int mainThread = Environment.CurrentManagedThreadId;
        int resumedThread = -1;

        async Task Play()
        {
            await Tween.Custom(box, 0f, 1f, 0.5f, static (b, v) => b.Value = v, Ease.Linear);
            resumedOnFrame = GameTime.FrameCount;
            resumedThread = Environment.CurrentManagedThreadId;
        }

        // An async method runs synchronously to its first await, so the tween already exists
        // before the first frame.
        Task task = Play();
        harness.RunFrames(3);
        Assert.False(task.IsCompleted);
        // Three frames give 0.3 s of 0.5 s, or 0.6.
        Assert.Equal(0.6f, box.Value, 3);

        harness.Await(task);
        Assert.Equal(1f, box.Value);
        // 0.5 s at 0.1 s a frame ends on frame 5, and the continuation must run within that same
        // frame.
        Assert.Equal(5, resumedOnFrame);
        Assert.Equal(mainThread, resumedThread);
    }

    [Fact]
    public void TimeScale_SlowsScaledTweens_AndANewHostStartsWithNone()
    {
        using (var harness = new GameHarness(fixedDelta: 0.1f))
        {
            var box = new Box();
            Tween.Custom(box, 0f, 1f, 1f, static (b, v) => b.Value = v, Ease.Linear);
            GameTime.TimeScale = 0.5f;
            harness.RunFrames(4);
            // Four frames of 0.1 s at half speed make 0.2 s, so the tween is still unfinished when
            // its host is disposed.
            Assert.Equal(0.2f, box.Value, 3);
        }

        using var next = new GameHarness();
        Assert.Equal(0, TweenRunner.ActiveCount);
    }
}
