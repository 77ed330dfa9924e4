/*
 * Checks that IdleRewards.Compute pays an amount per minute away, limited by each entry's own
 * duration.
 */
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Economy;

public sealed class IdleRewardsTests : IDisposable
{
    private readonly EconomyFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// The experience entry lasts zero minutes and so pays nothing, which is why Compute returns a
    /// single reward.
    /// </summary>
    private IdleSettings Settings() => new()
    {
        Rewards =
        [
            new IdleRewardEntry { reward = _fx.Coin(5), durationProvider = new ConstantIdleDurationProvider { duration = 120 } },
            new IdleRewardEntry { reward = _fx.XpReward(1), durationProvider = new ConstantIdleDurationProvider { duration = 0 } },
        ],
    };

    [Theory]
    [InlineData(180, 600)]
    [InlineData(30, 150)]
    public void Compute_PaysPerMinuteUpToTheEntryDuration(double minutesAway, double expected)
    {
        var settings = Settings();

        var reward = Assert.Single(IdleRewards.Compute(settings, minutesAway));

        // 180 minutes are cut to 120, giving 5 × 120 = 600, while 30 minutes give 150.
        Assert.Equal(new BigNumber(expected, 0), reward.GetAmount());
        // Compute must not scale the authored reward in place.
        Assert.Equal(new BigNumber(5, 0), settings.Rewards[0].reward!.GetAmount());
        Assert.Equal(120f, settings.MaxDurationMinutes);
    }

    [Fact]
    public void Compute_NoTimeAway_PaysNothing() => Assert.Empty(IdleRewards.Compute(Settings(), 0));
}
