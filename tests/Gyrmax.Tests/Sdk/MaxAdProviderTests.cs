/*
 * Runs the MAX rewarded, interstitial and banner providers and MaxSdkInitializer against a
 * FakeMediationSdk placed in the static VendorSdks.Mediation slot. A test starts a show, raises
 * SDK callbacks by name, format and ad unit, then reads the answer and the number of loads.
 * Timeouts run on game time that the harness advances frame by frame, so no real waiting is
 * involved. The constructor fills the slot before it initializes the providers, and that
 * initialization makes the first load which the later counts include.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Quorlin.Mirabon;
using Quorlin.Mirabon.Ads;
using Quorlin.Mirabon.Vendor;

namespace Gyrmax.Tests.Sdk;

public sealed class MaxAdProviderTests : IDisposable
{
    private const string Unit = "rewarded-unit";
    /// <summary>
    /// Each frame adds 0.25 s of game time, so four frames make a second; the frame limits in the
    /// timeout tests rest on this.
    /// </summary>
    private readonly GameHarness _game = new(fixedDelta: 0.25f);
    private readonly FakeMediationSdk _sdk = new();
    private readonly MaxRewardedProvider _rewarded = new() { settings = new MaxRewardedSettings { adUnitId = Unit } };
    private readonly MaxInterstitialProvider _interstitial = new() { settings = new MaxInterstitialSettings { adUnitId = "inter-unit" } };

    public MaxAdProviderTests()
    {
        VendorSdks.Reset();
        VendorSdks.Mediation = _sdk;
        _rewarded.Initialize();
        _interstitial.Initialize();
    }

    public void Dispose()
    {
        VendorSdks.Reset();
        _game.Dispose();
    }

    [Fact]
    public void ShowRewardedAd_RewardBeforeClose_AnswersTrueAtOnceAndTheCloseReloads()
    {
        var show = _rewarded.ShowRewardedAd("boost");
        _game.RunFrame();

        _sdk.Raise("reward", MediationAdFormat.Rewarded, Unit);
        _game.RunFrame();
        Assert.True(show.IsCompletedSuccessfully);
        Assert.True(_game.Await(show));
        // Still 1, the load made by Initialize: the reward alone answers the show, and only the
        // close asks for the next ad.
        Assert.Equal(1, _sdk.LoadCount(MediationAdFormat.Rewarded, Unit));

        _sdk.Raise("hidden", MediationAdFormat.Rewarded, Unit);
        Assert.Equal(2, _sdk.LoadCount(MediationAdFormat.Rewarded, Unit));
        Assert.True(_rewarded.IsReady);
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("displayFailed")]
    public void ShowRewardedAd_ClosedOrFailedWithoutReward_AnswersFalseAndReloads(string ending)
    {
        var show = _rewarded.ShowRewardedAd("boost");

        _sdk.Raise(ending, MediationAdFormat.Rewarded, Unit);

        Assert.False(_game.Await(show));
        Assert.Equal(2, _sdk.LoadCount(MediationAdFormat.Rewarded, Unit));
    }

    [Fact]
    public void ShowRewardedAd_NoCallbackFor45GameSeconds_AnswersFalseWithoutReloading()
    {
        var show = _rewarded.ShowRewardedAd("boost");

        // 44 s stops one second short of the limit. The 10 frames allowed next add at most 2.5 s,
        // so the false answer has to arrive by 46.5 s.
        _game.RunFor(44);
        Assert.False(show.IsCompleted);
        Assert.False(_game.Await(show, maxFrames: 10));

        Assert.True(_game.Log.Contains(LogLevel.Warning,
            "[MirabonSDK] Rewarded ad 'rewarded-unit' timed out waiting for MAX callback — giving up on this attempt without reloading."));
        Assert.Equal(1, _sdk.LoadCount(MediationAdFormat.Rewarded, Unit));

        // A late close still ends the attempt's listening and reloads, and changes no answer.
        _sdk.Raise("hidden", MediationAdFormat.Rewarded, Unit);
        Assert.Equal(2, _sdk.LoadCount(MediationAdFormat.Rewarded, Unit));
    }

    [Fact]
    public void ShowRewardedAd_WhileTimeScaleIsZero_TheTimeOutDoesNotAdvance()
    {
        var show = _rewarded.ShowRewardedAd("boost");
        // At normal scale the 120 s below would pass the 45 s limit more than twice. The show
        // staying open proves that the timeout counts scaled time.
        GameTime.TimeScale = 0;

        _game.RunFor(120);
        Assert.False(show.IsCompleted);

        GameTime.TimeScale = 1;
        _sdk.Raise("reward", MediationAdFormat.Rewarded, Unit);
        Assert.True(_game.Await(show));
    }

    [Fact]
    public void ShowRewardedAd_EventsOfAnotherAdUnit_NeverCompleteTheAttempt()
    {
        var show = _rewarded.ShowRewardedAd("boost");

        _sdk.Raise("reward", MediationAdFormat.Rewarded, "other-unit");
        _sdk.Raise("hidden", MediationAdFormat.Rewarded, "other-unit");
        // This one has the right unit but the wrong format, so a provider has to match both before
        // it reacts.
        _sdk.Raise("hidden", MediationAdFormat.Interstitial, Unit);
        _game.RunFrames(3);

        Assert.False(show.IsCompleted);
    }

    [Fact]
    public void ShowRewardedAd_NotReady_AnswersFalseWithoutShowing()
    {
        // Set before the new provider initializes, so its first load brings no ad and it is not
        // ready when the show is asked for.
        _sdk.Fills = false;
        var fresh = new MaxRewardedProvider { settings = new MaxRewardedSettings { adUnitId = "empty-unit" } };
        var readiness = new List<bool>();
        // Subscribed before Initialize so that a report made during the start is collected too;
        // exactly one false is expected by the end.
        fresh.ReadyChanged += readiness.Add;
        fresh.Initialize();

        Assert.False(_game.Await(fresh.ShowRewardedAd("boost")));
        Assert.DoesNotContain(_sdk.Calls, c => c.StartsWith("show:Rewarded:empty-unit", StringComparison.Ordinal));
        Assert.Equal([false], readiness);
    }

    [Theory]
    [InlineData("hidden", true)]
    [InlineData("displayFailed", false)]
    public void InterstitialShow_EndsWithTheClose_AnswersWhetherItWasShown(string ending, bool shown)
    {
        var show = _interstitial.Show("ad_break");

        // For an interstitial the close itself means the ad was shown, so hidden answers true and
        // only displayFailed answers false. A rewarded ad closed without a reward answers false.
        // Either ending loads the next ad, which makes the count 2.
        _sdk.Raise(ending, MediationAdFormat.Interstitial, "inter-unit");

        Assert.Equal(shown, _game.Await(show));
        Assert.Equal(2, _sdk.LoadCount(MediationAdFormat.Interstitial, "inter-unit"));
    }

    [Fact]
    public void InterstitialShow_NoCallbackFor15GameSeconds_TimesOut()
    {
        var show = _interstitial.Show("ad_break");

        // 70 frames of 0.25 s are 17.5 s, enough to pass the 15 s limit. Await gives false, and
        // the warning confirms that the timeout caused it.
        Assert.False(_game.Await(show, maxFrames: 70));
        Assert.True(_game.Log.Contains(LogLevel.Warning,
            "[MirabonSDK] Interstitial ad 'inter-unit' timed out waiting for MAX callback — giving up on this attempt without reloading."));
    }

    [Fact]
    public void IsConfigured_RequiresSettingsWithAnAdUnit()
    {
        // Missing settings and settings without an ad unit both count as not configured.
        Assert.False(new MaxRewardedProvider().IsConfigured);
        Assert.False(new MaxInterstitialProvider { settings = new MaxInterstitialSettings() }.IsConfigured);
        Assert.True(_rewarded.IsConfigured);
    }

    [Fact]
    public void EnsureInitialized_CalledTwiceBeforeTheStart_StartsOnceAndBothComplete()
    {
        // Holds the start open, so that both calls arrive while it is still pending.
        _sdk.StartsAtOnce = false;

        var first = MaxSdkInitializer.EnsureInitialized("key-1");
        var second = MaxSdkInitializer.EnsureInitialized("key-2");
        Assert.False(first.IsCompleted);

        _sdk.CompleteStart();

        Assert.True(first.IsCompleted && second.IsCompleted);
        Assert.Equal(1, _sdk.StartCount);
        // Loads made by the constructor's providers are filtered out. Only key-1 is recorded: the
        // second call joins the pending start and its key is dropped.
        Assert.Equal(["key:key-1", "debugger:False"], _sdk.Calls.Where(c => !c.StartsWith("load:", StringComparison.Ordinal)));
        Assert.True(MaxSdkInitializer.EnsureInitialized("key-3").IsCompleted);
    }

    [Theory]
    [InlineData(BannerPosition.TopLeft, MediationBannerPosition.TopLeft)]
    [InlineData(BannerPosition.BottomRight, MediationBannerPosition.BottomRight)]
    [InlineData((BannerPosition)42, MediationBannerPosition.BottomCenter)]
    public void BannerShow_MapsThePosition_OutOfRangeToBottomCenter(BannerPosition position, MediationBannerPosition expected)
    {
        var banner = new MaxBannerProvider { settings = new MaxBannerSettings { adUnitId = "banner" } };
        banner.Initialize();

        banner.Show(position);

        // The banner is created at BottomCenter in every case, and the mapped position is sent
        // before showBanner. 42 has no mapping and falls back to BottomCenter. Searching for
        // "anner" matches both "Banner" and "banner" under the ordinal comparison.
        Assert.Equal(["createBanner:BottomCenter", "bannerColor:0", "bannerPosition:" + expected, "showBanner"],
            _sdk.Calls.Where(c => c.Contains("anner", StringComparison.Ordinal)));
    }
}
