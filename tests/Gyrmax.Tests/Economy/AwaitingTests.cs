using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Economy;

public sealed class AwaitingTests
{
    [Fact]
    public void WithTimeout_TaskEndsOnTheFrameLoop_EndsWithTheAnswerAndDropsItsDelay()
    {
        using var harness = new GameHarness();
        var answer = new TaskCompletionSource();
        var waited = Awaiting.WithTimeout(answer.Task, 90);
        harness.RunFrames(2);
        Assert.False(waited.IsCompleted);

        // A store answer given on the frame loop settles the wait before the answering call returns:
        // no worker thread and no frame in between, so callers see the same order every run.
        answer.SetResult();

        Assert.True(waited.IsCompleted, "the wait should end with the answer, not at a later frame");
        Assert.True(harness.Await(waited, maxFrames: 0));
        harness.RunFrames(1);
        Assert.Equal(0, Frames.PendingCount);
    }
}
