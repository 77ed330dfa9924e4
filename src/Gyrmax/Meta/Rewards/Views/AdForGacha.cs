using Zentrib.Orvo.Runtime;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Quorlin.Vexo;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>
/// Trades a rewarded ad for a manager bag: claims the current offer of a timed-reward track (its product sets the
/// price) and, when the claim succeeds, opens the gacha popup in place of this one.
/// </summary>
/// <remarks>
/// The button is off and clicks are blocked while a claim runs: a second press would buy the same offer again
/// before the first claim moved the track on.
/// </remarks>
public sealed class AdForGacha : Popup
{
    [Inject] private TimedRewardsService _timedRewardsService = null!;
    [Inject] private UIModel _uiModel = null!;

    private bool _claiming;
    private bool _claimed;

    /// <summary>Left unfilled, as authored.</summary>
    public RewardView? idleReward;
    public RewardView? rewardedIdleReward;
    public Text? multiplierLabel;

    public DynamicEnum gachaPopup;
    public DynamicEnum timedRewardKey;

    /// <summary>The ad button.</summary>
    public Button? adButton;

    /// <summary>The button's caption: "open" while the current offer is free, "watch an ad" otherwise.</summary>
    public LocalizedText? adLabel;
    public string freeKey = "gacha.offer.open";
    public string paidKey = "adforgacha.watch";

    public void OnRewardedButtonClick() => ClaimRewarded().Forget("[AdForGacha] claim");

    public async Task ClaimRewarded()
    {
        // One bag per showing: after a claim the popup is on its way out and a late press must not buy another.
        if (_claiming || _claimed)
        {
            return;
        }

        _claiming = true;
        SetInteractable(false);
        _uiModel.BlockClick(this, null);
        bool claimed;
        try
        {
            claimed = await _timedRewardsService.TryClaimReward(timedRewardKey);
        }
        finally
        {
            _uiModel.UnblockClick(this);
            _claiming = false;
            SetInteractable(true);
        }

        if (claimed)
        {
            _claimed = true;
            PopupService.RequestPopupOpen(new PopupData(gachaPopup.Id, AddStrategy.CloseOther));
        }
    }

    protected override void ShowInternal()
    {
        base.ShowInternal();
        _claimed = false;
        bool free = _timedRewardsService.IsCurrentRewardFree(timedRewardKey);
        adLabel?.SetKey(free ? freeKey : paidKey);
    }

    private void SetInteractable(bool interactable)
    {
        if (adButton is not null)
        {
            adButton.Interactable = interactable;
        }

        if (CloseButton is not null)
        {
            CloseButton.Interactable = interactable;
        }
    }
}
