/*
 * Follows a manager bag from the offer popup through the reveal to the closed popup, and checks
 * each stage against the roster and the inventory. The reveal moves from the bag to other rewards
 * if there are any, then to one manager at a time, then to the recap. Rewards are granted before
 * the reveal plays, so the tests compare what it shows with what the player already owns. Timed
 * steps are passed by running the harness for slightly longer than the animation.
 */
using Gyrmax.Engine;
using Quorlin.Gyrmax;
using Quorlin.Vexo;
using Zentrib.Orvo.Runtime;
using Zentrib.Pelto.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Meta.Views;

/// <summary>The gacha offer and the reveal, through their views in the running game.</summary>
public sealed class GachaPopupTests : IDisposable
{
    private readonly MetaScreens _game = new();

    public void Dispose() => _game.Dispose();

    private static DynamicEnum Track(string name) =>
        MetaScreens.Get<MetaSettingsModel>().Settings.Get<TimeRewardSettings>().Entries
            .Select(e => e.Key).Single(k => k.Settings!.GetNameFromValue(k.Id) == name);

    /// <summary>
    /// Snapshot of cards owned per manager id, copied into a new dictionary so that later grants do
    /// not alter it.
    /// </summary>
    private static Dictionary<int, int> Cards() =>
        MetaScreens.Get<ManagerModel>().Roster!.Managers.ToDictionary(m => m.managerId, m => m.cardsOwned);

    // After the day's free bag the popup still read "Free manager bag" over a "Watch ad" button.
    [Fact]
    public void Offer_AfterTheFreeBag_IsTitledAsABagForAnAd_LikeItsButton()
    {
        GachaRewardedPopup offer = _game.Open<GachaRewardedPopup>("GachaRewarded");
        Assert.Equal(("Free manager bag", "Open the bag"), (offer.titleLabel!.Target!.Value, offer.claimLabel!.Target!.Value));
        offer.HideImmediate();
        _game.Harness.RunFrames(2);
        // Claims through the service, so the free bag is used up without pressing the offer's
        // button.
        Assert.True(_game.Harness.Await(MetaScreens.Get<TimedRewardsService>().TryClaimReward(Track("gacha_daily"))));
        // Closes any popup the claim brought up, so that the offer is opened again on a clean
        // screen.
        foreach (Popup open in SceneObject.FindObjectsOfType<Popup>())
        {
            open.HideImmediate();
        }
        _game.Harness.RunFrames(2);

        offer = _game.Open<GachaRewardedPopup>("GachaRewarded");
        Assert.Equal(("Manager bag", "Watch ad"), (offer.titleLabel!.Target!.Value, offer.claimLabel!.Target!.Value));
    }

    [Fact]
    public void OfferClaim_OpensTheReveal_WhichShowsExactlyTheGrantedCards_InItsFourSteps()
    {
        // The player starts with no managers, so the whole roster after the claim is exactly what
        // the bag granted.
        Assert.Empty(Cards());
        GachaRewardedPopup offer = _game.Open<GachaRewardedPopup>("GachaRewarded");
        _game.Tap(offer.claimButton!);
        GachaPopup reveal = MetaScreens.View<GachaPopup>();
        _game.Harness.RunUntil(() => reveal.State == PopupState.Open, 120);
        _game.Harness.RunFrames(2);

        Assert.NotEqual(PopupState.Open, offer.State);
        Assert.False(MetaScreens.Get<UIModel>().IsBlockingClick);
        Dictionary<int, int> granted = Cards();
        Assert.NotEmpty(granted);
        // Both sides are sorted by manager id, because a dictionary gives no order to compare by.
        Assert.Equal(granted.OrderBy(p => p.Key), reveal.Managers.ToDictionary(m => m.managerId, m => m.fragmentCount).OrderBy(p => p.Key));
        Assert.Equal(GachaStep.Bag, reveal.CurrentStep);
        Assert.Equal(1f, reveal.gachaCanvas!.Alpha);

        // The bag takes 3.5 s to open; taps meanwhile change nothing.
        _game.Tap(reveal.gachaCanvas);
        Assert.True(MetaScreens.Get<UIModel>().IsBlockingClick);
        _game.Harness.RunFor(1.0);
        reveal.OnClick();
        Assert.Equal(GachaStep.Bag, reveal.CurrentStep);
        // Together with the 1.0 s above this makes 3.7 s, just past the 3.5 s opening.
        _game.Harness.RunFor(2.7);
        Assert.False(MetaScreens.Get<UIModel>().IsBlockingClick, $"step {reveal.CurrentStep}, alpha {reveal.gachaCanvas.Alpha}, y {reveal.gacha!.AnchoredPosition.Y}");

        // The bag held only the roll: straight to the cards, one tap per manager, then the recap.
        Assert.Equal(GachaStep.ManagerReveal, reveal.CurrentStep);
        Assert.Equal(1f, reveal.openedCanvas!.Alpha);
        // Each pass checks the card on show, then taps to leave it; the tap after the last manager
        // leads to the recap.
        for (int i = 0; i < reveal.Managers.Count; i++)
        {
            Assert.Equal(reveal.Managers[i].managerId, reveal.managerView!.ManagerId);
            Assert.Equal("+" + reveal.Managers[i].fragmentCount, reveal.managerView.fragmentGain[0].Value);
            _game.Tap(reveal.gachaCanvas);
        }

        Assert.Equal(GachaStep.Recap, reveal.CurrentStep);
        // Compares the sequences as they stand, so the recap must list managers in the order they
        // were revealed.
        Assert.Equal(reveal.Managers.Select(m => m.managerId), reveal.RecapCards.Select(c => c.ManagerId));
        _game.Harness.RunFor(0.5);
        Assert.Equal(1f, reveal.recapCanvas!.Alpha, 2);
        _game.Tap(reveal.gachaCanvas);
        _game.Harness.RunFor(0.5);
        Assert.Equal(PopupState.Closed, reveal.State);
    }

    [Fact]
    public void OtherRewardsShowFirst_AndClosingFliesTheCurrencyUntilTheCounterEqualsTheInventory()
    {
        var inventory = MetaScreens.Get<InventoryModel>();
        DynamicEnum cash = MetaScreens.Get<GameSettingsModel>().Settings.Get<SimulationSettings>().UpgradeCurrency;
        // Borrows the shipped pool from the first gacha reward of the daily track, so the bundle
        // below can roll real managers next to its cash.
        GachaPoolSettings pool = MetaScreens.Get<MetaSettingsModel>().Settings.Get<TimeRewardSettings>().GetEntry(Track("gacha_daily"))!
            .Products[0].Data.rewardBundle!.GetRewards(1f).OfType<GachaRewardData>().First().Pool!;
        var bundle = new RewardBundle(new InventoryRewardData(new ResourceAmountPair(cash, 250), false), new GachaRewardData(pool));
        MetaScreens.Get<RewardService>().AddRewardBundle(new BundleInfo(bundle, 1f, false));
        // The player starts with 10 cash, so the grant of 250 gives 260 at once, before anything
        // is revealed.
        Assert.Equal(new BigNumber(250, 0) + new BigNumber(10, 0), inventory.GetResource(cash.Id, includeBuffer: false));

        GachaPopup reveal = _game.Open<GachaPopup>("Gacha");
        DisplayResource counter = SceneObject.FindObjectsOfType<DisplayResource>().Single(d => d.SceneObject.Name == "CounterCash");
        // The HUD keeps the old amount until the flight lands.
        _game.Harness.RunFrames(2);
        Assert.Equal("10", counter.label!.Value);

        reveal.OnClick();
        // Outlasts the 3.5 s bag opening; the bundle also holds cash, so the other rewards come
        // before the managers.
        _game.Harness.RunFor(3.7);
        Assert.Equal(GachaStep.OtherRewards, reveal.CurrentStep);
        Assert.Same(reveal.OtherRewards[0], reveal._otherRewardView!.Data);
        Assert.Equal(1f, reveal.otherRewardsCanvas!.Alpha);
        reveal.OnClick();
        Assert.Equal(GachaStep.ManagerReveal, reveal.CurrentStep);

        var flown = new List<CurrencyGainData>();
        // Subscribed just before closing, so the list holds only flights started from here on.
        MetaScreens.Get<CurrencyGainModel>().CurrencyGainedStarted += g => flown.AddRange(g);
        // Closes in the middle of the manager step; the cash must still fly although the recap was
        // never reached.
        reveal.Hide();
        _game.Harness.RunFor(8);
        Assert.Contains(flown, g => g.gain.resource.Id == cash.Id);
        // An empty buffer means no amount is still waiting to be shown, so label and inventory can
        // be compared directly.
        Assert.Equal(BigNumber.Zero, inventory.GetBuffer(cash.Id));
        Assert.Equal(inventory.GetResource(cash.Id, false).ToString(), counter.label.Value);
    }

    [Fact]
    public void PunchPeaks_ShrinkBySixtyPercentAboveOne()
    {
        // The part above 1 is multiplied by 0.6 at each step: 0.15, 0.09, 0.054, 0.0324 and so on,
        // so each peak keeps sixty percent of the excess before it.
        float[] expected = [1.15f, 1.09f, 1.054f, 1.0324f, 1.01944f, 1.011664f];
        Assert.Equal(expected, GachaPopup.PunchPeaks(1.15f, 6), new FloatNear(1e-5f));
    }

    private sealed class FloatNear(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and equal values must share a hash code, so
        /// one constant serves for all of them.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
