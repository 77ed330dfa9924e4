/*
 * Sends events, ad revenue and purchases to the attribution SDK held by VendorSdks. Initialize
 * polls once per frame for the host activity, then starts the SDK and sets _initialized, which the
 * other methods test first. Nothing is queued, so a call made before that point is lost.
 * Initialize also completes normally when the wait runs out, so its completion alone does not
 * prove that tracking is on; IsInitialized does.
 */
using Gyrmax.Engine;
using System.Globalization;
using Quorlin.Mirabon.Vendor;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Mirabon.Mmp;

/// <summary>Attribution on the attribution SDK; every call is dropped until the SDK has started.</summary>
[ContentType]
public sealed class AdjustProvider : AMmpProvider
{
    private const float ActivityWaitSeconds = 15f;

    public AdjustSettings? settings;
    private bool _initialized;

    public bool IsInitialized => _initialized;

    private static IAttributionSdk Sdk => VendorSdks.Attribution;

    public override async Task Initialize()
    {
        // A development run is one launched with the debug tools on (--debug), whatever the compiler configuration.
        var environment = Application.IsDebug ? AttributionEnvironment.Sandbox : AttributionEnvironment.Production;
        var config = new AttributionConfig(settings?.appToken ?? "", environment, CostDataInAttribution: true);
        // Measured in real time: entered at 4 s, the loop gives up on the first failed check after
        // 19 s.
        var deadline = GameTime.RealTimeSinceStartup + ActivityWaitSeconds;
        while (true)
        {
            // Tested before the deadline, so an activity that already exists starts the SDK
            // without waiting a frame.
            if (VendorSdks.CurrentActivityAvailable())
            {
                Sdk.Start(config);
                // Set after Start returns, so an exception from Start leaves tracking off.
                _initialized = true;
                return;
            }
            if (GameTime.RealTimeSinceStartup > deadline)
                break;
            await Frames.NextFrame();
        }
        Log.Warning("[AdjustProvider] currentActivity never became available — skipping Adjust init this session.");
    }

    public override void TrackEvent(string eventToken)
    {
        if (_initialized)
            Sdk.TrackEvent(new AttributionEvent(eventToken));
    }

    public override void TrackAdRevenue(MirabonImpressionData data)
    {
        // Runs before the flag test, so null data throws even when the SDK has not started.
        ArgumentNullException.ThrowIfNull(data);
        if (_initialized)
            Sdk.TrackAdRevenue(new AttributionAdRevenue("applovin_max_sdk", data.Revenue, data.Currency, data.NetworkName, data.AdUnitId, data.Placement));
    }

    public override void SetUserId(string userId)
    {
        if (_initialized)
            Sdk.AddGlobalPartnerParameter("user_id", userId);
    }

    public override Task<string?> GetGoogleAdId()
    {
        if (!_initialized)
            return Task.FromResult<string?>(null);
        // Turns the SDK's callback into a task, which completes only when that callback runs.
        // TrySetResult ignores a repeated callback, where SetResult would throw.
        var answer = new TaskCompletionSource<string?>();
        Sdk.GetAdvertisingId(id => answer.TrySetResult(id));
        return answer.Task;
    }

    public override void TrackIAPPurchase(string eventToken, double revenue, string currencyCode, string orderId)
    {
        if (!_initialized)
            return;
        // The order id travels as the de-duplication id, so it must be the same whenever one
        // purchase is reported again.
        var purchase = new AttributionEvent(eventToken) { DeduplicationId = orderId };
        purchase.SetRevenue(revenue, currencyCode);
        Sdk.TrackEvent(purchase);
    }

    public override void TrackLevelAchieved(int level)
    {
        if (!_initialized)
            return;
        var achieved = new AttributionEvent(settings?.levelAchievedEventToken ?? "");
        // Invariant formatting keeps the text independent of the device's language settings: level
        // 12 is sent as "12".
        achieved.AddCallbackParameter("adjust_level", level.ToString(CultureInfo.InvariantCulture));
        Sdk.TrackEvent(achieved);
    }

    public override void TrackCustomerSegment(string testName, string groupId)
    {
        if (!_initialized)
            return;
        var segment = new AttributionEvent(settings?.customerSegmentEventToken ?? "");
        segment.AddCallbackParameter("af_param_1", testName);
        segment.AddCallbackParameter("af_param_2", groupId);
        Sdk.TrackEvent(segment);
    }
}
