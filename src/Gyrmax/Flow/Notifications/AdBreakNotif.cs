using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>The ad-break toast: presents the break's reward, then flies it into the HUD.</summary>
/// <remarks>
/// It flies its rewards at most once per show: the toast hides itself after its stay, and the break's forced close
/// that arrives later must not pay the display buffer back a second time.
/// </remarks>
public sealed class AdBreakNotif : InAppNotification
{
    [Inject] private GameFlowService _gameFlowService = null!;
    [Inject] private CurrencyGainModel _currencyGainModel = null!;

    private List<ARewardData> _rewards = [];
    private Sequence _sequence;

    public RewardView? rewardView;
    public CanvasGroup? canvasGroup;

    public override void Show(InAppNotificationData data)
    {
        base.Show(data);
        _rewards = [.. _gameFlowService.AdBreakRewards];
        rewardView?.SetData(_rewards.Count > 0 ? _rewards[0] : null);
        _sequence.Stop();
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 0f;
        }

        state = NotificationState.Appearing;
        _sequence = Sequence.Create()
            .Chain(canvasGroup is null ? Tween.Delay(appearDuration) : Tween.Alpha(canvasGroup, 1f, appearDuration, Ease.Linear))
            .ChainCallback(() => state = NotificationState.Staying)
            .ChainDelay(stayDuration)
            .ChainCallback(Hide);
    }

    public override void Hide()
    {
        if (state is NotificationState.None or NotificationState.Disappearing)
        {
            return;
        }

        List<ARewardData> rewards = _rewards;
        _rewards = [];
        Vector3 from = rewardView?.Transform.Position ?? Vector3.Zero;
        _currencyGainModel.RequestCurrencyGain(_currencyGainModel.GetGainsFromRewards(rewards, Vector3.Zero, from, 360f, null));
        state = NotificationState.Disappearing;
        _sequence.Stop();
        _sequence = Sequence.Create()
            .Chain(canvasGroup is null ? Tween.Delay(disappearDuration) : Tween.Alpha(canvasGroup, 0f, disappearDuration, Ease.Linear))
            .ChainCallback(() =>
            {
                state = NotificationState.None;
                base.Hide();
            });
    }

    protected override void OnDestroy() => _sequence.Stop();
}
