/*
 * Checks the arithmetic that turns progress into levels, fractions and bundles, on a fixture
 * timeline with three steps at 100, 300 and 600. Two numberings meet here: GetLevelFromProgress
 * returns a count of thresholds reached, 0 to 3, while GetProgressFromLevel and the step list take
 * a zero-based index.
 */
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Economy;

public sealed class RewardTimelineTests : IDisposable
{
    private readonly EconomyFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    private RewardTimelineData Timeline => _fx.Xp.RewardTimelineData;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(99, 0)]
    [InlineData(100, 1)]
    [InlineData(299, 1)]
    [InlineData(300, 2)]
    [InlineData(599, 2)]
    [InlineData(600, 3)]
    [InlineData(10_000, 3)]
    public void GetLevelFromProgress_CountsTheThresholdsReached(int progress, int level) =>
        Assert.Equal(level, Timeline.GetLevelFromProgress(progress));

    /// <summary>
    /// Index 0 is the first threshold, 100. Below the table the result is 0, and past its end the
    /// last threshold, 600, is repeated.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 100)]
    [InlineData(2, 600)]
    [InlineData(3, 600)]
    public void GetProgressFromLevel_ClampsToTheTable(int level, int progress) =>
        Assert.Equal(progress, Timeline.GetProgressFromLevel(level));

    [Fact]
    public void SettingsTryGetBundle_OnlyExactlyOnAThreshold()
    {
        var settings = new RewardTimelineSettings { RewardTimelineData = Timeline };

        Assert.True(settings.TryGetBundle(300, out var second));
        Assert.Same(Timeline.Steps[1].rewardBundle, second);
        Assert.False(settings.TryGetBundle(301, out _));
        Assert.False(settings.TryGetBundle(0, out _));
    }

    [Fact]
    public void SettingsGetRewardForLevel_PastTheLastStep_ThrowsWithItsMessage()
    {
        var settings = new RewardTimelineSettings { RewardTimelineData = Timeline };

        // Three steps give indices 0 to 2, so 3 is the first one outside; this query throws where
        // GetProgressFromLevel clamps.
        var error = Assert.Throws<IndexOutOfRangeException>(() => settings.GetRewardForLevel(3));
        Assert.Equal("Level 3 is out of boundsc2", error.Message);
    }

    [Fact]
    public void LevelQueries_BelowTheFirstStep_ReadTheMissingThresholdAsZero()
    {
        var info = Timeline.GetLastLevelInfo(50, 1);

        Assert.Equal(new TimelineStepInfo(0, 50, 100, 0.5f), info);
        Assert.Equal(0.5f, Timeline.GetCurrentLevelProgress(50, 0));
        Assert.Single(Timeline.GetLevelInfo(50, 0));
        Assert.Equal(2, Timeline.GetLevelInfo(350, 1).Length);
        // The steps share the bar equally, whatever their size: half of the first is 0.5 / 3,
        // about 0.167, not 50 / 600.
        Assert.Equal(0.5f / 3, Timeline.GetGlobalProgress(50), 5);
        Assert.Equal(1f, Timeline.GetGlobalProgress(10_000));
    }

    [Fact]
    public void LevelQueries_OnAnEmptyTimelineOrAZeroStep_NeverIndexOutsideOrDivideByZero()
    {
        var empty = new RewardTimelineData();
        // Both steps sit at 0, so the span between them is zero and cannot be divided by; such a
        // span counts as complete, 1.
        var flat = EconomyFixture.Timeline((0, new RewardBundle()), (0, new RewardBundle()));

        Assert.Equal(0, empty.MaxProgress);
        Assert.Equal(0, empty.GetLevelFromProgress(5));
        Assert.Equal(0f, empty.GetGlobalProgress(5));
        Assert.Equal(1f, empty.GetCurrentLevelProgress(0, 0));
        Assert.Single(empty.GetLevelInfo(0, 0));
        Assert.Equal(2, flat.GetLevelFromProgress(0));
        Assert.Equal(1f, flat.GetLastLevelInfo(0, 2).progress);
        Assert.False(empty.TryGetUnclaimedBundles(10, 0, out _));
    }

    [Fact]
    public void UnclaimedBundles_AreTheStepsBetweenTheClaimedAndTheReachedLevel()
    {
        // 350 has passed 100 and 300, so level 2 is reached; with nothing claimed, steps 0 and 1
        // are due.
        Assert.True(Timeline.TryGetUnclaimedBundles(350, 0, out var bundles));
        Assert.Equal([Timeline.Steps[0].rewardBundle, Timeline.Steps[1].rewardBundle], bundles);
        Assert.Equal(3, Timeline.GetUnlockedRewards(2).Rewards.Length);
        Assert.Single(Timeline.GetLockedRewards(2).Rewards);
    }
}
