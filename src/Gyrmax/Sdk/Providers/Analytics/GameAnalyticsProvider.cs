/*
 * Translates analytics operations into the event kinds of the game-analytics SDK, mostly one SDK
 * call for each operation. Identifiers are built as colon-separated paths, with numbers padded by
 * Format so that they have a steady width. Progression events carry the playtime as a whole-number
 * score from Score, while design events carry it as the unrounded float. Ad revenue is not
 * forwarded.
 */
using System.Globalization;
using Quorlin.Mirabon.Vendor;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Mirabon.Analytics;

/// <summary>Maps every analytics operation onto the design, progression, ad, resource and business events of the game-analytics SDK.</summary>
[ContentType]
public sealed class GameAnalyticsProvider : AAnalyticsProvider
{
    /// <summary>
    /// Sent as the network name with each ad event, whichever network filled the ad.
    /// </summary>
    private const string AdNetwork = "max";

    private static IGameAnalyticsSdk Sdk => VendorSdks.GameAnalytics;

    public override Task Initialize()
    {
        Sdk.Initialize();
        return Task.CompletedTask;
    }

    public override void TrackEvent(string eventName, IDictionary<string, object?>? parameters)
    {
        // Only a boxed float under the key "value" is sent with the event. An int 5 or a double
        // 5.0 fails the type test, so the event goes out without a number; other parameters are
        // dropped in either case.
        if (parameters != null && parameters.TryGetValue("value", out var value) && value is float number)
            Sdk.AddDesignEvent(eventName, number);
        else
            Sdk.AddDesignEvent(eventName);
    }

    public override void TrackAdRevenue(MirabonImpressionData data)
    {
    }

    public override void SetUserId(string userId) => Sdk.SetCustomUserId(userId);

    public override void SetUserSegment(string segment) => Sdk.SetCustomDimension01(segment);

    /// <summary>
    /// World 2, level 15 and playtime 83.9 are sent as Complete, "world_002", "level_015", no third
    /// part and a score of 83.
    /// </summary>
    public override void TrackLevel(int worldId, int level, float playtime) =>
        Sdk.AddProgressionEvent(ProgressionStatus.Complete, Format("world_{0:D3}", worldId), Format("level_{0:D3}", level), null, Score(playtime));

    /// <summary>
    /// Both parts go out exactly as given, without padding, so callers choose the final names.
    /// </summary>
    public override void TrackProgressionEvent(string progression01, string progression02, float playtime) =>
        Sdk.AddProgressionEvent(ProgressionStatus.Complete, progression01, progression02, null, Score(playtime));

    public override void TrackNotificationConsent(bool granted, float playtime) =>
        Sdk.AddDesignEvent("notification:consent:" + (granted ? "yes" : "no"), playtime);

    public override void TrackAdLoaded(MirabonAdType adType, string placement) =>
        Sdk.AddAdEvent(AdAction.Loaded, ToAdType(adType), AdNetwork, placement);

    public override void TrackAdShow(MirabonAdType adType, string placement) =>
        Sdk.AddAdEvent(AdAction.Show, ToAdType(adType), AdNetwork, placement);

    /// <summary>
    /// The operation carries no failure reason, so the error kind is always Unknown.
    /// </summary>
    public override void TrackAdFailedShow(MirabonAdType adType, string placement) =>
        Sdk.AddAdEvent(AdAction.FailedShow, ToAdType(adType), AdNetwork, placement, AdErrorKind.Unknown);

    /// <summary>
    /// There is no ad type argument here, because rewards are reported for rewarded video only.
    /// </summary>
    public override void TrackAdRewardReceived(string placement) =>
        Sdk.AddAdEvent(AdAction.RewardReceived, AdEventType.RewardedVideo, AdNetwork, placement);

    /// <summary>
    /// World 2, mission index 7 and slot "a" give "world_002:idx_007:a" with the playtime as its
    /// value. The level, missionCategory and slotIndex are not sent.
    /// </summary>
    public override void TrackMissionCompleted(int worldId, int level, int missionIndex, string missionTypeSlot, float playtime, string missionCategory, int slotIndex) =>
        Sdk.AddDesignEvent(Format("world_{0:D3}:idx_{1:D3}:{2}", worldId, missionIndex, missionTypeSlot), playtime);

    /// <summary>
    /// The generator text is inserted unchanged: world 1, "g3" and step 4 give
    /// "world_001:g3:step_004".
    /// </summary>
    public override void TrackGeneratorStep(int worldId, string generatorIndex, int stepNumber, float playtime) =>
        Sdk.AddDesignEvent(Format("world_{0:D3}:{1}:step_{2:D3}", worldId, generatorIndex, stepNumber), playtime);

    public override void TrackNotificationMessage(string key, float playtime) =>
        Sdk.AddDesignEvent("notification:" + key, playtime);

    public override void TrackTutorialStep(string stepId, string substep, float playtime) =>
        Sdk.AddDesignEvent("Tutorial:" + stepId + ":" + substep, playtime);

    /// <summary>
    /// The SDK call takes the amount before the item type and id, unlike this method's own
    /// parameter order.
    /// </summary>
    public override void TrackResourceSource(string currency, string itemType, string itemId, float amount) =>
        Sdk.AddResourceEvent(ResourceFlow.Source, currency, amount, itemType, itemId);

    public override void TrackResourceSink(string currency, string itemType, string itemId, float amount) =>
        Sdk.AddResourceEvent(ResourceFlow.Sink, currency, amount, itemType, itemId);

    /// <summary>
    /// The amount is passed on as the integer it arrives as, with no conversion.
    /// </summary>
    public override void TrackBusinessEvent(string currency, int amountCents, string itemType, string itemId, string cartType) =>
        Sdk.AddBusinessEvent(currency, amountCents, itemType, itemId, cartType);

    /// <summary>
    /// An ad type without an arm of its own becomes Undefined instead of throwing.
    /// </summary>
    internal static AdEventType ToAdType(MirabonAdType adType) => adType switch
    {
        MirabonAdType.Rewarded => AdEventType.RewardedVideo,
        MirabonAdType.Interstitial => AdEventType.Interstitial,
        MirabonAdType.Banner => AdEventType.Banner,
        _ => AdEventType.Undefined,
    };

    // Playtimes become whole-second scores by truncation.
    private static int Score(float playtime) => (int)playtime;

    /// <summary>
    /// The invariant culture keeps event ids identical across device languages, so the same level
    /// is not split into different ids.
    /// </summary>
    private static string Format(string format, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);
}
