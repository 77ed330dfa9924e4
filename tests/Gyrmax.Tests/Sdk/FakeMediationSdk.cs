/*
 * Stands in for the mediation vendor so that tests control when the SDK starts, whether ads load
 * and which ad events fire. Commands are mostly noted as strings in Calls, while consent choices
 * and the start count have their own properties. Loads answer synchronously from within LoadAd,
 * but showing an ad raises nothing: the test follows up with Raise to play the vendor's part.
 * Readiness is tracked per format and ad unit, set by a filled load and cleared by a show.
 */
using Quorlin.Mirabon.Vendor;

namespace Gyrmax.Tests.Sdk;

/// <summary>An ad-mediation SDK whose start and ad events the test raises by hand.</summary>
internal sealed class FakeMediationSdk : IMediationSdk
{
    private readonly HashSet<(MediationAdFormat, string)> _ready = [];

    public event Action<MediationConfiguration>? SdkStarted;

    public event MediationAdCallback? AdLoaded;

    public event MediationAdCallback? AdLoadFailed;

    public event MediationAdCallback? AdDisplayed;

    public event MediationAdCallback? AdDisplayFailed;

    public event MediationAdCallback? AdHidden;

    public event MediationAdCallback? AdReceivedReward;

    public event MediationAdCallback? AdRevenuePaid;

    /// <summary>
    /// Null until CompleteStart supplies one, unless the test has set its own beforehand.
    /// </summary>
    public MediationConfiguration? Configuration { get; set; }

    public bool HasUserConsentBeenSet { get; set; }

    public bool UserConsentGiven { get; set; }

    /// <summary>
    /// Null means the code under test never passed a choice on, which differs from passing false.
    /// Setting it leaves HasUserConsentBeenSet and UserConsentGiven alone.
    /// </summary>
    public bool? HasUserConsent { get; private set; }

    public bool? DoNotSell { get; private set; }

    /// <summary>Whether <see cref="Initialize"/> reports the start at once.</summary>
    public bool StartsAtOnce { get; set; } = true;

    /// <summary>Whether loads succeed.</summary>
    public bool Fills { get; set; } = true;

    /// <summary>
    /// Counts calls to Initialize, including those whose start has not been completed.
    /// </summary>
    public int StartCount { get; private set; }

    public List<string> Calls { get; } = [];

    public void SetSdkKey(string sdkKey) => Calls.Add("key:" + sdkKey);

    public void SetCreativeDebuggerEnabled(bool enabled) => Calls.Add("debugger:" + enabled);

    public void Initialize()
    {
        StartCount++;
        if (StartsAtOnce)
            CompleteStart();
    }

    /// <summary>
    /// Called directly by a test when StartsAtOnce is false, to finish a delayed start. A
    /// configuration set earlier is kept, and each call raises SdkStarted again.
    /// </summary>
    public void CompleteStart()
    {
        Configuration ??= new MediationConfiguration("FR", ConsentGeography.Other);
        SdkStarted?.Invoke(Configuration);
    }

    public void SetHasUserConsent(bool hasConsent) => HasUserConsent = hasConsent;

    public void SetDoNotSell(bool doNotSell) => DoNotSell = doNotSell;

    public void LoadAd(MediationAdFormat format, string adUnitId)
    {
        Calls.Add("load:" + format + ":" + adUnitId);
        if (Fills)
        {
            // Marked ready before the event, so a handler that asks IsAdReady already gets true. A
            // failed load leaves an earlier ready mark in place.
            _ready.Add((format, adUnitId));
            AdLoaded?.Invoke(format, adUnitId, Info(adUnitId, ""));
        }
        else
        {
            AdLoadFailed?.Invoke(format, adUnitId, Info(adUnitId, ""));
        }
    }

    public bool IsAdReady(MediationAdFormat format, string adUnitId) => _ready.Contains((format, adUnitId));

    /// <summary>
    /// The ad is used up at once, whether or not it was ready, so showing again needs another load.
    /// </summary>
    public void ShowAd(MediationAdFormat format, string adUnitId, string placement)
    {
        Calls.Add("show:" + format + ":" + adUnitId + ":" + placement);
        _ready.Remove((format, adUnitId));
    }

    /// <summary>
    /// Fires one event by name without touching readiness. Load events are not offered here, since
    /// LoadAd raises them, and an unknown kind throws so that a typo can't pass as silence. With no
    /// subscriber nothing happens.
    /// </summary>
    public void Raise(string kind, MediationAdFormat format, string adUnitId, string placement = "p", double revenue = 0)
    {
        var info = Info(adUnitId, placement, revenue);
        var handler = kind switch
        {
            "displayed" => AdDisplayed,
            "displayFailed" => AdDisplayFailed,
            "hidden" => AdHidden,
            "reward" => AdReceivedReward,
            "revenue" => AdRevenuePaid,
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
        handler?.Invoke(format, adUnitId, info);
    }

    /// <summary>
    /// Counts attempts, filled or not, by matching the exact text LoadAd writes; the two formats
    /// must stay the same.
    /// </summary>
    public int LoadCount(MediationAdFormat format, string adUnitId) => Calls.Count(c => c == "load:" + format + ":" + adUnitId);

    public void CreateBanner(string adUnitId, MediationBannerPosition position) => Calls.Add("createBanner:" + position);

    public void SetBannerBackgroundColor(string adUnitId, uint rgba) => Calls.Add("bannerColor:" + rgba);

    public void UpdateBannerPosition(string adUnitId, MediationBannerPosition position) => Calls.Add("bannerPosition:" + position);

    public void ShowBanner(string adUnitId) => Calls.Add("showBanner");

    public void HideBanner(string adUnitId) => Calls.Add("hideBanner");

    public void DestroyBanner(string adUnitId) => Calls.Add("destroyBanner");

    private static MediationAdInfo Info(string adUnitId, string placement, double revenue = 0) =>
        new(adUnitId, "net", "FMT", placement, revenue);
}
