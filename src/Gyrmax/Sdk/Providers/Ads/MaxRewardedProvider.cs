/*
 * Loads and shows rewarded ads for one ad unit, reports the mediation SDK's events to MirabonSDK
 * and raises ReadyChanged for listeners such as ActionOnRewardedReady. Initialize subscribes the
 * handlers and requests the first ad. ShowRewardedAd waits on a MaxShowAttempt, which requests the
 * next ad when the current one is hidden or fails to display.
 */
using Gyrmax.Engine;
using Quorlin.Mirabon.Vendor;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Mirabon.Ads;

/// <summary>Rewarded ads through the ad-mediation SDK.</summary>
[ContentType]
public sealed class MaxRewardedProvider : ARewardedProvider
{
    public MaxRewardedSettings? settings;

    public override bool IsConfigured => !string.IsNullOrEmpty(settings?.adUnitId);

    /// <summary>
    /// Asks the SDK on each read instead of caching, so it does not depend on the ReadyChanged
    /// events below.
    /// </summary>
    public override bool IsReady => Sdk.IsAdReady(MediationAdFormat.Rewarded, AdUnitId);

    private string AdUnitId => settings?.adUnitId ?? "";

    private static IMediationSdk Sdk => VendorSdks.Mediation;

    public override Task Initialize()
    {
        var sdk = Sdk;
        sdk.AdLoaded += OnLoaded;
        sdk.AdLoadFailed += OnLoadFailed;
        sdk.AdDisplayed += OnDisplayed;
        sdk.AdDisplayFailed += OnDisplayFailed;
        sdk.AdHidden += OnHidden;
        sdk.AdRevenuePaid += OnRevenuePaid;
        // Comes after the subscriptions so that the outcome of this first load reaches OnLoaded or
        // OnLoadFailed.
        sdk.LoadAd(MediationAdFormat.Rewarded, AdUnitId);
        return Task.CompletedTask;
    }

    public override async Task<bool> ShowRewardedAd(string placement)
    {
        if (!IsReady)
            return false;
        // Subscribes before ShowAd so no early event is lost. With answerOnHidden false, a reward
        // followed by a hide answers true, because the first answer wins; a hide with no earlier
        // reward answers false.
        var attempt = new MaxShowAttempt(Sdk, MediationAdFormat.Rewarded, AdUnitId, answerOnHidden: false);
        Sdk.ShowAd(MediationAdFormat.Rewarded, AdUnitId, placement);
        // Without settings the limit is 45 seconds, the same as the default in
        // MaxRewardedSettings.
        if (await FrameTimeout.Wait(attempt.Answer, settings?.timeoutSeconds ?? 45f))
            return await attempt.Answer;
        Log.Warning("[MirabonSDK] Rewarded ad '" + AdUnitId + "' timed out waiting for MAX callback — giving up on this attempt without reloading.");
        return false;
    }

    private void OnLoaded(MediationAdFormat format, string adUnitId, MediationAdInfo adInfo)
    {
        if (format != MediationAdFormat.Rewarded)
            return;
        MirabonSDK.TrackAdLoaded(MirabonAdType.Rewarded, adInfo.Placement);
        // Tracking covers rewarded loads of any ad unit, but readiness changes only for this
        // provider's own unit.
        if (adUnitId == AdUnitId)
            FireReadyChanged(true);
    }

    private void OnLoadFailed(MediationAdFormat format, string adUnitId, MediationAdInfo adInfo)
    {
        if (format == MediationAdFormat.Rewarded && adUnitId == AdUnitId)
            FireReadyChanged(false);
    }

    private void OnDisplayed(MediationAdFormat format, string adUnitId, MediationAdInfo adInfo)
    {
        if (format == MediationAdFormat.Rewarded)
            MirabonSDK.TrackAdShow(MirabonAdType.Rewarded, adInfo.Placement);
    }

    private void OnDisplayFailed(MediationAdFormat format, string adUnitId, MediationAdInfo adInfo)
    {
        if (format == MediationAdFormat.Rewarded)
            MirabonSDK.TrackAdFailedShow(MirabonAdType.Rewarded, adInfo.Placement);
    }

    private void OnHidden(MediationAdFormat format, string adUnitId, MediationAdInfo adInfo)
    {
        // A closed ad is used up, so listeners are told false until OnLoaded reports the next one.
        if (format == MediationAdFormat.Rewarded && adUnitId == AdUnitId)
            FireReadyChanged(false);
    }

    private void OnRevenuePaid(MediationAdFormat format, string adUnitId, MediationAdInfo adInfo)
    {
        if (format == MediationAdFormat.Rewarded)
            MirabonSDK.TrackAdImpression(MaxAdUtils.ToImpressionData(adInfo));
    }
}
