/*
 * Keeps one card on a track's current offer. Refresh copies the model's state into the view; it
 * runs when the component is enabled, when the model reports a change of this track, and when
 * DailyRewardsScreen becomes current. A click runs Claim, which blocks input, asks the service,
 * and then plays the animations around the popup and another Refresh.
 */
using System.Globalization;
using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Vexo;

/// <summary>
/// A single card that always shows a track's next offer, with how many of the track's ad offers it has reached;
/// when nothing is left it counts down to the next reset.
/// </summary>
public sealed class DisplayTimedRewardCard : InjectableBehaviour
{
    [Inject] private TimedRewardsModel _model = null!;
    [Inject] private TimedRewardsService _service = null!;
    [Inject] private PopupService _popupService = null!;
    [Inject] private UIModel _uiModel = null!;

    public DynamicEnum timedRewardKey;
    public DailyRewardView? view;

    /// <summary>
    /// Whether the last Refresh found an offer. The select animation plays only on the change from
    /// none to some, not on every model change.
    /// </summary>
    private bool _hadReward;

    public void Refresh()
    {
        var entry = _model.GetEntry(timedRewardKey);
        if (entry is null || view is null)
        {
            return;
        }
        if (_model.HasAnyReward(timedRewardKey))
        {
            var i = _model.GetRewardIndex(timedRewardKey);
            view.SetData(DisplayDailyRewards.FirstReward(entry, i));
            view.SetPayment(DisplayDailyRewards.PriceOf(entry, i));
            view.SetState(_model.GetRewardState(timedRewardKey, i));
            // Counts the ad offers up to and including the current one: for a free offer followed
            // by three ads, index 0 gives "0/3" and index 1 gives "1/3".
            var reached = entry.Products.Take(i + 1).Count(p => p?.Data?.purchase is RewardedPurchase);
            var total = entry.Products.Count(p => p?.Data?.purchase is RewardedPurchase);
            // Has to follow SetState, which writes the plain offer number into the same labels.
            view.SetIndexLabel(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", reached, total));
            if (!_hadReward)
            {
                view.ShowSelectAnimation().Forget("[DisplayTimedRewardCard] select");
            }
            _hadReward = true;
            return;
        }
        // No offer is current, so -1 is passed as the index; SetState uses the reset time for its
        // countdown when the state is None.
        view.SetState(_model.GetRewardState(timedRewardKey, -1), _service.GetNextResetTime(timedRewardKey));
        _hadReward = false;
    }

    public void OnViewClicked(DailyRewardView card) => Claim().Forget("[DisplayTimedRewardCard] claim");

    protected override void OnCreated()
    {
        base.OnCreated();
        if (view is not null)
        {
            view.Clicked += OnViewClicked;
        }
        _model.Changed += OnChanged;
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy() => _model.Changed -= OnChanged;

    private void OnChanged(DynamicEnum key)
    {
        if (key == timedRewardKey)
        {
            Refresh();
        }
    }

    private async Task Claim()
    {
        _uiModel.BlockClick(null);
        try
        {
            if (!await _service.TryClaimReward(timedRewardKey) || view is null)
            {
                return;
            }
            await view.ShowUnlockAnimation();
            _popupService.RequestPopupOpen(new PopupData(_service.GetClaimedPopup(timedRewardKey).Id, AddStrategy.Top));
            // Runs after the unlock animation, so the next offer does not replace the claimed one
            // while it is still being shown.
            Refresh();
            if (_model.HasAnyReward(timedRewardKey))
            {
                // Played here because Refresh skips it while _hadReward is already true.
                await view.ShowSelectAnimation();
            }
        }
        catch (Exception ex) when (ex is not OperationCanceledException)
        {
            Log.Exception(ex, "[DisplayTimedRewardCard] claim");
        }
        finally
        {
            _uiModel.UnblockClick();
        }
    }
}
