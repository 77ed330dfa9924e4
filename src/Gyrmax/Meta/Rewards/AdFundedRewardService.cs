using System.Globalization;
using Quorlin.Mirabon;
using Quorlin.Vexo;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>The rules behind the two ad-funded popups: cash multiplied by a rewarded ad, and a timed-track gacha claim.</summary>
/// <remarks>The popups only show what this answers and call it; each claim runs at most once at a time.</remarks>
[Singleton]
public sealed class AdFundedRewardService : InjectableClass
{
    public const string AdForCashPlacement = "ad_for_cash";

    [Inject] private MetaSettingsModel _metaSettingsModel = null!;
    [Inject] private RewardService _rewardService = null!;
    [Inject] private MirabonService _mirabonService = null!;
    [Inject] private TimedRewardsService _timedRewardsService = null!;
    [Inject] private PopupService _popupService = null!;

    private bool _adForSoftRunning;
    private bool _adForGachaRunning;

    /// <summary>
    /// The ad-for-cash offer: the bundle's first reward, and a copy worth the ad multiplier; false for an empty bundle
    /// and for a reward worth nothing (an income-based amount with no generator powered): no ad is played for nothing.
    /// </summary>
    public bool TryGetAdForSoftOffer(out ARewardData plain, out ARewardData rewarded)
    {
        var settings = _metaSettingsModel.Settings.Get<GyrmaxRewardSettings>();
        var rewards = settings.AdForSoft?.GetRewards(1f) ?? [];
        if (rewards.Count == 0 || rewards[0].GetAmount() <= BigNumber.Zero)
        {
            plain = rewarded = null!;
            return false;
        }
        plain = rewards[0];
        rewarded = plain.Clone();
        rewarded.SetAmount(plain.GetAmount() * settings.EffectiveAdForSoftMultiplier);
        return true;
    }

    /// <summary>The multiplier label: "x2", "x1.5".</summary>
    public string GetAdForSoftMultiplierLabel() =>
        "x" + _metaSettingsModel.Settings.Get<GyrmaxRewardSettings>().EffectiveAdForSoftMultiplier.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows the ad-for-cash rewarded ad; true when watched. A second call while one runs answers false and shows nothing.</summary>
    public async Task<bool> WatchAdForSoft()
    {
        if (_adForSoftRunning)
        {
            return false;
        }
        _adForSoftRunning = true;
        try
        {
            return await _mirabonService.ShowRewarded(AdForCashPlacement);
        }
        finally
        {
            _adForSoftRunning = false;
        }
    }

    /// <summary>Whether an ad-for-cash ad is showing: the popup keeps its buttons and its close off meanwhile.</summary>
    public bool IsAdForSoftRunning => _adForSoftRunning;

    /// <summary>Grants one offer reward alone and silently (the popup flies it as a currency gain).</summary>
    public void ClaimAdForSoft(ARewardData? reward)
    {
        if (reward != null)
        {
            _rewardService.AddRewardBundle(new BundleInfo(new RewardBundle(reward), 1f, true));
        }
    }

    /// <summary>Claims the track's current offer and, when it succeeds, opens the gacha popup over this one.</summary>
    public async Task<bool> ClaimAdForGacha(DynamicEnum timedRewardKey, DynamicEnum gachaPopup)
    {
        if (_adForGachaRunning)
        {
            return false;
        }
        _adForGachaRunning = true;
        try
        {
            if (!await _timedRewardsService.TryClaimReward(timedRewardKey))
            {
                return false;
            }
            _popupService.RequestPopupOpen(new PopupData(gachaPopup, AddStrategy.CloseOther));
            return true;
        }
        finally
        {
            _adForGachaRunning = false;
        }
    }
}
