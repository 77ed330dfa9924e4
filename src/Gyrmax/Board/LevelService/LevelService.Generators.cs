using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

public partial class LevelService
{
    private AGeneratorProcessor? _previewProcessor;

    [Inject] private InventoryService _inventoryService = null!;
    [Inject] private GeneratorModel _generatorModel = null!;
    [Inject] private GeneratorSimulationService _generatorSimulation = null!;

    private AGeneratorProcessor? _snapshotProcessor;

    private SimulationSettings BoardCurrencies => _gameSettings.Settings.Get<SimulationSettings>();

    /// <summary>
    /// The step maths of the generator on the cell: a generator floor with a state and a balancing row in the
    /// current level, with the view row of its kind and its level as progress.
    /// </summary>
    public bool TryResolveGeneratorProcessor(Vector2Int position, out AGeneratorProcessor? processor) =>
        TryResolveGeneratorProcessor(position, null, out processor);

    // Into a processor of the caller's when one is given.
    private bool TryResolveGeneratorProcessor(Vector2Int position, AGeneratorProcessor? reused, out AGeneratorProcessor? processor)
    {
        processor = null;
        if (!TryGetGenerator(position, out FloorType floorType, out GridGeneratorState? state) ||
            !TryGetGeneratorConfig(CurrentLevelSettings, floorType, state!.type, state.typeOrdinal, out GeneratorConfig row))
        {
            return false;
        }

        GeneratorViewConfig view = CurrentLevelSettings.GetData<GeneratorViewSettings>().GetGeneratorData(state.type.Id);
        var progress = new GeneratorProgress { level = state.level, nSpot = 1, assignedManager = -1 };
        if (reused is null)
        {
            processor = new AGeneratorProcessor(row, view, progress);
        }
        else
        {
            reused.Reuse(row, view, progress);
            processor = reused;
        }

        return true;
    }

    /// <summary>
    /// Upgrades the generator by one level with the upgrade currency. Every refusal is decided before anything is
    /// paid; a cog generator also buys a boxed cog of its kind at the new step, placed on the free staging cell.
    /// </summary>
    public GeneratorUpgradeResult TryUpgradeGenerator(Vector2Int position)
    {
        if (!TryResolveGeneratorProcessor(position, out AGeneratorProcessor? processor))
        {
            return GeneratorUpgradeResult.CellIsNotGenerator;
        }

        if (processor!.IsMaxLevel)
        {
            return GeneratorUpgradeResult.MaxLevel;
        }

        LevelData data = _levelModel.Data;
        GridGeneratorState state = data.GetState<GridGeneratorState>(data.GetFloor(position).id)!;
        bool isRoot = state is CogGeneratorState { IsPowering: true };
        if (!isRoot && !_generatorSimulation.IsPoweredBySocket(data, position))
        {
            return GeneratorUpgradeResult.NotPowered;
        }

        bool isCogGenerator = state is CogGeneratorState;
        Vector2Int staging = default;
        if (isCogGenerator)
        {
            if (!TryFindAvailableSocketPosition(out staging))
            {
                return GeneratorUpgradeResult.NoStagingSpaceAvailable;
            }

            // The upgrade buys the box: without a box view for the kind it would be paid for nothing.
            if (!HasBoxView(state.type))
            {
                return GeneratorUpgradeResult.MissingBoxPrefab;
            }
        }

        if (!_inventoryService.TryAddResource(BoardCurrencies.UpgradeCurrency.Id, -processor.GetUpgradeCost(), 0, false))
        {
            return GeneratorUpgradeResult.InsufficientFunds;
        }

        bool newStep = processor.IsNextUpgradeNewStep;
        state.level = processor.Upgrade().level;
        if (isCogGenerator)
        {
            TrySpawnBoxedCog(staging, state.type, processor.CurrentStep, position);
        }

        if (newStep)
        {
            // Paid straight into the amount: nothing flies this point back into the display buffer.
            _inventoryService.TryAddResource(BoardCurrencies.XpCurrency.Id, BigNumber.One, 0, false);
            TrackGeneratorStepEvent(BoardSettings.CurrentIndex(_gameSettings, _userModel) + 1, state, processor.Config,
                (float)global::Gyrmax.Engine.GameTime.RealTimeSinceStartup);
        }

        SaveData(data);
        _generatorModel.GeneratorUpgraded.Fire(position);
        return GeneratorUpgradeResult.Success;
    }

    /// <summary>What the generator panel shows: cost, icon, cycle, step and whether an upgrade is possible now.</summary>
    public bool TryGetGeneratorUiSnapshot(Vector2Int position, out GeneratorUiSnapshot snapshot)
    {
        snapshot = default;
        // The panel asks every frame: one processor serves every snapshot, and none escapes this method.
        _snapshotProcessor ??= new AGeneratorProcessor(default, default, default);
        if (!TryResolveGeneratorProcessor(position, _snapshotProcessor, out AGeneratorProcessor? processor))
        {
            return false;
        }

        LevelData data = _levelModel.Data;
        GridGeneratorState state = data.GetState<GridGeneratorState>(data.GetFloor(position).id)!;
        bool atMax = processor!.IsMaxLevel;
        snapshot.hasCost = !atMax;
        snapshot.cost = atMax ? BigNumber.Zero : processor.GetUpgradeCost();
        snapshot.icon = processor.ViewConfig.icon;
        snapshot.name = processor.ViewConfig.name;
        int level = processor.Level;
        snapshot.cycleRevolutions = level >= 1 && level <= (processor.Config.cycleRevolutions?.Length ?? 0)
            ? processor.Config.GetCycleRevolutions(level) : 0f;
        snapshot.currentStep = level >= 1 && level <= (processor.Config.steps?.Length ?? 0) ? processor.CurrentStep : 0;
        snapshot.stepProgress = processor.StepProgress;
        snapshot.availability = Availability(data, position, state, atMax);
        return true;
    }

    /// <summary>
    /// What the next upgrade brings: a cog generator's boxed cog and its level, a resource generator's income per
    /// cycle now and after; false at the last level or without a generator.
    /// </summary>
    public bool TryGetGeneratorUpgradePreview(Vector2Int position, out GeneratorUpgradePreview preview)
    {
        preview = default;

        // The open panel asks every frame: one processor serves every ask.
        bool resolved = TryResolveGeneratorProcessor(position, _previewProcessor, out AGeneratorProcessor? processor);
        _previewProcessor ??= processor;
        if (!resolved || processor!.IsMaxLevel)
        {
            return false;
        }

        LevelData data = _levelModel.Data;
        GridGeneratorState state = data.GetState<GridGeneratorState>(data.GetFloor(position).id)!;
        if (state is CogGeneratorState)
        {
            int[] steps = processor.Config.steps;
            preview.handsOutCog = true;
            preview.cogLevel = steps is not null && processor.Level < steps.Length ? steps[processor.Level] : 0;
            return true;
        }

        preview.currency = state.type;
        return _generatorSimulation.TryGetProjectedIncome(position, state, out preview.income)
            && _generatorSimulation.TryGetProjectedIncome(position, state, processor.Level + 1, out preview.nextIncome);
    }

    private GeneratorUpgradeAvailability Availability(LevelData data, Vector2Int position, GridGeneratorState state, bool atMax)
    {
        if (atMax)
        {
            return GeneratorUpgradeAvailability.MaxLevel;
        }

        bool isRoot = state is CogGeneratorState { IsPowering: true };
        if (!isRoot && !_generatorSimulation.IsPoweredBySocket(data, position))
        {
            return GeneratorUpgradeAvailability.NotPowered;
        }

        if (state is CogGeneratorState && !TryFindAvailableSocketPosition(out _))
        {
            return GeneratorUpgradeAvailability.NoStagingAvailable;
        }

        return GeneratorUpgradeAvailability.CanUpgrade;
    }

    /// <summary>The resource generator's ready output, else its projected income, with its currency kind.</summary>
    public bool TryGetGeneratorOutputAmount(Vector2Int position, out DynamicEnum kind, out BigNumber amount)
    {
        kind = default;
        amount = BigNumber.Zero;
        if (!TryGetGenerator(position, out FloorType floorType, out GridGeneratorState? state) || floorType != FloorType.ResourceGenerator)
        {
            return false;
        }

        kind = state!.type;
        if (state.hasOutputReady)
        {
            amount = state.pendingOutputAmount;
            return true;
        }

        return _generatorSimulation.TryGetProjectedIncome(position, state, out amount);
    }

    public bool TryGetGeneratorAutomationCost(Vector2Int position, out BigNumber cost)
    {
        cost = BigNumber.Zero;
        if (!TryGetGenerator(position, out FloorType floorType, out GridGeneratorState? state) || floorType != FloorType.ResourceGenerator ||
            !TryGetGeneratorConfig(CurrentLevelSettings, floorType, state!.type, state.typeOrdinal, out GeneratorConfig row))
        {
            return false;
        }

        cost = row.GetAutomationCost();
        return true;
    }

    /// <summary>Buys automation once with the premium currency; no signal (the automation view refreshes itself).</summary>
    public GeneratorAutomationPurchaseResult TryPurchaseGeneratorAutomation(Vector2Int position)
    {
        if (!TryGetGenerator(position, out FloorType floorType, out GridGeneratorState? state) || floorType != FloorType.ResourceGenerator)
        {
            return GeneratorAutomationPurchaseResult.CellIsNotGenerator;
        }

        if (state!.isAutomated)
        {
            return GeneratorAutomationPurchaseResult.AlreadyAutomated;
        }

        if (!TryGetGeneratorConfig(CurrentLevelSettings, floorType, state.type, state.typeOrdinal, out GeneratorConfig row))
        {
            return GeneratorAutomationPurchaseResult.ConfigNotFound;
        }

        if (!_inventoryService.TryAddResource(BoardCurrencies.PremiumCurrency.Id, -row.GetAutomationCost(), 0, false))
        {
            return GeneratorAutomationPurchaseResult.InsufficientFunds;
        }

        state.isAutomated = true;
        SaveData(_levelModel.Data);
        return GeneratorAutomationPurchaseResult.Success;
    }

    /// <summary>Pays the ready output of a resource generator in its currency (through the display buffer) and flies it.</summary>
    public GeneratorCollectResult TryCollectGeneratorOutput(Vector2Int position)
    {
        GeneratorCollectResult result = CollectOutput(position);
        if (result == GeneratorCollectResult.Success)
        {
            SaveData(_levelModel.Data);
        }

        return result;
    }

    /// <summary>
    /// Collects every ready, automated generator in index order. The record is written once after the pass:
    /// the file ends up as a write per collection would leave it.
    /// </summary>
    /// <param name="showAmounts">Show each payout's "+N"; a time skip pays every frame and shows their sum itself.</param>
    public void ProcessAutomatedGeneratorCollection(bool showAmounts = true)
    {
        LevelData data = _levelModel.Data;
        bool collected = false;
        for (int index = 0; index < data.floor.Length; index++)
        {
            FloorCell floor = data.floor[index];
            if (floor.type != FloorType.ResourceGenerator)
            {
                continue;
            }

            if (data.GetState<GridGeneratorState>(floor.id) is { hasOutputReady: true, isAutomated: true })
            {
                collected |= CollectOutput(data.PositionOf(index), showAmounts) == GeneratorCollectResult.Success;
            }
        }

        if (collected)
        {
            SaveData(data);
        }
    }

    /// <summary>The row of the level's generator table for the floor's kind and ordinal.</summary>
    public static bool TryGetGeneratorConfig(LevelMasterSettings master, FloorType floorType, DynamicEnum kind, int typeOrdinal, out GeneratorConfig config)
    {
        ArgumentNullException.ThrowIfNull(master);
        return master.GetData<GridGeneratorKPISettings>().TryGetConfig(floorType, kind, typeOrdinal, out config);
    }

    private GeneratorCollectResult CollectOutput(Vector2Int position, bool showAmount = true)
    {
        if (!TryGetGenerator(position, out FloorType floorType, out GridGeneratorState? state) || floorType != FloorType.ResourceGenerator)
        {
            return GeneratorCollectResult.CellIsNotGenerator;
        }

        if (!state!.hasOutputReady)
        {
            return GeneratorCollectResult.OutputNotReady;
        }

        BigNumber amount = state.pendingOutputAmount;
        _inventoryService.TryAddResource(state.type.Id, amount, 0, true);
        System.Numerics.Vector3 start = _levelModel.View.TryGetGeneratorAnchor(position, out System.Numerics.Vector3 anchor)
            ? anchor : _levelModel.CellToWorld(position);
        _currencyGainModel.RequestCurrencyGain(
            new CurrencyGainData { startPosition = GameWorldToCurrencyGainUIWorld(start), gain = new ResourceAmountPair(state.type, amount), hideAmount = !showAmount, fromBoard = true });
        state.revolutionsAccumulated = 0f;
        state.hasOutputReady = false;
        return GeneratorCollectResult.Success;
    }

    private bool TryGetGenerator(Vector2Int position, out FloorType floorType, out GridGeneratorState? state)
    {
        LevelData data = _levelModel.Data;
        FloorCell floor = data.GetFloor(position);
        floorType = floor.type;
        state = data.IsInBounds(position) && IsGeneratorType((int)floor.type) ? data.GetState<GridGeneratorState>(floor.id) : null;
        return state != null;
    }
}
