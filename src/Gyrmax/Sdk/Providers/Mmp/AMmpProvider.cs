namespace Quorlin.Mirabon.Mmp;

/// <summary>The attribution (mobile measurement) provider: events, ad revenue, purchases and the advertising id.</summary>
public abstract class AMmpProvider
{
    public abstract Task Initialize();

    public abstract void TrackEvent(string eventToken);

    public abstract void TrackAdRevenue(MirabonImpressionData data);

    public abstract void SetUserId(string userId);

    /// <summary>The device's advertising id; null or empty when there is none.</summary>
    public abstract Task<string?> GetGoogleAdId();

    public abstract void TrackIAPPurchase(string eventToken, double revenue, string currencyCode, string orderId);

    public abstract void TrackLevelAchieved(int level);

    public abstract void TrackCustomerSegment(string testName, string groupId);
}
