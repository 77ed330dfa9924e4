/*
 * Loads and shows interstitials for one ad unit and reports the mediation SDK's events to
 * MirabonSDK. Initialize subscribes the tracking handlers and requests the first ad. Show then
 * hands the outcome of a single display to a MaxShowAttempt, which also requests the next ad once
 * the current one is hidden or fails to display.
 */
using Gyrmax.Engine;
using Quorlin.Mirabon.Vendor;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Mirabon.Ads;

/// <summary>Interstitials through the ad-mediation SDK.</summary>
[ContentType]
public sealed class MaxInterstitialProvider : AInterstitialProvider
{
    public MaxInterstitialSettings? settings;

    public override bool IsConfigured => !string.IsNullOrEmpty(settings?.adUnitId);

    public override bool IsReady => Sdk.IsAdReady(MediationAdFormat.Interstitial, AdUnitId);

    private string AdUnitId => settings?.adUnitId ?? "";

    private static IMediationSdk Sdk => VendorSdks.Mediation;

    public override Task Initialize()
    {
        var sdk = Sdk;
        sdk.AdLoaded += OnLoaded;
        sdk.AdDisplayed += OnDisplayed;
        sdk.AdDisplayFailed += OnDisplayFailed;
        sdk.AdRevenuePaid += OnRevenuePaid;
        // Requested after the subscriptions, so that OnLoaded sees the result of this first load.
        sdk.LoadAd(MediationAdFormat.Interstitial, AdUnitId);
        return Task.CompletedTask;
    }

    public override async Task<bool> Show(string placement)
    {
        if (!IsReady)
            return false;
        // Created before ShowAd because its constructor subscribes to the hide and failure events,
        // and an early one would otherwise be missed. With answerOnHidden true, closing the ad
        // answers true and a display failure answers false.
        var attempt = new MaxShowAttempt(Sdk, MediationAdFormat.Interstitial, AdUnitId, answerOnHidden: true);
        Sdk.ShowAd(MediationAdFormat.Interstitial, AdUnitId, placement);
        // The wait is limited to 15 seconds when settings is null.
        if (await FrameTimeout.Wait(attempt.Answer, settings?.timeoutSeconds ?? 15f))
            return await attempt.Answer;
        // The attempt stays subscribed after a time-out, so a later hide or failure still makes it
        // load the next ad, though this call has already returned false.
        Log.Warning("[MirabonSDK] Interstitial ad '" + AdUnitId + "' timed out waiting for MAX callback — giving up on this attempt without reloading.");
        return false;
    }

    private void OnLoaded(MediationAdFormat format, string adUnitId, MediationAdInfo adInfo)
    {
        if (format == MediationAdFormat.Interstitial)
            MirabonSDK.TrackAdLoaded(MirabonAdType.Interstitial, adInfo.Placement);
    }

    private void OnDisplayed(MediationAdFormat format, string adUnitId, MediationAdInfo adInfo)
    {
        if (format == MediationAdFormat.Interstitial)
            MirabonSDK.TrackAdShow(MirabonAdType.Interstitial, adInfo.Placement);
    }

    private void OnDisplayFailed(MediationAdFormat format, string adUnitId, MediationAdInfo adInfo)
    {
        if (format == MediationAdFormat.Interstitial)
            MirabonSDK.TrackAdFailedShow(MirabonAdType.Interstitial, adInfo.Placement);
    }

    private void OnRevenuePaid(MediationAdFormat format, string adUnitId, MediationAdInfo adInfo)
    {
        if (format == MediationAdFormat.Interstitial)
            MirabonSDK.TrackAdImpression(MaxAdUtils.ToImpressionData(adInfo));
    }
}
