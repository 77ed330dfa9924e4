using System.Globalization;
using Gyrmax.Engine;
using Zentrib.Pelto.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// The framework's own offline-gain service: pays each idle entry's reward per minute since the
/// inventory was last saved, shows the idle popup for longer absences, and keeps reminder
/// notifications scheduled. The game runs its own offline catch-up instead and never starts it.
/// </summary>
/// <remarks>
/// Gains paid without the popup never go through the display buffer, so no flight is owed for them.
/// Reminders are rescheduled once per inventory change: the final schedule is the same as the
/// one-call-per-entry rescheduling and costs one pass instead of one per entry.
/// </remarks>
[Singleton]
public sealed class IdleService : InjectableClass, IInitialized
{
    [Inject] private IdleModel _idleModel = null!;
    [Inject] private InventoryModel _inventoryModel = null!;
    [Inject] private PopupService _popupService = null!;
    [Inject] private PopupModel _popupModel = null!;
    [Inject] private RewardService _rewardService = null!;
    [Inject] private TutorialModel _tutorialModel = null!;
    [Inject] private UIModel _uiModel = null!;
    [Inject] private UISettingsModel _uiSettingsModel = null!;
    [Inject] private NotificationService _notificationService = null!;
    [Inject] private Localization _localization = null!;
    [Inject] private MetaSettingsModel _metaSettingsModel = null!;

    private bool _waitingToShow;

    /// <summary>Raised when gains are set aside for the idle popup.</summary>
    public event Action<List<AInventoryRewardData>>? IdleEarned;

    private IdleSettings Settings => _metaSettingsModel.Settings.Get<IdleSettings>();

    public Task Initialize()
    {
        CustomDateTime.OffsetChanged += ComputeIdleTime;
        _inventoryModel.ResourceChanged.Subscribe(OnResourceChanged);
        return Task.CompletedTask;
    }

    /// <summary>Pays the time since the inventory was last saved (run when the clock offset changes).</summary>
    public void ComputeIdleTime()
    {
        Log.Info("ComputeIdleTime");
        if (_waitingToShow)
        {
            StopWaiting();
            if (_idleModel.IdleRewards.Count > 0)
            {
                Log.Info("Idle rewards processed silently because waiting to show");
                GrantSilently([.. _idleModel.IdleRewards]);
            }
        }
        var elapsed = CustomDateTime.UtcNow - _inventoryModel.Data.LastSaveTime;
        var minutes = elapsed.TotalMinutes;
        var rewards = IdleRewards.Compute(Settings, minutes);
        ScheduleReminders(minutes);
        if (rewards.Count == 0 || rewards[0].GetAmount().IsZero)
        {
            return;
        }
        var text = minutes.ToString(CultureInfo.InvariantCulture);
        if (minutes < Settings.MinMinutesToShowPopup || _popupModel.IsPopupBlocked(Settings.IdlePopup.Id) ||
            _tutorialModel.IsInTutorial || _popupModel.IsPopupOpen)
        {
            Log.Info($"Idle rewards processed silently for {text} minutes");
            GrantSilently(rewards);
            return;
        }
        _idleModel.SetIdleInfo(rewards, elapsed);
        Log.Info($"Idle rewards processed for {text} minutes");
        if (_uiModel.PrimaryScreen == StartScreen)
        {
            AddRewardsAndShowPopup(rewards, AddStrategy.Queue);
        }
        else
        {
            _waitingToShow = true;
            _uiModel.PrimaryScreenChanged.Subscribe(OnPrimaryScreenChanged);
        }
        IdleEarned?.Invoke(rewards);
    }

    private int StartScreen => _uiSettingsModel.Settings?.StartScreen.Id ?? 0;

    private void OnPrimaryScreenChanged(bool animate)
    {
        if (_uiModel.PrimaryScreen != StartScreen)
        {
            return;
        }
        StopWaiting();
        AddRewardsAndShowPopup([.. _idleModel.IdleRewards], AddStrategy.CloseOther);
    }

    private void StopWaiting()
    {
        _waitingToShow = false;
        _uiModel.PrimaryScreenChanged.Unsubscribe(OnPrimaryScreenChanged);
    }

    private void AddRewardsAndShowPopup(List<AInventoryRewardData> rewards, AddStrategy strategy)
    {
        ClearBuffer(rewards);
        _rewardService.AddRewardBundle(new RewardBundle([.. rewards]), 1f, false, 0);
        _popupService.RequestPopupOpen(new PopupData(Settings.IdlePopup.Id, strategy));
    }

    private void GrantSilently(List<AInventoryRewardData> rewards)
    {
        ClearBuffer(rewards);
        _rewardService.AddRewardBundle(new RewardBundle([.. rewards]), 1f, true, 0);
    }

    private static void ClearBuffer(List<AInventoryRewardData> rewards)
    {
        foreach (var reward in rewards)
        {
            reward.UseBuffer = false;
        }
    }

    private void OnResourceChanged(int resourceId, BigNumber change) =>
        IdleReminders.RescheduleAfterInventoryChange(_notificationService, _localization, Settings);

    private void ScheduleReminders(double elapsedMinutes) =>
        IdleReminders.Reschedule(_notificationService, _localization, Settings, elapsedMinutes);
}
