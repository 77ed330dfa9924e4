namespace Quorlin.Mirabon.Vendor;

/// <summary>
/// The ad-mediation SDK: start, consent flags, and per ad unit load, readiness and show, with its events.
/// Events carry the ad format so each provider listens only to its own.
/// </summary>
public interface IMediationSdk
{
    event Action<MediationConfiguration>? SdkStarted;

    event MediationAdCallback? AdLoaded;

    event MediationAdCallback? AdLoadFailed;

    event MediationAdCallback? AdDisplayed;

    event MediationAdCallback? AdDisplayFailed;

    event MediationAdCallback? AdHidden;

    event MediationAdCallback? AdReceivedReward;

    event MediationAdCallback? AdRevenuePaid;

    /// <summary>The configuration of the last completed start; null before it.</summary>
    MediationConfiguration? Configuration { get; }

    /// <summary>Whether the user answered the consent flow.</summary>
    bool HasUserConsentBeenSet { get; }

    /// <summary>The user's answer to the consent flow.</summary>
    bool UserConsentGiven { get; }

    void SetSdkKey(string sdkKey);

    void SetCreativeDebuggerEnabled(bool enabled);

    void Initialize();

    void SetHasUserConsent(bool hasConsent);

    void SetDoNotSell(bool doNotSell);

    void LoadAd(MediationAdFormat format, string adUnitId);

    bool IsAdReady(MediationAdFormat format, string adUnitId);

    void ShowAd(MediationAdFormat format, string adUnitId, string placement);

    void CreateBanner(string adUnitId, MediationBannerPosition position);

    void SetBannerBackgroundColor(string adUnitId, uint rgba);

    void UpdateBannerPosition(string adUnitId, MediationBannerPosition position);

    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);

    void DestroyBanner(string adUnitId);
}
