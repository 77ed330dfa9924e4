/*
 * Test providers for the slots of the Mirabon SDK, each writing its calls as short texts into the
 * CallLog it is given. Sharing one log gives a single order across providers, which the start-up
 * tests compare entry by entry. A StartMode sets how a start ends, in most cases through
 * RecordingCrash.Run. Interstitial shows are answered from properties, while a rewarded show stays
 * open until the test calls Finish or Fail. The texts are quoted in assertions, so changing one
 * means changing the tests that expect it.
 */
using Quorlin.Mirabon;
using Quorlin.Mirabon.Ads;
using Quorlin.Mirabon.Analytics;
using Quorlin.Mirabon.Consent;
using Quorlin.Mirabon.Crash;
using Quorlin.Mirabon.Mmp;

namespace Gyrmax.Tests.Sdk;

/// <summary>The calls the recording providers received, in order, as "provider.call" texts.</summary>
internal sealed class CallLog
{
    /// <summary>
    /// This is the live list, which keeps growing while providers run, so its content depends on
    /// when a test reads it.
    /// </summary>
    public List<string> Calls { get; } = [];

    public void Add(string call) => Calls.Add(call);
}

/// <summary>What a recording provider does when started: answer, throw, or never answer.</summary>
internal enum StartMode
{
    Answers,
    Throws,
    /// <summary>
    /// The returned task never completes, so the caller gets past it only with a time limit of its
    /// own.
    /// </summary>
    Hangs,
}

/// <summary>
/// Answers at once with the fixed status. HasConsent is true for Obtained alone, so NotRequired
/// reads as false there.
/// </summary>
internal sealed class RecordingConsent(CallLog log, ConsentStatus status) : AConsentProvider
{
    public override bool HasConsent => status == ConsentStatus.Obtained;

    public override Task<ConsentStatus> RequestConsent()
    {
        log.Add("consent");
        return Task.FromResult(status);
    }
}

internal sealed class RecordingCrash(CallLog log, StartMode mode = StartMode.Answers) : ACrashReportingProvider
{
    public override Task Initialize()
    {
        // Logged before Run can throw, so a failed start still leaves its entry.
        log.Add("crash.init");
        return Run(mode, "crash down");
    }

    public override void LogException(Exception exception) => log.Add("crash.exception");

    public override void SetUserId(string userId) => log.Add("crash.userId");

    public override void SetUserProperty(string key, string value) => log.Add("crash.property:" + key + "=" + value);

    /// <summary>
    /// Shared by the other recording providers, each with its own message. Throws raises the
    /// exception out of the call itself, so no task is returned and the caller must guard the call
    /// and not only the await. Hangs returns a task whose source is dropped. For example, analytics
    /// "a1" in mode Throws logs "a1.init" and then fails with "a1 down".
    /// </summary>
    internal static Task Run(StartMode mode, string message) => mode switch
    {
        StartMode.Throws => throw new InvalidOperationException(message),
        StartMode.Hangs => new TaskCompletionSource().Task,
        _ => Task.CompletedTask,
    };
}

/// <summary>
/// The mode concerns the advertising id only; Initialize always completes at once.
/// </summary>
internal sealed class RecordingMmp(CallLog log, string? adId = null, StartMode adIdMode = StartMode.Answers) : AMmpProvider
{
    public override Task Initialize()
    {
        log.Add("mmp.init");
        return Task.CompletedTask;
    }

    public override void TrackEvent(string eventToken) => log.Add("mmp.event");

    public override void TrackAdRevenue(MirabonImpressionData data) => log.Add("mmp.adRevenue");

    public override void SetUserId(string userId) => log.Add("mmp.userId");

    public override Task<string?> GetGoogleAdId()
    {
        log.Add("mmp.adId");
        // Only Hangs is checked, so Throws would still return adId, which is null unless the test
        // passes one.
        return adIdMode == StartMode.Hangs ? new TaskCompletionSource<string?>().Task : Task.FromResult(adId);
    }

    /// <summary>
    /// Only the token goes into the text; revenue, currency and order id cannot be checked through
    /// the log.
    /// </summary>
    public override void TrackIAPPurchase(string eventToken, double revenue, string currencyCode, string orderId) =>
        log.Add("mmp.purchase:" + eventToken);

    public override void TrackLevelAchieved(int level) => log.Add("mmp.level");

    public override void TrackCustomerSegment(string testName, string groupId) => log.Add("mmp.segment");
}

/// <summary>
/// The name is the prefix of each entry, which keeps several instances in one log apart. In mode
/// Throws, Initialize, TrackAdRewardReceived and TrackBusinessEvent fail while the other calls are
/// still recorded, so a test can see that a provider with a failed start goes on receiving calls.
/// </summary>
internal sealed class RecordingAnalytics(CallLog log, string name, StartMode mode = StartMode.Answers) : AAnalyticsProvider
{
    public override Task Initialize()
    {
        log.Add(name + ".init");
        return RecordingCrash.Run(mode, name + " down");
    }

    /// <summary>
    /// The parameters are dropped; a test that needs them has to use a provider that keeps them.
    /// </summary>
    public override void TrackEvent(string eventName, IDictionary<string, object?>? parameters) => log.Add(name + ".event:" + eventName);

    public override void TrackAdRevenue(MirabonImpressionData data) => log.Add(name + ".adRevenue");

    public override void SetUserId(string userId) => log.Add(name + ".userId");

    public override void SetUserSegment(string segment) => log.Add(name + ".segment:" + segment);

    public override void TrackLevel(int worldId, int level, float playtime) => log.Add(name + ".level");

    public override void TrackProgressionEvent(string progression01, string progression02, float playtime) => log.Add(name + ".progression");

    /// <summary>
    /// The bool is written the .NET way with a capital letter, as in "a1.consent:True".
    /// </summary>
    public override void TrackNotificationConsent(bool granted, float playtime) => log.Add(name + ".consent:" + granted);

    public override void TrackAdLoaded(MirabonAdType adType, string placement) => log.Add(name + ".adLoaded");

    public override void TrackAdShow(MirabonAdType adType, string placement) => log.Add(name + ".adShow");

    public override void TrackAdFailedShow(MirabonAdType adType, string placement) => log.Add(name + ".adFailedShow");

    public override void TrackAdRewardReceived(string placement)
    {
        // Thrown before the entry is added, unlike in Initialize, so a failed call leaves no trace
        // in the log.
        if (mode == StartMode.Throws)
            throw new InvalidOperationException(name + " down");
        log.Add(name + ".reward:" + placement);
    }

    public override void TrackMissionCompleted(int worldId, int level, int missionIndex, string missionTypeSlot, float playtime, string missionCategory, int slotIndex) =>
        log.Add(name + ".mission");

    public override void TrackGeneratorStep(int worldId, string generatorIndex, int stepNumber, float playtime) => log.Add(name + ".generator");

    public override void TrackNotificationMessage(string key, float playtime) => log.Add(name + ".notification");

    public override void TrackTutorialStep(string stepId, string substep, float playtime) => log.Add(name + ".tutorial");

    public override void TrackResourceSource(string currency, string itemType, string itemId, float amount) => log.Add(name + ".source");

    public override void TrackResourceSink(string currency, string itemType, string itemId, float amount) => log.Add(name + ".sink");

    public override void TrackBusinessEvent(string currency, int amountCents, string itemType, string itemId, string cartType)
    {
        if (mode == StartMode.Throws)
            throw new InvalidOperationException(name + " down");
        log.Add(name + ".business");
    }
}

/// <summary>A rewarded provider whose shows the test answers by hand.</summary>
internal sealed class RecordingRewarded(CallLog log, StartMode mode = StartMode.Answers) : ARewardedProvider
{
    /// <summary>
    /// The most recent show that was let through, or null before the first. A new show replaces it,
    /// after which the earlier task can no longer be completed.
    /// </summary>
    private TaskCompletionSource<bool>? _show;

    /// <summary>
    /// Setting this directly raises no event; SetReady also tells the listeners.
    /// </summary>
    public bool Ready { get; set; } = true;

    public override bool IsReady => Ready;

    public override Task Initialize()
    {
        log.Add("rewarded.init");
        return RecordingCrash.Run(mode, "rewarded down");
    }

    public override Task<bool> ShowRewardedAd(string placement)
    {
        log.Add("rewarded.show:" + placement);
        // The refused show is already in the log at this point, and _show keeps its former value.
        if (!Ready)
            return Task.FromResult(false);
        // Created without asynchronous continuations, so code awaiting the show may run inside the
        // test's call to Finish or Fail.
        _show = new TaskCompletionSource<bool>();
        return _show.Task;
    }

    /// <summary>
    /// Needs a pending show: it throws if none was started, and also if the current one has already
    /// been finished or failed.
    /// </summary>
    public void Finish(bool earned) => _show!.SetResult(earned);

    public void SetReady(bool ready)
    {
        // Set before the event is raised, so a listener that reads IsReady sees the new value.
        Ready = ready;
        FireReadyChanged(ready);
    }

    public void Fail(Exception error) => _show!.SetException(error);
}

/// <summary>An interstitial provider whose shows answer at once with <see cref="Answer"/>, or throw.</summary>
internal sealed class RecordingInterstitial(CallLog log, StartMode mode = StartMode.Answers) : AInterstitialProvider
{
    public bool Ready { get; set; } = true;

    public bool Answer { get; set; } = true;

    /// <summary>
    /// While set, it takes precedence over Answer for every show, until the test clears it.
    /// </summary>
    public Exception? Error { get; set; }

    public override bool IsReady => Ready;

    public override Task Initialize()
    {
        log.Add("interstitial.init");
        return RecordingCrash.Run(mode, "interstitial down");
    }

    public override Task<bool> Show(string placement)
    {
        log.Add("interstitial.show:" + placement);
        // The error travels in the task and is not thrown from the call. Ready is not consulted,
        // so a show with Ready false still gives Answer.
        return Error != null ? Task.FromException<bool>(Error) : Task.FromResult(Answer);
    }
}

/// <summary>
/// Has no StartMode, so its start always succeeds.
/// </summary>
internal sealed class RecordingBanner(CallLog log) : ABannerProvider
{
    public override Task Initialize()
    {
        log.Add("banner.init");
        return Task.CompletedTask;
    }

    /// <summary>
    /// The enum value is appended by name, for example "banner.show:BottomRight".
    /// </summary>
    public override void Show(BannerPosition position) => log.Add("banner.show:" + position);

    public override void Hide() => log.Add("banner.hide");

    public override void Destroy() => log.Add("banner.destroy");
}
