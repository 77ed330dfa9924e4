/*
 * Checks how the reward service grants bundles, queues them for display and hands them back.
 * Starting wave one leaves 5 coins in the store, so expected totals are 5 plus the grants.
 * AddRewardBundle raises the stored amount at once and, unless silent, leaves an entry in
 * RewardModel.BundleQueue, which ConsumeFirstRewardBundle takes from the front. Buffered rewards
 * also book their amount in a display buffer, so the shown amount lags until AddToBuffer pays it
 * back.
 */
using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;
using Zentrib.Pelto.Runtime;

namespace Gyrmax.Tests.Economy;

public sealed class RewardServiceTests : IDisposable
{
    private readonly EconomyFixture _fx = new();

    public RewardServiceTests() => _fx.StartWaveOne();

    public void Dispose() => _fx.Dispose();

    private List<BundleInfo> Queue => _fx.Get<RewardModel>().BundleQueue;

    [Fact]
    public void AddRewardBundle_Silent_GrantsAndReportsWithoutQueueing()
    {
        List<ARewardData>? processed = null;
        _fx.Rewards.OnBundleProcessed += rewards => processed = rewards;

        // The third argument makes the grant silent: stored coins go from 5 to 12 and the event
        // still fires, but nothing is queued.
        _fx.Rewards.AddRewardBundle(EconomyFixture.Bundle(_fx.Coin(7, useBuffer: false)), 1f, true, 0);

        Assert.Equal(new BigNumber(12, 0), _fx.Stored(EconomyFixture.CoinsId));
        Assert.NotNull(processed);
        Assert.Empty(Queue);
    }

    [Fact]
    public void AddRewardBundle_EmptyBundle_IsIgnored()
    {
        _fx.Rewards.AddRewardBundle(new RewardBundle(), 1f, false, 0);

        Assert.Empty(Queue);
    }

    [Fact]
    public void ConsumeFirstRewardBundle_ReturnsGrantsInGrantOrderThenAnEmptyList()
    {
        _fx.Rewards.AddRewardBundle(EconomyFixture.Bundle(_fx.Coin(1)));
        _fx.Rewards.AddRewardBundle(EconomyFixture.Bundle(_fx.Coin(2)));

        Assert.Equal(new BigNumber(1, 0), Assert.Single(_fx.Rewards.ConsumeFirstRewardBundle()).GetAmount());
        Assert.Equal(new BigNumber(2, 0), Assert.Single(_fx.Rewards.ConsumeFirstRewardBundle()).GetAmount());
        Assert.Empty(_fx.Rewards.ConsumeFirstRewardBundle());
    }

    [Fact]
    public void AddRewardBundle_MergedRewards_AreProcessedAndLoggedOnce()
    {
        using var log = Log.Capture();

        _fx.Rewards.AddRewardBundle(EconomyFixture.Bundle(_fx.Coin(10), _fx.Coin(5)), 1f, true, 0);

        // 10 and 5 of the same resource merge into one reward of 15, so one log line covers both
        // and 5 + 15 gives 20.
        Assert.Single(log.Entries, entry => entry.Message.StartsWith("Processing reward: ", StringComparison.Ordinal));
        Assert.Equal(new BigNumber(20, 0), _fx.Stored(EconomyFixture.CoinsId));
    }

    [Fact]
    public void ApplyMultiplierToLastBundle_RaisesTheFrontEntryAndGrantsTheDifference()
    {
        _fx.Rewards.AddRewardBundle(EconomyFixture.Bundle(_fx.Coin(100, useBuffer: false)));
        _fx.Rewards.AddRewardBundle(EconomyFixture.Bundle(_fx.Coin(1, useBuffer: false)));

        // Works on the front entry, not the newest: its 100 becomes 200 and only the extra 100 is
        // granted, so 5 + 100 + 1 + 100 = 206.
        _fx.Rewards.ApplyMultiplierToLastBundle(2f);

        Assert.Equal(new BigNumber(206, 0), _fx.Stored(EconomyFixture.CoinsId));
        Assert.Equal(new BigNumber(200, 0), Assert.Single(_fx.Rewards.ConsumeFirstRewardBundle()).GetAmount());
    }

    [Fact]
    public void ApplyMultiplierToLastBundle_EmptyQueueOrNoRaise_GrantsNothing()
    {
        using var log = Log.Capture();
        _fx.Rewards.ApplyMultiplierToLastBundle(2f);
        Assert.Empty(log.Entries);

        _fx.Rewards.AddRewardBundle(EconomyFixture.Bundle(_fx.Coin(100, useBuffer: false)), 2f);
        // The entry already carries a factor of 2, and factors do not compound, so the difference
        // is zero: 5 + 200 = 205, not 405.
        _fx.Rewards.ApplyMultiplierToLastBundle(2f);

        Assert.Equal(new BigNumber(205, 0), _fx.Stored(EconomyFixture.CoinsId));
    }

    [Fact]
    public void ConsumeFirstRewardBundle_IncomeReward_ShowsTheAmountThatWasGranted()
    {
        var income = new TestIncome { Value = 40 };
        _fx.Rewards.AddRewardBundle(EconomyFixture.Bundle(new DynamicInventoryRewardData(_fx.Coins, new IncomeProvider(income)) { UseBuffer = false }));
        // An entry that read its provider again would now show 900 although 40 was paid.
        income.Value = 900;

        var shown = Assert.Single(_fx.Rewards.ConsumeFirstRewardBundle());

        Assert.Equal(new BigNumber(40, 0), shown.GetAmount());
        Assert.Equal(new BigNumber(45, 0), _fx.Stored(EconomyFixture.CoinsId));
    }

    [Fact]
    public void AddRewardBundle_ThrowingReward_StopsTheGrantAndStaysQueued()
    {
        // The throwing reward comes first, so the 3 coins after it are not reached. The entry is
        // still queued afterwards, which a caller that catches the exception has to reckon with.
        var bundle = EconomyFixture.Bundle(new ThrowingReward(), _fx.Coin(3));

        Assert.Throws<InvalidOperationException>(() => _fx.Rewards.AddRewardBundle(bundle));

        Assert.Single(Queue);
        Assert.Equal(new BigNumber(5, 0), _fx.Stored(EconomyFixture.CoinsId));
    }

    [Fact]
    public void BufferedGrant_FlownFromTheConsumedBundle_EndsWithTheBufferAtZero()
    {
        _fx.Rewards.AddRewardBundle(EconomyFixture.Bundle(_fx.Coin(30), _fx.XpReward(8)));
        Assert.Equal(new BigNumber(5, 0), _fx.Shown(EconomyFixture.CoinsId));

        // The 30 coins are stored but held back, so 5 are shown. Paying back 15 twice clears the
        // buffer and shows 35.
        foreach (var reward in _fx.Rewards.ConsumeFirstRewardBundle())
        {
            var pair = ((AInventoryRewardData)reward).AmountPair;
            _fx.Model.AddToBuffer(pair.resource.Id, pair.amount * 0.5);
            _fx.Model.AddToBuffer(pair.resource.Id, pair.amount * 0.5);
        }

        Assert.True(_fx.Model.GetBuffer(EconomyFixture.CoinsId).IsZero);
        Assert.True(_fx.Model.GetBuffer(EconomyFixture.XpId).IsZero);
        Assert.Equal(new BigNumber(35, 0), _fx.Shown(EconomyFixture.CoinsId));
    }

    [Fact]
    public void QueuedIncomeGrant_FlownFromItsQueueEntry_PaysBackWhatWasBooked()
    {
        // A pickup reads its own entry off the queue to fly it, after the income has moved on.
        var income = new TestIncome { Value = 40 };
        _fx.Rewards.AddRewardBundle(EconomyFixture.Bundle(new DynamicInventoryRewardData(_fx.Coins, new IncomeProvider(income))));
        income.Value = 10;

        // Paying back 10, the income's current value, would leave 30 of the booked 40 outstanding
        // and show 15 instead of 45.
        foreach (var reward in Queue[^1].GetRewards())
        {
            var pair = ((AInventoryRewardData)reward).AmountPair;
            _fx.Model.AddToBuffer(pair.resource.Id, pair.amount);
        }

        Assert.True(_fx.Model.GetBuffer(EconomyFixture.CoinsId).IsZero);
        Assert.Equal(new BigNumber(45, 0), _fx.Shown(EconomyFixture.CoinsId));
    }
}
