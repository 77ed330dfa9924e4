/*
 * Upgrades a generator through LevelService in the running game and follows the reward popup until
 * the gems are paid. Both tests begin with a generator that is one upgrade short of its next step.
 * The first crosses the step and closes the popup by the ad or the claim button, while an
 * unrelated bundle waits in the queue. The second starts one level lower, so its upgrade stays
 * within the step and must open nothing.
 */
using Gyrmax.Tests.Meta.Views;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Pelto.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Flow;

/// <summary>The generator's unlock-reward popup in the running game: opened by a step upgrade, multiplied by the ad, flown on close.</summary>
public sealed class GeneratorLevelUpTests : IDisposable
{
    private readonly MetaScreens _game = new();

    public void Dispose() => _game.Dispose();

    private static DynamicEnum Gems => MetaScreens.Get<GameSettingsModel>().Settings.Get<SimulationSettings>().PremiumCurrency;

    private static InventoryModel Inventory => MetaScreens.Get<InventoryModel>();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void StepUpgrade_OpensThePopup_WhichPaysAndFliesItsOwnGrant(bool watchAd)
    {
        // A grant already waiting in the queue must keep its place and its amount.
        var waiting = new RewardBundle(new InventoryRewardData(new ResourceAmountPair(Gems, 1), false));
        MetaScreens.Get<RewardService>().AddRewardBundle(waiting);
        BigNumber before = Inventory.GetResource(Gems.Id, false);
        Vector2Int root = GeneratorSteps.RootBelowNextStep();

        // The upgrade alone opens the popup and selects this generator; the test shows nothing
        // itself.
        Assert.Equal(GeneratorUpgradeResult.Success, MetaScreens.Get<LevelService>().TryUpgradeGenerator(root));
        DisplayLevelUp popup = MetaScreens.View<DisplayLevelUp>();
        _game.Harness.RunUntil(() => popup.State == PopupState.Open, 120);

        Assert.Equal(PopupState.Open, popup.State);
        Assert.Equal(root, MetaScreens.Get<ContextModel>().SelectedGenerator);
        BigNumber reward = popup.rewardViewNormal!.Data!.GetAmount();
        Assert.True(reward > BigNumber.Zero);
        Assert.Equal(reward * 5, popup.rewardeViewVideo!.Data!.GetAmount());
        Assert.Equal("x5", popup.multiplierLabel!.Value);
        // Granted through the display buffer: the counter waits for the flight.
        Assert.Equal(before + reward, Inventory.GetResource(Gems.Id, false));
        // With true the amount still in the display buffer is left out, with false it is counted.
        // For 10 gems held and a reward of 3, the two calls give 10 and 13.
        Assert.Equal(before, Inventory.GetResource(Gems.Id, true));

        _game.Tap(watchAd ? popup.rewardedButton! : popup.claimButton!);
        _game.Harness.RunUntil(() => popup.State == PopupState.Closed, 600);
        // Closing the popup does not end the check: the extra time lets the flight land, which
        // empties the buffer.
        _game.Harness.RunFor(4);

        // The ad pays five times the reward in total, not five on top of the first grant: a reward
        // of 3 adds 15, not 18.
        BigNumber paid = watchAd ? reward * 5 : reward;
        Assert.Equal(before + paid, Inventory.GetResource(Gems.Id, false));
        Assert.Equal(BigNumber.Zero, Inventory.GetBuffer(Gems.Id));
        BundleInfo left = Assert.Single(MetaScreens.Get<RewardModel>().BundleQueue);
        Assert.Same(waiting, left.bundle);
        Assert.Equal(new BigNumber(1, 0), Assert.Single(left.GetRewards()).GetAmount());
    }

    [Fact]
    public void UpgradeWithinAStep_OpensNothing()
    {
        Vector2Int root = GeneratorSteps.RootBelowNextStep();
        LevelData data = MetaScreens.Get<LevelModel>().Data!;
        // One level lower, the upgrade ends just below the step instead of on it.
        data.GetState<GridGeneratorState>(data.GetFloor(root).id)!.level -= 1;

        Assert.Equal(GeneratorUpgradeResult.Success, MetaScreens.Get<LevelService>().TryUpgradeGenerator(root));
        _game.Harness.RunFor(1);

        Assert.Equal(PopupState.Closed, MetaScreens.View<DisplayLevelUp>().State);
        Assert.Empty(MetaScreens.Get<RewardModel>().BundleQueue);
    }
}
