using Gyrmax.Engine;
using Quorlin.Mirabon.Vendor;

namespace Quorlin.Mirabon.Desktop;

/// <summary>
/// The desktop ad-mediation SDK: starts at once, loads and shows stand-in ads whose outcome comes from
/// the desktop settings, and raises the same events a real mediation SDK would, in the same order.
/// </summary>
public sealed class DesktopMediationSdk : IMediationSdk
{
    private readonly DesktopSdkSettings _settings;
    private readonly IAdPresenter _presenter;
    private readonly HashSet<(MediationAdFormat, string)> _loaded = [];
    private readonly HashSet<string> _visibleBanners = new(StringComparer.Ordinal);
    private bool _adOnScreen;

    public DesktopMediationSdk(DesktopSdkSettings settings, IAdPresenter presenter)
    {
        _settings = settings;
        _presenter = presenter;
    }

    public event Action<MediationConfiguration>? SdkStarted;

    public event MediationAdCallback? AdLoaded;

    public event MediationAdCallback? AdLoadFailed;

    public event MediationAdCallback? AdDisplayed;

    public event MediationAdCallback? AdDisplayFailed;

    public event MediationAdCallback? AdHidden;

    public event MediationAdCallback? AdReceivedReward;

    public event MediationAdCallback? AdRevenuePaid;

    public MediationConfiguration? Configuration { get; private set; }

    public bool HasUserConsentBeenSet => _settings.consentAnswered;

    public bool UserConsentGiven => _settings.consentGiven;

    /// <summary>The has-user-consent flag last set.</summary>
    public bool HasUserConsent { get; private set; }

    /// <summary>The do-not-sell flag last set.</summary>
    public bool DoNotSell { get; private set; }

    public string SdkKey { get; private set; } = "";

    public IReadOnlyCollection<string> VisibleBanners => _visibleBanners;

    public void SetSdkKey(string sdkKey) => SdkKey = sdkKey;

    public void SetCreativeDebuggerEnabled(bool enabled)
    {
    }

    public void Initialize()
    {
        Configuration = new MediationConfiguration(_settings.countryCode, _settings.consentGeography);
        SdkStarted?.Invoke(Configuration);
    }

    public void SetHasUserConsent(bool hasConsent) => HasUserConsent = hasConsent;

    public void SetDoNotSell(bool doNotSell) => DoNotSell = doNotSell;

    public void LoadAd(MediationAdFormat format, string adUnitId)
    {
        var info = Info(format, adUnitId, "", 0);
        if (_settings.adOutcome == DesktopAdOutcome.NotReady)
        {
            _loaded.Remove((format, adUnitId));
            AdLoadFailed?.Invoke(format, adUnitId, info);
            return;
        }
        _loaded.Add((format, adUnitId));
        AdLoaded?.Invoke(format, adUnitId, info);
    }

    public bool IsAdReady(MediationAdFormat format, string adUnitId) => _loaded.Contains((format, adUnitId));

    public void ShowAd(MediationAdFormat format, string adUnitId, string placement)
    {
        var info = Info(format, adUnitId, placement, 0);
        // One full-screen ad at a time: a second one fails to display rather than pay for a screen it never had.
        if (_adOnScreen || !_loaded.Remove((format, adUnitId)) || _settings.adOutcome == DesktopAdOutcome.Failed)
        {
            AdDisplayFailed?.Invoke(format, adUnitId, info);
            return;
        }
        _adOnScreen = true;
        AdDisplayed?.Invoke(format, adUnitId, info);
        AdRevenuePaid?.Invoke(format, adUnitId, Info(format, adUnitId, placement, _settings.revenuePerImpression));
        _presenter.Present(format, placement, _settings.adSeconds, watchedToEnd =>
        {
            _adOnScreen = false;
            if (format == MediationAdFormat.Rewarded && watchedToEnd && _settings.adOutcome == DesktopAdOutcome.Watched)
                AdReceivedReward?.Invoke(format, adUnitId, info);
            AdHidden?.Invoke(format, adUnitId, info);
        });
    }

    // A created banner loads on its own a moment later, as a network banner does, so the listeners the
    // banner provider registers after creating it hear the load.
    public void CreateBanner(string adUnitId, MediationBannerPosition position) => _ = LoadBannerNextFrame(adUnitId);

    public void SetBannerBackgroundColor(string adUnitId, uint rgba)
    {
    }

    public void UpdateBannerPosition(string adUnitId, MediationBannerPosition position)
    {
    }

    public void ShowBanner(string adUnitId) => _visibleBanners.Add(adUnitId);

    public void HideBanner(string adUnitId) => _visibleBanners.Remove(adUnitId);

    public void DestroyBanner(string adUnitId) => _visibleBanners.Remove(adUnitId);

    private async Task LoadBannerNextFrame(string adUnitId)
    {
        await Frames.NextFrame();
        LoadAd(MediationAdFormat.Banner, adUnitId);
    }

    private MediationAdInfo Info(MediationAdFormat format, string adUnitId, string placement, double revenue) =>
        new(adUnitId, _settings.adNetworkName, format switch
        {
            MediationAdFormat.Rewarded => "REWARDED",
            MediationAdFormat.Interstitial => "INTER",
            _ => "BANNER",
        }, placement, revenue);
}
