/*
 * Checks the daily rewards screen against the models behind it: which card can be claimed, what a
 * claim pays, when the tab's dot shows and how the bag card counts down. Input goes in through
 * taps, click handlers or the timed rewards service, then frames are run so that the views catch
 * up before they are read. Where an empty track is needed, the test overrides it with one product
 * and claims that, instead of playing through the whole day.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Quorlin.Vexo;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Meta.Views;

/// <summary>The daily rewards screen: its row of offers and the daily bag's card, in the running game.</summary>
public sealed class DailyRewardsTests : IDisposable
{
    private readonly MetaScreens _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Finds a track key by its settings name; Single throws if the name is missing or used twice,
    /// so a renamed track fails here and not in a later assertion.
    /// </summary>
    private static DynamicEnum Track(string name) =>
        MetaScreens.Get<TimedRewardsModel>().Keys.Single(k => k.Settings!.GetNameFromValue(k.Id) == name);

    // The day's first offer pays coins, which outlast the board.
    private static DynamicEnum Coins =>
        ((Zentrib.Pelto.Runtime.AInventoryRewardData)MetaScreens.Get<TimedRewardsModel>().GetEntry(Track("daily_rewards"))!.Products[0].Data.rewardBundle!.Rewards[0]).ID;

    [Fact]
    public void Row_ClaimsTheCurrentOfferOnce_MarksItClaimed_AndTheCounterEndsEqualToTheInventory()
    {
        DailyRewardsScreen popup = _game.OpenScreen<DailyRewardsScreen>("DailyRewards");
        _game.Harness.RunFor(2);
        DisplayDailyRewards row = popup.row!;
        Assert.Equal(7, row.Views.Count);
        Assert.Equal(RewardState.Claimable, row.Views[0].State.state);
        Assert.All(row.Views.Skip(1), v => Assert.Equal(RewardState.Locked, v.State.state));
        Assert.True(row.Views[0].button!.Interactable);
        Assert.False(row.Views[1].button!.Interactable);
        Assert.Equal("1", row.Views[0].indexLabels[0].Value);
        var inventory = MetaScreens.Get<InventoryModel>();
        // Baseline for the payment, read before the tap and with the buffer excluded, like the
        // later reads it is compared with.
        BigNumber before = inventory.GetResource(Coins.Id, false);

        _game.Tap(row.Views[0].button!);
        // The block is in force straight after the tap, before more frames run, which keeps a
        // second tap out while the claim is pending.
        Assert.True(MetaScreens.Get<UIModel>().IsBlockingClick);
        _game.Harness.RunFor(2);

        Assert.False(MetaScreens.Get<UIModel>().IsBlockingClick);
        Assert.Equal(before + new BigNumber(100, 0), inventory.GetResource(Coins.Id, false));
        Assert.Equal(RewardState.Claimed, row.Views[0].State.state);
        Assert.False(row.Views[0].button!.Interactable);
        Assert.True(row.Views[0].claimedMarkers[0].ActiveSelf);
        // Seven cards have six gaps between them, so one claimed card fills 1/6 of the bar, about
        // 0.167, compared to three decimals.
        Assert.Equal(1f / 6f, row.progressBar!.FillAmount, 3);

        // Pressing the claimed card again pays nothing.
        row.Views[0].button!.OnClick.Invoke();
        // The handler was invoked directly, although the button is no longer interactable, so the
        // refusal has to come from the claim logic. The second gives a wrong payment time to
        // arrive.
        _game.Harness.RunFor(1);
        Assert.Equal(before + new BigNumber(100, 0), inventory.GetResource(Coins.Id, false));

        // The claimed popup shows the reward and pays the counter as it closes.
        RewardPopup reward = SceneObject.FindObjectsOfType<RewardPopup>(includeInactive: true).First(p => p.IsDisplayed);
        reward.Hide();
        // Long enough for the coins to fly to the counter; the checks below hold only after the
        // flight has landed.
        _game.Harness.RunFor(8);
        DisplayResource counter = SceneObject.FindObjectsOfType<DisplayResource>().Single(d => d.SceneObject.Name == "CounterCoins");
        Assert.Equal(BigNumber.Zero, inventory.GetBuffer(Coins.Id));
        // The counter prints a whole number, so the inventory amount is rounded and formatted with
        // the invariant culture before the texts are compared.
        Assert.Equal(Math.Round(inventory.GetResource(Coins.Id, false).ToDouble()).ToString(System.Globalization.CultureInfo.InvariantCulture), counter.label!.Value);
    }

    [Fact]
    public void TabDot_ShowsWhileTheDayOfferWaits_AndHidesWhileTheTabIsOpen()
    {
        // Picks the one daily-available watcher that shares its object with a footer tab; watchers
        // placed elsewhere are passed over.
        FooterElement tab = SceneObject.FindObjectsOfType<ActionOnDailyAvailable>().Single(a => a.SceneObject.GetComponent<FooterElement>() is not null)
            .SceneObject.GetComponent<FooterElement>()!;
        Assert.Equal(MetaScreens.ScreenId("DailyRewards"), tab.PrimaryScreen.Id);
        SceneObject dot = tab.notif!.Transform.Find("Dot")!.SceneObject;
        Assert.True(dot.ActiveInHierarchy);

        _game.OpenScreen<DailyRewardsScreen>("DailyRewards");
        Assert.False(dot.ActiveInHierarchy);
        MetaScreens.Get<UIModel>().SetPrimaryScreen(MetaScreens.ScreenId("Board"), 0f, false);
        // Time for the screen change to settle before the dot is read again; the offer is still
        // unclaimed, so the dot has to return.
        _game.Harness.RunFor(0.5);
        Assert.True(dot.ActiveInHierarchy);

        // Every offer of the day taken: nothing waits, the dot goes off on the board too.
        DynamicEnum daily = Track("daily_rewards");
        var service = MetaScreens.Get<TimedRewardsService>();
        // Cuts the track to its first product, so that a single claim uses up the day.
        service.SetEntryOverride(daily, [.. MetaScreens.Get<TimedRewardsModel>().GetEntry(daily)!.Products.Take(1)]);
        Assert.True(_game.Harness.Await(service.TryClaimReward(daily)));
        // The claim went through the service, not the screen, so the dot needs a frame to follow
        // the model.
        _game.Harness.RunFrame();
        Assert.False(dot.ActiveInHierarchy);
        // Inactive objects are searched too, so a hidden button of this name would also fail the
        // test.
        Assert.Null(SceneObject.FindObjectsOfType<Button>(includeInactive: true).FirstOrDefault(b => b.SceneObject.Name == "OpenDailyRewards"));
    }

    [Fact]
    public void BagCard_CountsTheAdOffers_AndCountsDownToTheResetOnceTheTrackIsEmpty()
    {
        DailyRewardsScreen popup = _game.OpenScreen<DailyRewardsScreen>("DailyRewards");
        DailyRewardView card = popup.bagCard!.view!;
        Assert.Equal(RewardState.Claimable, card.State.state);
        Assert.Equal("0/3", card.indexLabels[0].Value);
        Assert.False(card.countdownUI!.SceneObject.ActiveSelf);

        // Take every bag of the day through the rules; the card follows the model.
        DynamicEnum bags = Track("gacha_daily");
        var service = MetaScreens.Get<TimedRewardsService>();
        // Shortens the track from the three bags counted above to one, so that one claim empties
        // it.
        MetaScreens.Get<TimedRewardsService>().SetEntryOverride(bags,
            [.. MetaScreens.Get<TimedRewardsModel>().GetEntry(bags)!.Products.Take(1)]);
        Assert.True(_game.Harness.Await(service.TryClaimReward(bags)));
        _game.Harness.RunFrame();

        // With nothing left to offer the card has no reward state, and the countdown and the
        // all-claimed marker take its place.
        Assert.Equal(RewardState.None, card.State.state);
        Assert.True(card.countdownUI.SceneObject.ActiveSelf);
        Assert.True(card.allClaimedMarkers[0].ActiveSelf);
        // Computed with no frame run since the label was last drawn, so both describe the same
        // moment of the game's clock.
        TimeSpan left = service.GetNextResetTime(bags) - CustomDateTime.OffsetUtcNow;
        Assert.True(left > TimeSpan.Zero);
        // Hours are the whole total, not the hours of the day, while minutes and seconds are
        // padded: 26 h 3 min 4 s reads "26h 03m 04s".
        Assert.Equal($"{(int)left.TotalHours}h {left.Minutes:00}m {left.Seconds:00}s", card.countdownUI.Value);
        // Moves the clock without waiting; the next frame must redraw the label with ten minutes
        // less.
        _game.Harness.Clock.Advance(TimeSpan.FromMinutes(10));
        _game.Harness.RunFrame();
        Assert.NotEqual($"{(int)left.TotalHours}h {left.Minutes:00}m {left.Seconds:00}s", card.countdownUI.Value);
    }

    [Fact]
    public void Row_ACurrencyOfferThePlayerCannotPay_StaysClaimable_AndAToastSaysWhatIsShort()
    {
        DailyRewardsScreen screen = _game.OpenScreen<DailyRewardsScreen>("DailyRewards");
        DisplayDailyRewards row = screen.row!;
        DynamicEnum daily = Track("daily_rewards");
        var service = MetaScreens.Get<TimedRewardsService>();
        // On the coin-priced offer with no coins (a fresh player has none).
        service.SetRawData(daily, new TimedRewardsData { rewardIndex = 3 });
        Assert.Equal(BigNumber.Zero, MetaScreens.Get<InventoryModel>().GetResource(Coins.Id, false));
        // The index was written straight into the stored data, so the row is drawn again to make
        // card 3 the current one.
        row.Render(false).Forget("test render");
        var toasts = new List<string>();
        MetaScreens.Get<InAppNotificationModel>().NotificationChanged.Subscribe(n => toasts.Add(n.message));
        _game.Harness.RunFor(1);

        // Runs the card's handler directly; the offer must be refused for lack of coins.
        row.Views[3].button!.OnClick.Invoke();
        _game.Harness.RunFor(1);

        // The index is still 3, so the failed payment did not use up the offer.
        Assert.Equal(3, MetaScreens.Get<TimedRewardsModel>().GetRewardIndex(daily));
        Assert.Equal(RewardState.Claimable, row.Views[3].State.state);
        // Comparing the whole list also proves that the message was shown once.
        Assert.Equal(["Not enough Coins for this reward yet"], toasts);
        Assert.False(MetaScreens.Get<UIModel>().IsBlockingClick);
    }
}
