/*
 * Links the game's models to MirabonSDK: Initialize subscribes the private handlers, and each one
 * filters its event, builds an identifier or amount from the current model state and sends it on
 * with a log line in most cases. Most reports are finished within a single handler. The offline
 * catch-up takes three, which share _idleTallied: the skip's start zeroes it, each currency gain
 * adds to it and the skip's end sends the sum. The deepest row reported lives in the level data,
 * not here, so it is saved with the level.
 */
using System.Globalization;
using Gyrmax.Engine;
using Quorlin.Mirabon;
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>
/// Turns game events into analytics calls: the deepest row mined, experience, manager level-ups and assignments,
/// store purchases and the currency earned by the offline catch-up. It only listens.
/// </summary>
[Singleton]
public sealed class AnalyticsService : InjectableClass, IInitialized
{
    [Inject] private UserModel _userModel = null!;
    [Inject] private LevelModel _levelModel = null!;
    [Inject] private LevelService _levelService = null!;
    [Inject] private XpService _xpService = null!;
    [Inject] private TutorialModel _tutorialModel = null!;
    [Inject] private MissionsModel _missionsModel = null!;
    [Inject] private ManagerModel _managerModel = null!;
    [Inject] private ShopModel _shopModel = null!;
    [Inject] private CustomTimeSimulationModel _customTimeSimulationModel = null!;
    [Inject] private CurrencyGainModel _currencyGainModel = null!;
    [Inject] private GameSettingsModel _gameSettingsModel = null!;
    [Inject] private InventoryModel _inventoryModel = null!;

    /// <summary>
    /// Upgrade currency gained in the current catch-up. It is not cleared after being sent; the
    /// next catch-up's start does that.
    /// </summary>
    private float _idleTallied;

    /// <summary>The one-based board level.</summary>
    private int WorldId => (_userModel.Data?.level ?? 0) + 1;

    private static float Playtime => (float)GameTime.RealTimeSinceStartup;

    /// <summary>
    /// Call once: a second call would add the += handlers again, and their events would be reported
    /// twice.
    /// </summary>
    public Task Initialize()
    {
        _missionsModel.MissionCompleted.Subscribe(_ => Log.Warning("[Analytics] MissionCompleted skipped — MissionKPISettings null"));
        _customTimeSimulationModel.SkipStarted += OnSkipStarted;
        _customTimeSimulationModel.SkipEnded += OnSkipEnded;
        _inventoryModel.ResourceChanged.Subscribe(OnResourceChanged);
        // Start and update share one handler, which reads the step from the model because neither
        // event carries it.
        _tutorialModel.TutorialStarted += OnTutorialStep;
        _tutorialModel.Updated += OnTutorialStep;
        _managerModel.ManagerLeveledUp += OnManagerLeveledUp;
        _managerModel.AssignmentChanged += OnAssignmentChanged;
        _shopModel.Purchase += OnPurchase;
        _levelModel.MinableDestroyed.Subscribe(OnMinableDestroyed);
        return Task.CompletedTask;
    }

    /// <summary>A store price in whole cents: single precision times 100, halves to the even neighbour.</summary>
    public static int ToCents(float price) => (int)MathF.Round(price * 100f, MidpointRounding.ToEven);

    /// <summary>
    /// Pads to at least three digits: 7 gives "007", while 1234 stays "1234".
    /// </summary>
    private static string D3(int value) => value.ToString("D3", CultureInfo.InvariantCulture);

    private void OnMinableDestroyed(Vector2Int position)
    {
        LevelData data = _levelModel.Data;
        // Only a row deeper than the record counts: with 12 reported, rows 9 and 12 send nothing,
        // and a jump to 15 sends 15 alone.
        if (position.y <= data.deepestYReported)
        {
            return;
        }

        // The record moves before the event is sent, so other blocks of the same row stay quiet.
        data.deepestYReported = position.y;
        _levelService.Save();
        string mine = "mine_" + D3(WorldId);
        string level = "level_" + D3(position.y);
        Log.Info($"[Analytics] TrackProgressionEvent {mine}:{level}");
        MirabonSDK.TrackProgressionEvent(mine, level, Playtime);
    }

    private void OnTutorialStep()
    {
        if (_tutorialModel.GetCurrentStep() is not { } step)
        {
            return;
        }

        string stepId = _tutorialModel.CurrentTutorialName.ToString() + "_" + _tutorialModel.CurrentStepIndex.ToString(CultureInfo.InvariantCulture);
        Log.Info("[Analytics] TrackTutorialStep stepId=" + stepId + " summary=" + step.DebugSummary);
        MirabonSDK.TrackTutorialStep(stepId, step.DebugSummary, Playtime);
    }

    private void OnResourceChanged(int resource, BigNumber amount)
    {
        // The signal covers other resources too. The amount passed in is ignored; the XP sent is
        // read from the service.
        if (resource == _xpService.XPType)
        {
            MirabonSDK.TrackLevel(WorldId, _xpService.XP);
        }
    }

    private void OnManagerLeveledUp(int managerId)
    {
        if (_managerModel.Roster?.GetManager(managerId) is not { } manager)
        {
            return;
        }

        // Manager 4 at level 12 gives "manager:step:4:step_012".
        string name = $"manager:step:{managerId.ToString(CultureInfo.InvariantCulture)}:step_{D3(manager.level)}";
        Log.Info("[Analytics] " + name);
        MirabonSDK.TrackEvent(name, Playtime);
    }

    private void OnAssignmentChanged(Vector2Int position)
    {
        LevelData data = _levelModel.Data;
        FloorCell floor = data.GetFloor(position);
        // A negative assignedManager fails the pattern, so taking a manager off a generator sends
        // nothing.
        if (!LevelService.IsGeneratorType((int)floor.type) || data.GetState<GridGeneratorState>(floor.id) is not { assignedManager: >= 0 } generator)
        {
            return;
        }

        string name = string.Create(CultureInfo.InvariantCulture,
            $"manager:assignment:{generator.assignedManager}:world_{D3(WorldId)}:{generator.type.Id}");
        Log.Info("[Analytics] " + name);
        MirabonSDK.TrackEvent(name, Playtime);
    }

    private void OnPurchase(PurchaseInfo info)
    {
        // Failed purchases, unknown ids and elements not bought through an IAPPurchase stop here.
        if (!info.success || _shopModel.GetShopElement(info.skuid) is not { purchase: IAPPurchase } element)
        {
            return;
        }

        string currency = _shopModel.GetCurrency();
        // Rounding matters: 4.99f times 100 lands just under 499, and a plain cast would give 498.
        int cents = ToCents(_shopModel.GetPrice(info.skuid));
        string itemType = element.category.ToString();
        string cartType = _shopModel.Origin.ToString();
        Log.Info($"[Analytics] TrackBusinessEvent currency={currency} amount={cents.ToString(CultureInfo.InvariantCulture)} itemType={itemType} itemId={info.skuid} cartType={cartType}");
        MirabonSDK.TrackBusinessEvent(currency, cents, itemType, info.skuid, cartType);
    }

    private void OnSkipStarted(SkipEffectKind kind, float duration)
    {
        if (kind != SkipEffectKind.Catchup)
        {
            return;
        }

        _idleTallied = 0f;
        // Removing first keeps a single subscription if a catch-up starts again without an end;
        // two would count each gain twice. Removing an absent handler does nothing.
        _currencyGainModel.CurrencyGainedStarted -= OnCurrencyGainStarted;
        _currencyGainModel.CurrencyGainedStarted += OnCurrencyGainStarted;
    }

    private void OnCurrencyGainStarted(CurrencyGainData[] gains)
    {
        int upgrade = _gameSettingsModel.Settings.Get<SimulationSettings>().UpgradeCurrency.Id;
        foreach (CurrencyGainData gain in gains)
        {
            if (gain.gain.resource.Id == upgrade)
            {
                // Summed as a float, so a large total is approximate.
                _idleTallied += (float)gain.gain.amount.ToDouble();
            }
        }
    }

    private void OnSkipEnded()
    {
        // The event carries no kind, so the model must still hold it when SkipEnded fires.
        if (_customTimeSimulationModel.Kind != SkipEffectKind.Catchup)
        {
            return;
        }

        // Detached here so that gains of normal play after the catch-up stay out of the total.
        _currencyGainModel.CurrencyGainedStarted -= OnCurrencyGainStarted;
        if (_idleTallied > 0f)
        {
            Log.Info($"[Analytics] TrackResourceSource Idle total={_idleTallied.ToString(CultureInfo.InvariantCulture)}");
            MirabonSDK.TrackResourceSource("SoftCurrency", "Simulation", "Idle", _idleTallied);
        }
        else
        {
            Log.Warning("[Analytics] Catchup skip ended but total=0, skipping");
        }
    }
}
