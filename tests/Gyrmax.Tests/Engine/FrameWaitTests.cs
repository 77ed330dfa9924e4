/*
 * Compares the Next and After waits with the task-based NextFrame and Delay, first for timing and
 * order, then for memory use. Both tests run async methods under a harness and step the frames by
 * hand, so each resumption can be tied to a frame number.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;

namespace Gyrmax.Tests.Engine;

/// <summary>The allocation-free frame waits, against the task waits they stand in for.</summary>
public sealed class FrameWaitTests
{
    [Fact]
    public void NextAndAfter_ResumeOnTheFramesAndInTheOrderOfTheTaskWaits()
    {
        using var harness = new GameHarness(fixedDelta: 0.25f);
        harness.RunFrame();
        var log = new List<string>();

        async Task WithTasks()
        {
            await Frames.NextFrame();
            log.Add($"task next@{GameTime.FrameCount}");
            await Frames.Delay(0.5);
            log.Add($"task delay@{GameTime.FrameCount}");
        }

        async Task WithoutAllocation()
        {
            await Frames.Next();
            log.Add($"free next@{GameTime.FrameCount}");
            await Frames.After(0.5);
            log.Add($"free after@{GameTime.FrameCount}");
        }

        Task first = WithTasks();
        Task second = WithoutAllocation();
        harness.RunFrames(4);

        // Frame 1 ran before the flows began, so the next-frame waits end on frame 2. The 0.5
        // second waits start there and take two frames of 0.25, ending on frame 4. Within a frame,
        // the flow started first resumes first.
        Assert.Equal(["task next@2", "free next@2", "task delay@4", "free after@4"], log);
        Assert.True(first.IsCompletedSuccessfully && second.IsCompletedSuccessfully);
    }

    // A hint that loops for as long as a tutorial step waits made a task, its source and its waiter every frame.
    [Fact]
    public void ALoopOfNextWaits_AllocatesNothingOnceRunning()
    {
        using var harness = new GameHarness();
        bool stop = false;
        int resumed = 0;

        async Task Loop()
        {
            while (!stop)
            {
                await Frames.Next();
                resumed++;
            }
        }

        Task loop = Loop();
        // These frames warm the loop up, so one-time costs such as compiling methods fall before
        // the measurement starts.
        harness.RunFrames(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        harness.RunFrames(60);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        stop = true;
        // The loop is already waiting when stop is set, so it resumes once more before it sees the
        // flag and ends: 10 + 60 + 1 = 71.
        harness.RunFrame();

        Assert.Equal(0, allocated);
        Assert.Equal(71, resumed);
        Assert.True(loop.IsCompletedSuccessfully);
    }
}
