/*
 * Loads the shipped content pack into a game harness, starts the inventory, user, manager and
 * timed reward services on it, and claims from the real daily tracks. The checks compare the
 * models before and after a claim, so they fail when either the rules or the shipped content
 * change.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Quorlin.Vexo;
using Zentrib.Orvo.Runtime;
using Zentrib.Orvo.Runtime.Sample;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Meta;

/// <summary>The meta rules on the shipped content pack: the daily tracks pay, and the daily gacha grants shipped managers.</summary>
public sealed class ShippedMetaTests : IDisposable
{
    private readonly GameHarness _harness;

    public ShippedMetaTests()
    {
        _harness = new GameHarness();
        var pack = ContentPack.Load(new ContentLoader(ContentFolder.Locate()!, ContentTypes.FromGameAssembly()));
        // The settings go into the models before the services start, because the services
        // initialize from them.
        Get<GameSettingsModel>().SetData(pack.Game);
        Get<MetaSettingsModel>().SetData(pack.Meta);
        _harness.Await(GameStartup.InitializeStaticServices(
        [
            typeof(InventoryService), typeof(UserService), typeof(ManagerService), typeof(ManagerMultiplierService),
            typeof(TimedRewardsService),
        ]));
    }

    public void Dispose()
    {
        _harness.Dispose();
    }

    private static T Get<T>()
        where T : class => Injector.Instance.Get<T>();

    /// <summary>
    /// Finds a track key by its name in the content; Single throws if the name is missing or used
    /// twice.
    /// </summary>
    private static DynamicEnum Track(string name) => Get<TimedRewardsModel>().Keys.Single(k => k.Settings!.GetNameFromValue(k.Id) == name);

    [Fact]
    public void DailyGacha_FreeRoll_GrantsShippedManagersAndShowsThem()
    {
        // A fixed seed makes the roll repeatable from run to run.
        Get<GachaRandomSource>().SetSeed(3);

        Assert.True(Get<TimedRewardsService>().IsCurrentRewardFree(Track("gacha_daily")));
        Assert.True(_harness.Await(Get<TimedRewardsService>().TryClaimReward(Track("gacha_daily"))));

        var roster = Get<ManagerModel>().Roster!;
        Assert.InRange(roster.Managers.Count, 2, 3);
        // The roll hands out 10 cards in total, however they are split over the 2 or 3 managers.
        Assert.Equal(10, roster.Managers.Sum(m => m.cardsOwned));
        Assert.All(roster.Managers, m => Assert.True(Get<ManagerModel>().Settings!.ManagerKpi!.TryGet(m.managerId, out _)));
        Assert.True(GachaRewardData.TryGetRolledResults(Get<RewardService>().ConsumeFirstRewardBundle(), out var shown));
        // Both sides are sorted first, so the popup may list the managers in another order than
        // the roster but must show the same ids and card counts.
        Assert.Equal(roster.Managers.Select(m => (m.managerId, m.cardsOwned)).Order(), shown.Select(r => (r.managerId, r.fragmentCount)).Order());
        Assert.False(Get<TimedRewardsService>().IsCurrentRewardFree(Track("gacha_daily"))); // the next rolls cost an ad
    }

    [Fact]
    public void DailyRewards_PayTheFirstOfferInOrder()
    {
        // Reads the first offer's resource and the balance before claiming, so the check is on the
        // gain of 100 and not on the starting balance.
        var cash = Get<TimedRewardsModel>().GetEntry(Track("daily_rewards"))!.Products[0].Data.rewardBundle!.Rewards[0];
        var before = Get<InventoryModel>().GetResource(((Zentrib.Pelto.Runtime.AInventoryRewardData)cash).ID, false);

        Assert.True(_harness.Await(Get<TimedRewardsService>().TryClaimReward(Track("daily_rewards"))));

        Assert.Equal(before + 100, Get<InventoryModel>().GetResource(((Zentrib.Pelto.Runtime.AInventoryRewardData)cash).ID, false));
        Assert.Equal(1, Get<TimedRewardsModel>().GetRewardIndex(Track("daily_rewards")));
    }
}
