using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Effects;

namespace Gyrmax.Tests.Flow;

/// <summary>Rewards as a player meets them in the running game: every gain is shown, flies to its counter and can be spent.</summary>
public sealed class RewardJourneyTests
{
    private static readonly Vector2Int Mill = new(0, 0);
    private static readonly Vector2Int Foundry = new(1, 0);

    private static GeneratorFeedbackView Widget(Vector2Int cell) =>
        SceneObject.FindObjectsOfType<GeneratorFeedbackView>().Single(w => w.Cell == cell);

    [Fact]
    public void MillsPayout_TappedOnItsBubble_FliesToTheCashCounter_WhichCountsUpAsTheIconsLand()
    {
        using var game = new PlayerJourney(level: 1);
        // A cog on the foundry and one on the mill power the mill.
        game.Drag(new Vector2Int(1, 4), Foundry);
        game.Drag(new Vector2Int(0, 4), Mill);
        Assert.Equal(TopType.Cog, PlayerJourney.Board.GetTop(Mill).type);
        game.Harness.RunUntil(() => Widget(Mill).ReadyRoot!.ActiveSelf, 1200);
        DynamicEnum cash = PlayerJourney.Simulation.UpgradeCurrency;
        DisplayResource counter = PlayerJourney.Counters()[cash.Id];
        string before = counter.label!.Value;
        Transform target = PlayerJourney.Get<CurrencyGainModel>().GetTarget(cash)!;
        Assert.NotNull(target);

        game.Click(Widget(Mill).ReadyRoot!.GetComponent<Button>()!);

        // The icons are in the air for a while, heading for the cash counter, which has not moved yet.
        game.Harness.RunFrames(10);
        List<FollowTarget> icons = SceneObject.FindObjectsOfType<FollowTarget>();
        Assert.NotEmpty(icons);
        Assert.All(icons, icon => Assert.Same(target, icon.target));
        Assert.Equal(before, counter.label.Value);
        game.AssertCountersMatchInventory("the mill's payout");
        Assert.NotEqual(before, counter.label.Value);
    }

    [Fact]
    public void AutomatedMillsPayouts_FlyUnderThePopups_AndAreUnseenWhileTheManagersScreenCoversTheBoard()
    {
        using var game = new PlayerJourney(level: 5);
        PlayerJourney.Automate(Mill, new Vector2Int(2, 0), new Vector2Int(1, 0), Mill);
        game.Harness.RunUntil(() => PlayerJourney.Flying > 0, 1200);

        // On the board's screen the icons fly in the board's layer, which lies under the popups and their backdrop,
        // to the cash counter.
        Transform cash = PlayerJourney.Get<CurrencyGainModel>().GetTarget(PlayerJourney.Simulation.UpgradeCurrency)!;
        Assert.All(SceneObject.FindObjectsOfType<FollowTarget>(), icon => Assert.Same(cash, icon.target));
        Transform layer = BoardLayerOf(SceneObject.FindObjectsOfType<FollowTarget>()[0]);
        Transform popups = layer.Parent!.Find("Popups")!;
        Assert.True(layer.GetSiblingIndex() < popups.GetSiblingIndex(), "the board's flights are drawn over the popups");
        CanvasGroup group = layer.SceneObject.GetComponent<CanvasGroup>()!;
        Assert.Equal(1f, group.Alpha);

        // Over the managers screen nothing of the board's feedback shows, yet its payouts still land.
        FooterElement managers = SceneObject.FindObjectsOfType<FooterElement>().Single(t => t.PrimaryScreen.Id == ScreenId("Managers"));
        game.Click(managers);
        game.Harness.RunUntil(() => SceneObject.FindObjectsOfType<AmountFeedback>().Count > 0 && PlayerJourney.Flying > 0, 1200);
        Assert.Equal(0f, group.Alpha);
        Assert.All(SceneObject.FindObjectsOfType<FollowTarget>(), icon => Assert.Same(layer, BoardLayerOf(icon)));
        Assert.All(SceneObject.FindObjectsOfType<AmountFeedback>(), label => Assert.Same(layer, BoardLayerOf(label)));
        game.AssertCountersMatchInventory("payouts behind the managers screen");
    }

    [Fact]
    public void EveryShopPurchase_ShowsItsRewardInThePopup_AndFliesIt_SoTheCountersEndEqualToTheInventory()
    {
        using var game = new PlayerJourney();
        game.OpenScreen("Shop");
        RewardPopup popup = PlayerJourney.PopupView<RewardPopup>("Reward");
        // The coins of the starter pack pay for the gems bought with coins.
        foreach (string skuid in new[] { "free_gems", "starter_pack", "gems_for_coins", "coin_crate_small", "ad_gems", "no_ads" })
        {
            ShopElementData item = PlayerJourney.Get<ShopModel>().GetShopElement(skuid)!;
            game.Buy(skuid);

            game.Harness.RunUntil(() => popup.State == PopupState.Open, 120);
            Assert.Equal(item.rewardBundle!.GetRewards(1f).Select(r => r.ToString()), popup.Rewards.Select(r => r.ToString()));
            game.Click(PlayerJourney.ButtonIn(popup, "Collect"));
            game.Harness.RunUntil(() => popup.State == PopupState.Closed, 120);
            game.AssertCountersMatchInventory("buying " + skuid);
        }

        Assert.Empty(PlayerJourney.Get<RewardModel>().BundleQueue);
    }

    [Fact]
    public void OfflineCatchUp_OfAnAutomatedMill_FliesItsPayoutsToTheCashCounter()
    {
        using var game = new PlayerJourney(level: 1);
        PlayerJourney.Automate(Mill, Foundry, Mill);
        game.Harness.RunFor(2);
        game.Harness.Clock.Advance(TimeSpan.FromHours(3));

        game.Harness.Restart();
        game.Harness.RunUntil(() => PlayerJourney.Get<CustomTimeSimulationService>().IsRunning && PlayerJourney.Flying > 0, 900);

        Transform cash = PlayerJourney.Get<CurrencyGainModel>().GetTarget(PlayerJourney.Simulation.UpgradeCurrency)!;
        Assert.NotNull(cash);
        Assert.All(SceneObject.FindObjectsOfType<FollowTarget>(), icon => Assert.Same(cash, icon.target));
    }

    // The first hours as a player plays them: levels 1 to 3 with the pointer, a free gift and a pack from the shop, the
    // mill's payouts collected, an upgrade bought, and two level changes; after every action the counters, once the
    // icons have landed, read what the inventory holds.
    [Fact]
    public void LevelsOneToThree_WithPurchasesCollectionsAndLevelChanges_EveryCounterEndsEqualToTheInventoryAfterEachAction()
    {
        using var game = new PlayerJourney();
        RewardPopup reward = PlayerJourney.PopupView<RewardPopup>("Reward");
        void Shop(params string[] skuids)
        {
            game.OpenScreen("Shop");
            foreach (string skuid in skuids)
            {
                game.Buy(skuid);
                game.Harness.RunUntil(() => reward.State == PopupState.Open, 120);
                game.Click(PlayerJourney.ButtonIn(reward, "Collect"));
                game.Harness.RunUntil(() => reward.State == PopupState.Closed, 120);
                game.AssertCountersMatchInventory("buying " + skuid);
            }

            game.OpenScreen("Board");
            game.AssertCountersMatchInventory("the way back to the board");
        }

        void CollectMill()
        {
            game.Harness.RunUntil(() => Widget(Mill).ReadyRoot!.ActiveSelf, 1200);
            game.Click(Widget(Mill).ReadyRoot!.GetComponent<Button>()!);
            game.AssertCountersMatchInventory("collecting the mill");
        }

        for (int level = 0; level < 3; level++)
        {
            Assert.Equal(level, PlayerJourney.Level);
            game.AssertCountersMatchInventory($"the start of level {level + 1}");
            if (level == 0)
            {
                Shop("free_gems", "starter_pack");
            }

            foreach (string action in Content.LevelSolutions.Of(level))
            {
                game.Play(action);
                game.AssertCountersMatchInventory($"level {level + 1}: {action}");
                if (level == 1 && action == "move (1, 4) (0, 0)")
                {
                    // The mill turns: its payouts are collected twice, and the cash pays for the upgrade to come.
                    CollectMill();
                    CollectMill();
                }
            }

            game.Harness.RunUntil(() => PlayerJourney.Level == level + 1 && PlayerJourney.Get<GameFlowModel>().GameReady, 900);
            game.AssertCountersMatchInventory($"the change to level {level + 2}");
        }

        Shop("coin_crate_small");
    }

    private static int ScreenId(string name) =>
        PlayerJourney.Get<UISettingsModel>().Settings!.StartScreen.Settings!.TryGetValueFromName(name, out int id) ? id : throw new ArgumentException(name);

    // The child of the UI canvas that holds a flight's part.
    private static Transform BoardLayerOf(Component part)
    {
        Transform t = part.Transform;
        while (t.Parent is { } parent && parent.Parent is not null)
        {
            t = parent;
        }

        Assert.Equal("BoardFlights", t.SceneObject.Name);
        return t;
    }
}
