/*
 * Sets out the calls a game-analytics SDK must offer; callers reach the installed one through
 * VendorSdks.GameAnalytics, which throws while none is set.
 */
namespace Quorlin.Mirabon.Vendor;

/// <summary>The game-analytics SDK: design, progression, ad, resource and business events.</summary>
public interface IGameAnalyticsSdk
{
    void Initialize();

    void AddDesignEvent(string eventId);

    void AddDesignEvent(string eventId, float value);

    /// <summary>
    /// The third progression level may be null; the first two are required.
    /// </summary>
    void AddProgressionEvent(ProgressionStatus status, string progression01, string progression02, string? progression03, int score);

    void AddAdEvent(AdAction action, AdEventType adType, string adNetwork, string placement);

    void AddAdEvent(AdAction action, AdEventType adType, string adNetwork, string placement, AdErrorKind errorKind);

    void AddResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId);

    /// <summary>
    /// Takes whole cents, unlike the float amount of a resource event: 4.99 is passed as 499.
    /// </summary>
    void AddBusinessEvent(string currency, int amountCents, string itemType, string itemId, string cartType);

    void SetCustomUserId(string? userId);

    void SetCustomDimension01(string? value);
}
