/*
 * Plays the shipped levels headless through LevelPlaythrough, in two ways. Recorded solutions from
 * LevelSolutions are replayed action by action, and the planner's own Play is run to measure
 * waiting time, income and pacing. Each playthrough starts from a fresh save and is disposed
 * before the next begins, because it sets up shared static state such as the injector and the save
 * folder.
 */
using Gyrmax.Tests.Harness;
using Xunit.Abstractions;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Content;

public sealed class LevelSolutionTests : IDisposable
{
    // Loading the levels creates the shared models their rewards read.
    private readonly Unhosted _unhosted = new();

    public void Dispose() => _unhosted.Dispose();

    private readonly ITestOutputHelper _output;

    public LevelSolutionTests(ITestOutputHelper output) => _output = output;

    /// <summary>
    /// Zero-based indices, while the messages print level + 1. The fixed 12 is held to the number
    /// of recorded solutions and shipped levels by the last test.
    /// </summary>
    public static TheoryData<int> Levels => [.. Enumerable.Range(0, 12)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void RecordedSolution_ReplayedFromAFreshSave_CompletesTheLevelOnItsLastAction(int level)
    {
        string[] actions = LevelSolutions.Of(level);
        using var play = new LevelPlaythrough(level);

        for (int i = 0; i < actions.Length; i++)
        {
            // Checked before every action and once more after the loop, so completion can only
            // come from the final action; a recording with needless steps at its end fails here.
            Assert.False(play.Completed, $"level {level + 1} completed early, before action {i + 1}");
            play.Apply(actions[i]);
        }

        Assert.True(play.Completed, $"level {level + 1} is not complete after its {actions.Length} recorded actions");
    }

    [Theory]
    [InlineData(4)]
    [InlineData(9)]
    public void MergeLevel_RecordingMerges_AndWithoutItsMergesDoesNotCompleteEvenWaitingTwiceAsLong(int level)
    {
        string[] actions = LevelSolutions.Of(level);
        Assert.Contains(actions, a => a.StartsWith("merge ", StringComparison.Ordinal));
        // Cuts the number out of each wait, so "wait 25s" yields 25. The lenient replay already
        // plays these waits, and WaitFor plays their sum again, which makes the total twice as
        // long.
        int waited = actions.Where(a => a.StartsWith("wait ", StringComparison.Ordinal))
            .Sum(a => int.Parse(a[5..^1], System.Globalization.CultureInfo.InvariantCulture));
        using var play = new LevelPlaythrough(level);

        // The same play with every merge left out: moves that needed a merged cog's cell are skipped.
        (int skipped, int merged) = play.ApplyLeniently(actions.Where(a => !a.StartsWith("merge ", StringComparison.Ordinal)));
        play.WaitFor(waited);

        _output.WriteLine($"level {level + 1}: {skipped} actions skipped, {2 * waited}s waited");
        // A plain move can still merge if it lands on an equal cog once earlier actions are
        // missing; that would spoil the comparison, so none may have happened.
        Assert.Equal(0, merged);
        Assert.False(play.Completed, $"level {level + 1} completes without merging");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void PlannedPlay_FromAFreshSave_CompletesTheLevelInMinutesOfWaiting(int level)
    {
        using var play = new LevelPlaythrough(level);

        bool done = play.Play();

        _output.WriteLine($"level {level + 1}: {play.Recording.Count} actions, {play.SecondsWaited}s waited");
        _output.WriteLine(string.Join("; ", play.Recording));
        Assert.True(done, $"level {level + 1} not complete after {play.Recording.Count} actions: " + string.Join("; ", play.Recording.TakeLast(12)));
        // Idle pacing: a level takes minutes of play, never hours.
        Assert.True(play.SecondsWaited <= 10 * 60, $"level {level + 1} needed {play.SecondsWaited}s of waiting");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(11)]
    public void TwoHoursAway_WithTheMillsAutomated_PaysForSeveralFoundryUpgrades(int level)
    {
        using var play = new LevelPlaythrough(level);
        Assert.True(play.Play());
        // Priced before the idle time, once the level is finished. With a cost of 100, the 120
        // minutes must earn at least 300.
        BigNumber cost = play.FoundryUpgradeCost();

        BigNumber earned = play.AutomateMillsAndIdle(120);

        _output.WriteLine($"level {level + 1}: {earned} cash in two hours, next foundry upgrade {cost}");
        Assert.True(earned >= cost * 3, $"level {level + 1}: two hours away paid {earned}, the next foundry upgrade costs {cost}");
    }

    [Fact]
    public void TimeToFinish_GrowsGentlyFromLevelToLevel()
    {
        // A player's time: about three seconds per move, tap or upgrade, plus the waiting.
        var seconds = new List<float>();
        foreach (int level in Enumerable.Range(0, LevelSolutions.Count))
        {
            using var play = new LevelPlaythrough(level);
            Assert.True(play.Play());
            // For example, 40s of waiting and 10 other actions count as 70s.
            seconds.Add(play.SecondsWaited + 3f * play.Recording.Count(a => !a.StartsWith("wait", StringComparison.Ordinal)));
        }

        _output.WriteLine(string.Join(", ", seconds));
        Assert.True(seconds[0] <= 60f, $"the first level takes {seconds[0]}s");
        for (int i = 1; i < seconds.Count; i++)
        {
            // After a level of 100s the next must take between 60s and 280s. The flat 30s matters
            // mostly after short levels, where a pure ratio would be too strict.
            Assert.True(seconds[i] >= 0.6f * seconds[i - 1] && seconds[i] <= 2.5f * seconds[i - 1] + 30f,
                $"level {i + 1} takes {seconds[i]}s after {seconds[i - 1]}s for level {i}");
        }

        Assert.True(seconds.Skip(6).Sum() > 2 * seconds.Take(6).Sum(), "the second half of the levels should take longer");
    }

    [Fact]
    public void EveryShippedLevel_HasARecordedSolution()
    {
        var loader = new Zentrib.Orvo.Runtime.ContentLoader(ContentPackTests.ShippedContent, Zentrib.Orvo.Runtime.ContentTypes.FromGameAssembly());
        // Ties three counts together, so adding a level also requires a recording and a wider
        // Levels range.
        Assert.Equal(loader.Load<Quorlin.Gyrmax.LevelsSettings>("board/levels").Count, LevelSolutions.Count);
        Assert.Equal(LevelSolutions.Count, Levels.Count);
    }
}
