/*
 * Drives the ad popup in a running game and reads the outcome from the timed rewards model and the
 * popup states. xUnit builds a new instance per test, so each test gets its own game, torn down in
 * Dispose. One test presses through to the bag; the other drains the track first and checks that a
 * press then leads nowhere.
 */
using Quorlin.Gyrmax;
using Quorlin.Vexo;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Meta.Views;

/// <summary>The ad-for-bag popup: one claim per press however often it is pressed, then the bag; nothing once the track is empty.</summary>
public sealed class AdForGachaTests : IDisposable
{
    private readonly MetaScreens _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void PressedTwice_ClaimsTheOfferOnce_AndOpensTheBagInItsPlace()
    {
        AdForGacha popup = _game.Open<AdForGacha>("AdForGacha");
        var timed = MetaScreens.Get<TimedRewardsModel>();
        int claims = 0;
        timed.Claimed += _ => claims++;

        // Both presses come before a frame is run, so the second arrives while the first claim may
        // still be pending; the count of 1 depends on that overlap.
        popup.OnRewardedButtonClick();
        popup.OnRewardedButtonClick();
        GachaPopup bag = MetaScreens.View<GachaPopup>();
        _game.Harness.RunUntil(() => bag.State == PopupState.Open, 300);

        Assert.Equal(1, claims);
        Assert.Equal(1, timed.GetRewardIndex(popup.timedRewardKey));
        Assert.Equal(PopupState.Open, bag.State);
        Assert.NotEqual(PopupState.Open, popup.State);
        Assert.True(popup.adButton!.Interactable);
    }

    [Fact]
    public void EmptyTrack_ClaimFails_AndThePopupStaysOpenWithoutTheBag()
    {
        AdForGacha popup = _game.Open<AdForGacha>("AdForGacha");
        var timed = MetaScreens.Get<TimedRewardsModel>();
        var service = MetaScreens.Get<TimedRewardsService>();
        // Claims until nothing is left, whatever the length of the configured track.
        while (timed.HasAnyReward(popup.timedRewardKey))
        {
            _game.Harness.Await(service.TryClaimReward(popup.timedRewardKey));
        }

        MetaScreens.Get<PopupService>().RequestPopupOpen(new PopupData(MetaScreens.PopupId("AdForGacha"), AddStrategy.CloseOther));
        _game.Harness.RunUntil(() => popup.State == PopupState.Open, 120);
        _game.Tap(popup.adButton!);
        _game.Harness.RunFor(1);

        Assert.Equal(PopupState.Open, popup.State);
        Assert.Equal(PopupState.Closed, MetaScreens.View<GachaPopup>().State);
        // A failed claim must also release the click block, or the open popup could not be used.
        Assert.False(MetaScreens.Get<UIModel>().IsBlockingClick);
    }
}
