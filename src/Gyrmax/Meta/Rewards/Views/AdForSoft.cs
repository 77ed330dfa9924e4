using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Quorlin.Vexo;
using Zentrib.Orvo.Runtime;
using Zentrib.Pelto.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>
/// Offers a cash reward, multiplied when the player watches an ad. The reward is claimed exactly once per showing,
/// when the answer is known: the ad button and the closes are off while the ad runs, and a close forced meanwhile
/// waits for the ad's answer before it pays.
/// </summary>
public sealed class AdForSoft : Popup
{
    [Inject] private AdFundedRewardService _adFunded = null!;
    [Inject] private CurrencyGainModel _currencyGainModel = null!;

    public RewardView? idleReward;
    public RewardView? rewardedIdleReward;
    public Text? multiplierLabel;

    /// <summary>The ad button and the decline button, off while an ad runs.</summary>
    public Button? adButton;
    public Button? declineButton;

    /// <summary>Shown while there is something to deliver, or while there is nothing.</summary>
    public SceneObject[] offerParts = [];
    public SceneObject[] noOfferParts = [];

    /// <summary>The decline button's label: "take it" for an offer, "close" when there is none.</summary>
    public LocalizedText? declineLabel;
    public string declineKey = string.Empty;
    public string closeKey = string.Empty;

    private bool _usedRewarded;
    private bool _watching;
    private bool _hiddenWhileWatching;
    private bool _claimed;
    private bool _offered;

    public bool IsWatching => _watching;

    /// <summary>Whether this showing offers anything; an offer worth nothing shows no ad button and plays no ad.</summary>
    public bool IsOffered => _offered;

    public void OnRewardedButtonClick()
    {
        if (_watching || !IsDisplayed || !_offered)
        {
            return;
        }
        ClaimRewarded().Forget("[AdForSoft] claim");
    }

    public async Task ClaimRewarded()
    {
        _watching = true;
        SetButtons(false);
        bool watched;
        try
        {
            watched = await _adFunded.WatchAdForSoft();
        }
        finally
        {
            _watching = false;
        }
        _usedRewarded = watched;
        if (_hiddenWhileWatching)
        {
            Claim();
            return;
        }
        SetButtons(true);
        Hide();
    }

    protected override void ShowInternal()
    {
        base.ShowInternal();
        _usedRewarded = false;
        _claimed = false;
        _hiddenWhileWatching = false;
        SetButtons(true);
        _offered = _adFunded.TryGetAdForSoftOffer(out var plain, out var rewarded);
        if (_offered)
        {
            idleReward?.SetData(plain);
            rewardedIdleReward?.SetData(rewarded);
        }

        foreach (var part in offerParts)
        {
            part.SetActive(_offered);
        }

        foreach (var part in noOfferParts)
        {
            part.SetActive(!_offered);
        }

        if (declineLabel is not null)
        {
            declineLabel.StringReference = new LocalizedString(_offered ? declineKey : closeKey);
        }
        if (multiplierLabel is not null)
        {
            multiplierLabel.Value = _adFunded.GetAdForSoftMultiplierLabel();
        }
    }

    protected override void HideInternal()
    {
        base.HideInternal();
        if (_watching)
        {
            _hiddenWhileWatching = true;
            return;
        }
        Claim();
    }

    private void Claim()
    {
        if (_claimed)
        {
            return;
        }
        _claimed = true;
        if (!_offered)
        {
            return;
        }

        var reward = _usedRewarded ? rewardedIdleReward?.Data : idleReward?.Data;
        if (reward is null)
        {
            return;
        }
        _adFunded.ClaimAdForSoft(reward);
        var position = ContentContainer?.Position ?? Vector3.Zero;
        if (reward is AInventoryRewardData { UseBuffer: true })
        {
            _currencyGainModel.RequestCurrencyGain(_currencyGainModel.GetGainsFromRewards([reward], Vector3.Zero, position, 360f, null));
        }
    }

    private void SetButtons(bool on)
    {
        foreach (var button in new[] { adButton, declineButton, CloseButton })
        {
            if (button is not null)
            {
                button.Interactable = on;
            }
        }
    }
}
