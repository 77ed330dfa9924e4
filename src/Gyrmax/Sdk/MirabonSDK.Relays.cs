/*
 * Passes single calls from the game on to the crash reporter, the attribution provider, the
 * segmentation engine and remote configuration. Crash and MMP are looked up at each call and
 * skipped when null, while the segmentation calls go straight to the static engine without such a
 * check. Only TrackIAPPurchase catches exceptions; the others let them reach the caller.
 */
using Gyrmax.Engine;
using Quorlin.Mirabon.Segmentation;

namespace Quorlin.Mirabon;

// Crash-reporter, attribution and segmentation pass-throughs. An empty slot makes each a no-op.
public sealed partial class MirabonSDK
{
    public static void SetUserProperty(string key, string value) => Crash?.SetUserProperty(key, value);

    /// <summary>Relays one store purchase to attribution; it never raises an error to the store's confirmation.</summary>
    public static void TrackIAPPurchase(string eventToken, double revenue, string currencyCode, string orderId)
    {
        try
        {
            MMP?.TrackIAPPurchase(eventToken, revenue, currencyCode, orderId);
        }
#pragma warning disable CA1031 // attribution must never undo a confirmed purchase
        catch (Exception e)
#pragma warning restore CA1031
        {
            Log.Warning("[MirabonSDK] Purchase attribution failed: " + e.Message);
        }
    }

    public static void TrackLevelAchieved(int level) => MMP?.TrackLevelAchieved(level);

    public static void TrackCustomerSegment(string testName, string groupId) => MMP?.TrackCustomerSegment(testName, groupId);

    /// <summary>
    /// This is not the interval between interstitials: ResetInterstitialCapping takes that from
    /// remote configuration.
    /// </summary>
    public static float GetCapping(int id) => UserSegmentationEngine.GetCapping(id);

    public static float GetMultiplier(int id) => UserSegmentationEngine.GetMultiplier(id);

    public static string[] GetRewardedOffers() => UserSegmentationEngine.GetRewardedOffers();

    public static string[] GetProductOffers() => UserSegmentationEngine.GetProductOffers();

    public static string GetSegmentName() => UserSegmentationEngine.GetSegmentName();

    public static void ResetUserSegmentation() => UserSegmentationEngine.Reset();

    public static void TrackXP(int xp) => UserSegmentationEngine.OnXPChanged(xp);

    /// <summary>
    /// Unlike the crash and attribution relays, this throws when no facade is live or no
    /// remote-configuration provider is set.
    /// </summary>
    public static void SetRemoteConfigOverrideEnabled(bool enabled) => RemoteConfig.SetOverrideEnabled(enabled);
}
