/*
 * Shows ads through MirabonSDK with an overlay presenter and checks what the overlay does to game
 * time, pointer input, other ads and its own close button. The constructor installs the desktop
 * SDKs and both ad providers before starting the SDK, with a countdown of five seconds that the
 * timings in the tests depend on. Tests then advance frames, click on the screen and await the
 * ad's task, which completes after the overlay is closed.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Quorlin.Mirabon;
using Quorlin.Mirabon.Ads;
using Quorlin.Mirabon.Desktop;

namespace Gyrmax.Tests.Sdk;

/// <summary>The window presentation of the desktop ad stand-in, driven frame by frame on the headless host.</summary>
public sealed class AdOverlayTests : IDisposable
{
    private readonly SdkHarness _sdk = new();
    private readonly OverlayAdPresenter _presenter = new();

    public AdOverlayTests()
    {
        DesktopVendorSdks.Install(_sdk.Game.DataFolder, _sdk.Game.DataFolder, new DesktopSdkSettings { adSeconds = 5 }, _presenter);
        _sdk.Settings.rewardedProvider = new MaxRewardedProvider { settings = new MaxRewardedSettings { adUnitId = "r" } };
        _sdk.Settings.interstitialProvider = new MaxInterstitialProvider { settings = new MaxInterstitialSettings { adUnitId = "i" } };
        _sdk.Start();
    }

    public void Dispose() => _sdk.Dispose();

    /// <summary>
    /// Clicks at the button's place on the screen, so the close passes through pointer handling and
    /// takes frames, unlike a direct call to TryClose.
    /// </summary>
    private void ClickClose() => _sdk.Game.ClickScreen(_presenter.Overlay.CloseButton!);

    [Fact]
    public void RewardedAd_WhileTheOverlayShows_ScaledTimeStopsAndThePointerIsClaimed()
    {
        var rewarded = MirabonSDK.ShowRewarded("boost");
        // Read after the ad is shown, since from here on scaled time must stand still.
        var scaledBefore = GameTime.Time;

        _sdk.Game.RunFor(60);

        Assert.True(_presenter.Overlay.IsShowing);
        Assert.Equal(scaledBefore, GameTime.Time);
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.True(Input.IsPointerOverUi);
        // The provider's 45 s time-out runs on scaled time, so a minute of real time does not end the ad.
        Assert.False(rewarded.IsCompleted);

        ClickClose();

        Assert.True(_sdk.Game.Await(rewarded));
        Assert.False(_presenter.Overlay.IsShowing);
        Assert.Equal(1f, GameTime.TimeScale);
        // The pointer claim and scaled time are checked one frame after closing, when the game has
        // moved on again.
        _sdk.Game.RunFrame();
        Assert.False(Input.IsPointerOverUi);
        Assert.True(GameTime.Time > scaledBefore);
    }

    // A second ad used to be reported as shown and paid while the first one held the screen.
    [Fact]
    public void Interstitial_WhileARewardedAdHoldsTheScreen_FailsToDisplayAndPaysNothing()
    {
        var rewarded = MirabonSDK.ShowRewarded("boost");
        // Moves the clock to the moment an interstitial is allowed, so that the refusal is due to
        // the occupied screen and not to the waiting time between ads.
        _sdk.Game.Clock.Set(MirabonSDK.NextInterstitialAllowedAt);
        _sdk.Calls.Calls.Clear();

        Assert.False(_sdk.Game.Await(MirabonSDK.ShowInterstitial("ad_break")));

        // The refused ad reports a failed show and then a fresh load, with no shown or paid call
        // between them.
        Assert.Equal(["a1.adFailedShow", "a1.adLoaded"], _sdk.Calls.Calls);
        Assert.Equal("boost", _presenter.Overlay.Placement);
        // Six seconds outlast the five-second countdown, so this close is accepted.
        _sdk.Game.RunFor(6);
        ClickClose();
        Assert.True(_sdk.Game.Await(rewarded));
    }

    [Fact]
    public void Close_BeforeTheCountdownEnds_IsRefused()
    {
        var rewarded = MirabonSDK.ShowRewarded("boost");
        _sdk.Game.RunFor(2);

        ClickClose();
        Assert.True(_presenter.Overlay.IsShowing);
        Assert.Equal(2.5f, _presenter.Overlay.Remaining, 0.01f); // the two frames of the click count too

        // The countdown went from 5 to 3 in two seconds and to 2.5 with the click's two frames of
        // 0.25 s. Another 2.25 s leaves 0.25, so closing is still refused; the next frame reaches
        // zero and closing works.
        _sdk.Game.RunFor(2.25);
        Assert.False(_presenter.Overlay.TryClose());
        _sdk.Game.RunFrame();
        Assert.True(_presenter.Overlay.TryClose());
        Assert.True(_sdk.Game.Await(rewarded));
    }

    [Fact]
    public void Overlay_WhileShowing_CatchesClicksMeantForTheGameUi()
    {
        // The button fills its canvas, so a click at (30, 30) would hit it if nothing lay above.
        var game = Ui.CreateCanvas("Hud", sortOrder: 100);
        var button = Ui.CreateButton("Shop", game.Transform, "Shop", Color.White, Color.Black);
        ((RectTransform)button.Transform).StretchToFill();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        _sdk.Game.RunFrame();

        var rewarded = MirabonSDK.ShowRewarded("boost");
        _sdk.Game.RunFrame();
        _sdk.Game.ClickScreen(new Vector2(30, 30));
        Assert.Equal(0, clicks);

        _sdk.Game.RunFor(5);
        ClickClose();
        Assert.True(_sdk.Game.Await(rewarded));
        _sdk.Game.RunFrame();
        // The same click now counts, which shows that the overlay, and not the position, swallowed
        // the first one.
        _sdk.Game.ClickScreen(new Vector2(30, 30));
        Assert.Equal(1, clicks);
    }
}
