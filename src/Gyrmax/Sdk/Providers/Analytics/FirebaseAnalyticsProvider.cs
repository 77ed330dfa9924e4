/*
 * Forwards generic events, ad revenue, the user id and the user segment to the event-analytics
 * SDK. TrackEvent converts its dictionary into typed parameters through ToParameter, while
 * TrackAdRevenue builds a fixed parameter list. The remaining operations have empty bodies because
 * the base class requires them, so game code that wants such data here has to send it through
 * TrackEvent.
 */
using System.Globalization;
using Quorlin.Mirabon.Vendor;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Mirabon.Analytics;

/// <summary>
/// Sends generic events with typed parameters, ad-impression revenue and the user segment to the
/// event-analytics SDK; the game-specific operations send nothing.
/// </summary>
[ContentType]
public sealed class FirebaseAnalyticsProvider : AAnalyticsProvider
{
    private static IEventAnalyticsSdk Sdk => VendorSdks.EventAnalytics;

    /// <summary>
    /// Returns the initializer's own task, so awaiting it also passes on a failed start.
    /// </summary>
    public override Task Initialize() => FirebaseInitializer.EnsureInitialized();

    public override void TrackEvent(string eventName, IDictionary<string, object?>? parameters)
    {
        // Null and an empty dictionary are treated alike and use the overload that takes only a
        // name.
        if (parameters == null || parameters.Count == 0)
        {
            Sdk.LogEvent(eventName);
            return;
        }
        var list = new List<EventParameter>(parameters.Count);
        foreach (var pair in parameters)
            list.Add(ToParameter(pair.Key, pair.Value));
        Sdk.LogEvent(eventName, list);
    }

    /// <summary>
    /// The platform is a fixed text, while the source is the network named in the impression data.
    /// Placement and CountryCode are not sent.
    /// </summary>
    public override void TrackAdRevenue(MirabonImpressionData data) =>
        Sdk.LogEvent("ad_impression",
        [
            EventParameter.OfText("ad_platform", "AppLovin MAX"),
            EventParameter.OfText("ad_source", data.NetworkName),
            EventParameter.OfText("ad_format", data.AdFormat),
            EventParameter.OfText("ad_unit_name", data.AdUnitId),
            EventParameter.OfReal("value", data.Revenue),
            EventParameter.OfText("currency", data.Currency),
        ]);

    public override void SetUserId(string userId) => Sdk.SetUserId(userId);

    /// <summary>
    /// Stored as a property of the user rather than logged as an event.
    /// </summary>
    public override void SetUserSegment(string segment) => Sdk.SetUserProperty("segment", segment);

    public override void TrackLevel(int worldId, int level, float playtime)
    {
    }

    public override void TrackProgressionEvent(string progression01, string progression02, float playtime)
    {
    }

    public override void TrackNotificationConsent(bool granted, float playtime)
    {
    }

    /// <summary>
    /// Among the ad operations, only TrackAdRevenue sends anything to this back end; loads, shows,
    /// failures and rewards do not.
    /// </summary>
    public override void TrackAdLoaded(MirabonAdType adType, string placement)
    {
    }

    public override void TrackAdShow(MirabonAdType adType, string placement)
    {
    }

    public override void TrackAdFailedShow(MirabonAdType adType, string placement)
    {
    }

    public override void TrackAdRewardReceived(string placement)
    {
    }

    public override void TrackMissionCompleted(int worldId, int level, int missionIndex, string missionTypeSlot, float playtime, string missionCategory, int slotIndex)
    {
    }

    public override void TrackGeneratorStep(int worldId, string generatorIndex, int stepNumber, float playtime)
    {
    }

    public override void TrackNotificationMessage(string key, float playtime)
    {
    }

    public override void TrackTutorialStep(string stepId, string substep, float playtime)
    {
    }

    public override void TrackResourceSource(string currency, string itemType, string itemId, float amount)
    {
    }

    public override void TrackResourceSink(string currency, string itemType, string itemId, float amount)
    {
    }

    /// <summary>
    /// Purchases reported through this operation are not sent to this back end.
    /// </summary>
    public override void TrackBusinessEvent(string currency, int amountCents, string itemType, string itemId, string cartType)
    {
    }

    /// <summary>
    /// Chooses the parameter type from the value's runtime type: 3 and 3L become integers, 2.5f and
    /// 2.5 become reals. The type patterns match exactly, so a bool, short or decimal falls to the
    /// last arm and is sent as text: true becomes "True" and 1.5m becomes "1.5" whatever the
    /// device's culture. A null value keeps its parameter, with null text, instead of being
    /// dropped.
    /// </summary>
    private static EventParameter ToParameter(string name, object? value) => value switch
    {
        null => EventParameter.OfText(name, null),
        string text => EventParameter.OfText(name, text),
        int number => EventParameter.OfInteger(name, number),
        long number => EventParameter.OfInteger(name, number),
        float number => EventParameter.OfReal(name, number),
        double number => EventParameter.OfReal(name, number),
        _ => EventParameter.OfText(name, Convert.ToString(value, CultureInfo.InvariantCulture)),
    };
}
