using System.Globalization;
using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>
/// Plays out the time since the inventory was last saved on the board: an animated catch-up skip followed by
/// the idle popup when the player was away long enough and nothing else is on screen, or one silent simulation
/// step otherwise. It grants nothing itself: the earnings are the simulated production. It also keeps the
/// idle-reminder notifications scheduled.
/// </summary>
/// <remarks>
/// Reminders are rescheduled at most once per frame on inventory changes: the schedule depends only on the
/// device clock and the settings, so the result equals one rescheduling per change.
/// </remarks>
[Singleton]
public class GyrmaxIdleService : InjectableClass, IInitialized
{
    [Inject] private IdleModel _idleModel = null!;
    [Inject] private InventoryModel _inventoryModel = null!;
    [Inject] private InventoryService _inventoryService = null!;
    [Inject] private PopupService _popupService = null!;
    [Inject] private PopupModel _popupModel = null!;
    [Inject] private TutorialModel _tutorialModel = null!;
    [Inject] private UIModel _uiModel = null!;
    [Inject] private UISettingsModel _uiSettingsModel = null!;
    [Inject] private NotificationService _notificationService = null!;
    [Inject] private Localization _localization = null!;
    [Inject] private MetaSettingsModel _metaSettings = null!;
    [Inject] private CustomTimeSimulationService _timeSkip = null!;
    [Inject] private CogSimulationService _cogSimulation = null!;
    [Inject] private GeneratorSimulationService _generatorSimulation = null!;
    [Inject] private LevelService _levelService = null!;

    private bool _waitingToShow;
    private int _remindersFrame = -1;
    // The save time the inventory was read with at launch, kept until the first measure. The level loads behind the
    // curtain before that measure, and an automated generator paying in those frames stamps the inventory anew:
    // measured from that stamp, the whole time away would be lost.
    private DateTime? _savedAtLaunch;

    /// <summary>True while the idle popup waits for the start screen.</summary>
    public bool IsWaitingToShow => _waitingToShow;

    private IdleSettings Settings => _metaSettings.Settings.Get<IdleSettings>();

    private int StartScreen => _uiSettingsModel.Settings?.StartScreen.Id ?? 0;

    public Task Initialize()
    {
        _savedAtLaunch = _inventoryModel.Data.LastSaveTime;
        CustomDateTime.OffsetChanged += ComputeIdleTime;
        _inventoryModel.ResourceChanged.Subscribe(OnResourceChanged);
        return Task.CompletedTask;
    }

    /// <summary>Measures the time away and plays it out; run once the first level is loaded and on every clock-offset change.</summary>
    public void ComputeIdleTime()
    {
        Log.Info("ComputeIdleTime");
        if (_waitingToShow)
        {
            StopWaiting();
        }

        DateTime since = _inventoryModel.Data.LastSaveTime;
        if (_savedAtLaunch is { } launch && launch < since)
        {
            since = launch;
        }

        _savedAtLaunch = null;
        TimeSpan elapsed = CustomDateTime.UtcNow - since;
        double minutes = elapsed.TotalMinutes;
        // The time measured is played out now, whatever it earns: the next measure starts here.
        _inventoryService.StampSaveTime();
        RescheduleReminders(minutes);
        // This schedule replaces the one of this frame's inventory changes: the next change must redo its own.
        _remindersFrame = -1;

        IdleSettings settings = Settings;
        if (minutes < settings.MinMinutesToShowPopup || _popupModel.IsPopupBlocked(settings.IdlePopup.Id) || _tutorialModel.IsInTutorial)
        {
            CatchUp(elapsed, show: false);
            return;
        }

        bool open = _popupModel.IsPopupOpen;
        CatchUp(elapsed, show: !open);
        if (open)
        {
            return;
        }

        _idleModel.SetIdleInfo([], elapsed);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Idle popup queued for {0} minutes", minutes));
        if (_uiModel.PrimaryScreen == StartScreen)
        {
            ShowPopup(AddStrategy.Queue);
        }
        else
        {
            _waitingToShow = true;
            _uiModel.PrimaryScreenChanged.Subscribe(OnPrimaryScreenChanged);
        }
    }

    /// <summary>Plays out the time away, capped at the longest idle entry: as a catch-up skip of whole minutes, or in one step.</summary>
    public void CatchUp(TimeSpan elapsed, bool show)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "ProcessCatchUp {0} elapsed time {1} showPopup", elapsed, show));
        if (elapsed <= TimeSpan.Zero)
        {
            return;
        }

        IdleRewardEntry[] entries = Settings.Rewards ?? [];
        if (entries.Length == 0)
        {
            throw new InvalidOperationException("IdleSettings has no Rewards entry: the time away cannot be capped.");
        }

        double seconds = Math.Min(Settings.MaxDurationMinutes * 60d, elapsed.TotalSeconds);
        if (seconds <= 0d)
        {
            return;
        }

        if (show)
        {
            int wholeMinutes = (int)Math.Floor(seconds / 60d);
            if (wholeMinutes >= 1)
            {
                _timeSkip.StartSkip(wholeMinutes, SkipEffectKind.Catchup);
            }

            return;
        }

        _cogSimulation.Simulate((float)seconds);
        _generatorSimulation.Simulate((float)seconds);
        _levelService.ProcessAutomatedGeneratorCollection();
    }

    private void OnPrimaryScreenChanged(bool animate)
    {
        if (_uiModel.PrimaryScreen != StartScreen)
        {
            return;
        }

        StopWaiting();
        ShowPopup(AddStrategy.CloseOther);
    }

    private void StopWaiting()
    {
        _waitingToShow = false;
        _uiModel.PrimaryScreenChanged.Unsubscribe(OnPrimaryScreenChanged);
    }

    private void ShowPopup(AddStrategy strategy)
    {
        _waitingToShow = false;
        _popupService.RequestPopupOpen(new PopupData(Settings.IdlePopup.Id, strategy, noModal: true));
    }

    private void OnResourceChanged(int resourceId, BigNumber change)
    {
        if (GameHost.Current != null)
        {
            if (_remindersFrame == GameTime.FrameCount)
            {
                return;
            }

            _remindersFrame = GameTime.FrameCount;
        }

        IdleReminders.RescheduleAfterInventoryChange(_notificationService, _localization, Settings);
    }

    private void RescheduleReminders(double elapsedMinutes) =>
        IdleReminders.Reschedule(_notificationService, _localization, Settings, elapsedMinutes);
}
