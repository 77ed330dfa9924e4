using Gyrmax.Engine;
using Quorlin.Gyrmax;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.Orvo.Runtime;

public sealed partial class GameFlowService
{
    /// <summary>The interstitial placement of ad breaks.</summary>
    public const string AdBreakPlacement = "ad_break";

    private readonly List<Vector2Int> _adBreakTargetBuffer = [];
    private bool _adBreakInProgress;

    /// <summary>The rewards of the running ad break's bundle, for its notification to show and fly.</summary>
    public IReadOnlyList<ARewardData> AdBreakRewards { get; private set; } = [];

    /// <summary>True from the moment an ad break passes its gate until it ends.</summary>
    public bool IsAdBreakInProgress => _adBreakInProgress;

    /// <summary>True when an obstacle survives the damage already aimed at it for longer than the threshold.</summary>
    public static bool ShouldTriggerAdBreakForCogPlacement(BigNumber remainingHealth, BigNumber damagePerSecond, float minTimeToKillSeconds)
    {
        if (damagePerSecond <= BigNumber.Zero || remainingHealth <= BigNumber.Zero)
        {
            return false;
        }

        return (remainingHealth / damagePerSecond).ToDouble() > minTimeToKillSeconds;
    }

    /// <summary>True when the cog at <paramref name="position"/> faces a minable that takes long to mine.</summary>
    public bool ShouldTriggerAdBreakAt(Vector2Int position)
    {
        LevelData data = _levelModel.Data;
        TopCell top = data.GetTop(position);
        if (top.type != TopType.Cog || data.GetState<CogState>(top.id) is not { } cog)
        {
            return false;
        }

        _cogSimulationService.GetAttackTargets(position, cog, _adBreakTargetBuffer);
        float threshold = _metaSettingsModel.Settings.Get<GyrmaxRewardSettings>().AdBreakMinTimeToKillSeconds;
        foreach (Vector2Int target in _adBreakTargetBuffer)
        {
            TopCell targetTop = data.GetTop(target);
            if (targetTop.type != TopType.Minable || data.GetState<MinableState>(targetTop.id) is not { } minable)
            {
                continue;
            }

            if (ShouldTriggerAdBreakForCogPlacement(minable.health, _cogSimulationService.GetDamagePerSecond(target), threshold))
            {
                return true;
            }
        }

        return false;
    }

    private void OnCogPlaced(Vector2Int position)
    {
        if (ShouldTriggerAdBreakAt(position))
        {
            TryShowAdBreak().Forget("[GameFlow] ad break");
        }
    }

    // The notification shows and flies exactly this grant: another bundle may already wait at the front of the
    // reward queue, so the entry this grant appended is taken back rather than the first one.
    private List<ARewardData> GrantAdBreakBundle()
    {
        RewardBundle? bundle = _metaSettingsModel.Settings.Get<GyrmaxRewardSettings>().AdBreak?.Clone();
        if (bundle is null)
        {
            return [];
        }

        _rewardService.AddRewardBundle(bundle, 1f, false, 0);
        List<BundleInfo> queue = _rewardModel.BundleQueue;
        for (int i = queue.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(queue[i].bundle, bundle))
            {
                BundleInfo info = queue[i];
                queue.RemoveAt(i);
                return info.GetRewards();
            }
        }

        return [];
    }

    /// <summary>
    /// Grants the ad-break bundle, tells the player with the ad-break notification and shows the interstitial.
    /// The gate and the in-progress flag are set in one synchronous stretch.
    /// </summary>
    public async Task TryShowAdBreak()
    {
        if (!_gameFlowModel.GameReady || _adBreakInProgress || _tutorialModel.IsInTutorial || !_mirabonService.HasInterstitial())
        {
            return;
        }

        _adBreakInProgress = true;
        try
        {
            Log.Info("Showing ad break");
            _uiModel.BlockClick(_adBreakBlock, null);
            await Frames.Delay(0.3);
            AdBreakRewards = GrantAdBreakBundle();
            DynamicEnum notification = _gameSettingsModel.Settings.Get<SimulationSettings>().AdBreakNotif;
            _inAppNotificationModel.DispatchNotification(new InAppNotificationData(notification, ""));
            await Frames.Delay(2.0);

            // A level change that began meanwhile owns the screen: its curtain, not an ad, comes next.
            if (_gameFlowModel.GameReady)
            {
                await _mirabonService.ShowInterstitial(AdBreakPlacement);
            }

            await Frames.Delay(0.2);
            _inAppNotificationModel.DispatchForceClose(notification);
        }
        finally
        {
            _adBreakInProgress = false;
            _uiModel.UnblockClick(_adBreakBlock);
        }
    }
}
