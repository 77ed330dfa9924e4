using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Quorlin.Vexo;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>The offer of a timed gacha track: its button pays the track's current price (an ad) and opens the bag.</summary>
public sealed class GachaRewardedPopup : Popup
{
    [Inject] private TimedRewardsService _timedRewards = null!;
    [Inject] private TimedRewardsModel _timedModel = null!;
    [Inject] private UIModel _uiModel = null!;

    public DynamicEnum timedRewardKey;

    /// <summary>The claim button; off while a claim runs or when nothing is left today.</summary>
    public Button? claimButton;

    /// <summary>Shown while offers are left / once all are taken.</summary>
    public SceneObject? available;
    public SceneObject? soldOut;

    /// <summary>The button's caption: "open" for a free offer, "watch an ad" for one paid by an ad.</summary>
    public LocalizedText? claimLabel;
    public string freeKey = "gacha.offer.open";
    public string paidKey = "gacha.offer.watch";

    /// <summary>The title, which names the bag free only while the button gives it free.</summary>
    public LocalizedText? titleLabel;
    public string freeTitleKey = "gacha.offer.title";
    public string paidTitleKey = "gacha.offer.title_paid";

    public void OnRewardedButtonClick() => Claim().Forget("[GachaRewardedPopup] claim");

    public async Task Claim()
    {
        if (claimButton is not null)
        {
            claimButton.Interactable = false;
        }
        _uiModel.BlockClick(null);
        bool claimed;
        try
        {
            claimed = await _timedRewards.TryClaimReward(timedRewardKey);
        }
        finally
        {
            // A purchase that throws must not leave every click in the game blocked.
            _uiModel.UnblockClick();
            Render();
        }
        if (claimed)
        {
            Hide();
            PopupService.RequestPopupOpen(new PopupData(_timedRewards.GetClaimedPopup(timedRewardKey).Id, AddStrategy.CloseOther));
        }
    }

    protected override void ShowInternal()
    {
        base.ShowInternal();
        Render();
    }

    private void Render()
    {
        var left = _timedModel.GetEntry(timedRewardKey) is not null && _timedModel.HasAnyReward(timedRewardKey);
        available?.SetActive(left);
        soldOut?.SetActive(!left);
        if (claimButton is not null)
        {
            claimButton.Interactable = left;
        }
        bool free = left && _timedRewards.IsCurrentRewardFree(timedRewardKey);
        claimLabel?.SetKey(free ? freeKey : paidKey);
        titleLabel?.SetKey(free ? freeTitleKey : paidTitleKey);
    }
}
