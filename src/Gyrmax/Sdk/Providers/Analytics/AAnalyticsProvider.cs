/*
 * Sets the contract through which game and ad operations reach an analytics back end. The members
 * are all abstract, so a new operation must be added to each provider, if only as an empty body,
 * as the Firebase provider does for its game-specific operations. Tracking members return nothing,
 * so a caller gets no result to check.
 */
namespace Quorlin.Mirabon.Analytics;

/// <summary>One analytics back end; the facade calls every provider of its list with each operation, in list order.</summary>
public abstract class AAnalyticsProvider
{
    public abstract Task Initialize();

    /// <summary>
    /// Null parameters mean a plain event. Values may be null too, and each back end decides which
    /// value types it keeps.
    /// </summary>
    public abstract void TrackEvent(string eventName, IDictionary<string, object?>? parameters);

    /// <summary>
    /// Of the providers here, only the Firebase one sends this on.
    /// </summary>
    public abstract void TrackAdRevenue(MirabonImpressionData data);

    public abstract void SetUserId(string userId);

    public abstract void SetUserSegment(string segment);

    public abstract void TrackLevel(int worldId, int level, float playtime);

    public abstract void TrackProgressionEvent(string progression01, string progression02, float playtime);

    public abstract void TrackNotificationConsent(bool granted, float playtime);

    public abstract void TrackAdLoaded(MirabonAdType adType, string placement);

    public abstract void TrackAdShow(MirabonAdType adType, string placement);

    public abstract void TrackAdFailedShow(MirabonAdType adType, string placement);

    public abstract void TrackAdRewardReceived(string placement);

    public abstract void TrackMissionCompleted(int worldId, int level, int missionIndex, string missionTypeSlot, float playtime, string missionCategory, int slotIndex);

    public abstract void TrackGeneratorStep(int worldId, string generatorIndex, int stepNumber, float playtime);

    public abstract void TrackNotificationMessage(string key, float playtime);

    public abstract void TrackTutorialStep(string stepId, string substep, float playtime);

    public abstract void TrackResourceSource(string currency, string itemType, string itemId, float amount);

    public abstract void TrackResourceSink(string currency, string itemType, string itemId, float amount);

    public abstract void TrackBusinessEvent(string currency, int amountCents, string itemType, string itemId, string cartType);
}
