/*
 * Drives one banner ad unit through the mediation SDK and forwards its load and revenue events to
 * MirabonSDK. Initialize creates the banner and subscribes the handlers. Show, Hide and Destroy
 * then act on the same ad unit id, so Initialize has to run first.
 */
using Quorlin.Mirabon.Vendor;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Mirabon.Ads;

/// <summary>Banners through the ad-mediation SDK.</summary>
[ContentType]
public sealed class MaxBannerProvider : ABannerProvider
{
    public MaxBannerSettings? settings;

    public override bool IsConfigured => !string.IsNullOrEmpty(settings?.adUnitId);

    /// <summary>
    /// Gives an empty id when settings is null, a case in which IsConfigured is false.
    /// </summary>
    private string AdUnitId => settings?.adUnitId ?? "";

    private static IMediationSdk Sdk => VendorSdks.Mediation;

    public override Task Initialize()
    {
        var sdk = Sdk;
        sdk.CreateBanner(AdUnitId, MediationBannerPosition.BottomCenter);
        sdk.SetBannerBackgroundColor(AdUnitId, 0x00000000u);
        sdk.AdLoaded += OnLoaded;
        sdk.AdRevenuePaid += OnRevenuePaid;
        return Task.CompletedTask;
    }

    public override void Show(BannerPosition position)
    {
        // The position is set before the banner is shown, so it does not first appear at its
        // previous place.
        Sdk.UpdateBannerPosition(AdUnitId, ToMediationPosition(position));
        Sdk.ShowBanner(AdUnitId);
    }

    public override void Hide() => Sdk.HideBanner(AdUnitId);

    public override void Destroy() => Sdk.DestroyBanner(AdUnitId);

    /// <summary>
    /// BottomCenter has no arm of its own: it and unlisted values take the default, which is also
    /// the position Initialize creates the banner with.
    /// </summary>
    internal static MediationBannerPosition ToMediationPosition(BannerPosition position) => position switch
    {
        BannerPosition.TopLeft => MediationBannerPosition.TopLeft,
        BannerPosition.TopCenter => MediationBannerPosition.TopCenter,
        BannerPosition.TopRight => MediationBannerPosition.TopRight,
        BannerPosition.BottomLeft => MediationBannerPosition.BottomLeft,
        BannerPosition.BottomRight => MediationBannerPosition.BottomRight,
        _ => MediationBannerPosition.BottomCenter,
    };

    private void OnLoaded(MediationAdFormat format, string adUnitId, MediationAdInfo adInfo)
    {
        // The SDK's events carry a format argument, so loads of other formats are dropped here.
        if (format == MediationAdFormat.Banner)
            MirabonSDK.TrackAdLoaded(MirabonAdType.Banner, adInfo.Placement);
    }

    private void OnRevenuePaid(MediationAdFormat format, string adUnitId, MediationAdInfo adInfo)
    {
        if (format == MediationAdFormat.Banner)
            MirabonSDK.TrackAdImpression(MaxAdUtils.ToImpressionData(adInfo));
    }
}
