using static Gyrmax.Tests.Tutorial.TutorialPlay;

namespace Gyrmax.Tests.Tutorial;

/// <summary>The steady frames of each shipped tutorial allocate nothing, at every step a player waits on.</summary>
public sealed class TutorialAllocationTests
{
    private const int SettleFrames = 240;
    private const int WindowFrames = 60;
    private const int Windows = 4;

    // Hit tests that built a list of targets per frame, and a drag hint that allocated per glide, grew the heap for
    // as long as a step waited. The least of a few windows: an allocation of every frame shows in each of them, while
    // a rare one (a step that moves on by itself, a save timer in a debug build) misses some.
    [Theory]
    [InlineData(0, "FirstMove")]
    [InlineData(1, "FirstGenerator")]
    [InlineData(4, "FirstMerge")]
    public void EveryWaitingStep_AllocatesNothingPerFrame(int level, string tutorial)
    {
        using var play = new TutorialPlay(level);
        play.WaitReady();
        Assert.Equal(tutorial, Running);
        var measured = new Dictionary<int, long>();
        TutorialGuide.Finish(play, beforeAction: () =>
        {
            int step = Step;
            if (Running == tutorial && !measured.ContainsKey(step))
            {
                play.Harness.RunFrames(SettleFrames);
                measured[step] = LeastAllocatedWindow(play);
            }
        });

        Assert.True(measured.Count >= 2, $"only steps {string.Join(", ", measured.Keys)} were waited on");
        Assert.All(measured, pair => Assert.True(pair.Value == 0, $"step {pair.Key} allocated {pair.Value} B in {WindowFrames} frames"));
    }

    private static long LeastAllocatedWindow(TutorialPlay play)
    {
        long least = long.MaxValue;
        for (int i = 0; i < Windows; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            play.Harness.RunFrames(WindowFrames);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }
}
