/*
 * Exercises MirabonService over an EconomyFixture's data folder and the recording ad providers of
 * an SdkHarness. The tests cover the busy and loading flags around a show, the gates in front of
 * an interstitial, and a switched-off interstitial setting that has to survive a relaunch. The
 * constructor starts the SDK, then the economy's first wave, then the service, and at last opens
 * the experience and capping gates, so that a test can close the one it is about.
 */
using Gyrmax.Tests.Economy;
using Quorlin.Mirabon;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Sdk;

public sealed class MirabonServiceTests : IDisposable
{
    private const string RewardEvent = "a1.event:ADCONSUMPTION:boost:REWARDEDTRIGGERED";
    private readonly EconomyFixture _economy = new();
    /// <summary>
    /// Built on the economy's own harness, so the SDK and the economy run on the same frames.
    /// </summary>
    private readonly SdkHarness _sdk;
    private MirabonService _service = null!;

    public MirabonServiceTests()
    {
        _sdk = new SdkHarness(_economy.Harness);
        _sdk.Start();
        StartService();
        SetXp(30);
        // The SDK's start leaves interstitials capped until this moment. Moving the clock exactly
        // onto it is enough, because the limit itself already counts as allowed.
        _economy.Clock.Set(MirabonSDK.NextInterstitialAllowedAt);
    }

    public void Dispose()
    {
        // The SDK harness goes first, as it was built on the harness that the economy fixture
        // owns.
        _sdk.Dispose();
        _economy.Dispose();
    }

    private UIModel Ui => _economy.Get<UIModel>();

    private string AdSettingsPath => Path.Combine(_economy.DataFolder, "mirabon_ad_settings.data");

    private void StartService()
    {
        _economy.StartWaveOne();
        _service = _economy.Get<MirabonService>();
        EconomyFixture.Completed(_service.Initialize());
    }

    private void SetXp(int xp) => _economy.Model.Data.SetResource(EconomyFixture.XpId, xp);

    /// <summary>A new app run: statics back to their first values, fresh services over the same files.</summary>
    private void Relaunch()
    {
        // This switch is static and would outlive the old services. Setting it to true ensures
        // that a false seen after the relaunch was read from stored data.
        MirabonSDK.SetInterstitialEnabled(true);
        _economy.Restart();
        _service = _economy.Get<MirabonService>();
        EconomyFixture.Completed(_service.Initialize());
        // Keeps the experience gate open, so a refused interstitial can only be put down to the
        // switch.
        SetXp(30);
    }

    [Fact]
    public void ShowRewarded_WhileAnAdRuns_RefusesTheSecondWithoutAnEvent()
    {
        // Stays pending until the test calls Finish or Fail on the recording provider, which is
        // what keeps the service busy.
        var first = _service.ShowRewarded("boost");
        Assert.True(_service.IsBusy);
        Assert.True(Ui.IsLoading);
        Assert.True(Ui.ScreenSwipeNavigationLocked);

        var second = _service.ShowRewarded("boost");

        Assert.True(second.IsCompletedSuccessfully);
        Assert.False(_sdk.Game.Await(second));
        // A single event shows that the second request was turned away before it was tracked.
        Assert.Single(_sdk.Calls.Calls, RewardEvent);
        Assert.False(first.IsCompleted);

        _sdk.Rewarded.Finish(earned: true);
        Assert.True(_sdk.Game.Await(first));
        Assert.False(_service.IsBusy);
        Assert.False(Ui.IsLoading);
    }

    [Fact]
    public void ShowRewarded_NoAdReady_SendsTheEventClearsTheFlagsAndRestartsCapping()
    {
        _sdk.Rewarded.Ready = false;
        // Separates two possible results. If the old limit is T, a limit counted from now is T +
        // 40 s, while one counted from the old limit would be T + 30 s.
        _economy.Clock.Advance(TimeSpan.FromSeconds(10));

        Assert.False(_sdk.Game.Await(_service.ShowRewarded("boost")));

        Assert.Contains(RewardEvent, _sdk.Calls.Calls);
        Assert.False(_service.IsBusy);
        Assert.False(Ui.IsLoading);
        Assert.Equal(_economy.Clock.UtcNow.AddSeconds(30), MirabonSDK.NextInterstitialAllowedAt);
    }

    // A failing ad used to leave the service busy and the UI loading for the rest of the run.
    [Fact]
    public void ShowRewarded_FacadeThrows_ClearsBothFlagsAndPassesTheError()
    {
        var failing = _service.ShowRewarded("boost");
        _sdk.Rewarded.Fail(new InvalidOperationException("ad network down"));

        Assert.Equal("ad network down", Assert.Throws<InvalidOperationException>(() => _sdk.Game.Await(failing)).Message);
        Assert.False(_service.IsBusy);
        Assert.False(Ui.IsLoading);

        // Shows that the service takes work again. With a leftover busy flag no new show would
        // start, and Finish would throw on the one that has already failed.
        var next = _service.ShowRewarded("boost");
        _sdk.Rewarded.Finish(earned: true);
        Assert.True(_sdk.Game.Await(next));
    }

    [Fact]
    public void ShowInterstitial_FacadeThrows_ClearsBothFlagsAndPassesTheError()
    {
        // The provider hands this back in a faulted task, so the error surfaces when the show is
        // awaited and not when it is called.
        _sdk.Interstitial.Error = new InvalidOperationException("display crashed");

        Assert.Throws<InvalidOperationException>(() => _sdk.Game.Await(_service.ShowInterstitial("ad_break")));

        Assert.False(_service.IsBusy);
        Assert.False(Ui.IsLoading);
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(29, false)]
    public void HasInterstitial_ExperienceAgainstTheRemoteLevel(int xp, bool allowed)
    {
        SetXp(xp);

        // The required level of 30 is inclusive, and both the question and the show itself apply
        // it.
        Assert.Equal(allowed, _service.HasInterstitial());
        Assert.Equal(allowed, _sdk.Game.Await(_service.ShowInterstitial("ad_break")));
    }

    [Fact]
    public void ShowInterstitial_GateClosed_AnswersFalseWithoutTouchingTheFlags()
    {
        SetXp(0);
        var loadingChanges = 0;
        // Counting changes, instead of reading IsLoading at the end, also catches a flag that is
        // set and cleared again within the call.
        Ui.Changed.Subscribe(() => loadingChanges++);

        Assert.False(_sdk.Game.Await(_service.ShowInterstitial("ad_break")));

        Assert.Equal(0, loadingChanges);
        Assert.DoesNotContain(_sdk.Calls.Calls, c => c.StartsWith("interstitial.show", StringComparison.Ordinal));
    }

    [Fact]
    public void SetInterstitialEnabled_False_IsWrittenAndSurvivesARelaunch()
    {
        _service.SetInterstitialEnabled(false);
        _sdk.Game.RunFrame(); // saves land at the end of the frame

        Assert.Equal("{\"interstitial_enabled\":false}", File.ReadAllText(AdSettingsPath));
        Relaunch();
        Assert.False(MirabonSDK.InterstitialEnabled);
        Assert.False(_service.HasInterstitial());
    }

    // The entitlement may have been paid for: losing the side file must not bring interstitials back.
    [Theory]
    [InlineData(null)]
    [InlineData("{ damaged")]
    public void SetInterstitialEnabled_False_SideFileLost_IsRestoredFromTheUserRecord(string? damage)
    {
        _service.SetInterstitialEnabled(false);
        // Saves land at the end of a frame, so without this one the user record would not be on
        // disk for the relaunch to restore from.
        _sdk.Game.RunFrame();
        if (damage == null)
            File.Delete(AdSettingsPath);
        else
            File.WriteAllText(AdSettingsPath, damage);

        Relaunch();

        Assert.False(_service.HasInterstitial());
        Assert.False(MirabonSDK.InterstitialEnabled);
        // Restoring also repairs the side file, and that save again needs a frame to land.
        _sdk.Game.RunFrame();
        Assert.Equal("{\"interstitial_enabled\":false}", File.ReadAllText(AdSettingsPath));
    }
}
