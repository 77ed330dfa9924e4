/*
 * Checks how a reward bundle expands into the list that is granted. GetRewards clones the authored
 * rewards, merges those of the same kind, applies the multiplier and the filters, and turns
 * computed rewards into plain amounts. The authored objects must stay unchanged, because one
 * bundle can be expanded many times. The remaining tests cover copying a bundle, joining two
 * bundles and the display texts.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.Pelto.Runtime;

namespace Gyrmax.Tests.Economy;

public sealed class RewardBundleTests : IDisposable
{
    private readonly EconomyFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// The base amount is 10 + 5 = 15. Zero and negative multipliers leave it as it is, while a
    /// fraction such as 0.5 does apply and gives 7.5.
    /// </summary>
    public static TheoryData<float, double> Multipliers => new()
    {
        { 2f, 30 },
        { 1f, 15 },
        { 0f, 15 },
        { -1f, 15 },
        { 0.5f, 7.5 },
    };

    [Theory]
    [MemberData(nameof(Multipliers))]
    public void GetRewards_TwoAmountsOfOneCurrency_MergeIntoOneMultipliedEntry(float multiplier, double expected)
    {
        var bundle = EconomyFixture.Bundle(_fx.Coin(10), _fx.Coin(5));

        var rewards = bundle.GetRewards(multiplier);

        var entry = Assert.IsType<InventoryRewardData>(Assert.Single(rewards));
        Assert.Equal(new BigNumber(expected, 0), entry.Amount);
    }

    [Fact]
    public void GetRewards_WithAPredicate_MultipliesOnlyAcceptedEntries()
    {
        var bundle = EconomyFixture.Bundle(_fx.Coin(10), _fx.XpReward(4), _fx.Coin(5));

        var rewards = bundle.GetRewards(3f, reward => reward is AInventoryRewardData { ID.Id: EconomyFixture.CoinsId });

        // Both coin entries pass the predicate, so (10 + 5) × 3 = 45, while experience stays at 4.
        // The merged entry keeps the place of the first coin reward.
        Assert.Equal([new BigNumber(45, 0), new BigNumber(4, 0)], rewards.ConvertAll(reward => reward.GetAmount()));
    }

    [Fact]
    public void GetRewards_ReturnsFreshClonesEachTime()
    {
        var authored = _fx.Coin(10);
        var bundle = EconomyFixture.Bundle(authored);

        var first = bundle.GetRewards();
        // Changing a returned reward must reach neither the authored one nor a later expansion.
        first[0].SetAmount(999);
        var second = bundle.GetRewards();

        Assert.NotSame(authored, first[0]);
        Assert.NotSame(first[0], second[0]);
        Assert.Equal(new BigNumber(10, 0), authored.Amount);
        Assert.Equal(new BigNumber(10, 0), second[0].GetAmount());
    }

    [Fact]
    public void GetRewards_TwoUnlocksOfOneSystem_GiveOneEntryOfAmountOne()
    {
        var bundle = EconomyFixture.Bundle(_fx.Unlock(2), _fx.Unlock(2), _fx.Unlock(1));

        var rewards = bundle.GetRewards(5f);

        Assert.Equal(2, rewards.Count);
        // Unlocks merge without adding up and ignore the multiplier of 5: an unlocked system
        // counts once.
        Assert.All(rewards, reward => Assert.Equal(BigNumber.One, reward.GetAmount()));
        Assert.Equal("Systems Managers", rewards[0].GetAmountString(1));
    }

    [Fact]
    public void GetRewards_FilterSkipsNewEntriesButNotMerges()
    {
        var bundle = EconomyFixture.Bundle(_fx.Coin(10), _fx.XpReward(4), _fx.Coin(5));
        // The filter rejects only experience, so the 4 is dropped and the second coin reward still
        // joins the first, making 15.
        bundle.AddFilter(reward => reward is not AInventoryRewardData { ID.Id: EconomyFixture.XpId });

        var rewards = bundle.GetRewards();

        var coins = Assert.Single(rewards);
        Assert.Equal(new BigNumber(15, 0), coins.GetAmount());
    }

    [Fact]
    public void GetRewards_DynamicRewards_AreComputedPerExpansionAndNeverMerge()
    {
        var income = new TestIncome { Value = 100 };
        // Both providers read the same income object, so changing it between expansions shows when
        // the amount is computed.
        var bundle = EconomyFixture.Bundle(new DynamicInventoryRewardData(_fx.Coins, new IncomeProvider(income)), new DynamicInventoryRewardData(_fx.Coins, new IncomeProvider(income)));

        var first = bundle.GetRewards(2f);
        income.Value = 300;
        var second = bundle.GetRewards();

        // Two entries of 200 are expected, not one of 400: computed rewards stay separate even in
        // the same currency.
        Assert.Equal([new BigNumber(200, 0), new BigNumber(200, 0)], first.ConvertAll(reward => reward.GetAmount()));
        Assert.Equal([new BigNumber(300, 0), new BigNumber(300, 0)], second.ConvertAll(reward => reward.GetAmount()));
        // The expansion yields fixed amounts, so a reward already handed out no longer follows the
        // income.
        Assert.All(second, reward => Assert.IsType<InventoryRewardData>(reward));
    }

    [Fact]
    public void Clone_OfABundleWithAnIncomeReward_IsComputedWhenGranted()
    {
        // A display query caches the amount on the authored reward; a later copy must not keep it.
        var income = new TestIncome { Value = 100 };
        var authored = EconomyFixture.Bundle(new DynamicInventoryRewardData(_fx.Coins, new IncomeProvider(income)));
        _ = authored.Rewards[0].GetAmount();
        var firstCopy = authored.Clone();
        income.Value = 250;
        var secondCopy = authored.Clone();

        // The first copy was made while the income was still 100, yet it must pay 250, the income
        // at the time of GetRewards.
        Assert.Equal(new BigNumber(250, 0), firstCopy.GetRewards()[0].GetAmount());
        Assert.Equal(new BigNumber(250, 0), secondCopy.GetRewards()[0].GetAmount());
        Assert.NotSame(authored.Rewards[0], secondCopy.Rewards[0]);
        // The copy gets its own provider, though IncomeProvider.Clone passes on the same income
        // object, so both still follow one source.
        Assert.NotSame(((DynamicInventoryRewardData)authored.Rewards[0]).provider, ((DynamicInventoryRewardData)secondCopy.Rewards[0]).provider);
    }

    [Fact]
    public void AddBundle_AppendsTheOtherBundlesObjects()
    {
        var coins = _fx.Coin(1);
        var unlock = _fx.Unlock(1);
        var bundle = EconomyFixture.Bundle(coins);

        bundle.AddBundle(EconomyFixture.Bundle(unlock));

        Assert.Equal<ARewardData>([coins, unlock], bundle.Rewards);
        Assert.False(new RewardBundle().HasRewards);
    }

    [Fact]
    public void InventoryReward_TextsComeFromItsDisplayEntry()
    {
        var reward = _fx.Coin(25000);

        Assert.Equal("coins", reward.GetName());
        Assert.Equal("<coin>", reward.GetGlyph());
        // The amount text is shortened for display, while ToString keeps the full number and takes
        // its names from the currency list instead of the display entry.
        Assert.Equal("25K", reward.GetAmountString(reward.Amount));
        Assert.Equal("Currencies Coins: 25000", reward.ToString());
    }
}
