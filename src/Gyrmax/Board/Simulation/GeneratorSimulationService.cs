using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>
/// Runs the production cycles of the powered resource generators. A ready generator stops accumulating until
/// collected, so one step completes at most one cycle per generator whatever its length.
/// </summary>
/// <remarks>Neither cycle progress nor a ready output is written here; the next write of the level record carries them.</remarks>
[Singleton]
public class GeneratorSimulationService : InjectableClass
{
    [Inject] private LevelModel _levelModel = null!;
    [Inject] private ChainService _chainService = null!;
    [Inject] private GameSettingsModel _gameSettings = null!;
    [Inject] private UserModel _userModel = null!;
    [Inject] private BoostService _boostService = null!;
    [Inject] private ManagerMultiplierService _managerMultipliers = null!;

    private int _cachedLevel = -1;
    private CogSimulationSettings? _simSettings;
    private GridGeneratorKPISettings? _generatorKpi;

    /// <summary>Accumulates the boosted revolutions of every powered resource generator and readies full cycles.</summary>
    public void Simulate(float seconds)
    {
        RefreshSettings();
        float bps = _simSettings!.baseTicksPerSecond;
        float m = _boostService.GetRotationSpeedMultiplier();
        LevelData data = _levelModel.Data;
        FloorCell[] floors = data.floor;
        for (int index = 0; index < floors.Length; index++)
        {
            FloorCell floor = floors[index];
            if (floor.type != FloorType.ResourceGenerator && floor.type != FloorType.CogGenerator)
            {
                continue;
            }

            if (data.GetState<GridGeneratorState>(floor.id) is not GridGeneratorState state ||
                state.hasOutputReady || state is CogGeneratorState)
            {
                continue;
            }

            Vector2Int position = data.PositionOf(index);
            if (!IsPoweredBySocket(data, position) ||
                !_generatorKpi!.TryGetConfig(floor.type, state.type, state.typeOrdinal, out GeneratorConfig row) ||
                !HasLevel(row, state.level))
            {
                continue;
            }

            float revolutions = row.GetCycleRevolutions(state.level);
            if (revolutions <= 0f)
            {
                continue;
            }

            state.revolutionsAccumulated += (float)(m * seconds / (1d / bps));
            if (state.revolutionsAccumulated >= revolutions)
            {
                state.revolutionsAccumulated = revolutions;
                state.hasOutputReady = true;
                state.pendingOutputAmount = row.GetIncome(state.level) * IncomeMultiplier(position);
            }
        }
    }

    /// <summary>True when the socket holds a cog whose chain state is powered.</summary>
    public bool IsPoweredBySocket(LevelData record, Vector2Int position)
    {
        ArgumentNullException.ThrowIfNull(record);
        return record.GetTop(position).type == TopType.Cog && _chainService.IsPowered(position);
    }

    /// <summary>True when the socket holds a cog that turns clockwise.</summary>
    public bool IsClockwiseBySocket(LevelData record, Vector2Int position)
    {
        ArgumentNullException.ThrowIfNull(record);
        return record.GetTop(position).type == TopType.Cog &&
            _chainService.TryGetStoredState(position, out CogRuntimeState state) && state.isClockwise;
    }

    /// <summary>One cycle's income at the state's level with the manager and revenue multipliers; false and zero without a row.</summary>
    public bool TryGetProjectedIncome(Vector2Int position, GridGeneratorState state, out BigNumber amount)
    {
        ArgumentNullException.ThrowIfNull(state);
        return TryGetProjectedIncome(position, state, state.level, out amount);
    }

    /// <summary>One cycle's income as <see cref="TryGetProjectedIncome(Vector2Int, GridGeneratorState, out BigNumber)"/> would be at <paramref name="level"/>.</summary>
    public bool TryGetProjectedIncome(Vector2Int position, GridGeneratorState state, int level, out BigNumber amount)
    {
        ArgumentNullException.ThrowIfNull(state);
        RefreshSettings();
        FloorType floorType = _levelModel.Data.GetFloor(position).type;
        if (!_generatorKpi!.TryGetConfig(floorType, state.type, state.typeOrdinal, out GeneratorConfig row) || !HasLevel(row, level))
        {
            amount = BigNumber.Zero;
            return false;
        }

        amount = row.GetIncome(level) * IncomeMultiplier(position);
        return true;
    }

    // Manager and revenue boost multiply every completed cycle and every projection.
    private BigNumber IncomeMultiplier(Vector2Int position) =>
        new((double)_managerMultipliers.GetIncomeMultiplier(position) * _boostService.GetRevenueMultiplier(), 0);

    private static bool HasLevel(GeneratorConfig row, int level) =>
        level >= 1 && row.income != null && level <= row.income.Length &&
        row.cycleRevolutions != null && level <= row.cycleRevolutions.Length;

    private void RefreshSettings()
    {
        int level = BoardSettings.CurrentIndex(_gameSettings, _userModel);
        if (level == _cachedLevel && _generatorKpi != null)
        {
            return;
        }

        LevelMasterSettings master = BoardSettings.Current(_gameSettings, _userModel);
        _simSettings = master.GetData<CogSimulationSettings>();
        _generatorKpi = master.GetData<GridGeneratorKPISettings>();
        _cachedLevel = level;
    }
}
