using Gyrmax.Engine;
using Quorlin.Mirabon;
using Quorlin.Mirabon.Ads;
using Quorlin.Mirabon.Desktop;

namespace Gyrmax.Tests.Sdk;

/// <summary>The mediation providers over the desktop ad stand-in, headless, for each configured outcome.</summary>
public sealed class DesktopAdStandInTests : IDisposable
{
    private readonly SdkHarness _sdk = new();

    public void Dispose() => _sdk.Dispose();

    private void StartWith(DesktopAdOutcome outcome)
    {
        DesktopVendorSdks.Install(_sdk.Game.DataFolder, _sdk.Game.DataFolder, new DesktopSdkSettings { adOutcome = outcome }, new HeadlessAdPresenter());
        _sdk.Settings.rewardedProvider = new MaxRewardedProvider { settings = new MaxRewardedSettings { adUnitId = "r" } };
        _sdk.Settings.interstitialProvider = new MaxInterstitialProvider { settings = new MaxInterstitialSettings { adUnitId = "i" } };
        _sdk.Settings.bannerProvider = new MaxBannerProvider { settings = new MaxBannerSettings { adUnitId = "b" } };
        _sdk.Start();
        // An interstitial is allowed from this exact moment. Freezing the clock afterwards keeps
        // frames run by Await from moving it.
        _sdk.Game.Clock.Set(MirabonSDK.NextInterstitialAllowedAt);
        _sdk.Game.AdvanceClockWithFrames = false;
    }

    [Theory]
    [InlineData(DesktopAdOutcome.Watched, true, true)]
    [InlineData(DesktopAdOutcome.Skipped, false, true)]
    [InlineData(DesktopAdOutcome.Failed, false, false)]
    [InlineData(DesktopAdOutcome.NotReady, false, false)]
    public void Ads_ConfiguredOutcome_DecidesRewardAndShow(DesktopAdOutcome outcome, bool earned, bool shown)
    {
        StartWith(outcome);

        var interstitial = MirabonSDK.ShowInterstitial("ad_break");
        Assert.True(interstitial.IsCompleted, "headless ads answer at once");
        Assert.Equal(shown, _sdk.Game.Await(interstitial));

        var rewarded = MirabonSDK.ShowRewarded("boost");
        Assert.True(rewarded.IsCompleted);
        Assert.Equal(earned, _sdk.Game.Await(rewarded));
        // Failed still ends with a ready ad, since a failed display triggers a reload; only
        // NotReady leaves the slot without one.
        Assert.Equal(outcome != DesktopAdOutcome.NotReady, MirabonSDK.Rewarded!.IsReady);
    }

    [Fact]
    public void Ads_WatchedRewarded_ReportsLoadShowRewardAndPaidImpression()
    {
        StartWith(DesktopAdOutcome.Watched);
        // Drops the calls made during start-up, so the exact list below holds only what this one
        // show caused.
        _sdk.Calls.Calls.Clear();

        _sdk.Game.Await(MirabonSDK.ShowRewarded("boost"));

        // The order is part of the check: the paid impression goes to analytics and then
        // attribution, and the next ad is loaded before the reward is reported.
        Assert.Equal(["a1.adShow", "a1.adRevenue", "mmp.adRevenue", "a1.adLoaded", "a1.reward:boost"], _sdk.Calls.Calls);
    }

    // The banner used to load inside its own creation, before its provider listened, so its load was never reported.
    [Fact]
    public void Banner_CreatedAtStart_ItsLoadReachesAnalytics()
    {
        // Replaced before StartWith, because the banner is created during the start and a later
        // provider would miss its load.
        _sdk.Settings.analyticsProviders = [new Quorlin.Mirabon.Analytics.DummyAnalyticsProvider()];
        StartWith(DesktopAdOutcome.Watched);

        _sdk.Game.RunFrame();

        Assert.True(_sdk.Game.Log.Contains(LogLevel.Info, "[Analytics] ad:loaded:Banner:"));
    }

    [Fact]
    public void Ads_FailedDisplay_ReportsTheFailureAndReloads()
    {
        StartWith(DesktopAdOutcome.Failed);
        _sdk.Calls.Calls.Clear();

        Assert.False(_sdk.Game.Await(MirabonSDK.ShowRewarded("boost")));

        // A failed display yields neither a show, a revenue nor a reward event, only the failure
        // followed by the reload.
        Assert.Equal(["a1.adFailedShow", "a1.adLoaded"], _sdk.Calls.Calls);
        Assert.DoesNotContain(_sdk.Game.Log.Entries, e => e.Level == LogLevel.Warning);
    }
}
