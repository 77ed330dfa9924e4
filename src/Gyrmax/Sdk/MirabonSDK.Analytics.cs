/*
 * Sends the game's analytics calls to the providers in the live facade's settings, one after
 * another. The Analytics property is read at each call, so a loop covers whatever list the
 * settings hold then. Ad revenue, purchases and the user segment also go to a second receiver:
 * attribution, the segmentation counters or the crash reporter. Its place before or after the loop
 * decides whether it is still reached when a provider throws. Where a caller gives no playtime but
 * the providers expect one, Playtime supplies it.
 */
using Gyrmax.Engine;
using Quorlin.Mirabon.Segmentation;

namespace Quorlin.Mirabon;

// Analytics fan-out: every provider of the list, in order; the first one that throws ends the loop and
// the exception reaches the caller. Before the facade has woken there is no list and nothing is sent.
public sealed partial class MirabonSDK
{
    /// <summary>
    /// The same dictionary instance goes to each provider in turn, so a change made by one is seen
    /// by the next; null is passed on as it is.
    /// </summary>
    public static void TrackEvent(string eventName, IDictionary<string, object?>? parameters)
    {
        foreach (var provider in Analytics)
            provider.TrackEvent(eventName, parameters);
    }

    /// <summary>
    /// Wraps the number in a new dictionary and uses the overload above, so an event with 2.5
    /// reaches the providers as the single entry "value" = 2.5.
    /// </summary>
    public static void TrackEvent(string eventName, float value) =>
        TrackEvent(eventName, new Dictionary<string, object?> { ["value"] = value });

    public static void TrackProgressionEvent(string progression01, string progression02, float playtime)
    {
        foreach (var provider in Analytics)
            provider.TrackProgressionEvent(progression01, progression02, playtime);
    }

    public static void SetAnalyticsUserId(string userId)
    {
        foreach (var provider in Analytics)
            provider.SetUserId(userId);
    }

    public static void TrackAdLoaded(MirabonAdType adType, string placement)
    {
        foreach (var provider in Analytics)
            provider.TrackAdLoaded(adType, placement);
    }

    public static void TrackAdShow(MirabonAdType adType, string placement)
    {
        foreach (var provider in Analytics)
            provider.TrackAdShow(adType, placement);
    }

    public static void TrackAdFailedShow(MirabonAdType adType, string placement)
    {
        foreach (var provider in Analytics)
            provider.TrackAdFailedShow(adType, placement);
    }

    public static void TrackLevel(int worldId, int level)
    {
        // Read once before the loop, so the providers all get the same figure for one level event.
        var playtime = Playtime();
        foreach (var provider in Analytics)
            provider.TrackLevel(worldId, level, playtime);
    }

    /// <summary>Revenue of one paid impression: every analytics provider, then the attribution provider once.</summary>
    public static void TrackAdImpression(MirabonImpressionData data)
    {
        foreach (var provider in Analytics)
            provider.TrackAdRevenue(data);
        // Runs even when the analytics list is empty, but is not reached when a provider above
        // throws.
        MMP?.TrackAdRevenue(data);
    }

    /// <summary>
    /// ShowRewarded calls this inside its try, so an exception from a provider is logged there and
    /// the earned reward is still returned.
    /// </summary>
    public static void TrackAdRewardReceived(string placement)
    {
        foreach (var provider in Analytics)
            provider.TrackAdRewardReceived(placement);
    }

    public static void TrackMissionCompleted(int worldId, int level, int missionIndex, string missionTypeSlot, float playtime, string missionCategory, int slotIndex)
    {
        foreach (var provider in Analytics)
            provider.TrackMissionCompleted(worldId, level, missionIndex, missionTypeSlot, playtime, missionCategory, slotIndex);
    }

    public static void TrackGeneratorStep(int worldId, string generatorIndex, int stepNumber, float playtime)
    {
        foreach (var provider in Analytics)
            provider.TrackGeneratorStep(worldId, generatorIndex, stepNumber, playtime);
    }

    public static void TrackNotificationMessage(string key)
    {
        foreach (var provider in Analytics)
            provider.TrackNotificationMessage(key, Playtime());
    }

    public static void TrackTutorialStep(string stepId, string substep, float playtime)
    {
        foreach (var provider in Analytics)
            provider.TrackTutorialStep(stepId, substep, playtime);
    }

    public static void TrackResourceSource(string currency, string itemType, string itemId, float amount)
    {
        foreach (var provider in Analytics)
            provider.TrackResourceSource(currency, itemType, itemId, amount);
    }

    public static void TrackResourceSink(string currency, string itemType, string itemId, float amount)
    {
        foreach (var provider in Analytics)
            provider.TrackResourceSink(currency, itemType, itemId, amount);
    }

    /// <summary>A purchase: every analytics provider, then the segmentation's purchase counters.</summary>
    public static void TrackBusinessEvent(string currency, int amountCents, string itemType, string itemId, string cartType)
    {
        foreach (var provider in Analytics)
            provider.TrackBusinessEvent(currency, amountCents, itemType, itemId, cartType);
        // The engine receives the cents without their currency, and is called even when the
        // provider list is empty.
        UserSegmentationEngine.OnPurchase(amountCents);
    }

    /// <summary>The segment: the crash reporter's property "segment" first, then every analytics provider.</summary>
    public static void SetUserSegment(string segment)
    {
        // Skipped when no crash reporter is set. Standing before the loop, it records the segment
        // even if an analytics provider then throws.
        Crash?.SetUserProperty("segment", segment);
        foreach (var provider in Analytics)
            provider.SetUserSegment(segment);
    }

    /// <summary>The playtime reported with analytics: real seconds since the app started.</summary>
    private static float Playtime() => (float)GameTime.RealTimeSinceStartup;
}
