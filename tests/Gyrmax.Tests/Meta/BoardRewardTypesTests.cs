/*
 * Checks rewards whose effect depends on a simulated board. Board builds one from text rows, the
 * test processes a reward or computes an income, and the result is read from the models that
 * SimBoard.Get resolves. Bundles are also expanded to see which rewards merge and how they scale.
 * Income tests rest on one powered generator paying 10 per cycle before factors and multipliers.
 */
using Gyrmax.Tests.Board;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Quorlin.Vexo;
using Zentrib.Orvo.Runtime;
using Zentrib.Pelto.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Meta;

/// <summary>The reward kinds that act on the board: boosts, time skips and income-based amounts.</summary>
public sealed class BoardRewardTypesTests : IDisposable
{
    private readonly Unhosted _unhosted = new();
    /// <summary>
    /// Stays null in tests that need no board, which is why Dispose checks it.
    /// </summary>
    private SimBoard? _sim;

    public void Dispose()
    {
        _sim?.Dispose();
        _unhosted.Dispose();
    }

    /// <summary>
    /// Keeps the board for Dispose, so a test should call this once; a second call would replace
    /// the reference to the first board.
    /// </summary>
    private SimBoard Board(params string[] rows) => _sim = SimBoard.Create(rows);

    /// <summary>
    /// Resolved through the board's services, so Board has to be called first.
    /// </summary>
    private static GyrmaxRewardSettings RewardSettings => SimBoard.Get<MetaSettingsModel>().Settings.Get<GyrmaxRewardSettings>();

    [Fact]
    public void Boost_NegativeMinutesArePermanent_OtherwiseTimed()
    {
        var sim = Board("C0 R0");

        new BoostRewardData(-1, BoostType.Revenue).Process();
        new BoostRewardData(30, BoostType.Rotation).Process();

        var state = SimBoard.Get<BoostModel>().State;
        Assert.True(state.GetEntry(BoostType.Revenue)!.IsPermanent);
        // The exact comparison relies on the clock giving the same time here as when the boost was
        // processed.
        Assert.Equal(CustomDateTime.UtcNow.AddMinutes(30), state.GetEntry(BoostType.Rotation)!.EndTime);
        Assert.True(sim.Boosts.IsBoostActive(BoostType.Rotation));
    }

    /// <summary>
    /// Equal types are summed before scaling: (10 + 5) x 2 = 30 for Revenue and 7 x 2 = 14 for
    /// Rotation. The clone has to carry the merged 30 minutes, not the authored 10.
    /// </summary>
    [Fact]
    public void Boost_MergesByType_AndScalesWithTheBundle()
    {
        var bundle = new RewardBundle(new BoostRewardData(10, BoostType.Revenue), new BoostRewardData(5, BoostType.Revenue),
            new BoostRewardData(7, BoostType.Rotation));

        var rewards = bundle.GetRewards(2f);

        Assert.Equal([30, 14], rewards.Select(r => (int)r.GetAmount()));
        var boost = (BoostRewardData)rewards[0];
        Assert.Equal(("Revenue Boost", "Boost_Revenue"), (boost.GetName(), boost.GetAnalyticsName()));
        var clone = (BoostRewardData)boost.Clone();
        Assert.Equal((30, BoostType.Revenue), (clone.DurationMinutes, clone.BoostType));
    }

    /// <summary>
    /// Hours are used when the minutes divide evenly by 60; 90 therefore stays "90 min" instead of
    /// becoming a fraction of an hour.
    /// </summary>
    [Theory]
    [InlineData(30, "30 min")]
    [InlineData(90, "90 min")]
    [InlineData(60, "1h")]
    [InlineData(120, "2h")]
    public void TimeSkip_IsNamedInWholeHoursOrMinutes(int minutes, string name)
    {
        Assert.Equal(name, new TimeSkipRewardData(default, minutes).GetName());
    }

    [Fact]
    public void TimeSkip_StartsASkipOfItsMinutes_AndMergesByKey()
    {
        Board("C0 R0");
        var key = new DynamicEnum(1, null);

        // Both skips share one key, so they become a single reward of 30 + 15 = 45 minutes.
        // Processing them apart would start two skips.
        var rewards = new RewardBundle(new TimeSkipRewardData(key, 30), new TimeSkipRewardData(key, 15)).GetRewards(1f);
        Assert.Equal(45, ((TimeSkipRewardData)Assert.Single(rewards)).SkipMinutes);
        rewards[0].Process();

        Assert.True(SimBoard.Get<CustomTimeSimulationService>().IsRunning);
        Assert.Equal(45 * 60, SimBoard.Get<CustomTimeSimulationModel>().TotalSkipSeconds, 3);
        var clone = (TimeSkipRewardData)rewards[0].Clone();
        Assert.Equal((key, 45, "TimeSkip"), (clone.ID, clone.SkipMinutes, clone.GetAnalyticsName()));
    }

    [Fact]
    public void Income_IsOneCycleOfEveryPoweredGenerator_TimesItsFactorAndTheMultiplier()
    {
        // Three generators, of which the last has no cog and must add nothing.
        var sim = Board("C0 R0 R0 R.");
        RewardSettings.AutomatedGeneratorIncomeFactor = 2f;
        RewardSettings.ManualGeneratorIncomeFactor = 0.5f;
        sim.GeneratorAt(1, 0).isAutomated = true;

        // The factors give 20 + 5 = 25 for a cycle, and the multiplier makes it 125.
        var provider = new IncomeInventoryProvider { multiplier = 5f };

        // 10 x 2 (automated) + 10 x 0.5 (manual); the generator without a cog is not powered.
        Assert.Equal(new BigNumber(125, 0), provider.ComputeValue());
    }

    [Fact]
    public void Income_FollowsTheManagerMultiplier()
    {
        Board("C0 R0");
        var model = SimBoard.Get<ManagerModel>();
        // The manager reaches its bonus through the id "p", which must match in both settings, and
        // generatorType must cover the generator it is assigned to.
        model.SetSettings(new ManagerSettings
        {
            ManagerKpi = new ManagerKPISettings { managers = [new ManagerKPI { id = 1, passivePowerId = "p", generatorType = [1] }] },
            PowerKpi = new PowerKPICatalogSettings { passivePowers = [new PassivePowerEntry { powerId = "p", values = [3f] }] },
            LevelCost = new ManagerLevelCostSettings(),
        });
        // The roster used on the next line comes from the model's data, so the data is set first.
        model.SetData(new ManagerData());
        model.Roster!.GetOrAddManager(1);
        _sim!.GeneratorAt(1, 0).assignedManager = 1;
        // The multiplier is refreshed by this call, so it comes after the roster entry and the
        // assignment. It turns the income of 10 into 30.
        SimBoard.Get<ManagerMultiplierService>().Recompute();

        Assert.Equal(new BigNumber(30, 0), new IncomeInventoryProvider().ComputeValue());
    }

    /// <summary>
    /// There are generators but none has a cog, so the sum is zero and the multiplier of 4 has
    /// nothing to scale.
    /// </summary>
    [Fact]
    public void Income_WithoutAPoweredGenerator_IsZero()
    {
        Board("C. R. R.");

        Assert.Equal(BigNumber.Zero, new IncomeInventoryProvider { multiplier = 4f }.ComputeValue());
    }

    // A cloned income reward must still pay as many cycles as authored.
    [Fact]
    public void IncomeClone_KeepsItsMultiplier()
    {
        Board("C0 R0");
        var provider = new IncomeInventoryProvider { multiplier = 3f };

        var clone = (IncomeInventoryProvider)provider.Clone();

        Assert.Equal(3f, clone.multiplier);
        // Comparing computed values as well shows that the copied multiplier is really applied.
        Assert.Equal(provider.ComputeValue(), clone.ComputeValue());
        // Cloning the surrounding reward must clone its provider with the multiplier intact: 10 x
        // 3 = 30.
        var reward = new DynamicInventoryRewardData(new DynamicEnum(SimBoard.Coin, SimBoard.Currencies), provider).CloneDynamic();
        Assert.Equal(new BigNumber(30, 0), reward.GetAmount());
    }
}
