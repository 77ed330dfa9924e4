/*
 * Runs the start-up of MirabonSDK through an SdkHarness whose recording providers write to one
 * CallLog, then compares that log and the logged warnings with exact texts. A test first changes
 * the providers in Settings and then calls Start, or Wake and Initialize separately when it has to
 * look at a start-up that is still pending. Providers that throw, hang or are missing during the
 * start are logged and passed over. Tracking calls made later are not guarded that way: an
 * exception from an analytics provider reaches the caller.
 */
using Gyrmax.Engine;
using Quorlin.Mirabon;
using Quorlin.Mirabon.Analytics;
using Quorlin.Mirabon.RemoteConfig;

namespace Gyrmax.Tests.Sdk;

public sealed class MirabonStartupTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so providers and call log
    /// start fresh every time.
    /// </summary>
    private readonly SdkHarness _sdk = new();

    public void Dispose() => _sdk.Dispose();

    /// <summary>
    /// Keeps the order of logging. Comparing the whole array makes an unexpected extra warning fail
    /// a test as well.
    /// </summary>
    private string[] Warnings() =>
        [.. _sdk.Game.Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message)];

    [Fact]
    public void Initialize_EveryProviderAnswers_RunsTheStepsInOrderAtOnce()
    {
        _sdk.Wake();

        var start = _sdk.Sdk.Initialize();

        // No frame runs between the call and this check, so the start-up must finish inside the
        // call when nothing makes it wait.
        Assert.True(start.IsCompletedSuccessfully);
        // Consent is asked for first, but reported to analytics only after analytics and remote
        // config have started. The ad formats follow, and the can_use_debug property comes last,
        // which is why other tests use it as the sign that the start-up ran to its end.
        Assert.Equal(
        [
            "consent", "crash.init", "mmp.init", "mmp.adId", "a1.init", "remote.init", "remote.fetch", "a1.consent:True",
            "rewarded.init", "interstitial.init", "banner.init",
            "crash.property:segment=default", "a1.segment:default", "crash.property:can_use_debug=False",
        ], _sdk.Calls.Calls);
        Assert.Empty(Warnings());
        // Capping begins with the start-up itself, so no interstitial is allowed in the first 30
        // s, even if none was shown.
        Assert.Equal(WallClock.UtcNow.AddSeconds(30), MirabonSDK.NextInterstitialAllowedAt);
    }

    [Fact]
    public void Initialize_MediationNeverStarts_WaitsTenGameSecondsWarnsOnceAndGoesOn()
    {
        _sdk.Mediation.StartsAtOnce = false;
        _sdk.Wake();

        var start = _sdk.Sdk.Initialize();
        // Half a second short of the 10 s limit. The missing "consent" entry shows that the wait
        // for mediation comes before the other steps.
        _sdk.Game.RunFor(9.5);
        Assert.False(start.IsCompleted);
        Assert.DoesNotContain("consent", _sdk.Calls.Calls);

        _sdk.Game.Await(start, maxFrames: 8);
        Assert.Equal(["[MirabonSDK] MAX SDK initialization timed out — continuing without ads."], Warnings());
        Assert.Contains("crash.property:can_use_debug=False", _sdk.Calls.Calls);
    }

    [Fact]
    public void Initialize_OptionalServicesThrow_AreLoggedAndTheRestStarts()
    {
        _sdk.Settings.crashReportingProvider = new RecordingCrash(_sdk.Calls, StartMode.Throws);
        // a2 stands behind the failing a1, to show that one provider's failed start does not keep
        // the next from starting.
        _sdk.Settings.analyticsProviders = [new RecordingAnalytics(_sdk.Calls, "a1", StartMode.Throws), new RecordingAnalytics(_sdk.Calls, "a2")];
        _sdk.Remote = new FakeRemoteConfigProvider(_sdk.Calls, StartMode.Throws);
        _sdk.Settings.remoteConfigProvider = _sdk.Remote;
        _sdk.Settings.rewardedProvider = new RecordingRewarded(_sdk.Calls, StartMode.Throws);

        _sdk.Start();

        // One warning for each failure, in the order of the steps, ending with the message of the
        // exception that was thrown.
        Assert.Equal(
        [
            "[MirabonSDK] Crash reporting / MMP initialization failed: crash down",
            "[MirabonSDK] Analytics provider initialization failed: a1 down",
            "[MirabonSDK] Remote config initialization failed, using default values: fetch down",
            "[MirabonSDK] Rewarded provider initialization failed — continuing without it: rewarded down",
        ], Warnings());
        // Attribution starts although the crash reporter failed; the failed analytics provider still gets calls;
        // the ad formats after the failed one start, and the start-up runs to its end.
        Assert.Contains("mmp.init", _sdk.Calls.Calls);
        Assert.Contains("a2.init", _sdk.Calls.Calls);
        Assert.Contains("a1.consent:True", _sdk.Calls.Calls);
        Assert.Contains("interstitial.init", _sdk.Calls.Calls);
        Assert.Equal("crash.property:can_use_debug=False", _sdk.Calls.Calls[^1]);
        // The fetch failed, so this 30 is the registered default and not a fetched value.
        Assert.Equal(30f, MirabonSDK.RemoteConfig.GetFloat("capping"));
    }

    [Fact]
    public void Initialize_NoAdProviderConfigured_WarnsForEachFormatInOrder()
    {
        _sdk.Settings.rewardedProvider = null;
        // Present but without an ad unit, so its IsConfigured is false; it must be skipped with
        // the same warning as an empty slot.
        _sdk.Settings.interstitialProvider = new Quorlin.Mirabon.Ads.MaxInterstitialProvider();
        _sdk.Settings.bannerProvider = null;

        _sdk.Start();

        Assert.Equal(
        [
            "[MirabonSDK] Rewarded provider not configured — skipping.",
            "[MirabonSDK] Interstitial provider not configured — skipping.",
            "[MirabonSDK] Banner provider not configured — skipping.",
        ], Warnings());
    }

    [Fact]
    public void Initialize_AdProviderConfigurationCheckThrows_IsLoggedAndTheRestStarts()
    {
        // Its IsConfigured throws before Initialize is ever reached, so the start-up has to guard
        // the check as well as the start.
        _sdk.Settings.interstitialProvider = new BrokenInterstitial();

        _sdk.Start();

        Assert.Equal(["[MirabonSDK] Interstitial provider initialization failed — continuing without it: no ad unit table"], Warnings());
        Assert.Contains("banner.init", _sdk.Calls.Calls);
        Assert.Equal("crash.property:can_use_debug=False", _sdk.Calls.Calls[^1]);
        // Asking about an interstitial must still give a plain false and not let the provider's
        // exception out.
        Assert.False(MirabonSDK.CanShowInterstitial());
    }

    [Fact]
    public void Initialize_AdvertisingIdNeverAnswers_GoesOnAfterTenSeconds()
    {
        // Only the id request hangs; the provider's own start completes. The "id" given here is
        // never delivered, so GoogleAdId stays null.
        _sdk.Settings.mmpProvider = new RecordingMmp(_sdk.Calls, "id", StartMode.Hangs);

        // The frame limit leaves room for the 10 s timeout to pass before the start-up can finish.
        _sdk.Start(maxFrames: 60);

        Assert.Equal(["[MirabonSDK] Failed to fetch Google Ad Id: no answer within 10 s"], Warnings());
        Assert.Null(_sdk.Sdk.GoogleAdId);
        Assert.Contains("a1.init", _sdk.Calls.Calls);
    }

    [Fact]
    public void Initialize_RemoteFetchNeverAnswers_GoesOnWithTheRegisteredValues()
    {
        _sdk.Remote = new FakeRemoteConfigProvider(_sdk.Calls, StartMode.Hangs);
        _sdk.Settings.remoteConfigProvider = _sdk.Remote;

        _sdk.Start(maxFrames: 60);

        Assert.Equal(["[MirabonSDK] Remote config initialization failed, using default values: the fetch gave no answer within 10 s"], Warnings());
        // No fetch ever completed, so this true can only come from the registered defaults.
        Assert.True(MirabonSDK.RemoteConfig.GetBool("show_interstitial"));
    }

    [Fact]
    public void Initialize_EmptyCrashAndAttributionSlots_AreLoggedAndNeverDereferenced()
    {
        _sdk.Settings.crashReportingProvider = null;
        _sdk.Settings.mmpProvider = null;

        _sdk.Start();

        // The two slots are reported separately, so a missing crash reporter does not hide a
        // missing attribution provider.
        Assert.Contains("[MirabonSDK] Crash reporting / MMP initialization failed: no crash-reporting provider is configured", Warnings());
        Assert.Contains("[MirabonSDK] Crash reporting / MMP initialization failed: no attribution provider is configured", Warnings());
        Assert.Contains("a1.segment:default", _sdk.Calls.Calls);
        // Both calls would normally reach attribution as well. They must pass over the empty slot
        // without throwing, and the impression must still arrive at analytics.
        MirabonSDK.TrackAdImpression(new MirabonImpressionData());
        MirabonSDK.TrackIAPPurchase("token", 4.99, "USD", "order-1");
        Assert.Contains("a1.adRevenue", _sdk.Calls.Calls);
    }

    [Theory]
    [InlineData(ConsentStatus.Unknown, null)]
    [InlineData(ConsentStatus.Denied, "a1.consent:False")]
    [InlineData(ConsentStatus.Obtained, "a1.consent:True")]
    [InlineData(ConsentStatus.NotRequired, "a1.consent:True")]
    public void Initialize_ConsentStatus_ReportsGrantedOnlyWhenKnown(ConsentStatus status, string? report)
    {
        _sdk.Settings.consentProvider = new RecordingConsent(_sdk.Calls, status);

        _sdk.Start();

        // Unknown leads to no report at all, which differs from reporting False. NotRequired is
        // reported as True although RecordingConsent.HasConsent is false for it, so the report
        // follows the status and not HasConsent.
        var reports = _sdk.Calls.Calls.Where(c => c.StartsWith("a1.consent", StringComparison.Ordinal)).ToArray();
        Assert.Equal(report == null ? [] : [report], reports);
    }

    [Fact]
    public void Fanout_ProviderThrows_StopsTheLoopAndReachesTheCaller()
    {
        // In this mode a1 already fails at the start, which is only logged. It stays in the list
        // and throws again when the business event is sent.
        _sdk.Settings.analyticsProviders = [new RecordingAnalytics(_sdk.Calls, "a1", StartMode.Throws), new RecordingAnalytics(_sdk.Calls, "a2")];
        _sdk.Start();
        _sdk.Game.Log.Clear();

        Assert.Throws<InvalidOperationException>(() => MirabonSDK.TrackBusinessEvent("USD", 499, "pack", "starter", "shop"));

        // a1 comes first, so its exception ends the loop before a2 is called, and the purchase is
        // not added to the segmentation data either.
        Assert.DoesNotContain("a2.business", _sdk.Calls.Calls);
        Assert.Equal(0, Quorlin.Mirabon.Segmentation.UserSegmentationEngine.Data!.nPurchase);
    }

    [Fact]
    public void Fanout_EmptyAnalyticsList_ImpressionReachesAttributionOnly()
    {
        _sdk.Settings.analyticsProviders = [];
        _sdk.Start();

        MirabonSDK.TrackEvent("x", 1f);
        MirabonSDK.TrackAdImpression(new MirabonImpressionData());

        // With no analytics provider to call, the last recorded entry is the one from attribution.
        Assert.Equal("mmp.adRevenue", _sdk.Calls.Calls[^1]);
    }

    [Fact]
    public void TrackEvent_FloatForm_SendsOneValueEntry()
    {
        var received = new List<IDictionary<string, object?>?>();
        _sdk.Settings.analyticsProviders = [new CapturingAnalytics(received)];
        // Wake without Initialize is enough here: events reach the analytics providers before the
        // start-up has run.
        _sdk.Wake();

        MirabonSDK.TrackEvent("ADCONSUMPTION:boost:REWARDEDTRIGGERED", 3.5f);

        var parameters = Assert.Single(received);
        // The float overload wraps its number in a dictionary with the single key "value".
        Assert.Equal(new Dictionary<string, object?> { ["value"] = 3.5f }, parameters);
    }

    /// <summary>
    /// Only the configuration check throws; the other members give plain answers, so the logged
    /// failure can come from nowhere else.
    /// </summary>
    private sealed class BrokenInterstitial : Quorlin.Mirabon.Ads.AInterstitialProvider
    {
        public override bool IsConfigured => throw new InvalidOperationException("no ad unit table");

        public override bool IsReady => false;

        public override Task Initialize() => Task.CompletedTask;

        public override Task<bool> Show(string placement) => Task.FromResult(false);
    }

    /// <summary>
    /// Stores just the parameters of TrackEvent, in the list the test passed in. The remaining
    /// calls leave nothing behind, so Assert.Single counts events and nothing else.
    /// </summary>
    private sealed class CapturingAnalytics(List<IDictionary<string, object?>?> received) : AAnalyticsProvider
    {
        public override Task Initialize() => Task.CompletedTask;

        public override void TrackEvent(string eventName, IDictionary<string, object?>? parameters) => received.Add(parameters);

        public override void TrackAdRevenue(MirabonImpressionData data) { }

        public override void SetUserId(string userId) { }

        public override void SetUserSegment(string segment) { }

        public override void TrackLevel(int worldId, int level, float playtime) { }

        public override void TrackProgressionEvent(string progression01, string progression02, float playtime) { }

        public override void TrackNotificationConsent(bool granted, float playtime) { }

        public override void TrackAdLoaded(MirabonAdType adType, string placement) { }

        public override void TrackAdShow(MirabonAdType adType, string placement) { }

        public override void TrackAdFailedShow(MirabonAdType adType, string placement) { }

        public override void TrackAdRewardReceived(string placement) { }

        public override void TrackMissionCompleted(int worldId, int level, int missionIndex, string missionTypeSlot, float playtime, string missionCategory, int slotIndex) { }

        public override void TrackGeneratorStep(int worldId, string generatorIndex, int stepNumber, float playtime) { }

        public override void TrackNotificationMessage(string key, float playtime) { }

        public override void TrackTutorialStep(string stepId, string substep, float playtime) { }

        public override void TrackResourceSource(string currency, string itemType, string itemId, float amount) { }

        public override void TrackResourceSink(string currency, string itemType, string itemId, float amount) { }

        public override void TrackBusinessEvent(string currency, int amountCents, string itemType, string itemId, string cartType) { }
    }
}
