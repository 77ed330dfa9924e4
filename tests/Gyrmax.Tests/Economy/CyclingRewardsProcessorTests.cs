/*
 * Tests CyclingRewardsProcessor, which keeps a position made of a sequence (cycleIndex) and the
 * next reward in it (rewardIndex). Increment claims one reward and Cycle goes on to the next
 * sequence. SetSettings supplies the sequences, and a saved position has to be brought into their
 * range. Tests that start from such a position write the save before they create the processor.
 */
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Economy;

public sealed class CyclingRewardsProcessorTests : IDisposable
{
    private readonly EconomyFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// Makes one sequence per length, filled with empty bundles, since only the counts matter here.
    /// Without arguments it gives settings with no sequences.
    /// </summary>
    private static CyclingRewardSettings Settings(params int[] lengths) => new()
    {
        rewardSequences = Array.ConvertAll(lengths, length => new RewardSequence
        {
            sequence = Enumerable.Range(0, length).Select(_ => new RewardBundle()).ToArray(),
        }),
    };

    /// <summary>
    /// File name and top key must both match the name given to the processor, or the saved position
    /// is not found.
    /// </summary>
    private void Save(int cycleIndex, int rewardIndex) =>
        File.WriteAllText(Path.Combine(_fx.DataFolder, "Track.data"), $"{{\"Track\":{{\"cycleIndex\":{cycleIndex},\"rewardIndex\":{rewardIndex}}}}}");

    /// <summary>
    /// With three sequences, 5 wraps to 5 - 3 = 2 and -1 to -1 + 3 = 2, where the plain % operator
    /// would leave -1. An index already in range stays as it is.
    /// </summary>
    [Theory]
    [InlineData(5, 2)]
    [InlineData(-1, 2)]
    [InlineData(1, 1)]
    public void Load_SavedCycleOutsideTheSequences_WrapsIntoRange(int saved, int loaded)
    {
        Save(saved, 0);
        var track = new CyclingRewardsProcessor("Track");

        track.SetSettings(Settings(4, 4, 4));

        Assert.Equal(loaded, track.Data.cycleIndex);
    }

    [Fact]
    public void States_FollowTheNextRewardToClaim()
    {
        Save(0, 2);
        var track = new CyclingRewardsProcessor("Track");
        track.SetSettings(Settings(4));

        // Reward 2 of indices 0 to 3 is two thirds of the way to the last one. The 5 is the number
        // of decimals compared.
        Assert.Equal(2f / 3f, track.Progress, 5);
        // An index before the first reward has no state; it must not pass for claimed just because
        // it is below the next reward.
        Assert.Equal(RewardState.None, track.GetState(-1));
        Assert.Equal(RewardState.Claimed, track.GetState(1));
        Assert.Equal(RewardState.Claimable, track.GetState(2));
        Assert.Equal(RewardState.Locked, track.GetState(3));
    }

    [Fact]
    public void Claims_StayInMemoryUntilSavingIsSwitchedOn()
    {
        var track = new CyclingRewardsProcessor("Track");
        track.SetSettings(Settings(2, 3));
        var path = Path.Combine(_fx.DataFolder, "Track.data");

        // Two claims use up the first sequence of two rewards, so nothing is left until Cycle
        // moves to sequence 1 and sets the reward index back to 0.
        track.Increment();
        track.Increment();
        Assert.False(track.HasAnyReward);
        track.Cycle();
        // Forces pending saves out, so the missing file below cannot be explained by a save that
        // is merely late.
        SaveFlush.FlushAll();
        Assert.False(File.Exists(path));

        track.SetSaveEnabled(true);
        Assert.Equal("{\"Track\":{\"cycleIndex\":1,\"rewardIndex\":0}}", _fx.ReadSave("Track"));
    }

    [Fact]
    public void Load_CorruptRewardIndexOrNoSequences_NeverIndexesOutside()
    {
        Save(0, 99);
        var track = new CyclingRewardsProcessor("Track");
        track.SetSettings(Settings(3));
        // The index is capped at the length, 3, and not at the last reward, 2: one past the end
        // means that the whole sequence is claimed.
        Assert.Equal(3, track.Data.rewardIndex);

        var empty = new CyclingRewardsProcessor("Empty");
        // With no sequences there is no valid index to wrap to, so Cycle must get through without
        // dividing by zero or indexing the empty array.
        empty.SetSettings(Settings());
        empty.Cycle();
        Assert.Null(empty.CurrentRewardSequence);
        Assert.False(empty.HasAnyReward);
    }
}
