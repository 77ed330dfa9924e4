using Gyrmax.Engine;
using Quorlin.Gyrmax;
using Quorlin.Mirabon;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Drives the board levels: starts the game after the start-up, moves to the next level when one is completed,
/// loads or reloads a level for the debug tools, places ad breaks after cog placements, tries a tutorial or a nudge
/// when the player is back on the board, and opens what a launching notification asked for.
/// </summary>
/// <remarks>
/// Partial: the level changes and the ad breaks live in their own files. Every operation blocks clicks under its
/// own owner and releases them in a finally, so a failure never leaves the game frozen, and one operation's
/// release never ends another's block.
/// </remarks>
[Singleton]
public sealed partial class GameFlowService : InjectableClass, IInitialized
{
    [Inject] private RewardService _rewardService = null!;
    [Inject] private RewardModel _rewardModel = null!;
    [Inject] private UserService _userService = null!;
    [Inject] private UserModel _userModel = null!;
    [Inject] private UISettingsModel _uiSettingsModel = null!;
    [Inject] private UIModel _uiModel = null!;
    [Inject] private PopupService _popupService = null!;
    [Inject] private NavigationService _navigationService = null!;
    [Inject] private GameSettingsModel _gameSettingsModel = null!;
    [Inject] private GyrmaxIdleService _idleService = null!;
    [Inject] private PopupModel _popupModel = null!;
    [Inject] private GameFlowModel _gameFlowModel = null!;
    [Inject] private NotificationService _notificationService = null!;
    [Inject] private SimulationModel _simulationModel = null!;
    [Inject] private LevelModel _levelModel = null!;
    [Inject] private LevelService _levelService = null!;
    [Inject] private InventoryModel _inventoryModel = null!;
    [Inject] private MissionsModel _missionsModel = null!;
    [Inject] private MetaSettingsModel _metaSettingsModel = null!;
    [Inject] private MissionService _missionService = null!;
    [Inject] private InventoryService _inventoryService = null!;
    [Inject] private CurrencyGainModel _currencyGainModel = null!;
    [Inject] private SimulationService _simulationService = null!;
    [Inject] private MirabonService _mirabonService = null!;
    [Inject] private TutorialModel _tutorialModel = null!;
    [Inject] private InAppNotificationModel _inAppNotificationModel = null!;
    [Inject] private ManagerAssignmentService _managerAssignmentService = null!;
    [Inject] private GiftService _giftService = null!;
    [Inject] private CogSimulationService _cogSimulationService = null!;
    [Inject] private RateService _rateService = null!;
    [Inject] private HudHoldModel _hudHoldModel = null!;

    /// <summary>The owner of the click block that the start-up holds until the first level has loaded.</summary>
    public static readonly object StartUpClickBlock = new();

    // Owners of this service's click blocks: a level change and an ad break may overlap.
    private readonly object _levelChangeBlock = new();
    private readonly object _adBreakBlock = new();

    /// <summary>The text key shown when the last level of the table is completed.</summary>
    public const string AllLevelsDoneKey = "levels.all_done";

    /// <summary>The toast at a level's win: it is done, and the next board's cash starts afresh.</summary>
    public const string LevelCompleteKey = "levels.complete_cash_resets";

    private UserData User => _userModel.Data ?? throw new InvalidOperationException("The user record is not loaded.");

    private LevelsSettings Levels => _gameSettingsModel.Settings.Get<LevelsSettings>();

    private int StartScreen => _uiSettingsModel.Settings?.StartScreen.Id ?? 0;

    public Task Initialize()
    {
        _inventoryModel.ResourceChanged.Subscribe(OnResourceChanged);
        _missionsModel.MissionReadyToCollect.Subscribe(_ => AttemptInBackground());
        _missionsModel.MissionCompleted.Subscribe(_ => OnMissionCompleted().Forget("[GameFlow] mission completed"));
        _levelModel.CogPlaced.Subscribe(OnCogPlaced);
        _uiModel.PrimaryScreenChanged.Subscribe(_ => AttemptInBackground());
        _popupModel.PopupClosed.Subscribe(_ => AttemptInBackground());
        _levelModel.LevelCompleted.Subscribe(() => GoToNextLevel().Forget("[GameFlow] next level"));
        return Task.CompletedTask;
    }

    /// <summary>
    /// Loads the user's board level behind the held loading curtain, plays out the time away, waits for its
    /// popups, then starts play: game ready, a tutorial-or-nudge attempt, the simulation-ready signal and the
    /// launching notification's intent.
    /// </summary>
    public async Task StartGame()
    {
        _gameFlowModel.SetGameReady(false);
        ClampSavedLevel();
        string scene = LevelScene(User.level);
        try
        {
            await LoadLevelScene(scene, preload: null);
        }
        finally
        {
            // The start-up's block: clicks come back even when the level fails to load.
            _uiModel.UnblockClick(StartUpClickBlock);
        }

        _idleService.ComputeIdleTime();
        await Frames.WaitUntil(() => _popupModel.PopupQueueEmpty);
        _gameFlowModel.SetGameReady(true);
        Task<bool> attempt = TryStartTutorialOrNudge();
        _simulationModel.SimulationReady.Fire();

        // A tutorial runs as long as the player takes: the start-up is over at game ready, and the launching
        // notification's screen still opens only once the attempt (with every tutorial chained in it) has ended.
        OpenNotifIntentAfter(attempt).Forget("[GameFlow] start-up tutorial attempt");
    }

    private async Task OpenNotifIntentAfter(Task<bool> attempt)
    {
        if (!await attempt)
        {
            TryOpenNotifIntent();
        }
    }

    /// <summary>Application focus changes are only logged; nothing calls this.</summary>
    public static void OnApplicationFocus(bool focus) => Log.Info($"Application focus changed to {focus}");

    // A saved level outside the table (a save from a build with more levels, or a damaged one) is clamped and
    // written back, so every later read and the next launch agree on a level that exists.
    private void ClampSavedLevel()
    {
        UserData data = User;
        int count = Levels.Count;
        if (count == 0)
        {
            throw new InvalidOperationException("The levels table is empty: there is no level to start.");
        }

        if (data.level < 0 || data.level >= count)
        {
            int clamped = Math.Clamp(data.level, 0, count - 1);
            Log.Warning($"[GameFlow] Saved board level {data.level} is outside the levels table of {count}; starting level {clamped}.");
            data.level = clamped;
            _userService.Save();
        }
    }

    private string LevelScene(int level) => Levels.GetLevelSettings(level).GetData<LevelMetaSettings>()?.LevelScene
        ?? throw new InvalidOperationException($"Level {level} has no LevelMetaSettings naming its scene.");

    private Task PostLoadTask()
    {
        _uiModel.SetPrimaryScreen(StartScreen, 0f, false);
        return Task.CompletedTask;
    }

    private void OnResourceChanged(int resource, BigNumber amount)
    {
        if (_gameFlowModel.GameReady && amount > BigNumber.Zero)
        {
            AttemptInBackground();
        }
    }

    private async Task OnMissionCompleted() => await TryStartTutorialOrNudge();

    private void AttemptInBackground() => TryStartTutorialOrNudge().Forget("[GameFlow] tutorial-or-nudge attempt");

    /// <summary>Starts a tutorial, or else a nudge, when play is on the start screen with no popup; true only for a nudge.</summary>
    private async Task<bool> TryStartTutorialOrNudge()
    {
        if (!_gameFlowModel.GameReady || _uiModel.PrimaryScreen != StartScreen || _popupModel.IsPopupOpen)
        {
            return false;
        }

        if (TutorialManager.Instance is { } tutorials && await tutorials.TryStartTutorial())
        {
            return false;
        }

        return await NudgeManager.TryShowNudge();
    }

    /// <summary>
    /// Opens the screen and the popup that the launching notification asked for. Ids are checked against the
    /// screen and popup enumerations first: the intent comes from outside and may name anything.
    /// </summary>
    private void TryOpenNotifIntent()
    {
        if (!_notificationService.TryGetLastIntentData(out NotificationIntentStartApp intent))
        {
            return;
        }

        MirabonSDK.TrackNotificationMessage(intent.type.ToString().ToLowerInvariant());
        UISettings? ui = _uiSettingsModel.Settings;
        if (intent.screen is int screen)
        {
            if (IsKnown(ui?.StartScreen.Settings, screen))
            {
                _uiModel.SetPrimaryScreen(screen, 0f, true);
            }
            else
            {
                Log.Warning($"[GameFlow] Notification intent names unknown screen {screen}; ignored");
            }
        }

        if (intent.popup is int popup)
        {
            bool sentinel = ui is not null && (popup == ui.AllPopup.Id || popup == ui.LastPopup.Id);
            if (!sentinel && IsKnown(ui?.AllPopup.Settings, popup))
            {
                _popupService.RequestPopupOpen(new PopupData(popup, AddStrategy.Top, false, 0f, null));
            }
            else
            {
                Log.Warning($"[GameFlow] Notification intent names unknown popup {popup}; ignored");
            }
        }
    }

    private static bool IsKnown(DynamicEnumSettings? enumeration, int id) =>
        enumeration is not null && enumeration.GetIndexFromValue(id) >= 0;
}
