/*
 * Sets a known offer of 100 cash with a multiplier of 3, opens the popup, and compares the cash
 * balance before and after each way of leaving it. The constructor writes those settings before a
 * test opens the popup, so the amounts do not depend on shipped values. Balances are compared with
 * a starting amount read in the test, because the player may already own cash.
 */
using System.Numerics;
using Gyrmax.Engine.UI;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Pelto.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Meta.Views;

/// <summary>The ad-for-cash popup through its buttons: one payment per showing, the multiplied one only for a watched ad.</summary>
public sealed class AdForSoftTests : IDisposable
{
    private readonly MetaScreens _game = new();
    /// <summary>
    /// Field initialisers run in textual order, so the game above is built before this static
    /// lookup; keep the two in this order.
    /// </summary>
    private readonly DynamicEnum _cash = MetaScreens.Get<GameSettingsModel>().Settings.Get<SimulationSettings>().UpgradeCurrency;

    public AdForSoftTests()
    {
        GyrmaxRewardSettings settings = MetaScreens.Get<MetaSettingsModel>().Settings.Get<GyrmaxRewardSettings>();
        settings.AdForSoft = new RewardBundle(new InventoryRewardData(new ResourceAmountPair(_cash, 100), true));
        settings.AdForSoftRewardedMultiplier = 3f;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Read afresh on each use, so a test must copy it into a local to keep a starting balance.
    /// </summary>
    private BigNumber Cash => MetaScreens.Get<InventoryModel>().GetResource(_cash.Id, false);

    [Fact]
    public void WatchingTheAd_PaysTheMultipliedRewardOnce_EvenWhenTappedTwiceOrClosedAgain()
    {
        BigNumber start = Cash;
        AdForSoft popup = _game.Open<AdForSoft>("AdForSoft");
        Assert.Equal("x3", popup.multiplierLabel!.Value);
        // The popup already displays the multiplied amount, 100 x 3 = 300, before the ad is
        // watched.
        Assert.Equal(new BigNumber(300, 0), popup.rewardedIdleReward!.Data!.GetAmount());

        // The headless ad is watched at once; the second tap and the close that follow change nothing.
        popup.OnRewardedButtonClick();
        popup.OnRewardedButtonClick();
        popup.Hide();
        // Waits for the ad to end as well as for the popup to close, since the payment may follow
        // either one.
        _game.Harness.RunUntil(() => !popup.IsWatching && popup.State == PopupState.Closed, 600);
        // One more second gives a late second payment time to reach the balance before it is
        // compared.
        _game.Harness.RunFor(1);

        Assert.Equal(start + new BigNumber(300, 0), Cash);
    }

    [Fact]
    public void Declining_PaysThePlainRewardOnce()
    {
        BigNumber start = Cash;
        AdForSoft popup = _game.Open<AdForSoft>("AdForSoft");
        _game.Tap(popup.declineButton!);
        _game.Harness.RunFor(1);
        // Declining has already ended the showing; this extra close would raise the balance by 200
        // instead of 100 if closing paid again.
        popup.Hide();
        _game.Harness.RunFor(1);

        Assert.Equal(start + new BigNumber(100, 0), Cash);
    }

    // An income-based crate with no generator powered is worth 0: "0 → ×3 → 0" offered a 5 s ad that paid nothing.
    [Fact]
    public void AnOfferWorthNothing_ShowsNoAdButton_PlaysNoAd_AndPaysNothing()
    {
        GyrmaxRewardSettings settings = MetaScreens.Get<MetaSettingsModel>().Settings.Get<GyrmaxRewardSettings>();
        settings.AdForSoft = new RewardBundle(new InventoryRewardData(new ResourceAmountPair(_cash, 0), true));
        BigNumber start = Cash;
        var flights = new List<CurrencyGainData>();
        // Subscribed before the popup opens, so a currency flight started at any point of the
        // showing is recorded.
        MetaScreens.Get<CurrencyGainModel>().CurrencyGainedStarted += flights.AddRange;

        AdForSoft popup = _game.Open<AdForSoft>("AdForSoft");
        // Takes the centre of the button's rectangle and clicks the screen there, because the
        // button object itself is expected to be inactive. The click must reach nothing that
        // starts an ad.
        Vector2 watchAt = ((RectTransform)popup.adButton!.Transform).GetWorldRect().Center;
        _game.Harness.ClickScreen(watchAt);
        _game.Harness.RunFrame();

        Assert.False(popup.IsOffered);
        Assert.False(popup.adButton.SceneObject.ActiveInHierarchy);
        Assert.False(popup.IsWatching);
        Assert.Equal(PopupState.Open, popup.State);
        // Single also requires that exactly one object is listed for the no-offer state.
        Assert.True(popup.noOfferParts.Single().ActiveInHierarchy);
        Assert.Equal(Localization.Current.GetString("adforsoft.close"), UiKit.ButtonLabel(popup.declineButton!).Value);

        _game.Tap(popup.declineButton!);
        _game.Harness.RunFor(1);
        Assert.Equal(PopupState.Closed, popup.State);
        Assert.Equal(start, Cash);
        Assert.Empty(flights);

        // Worth something again, the next showing offers it as before.
        settings.AdForSoft = new RewardBundle(new InventoryRewardData(new ResourceAmountPair(_cash, 100), true));
        // The offer is judged again on opening, so the popup must be reopened for the new settings
        // to show.
        popup = _game.Open<AdForSoft>("AdForSoft");
        Assert.True(popup.IsOffered);
        Assert.True(popup.adButton!.SceneObject.ActiveInHierarchy);
        Assert.Equal(Localization.Current.GetString("adforsoft.decline"), UiKit.ButtonLabel(popup.declineButton!).Value);
    }
}
