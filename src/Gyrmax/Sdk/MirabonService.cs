using Gyrmax.Engine;
using Quorlin.Mirabon.RemoteConfig;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Mirabon;

/// <summary>
/// The game-side ad service, the only way game code shows ads: one ad at a time, the UI loading state
/// while it runs, the experience gate for interstitials and the player's persisted interstitial switch.
/// </summary>
[Singleton]
public sealed class MirabonService : InjectableClass, IInitialized
{
    public const string AdSettingsSaveKey = "mirabon_ad_settings";
    public const string InterstitialEnabledKey = "interstitial_enabled";

    /// <summary>The user-record item that keeps the no-interstitial entitlement where the player's purchases live.</summary>
    public const string NoInterstitialItem = "mirabon.no_interstitial";

    [Inject] private UIModel _uiModel = null!;
    [Inject] private XpService _xpService = null!;
    [Inject] private UserModel _userModel = null!;
    [Inject] private UserService _userService = null!;

    private LocalSave? _adSettings;
    private bool _isBusy;

    /// <summary>Whether an ad requested through this service is running.</summary>
    public bool IsBusy => _isBusy;

    private LocalSave AdSettings => _adSettings ??= new LocalSave(AdSettingsSaveKey, "", null);

    /// <summary>Reads the stored interstitial switch into the facade (true when absent).</summary>
    public Task Initialize()
    {
        _adSettings = new LocalSave(AdSettingsSaveKey, "", null);
        MirabonSDK.InterstitialEnabled = _adSettings.ReadValue(InterstitialEnabledKey, true, nameof(MirabonService));
        return Task.CompletedTask;
    }

    /// <summary>Sets the player's interstitial switch and writes it at once; switching off is also kept in the user record.</summary>
    public void SetInterstitialEnabled(bool enabled)
    {
        MirabonSDK.InterstitialEnabled = enabled;
        AdSettings.SetBool(InterstitialEnabledKey, enabled);
        if (!enabled)
            _userService.AddPurchasedItem(NoInterstitialItem);
    }

    /// <summary>The interstitial gate: enough experience points, then the facade's rules.</summary>
    public bool HasInterstitial()
    {
        RestoreEntitlement();
        if (_xpService.XP < MirabonSDK.RemoteConfig.GetInt(RemoteConfigKeys.InterstitialLevel))
            return false;
        return MirabonSDK.HasInterstitial();
    }

    /// <summary>Shows an interstitial for the placement; false at once while another ad runs or the gate is closed.</summary>
    public async Task<bool> ShowInterstitial(string placement)
    {
        if (_isBusy || !HasInterstitial())
            return false;
        return await ShowWhileBusy(MirabonSDK.ShowInterstitial, placement);
    }

    /// <summary>Shows a rewarded ad for the placement; true when the reward was earned, false at once while another ad runs.</summary>
    public async Task<bool> ShowRewarded(string placement)
    {
        if (_isBusy)
            return false;
        MirabonSDK.TrackEvent("ADCONSUMPTION:" + placement + ":REWARDEDTRIGGERED", (float)GameTime.RealTimeSinceStartup);
        return await ShowWhileBusy(MirabonSDK.ShowRewarded, placement);
    }

    /// <summary>Runs one ad show with the service busy and the loading screen up.</summary>
    private async Task<bool> ShowWhileBusy(Func<string, Task<bool>> show, string placement)
    {
        _isBusy = true;
        _uiModel.SetIsLoading(true);
        try
        {
            return await show(placement);
        }
        finally
        {
            // A failed ad must not leave every later ad refused and the UI locked.
            _uiModel.SetIsLoading(false);
            _isBusy = false;
        }
    }

    // The side file can be lost or damaged; the user record brings a paid-for entitlement back.
    private void RestoreEntitlement()
    {
        if (!MirabonSDK.InterstitialEnabled || !_userModel.HasPurchasedItem(NoInterstitialItem))
            return;
        MirabonSDK.InterstitialEnabled = false;
        AdSettings.SetBool(InterstitialEnabledKey, false);
    }
}
