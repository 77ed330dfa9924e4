/*
 * Walks the level's cells on each update and hands every generator's view its state, cycle length,
 * power flag and rotation. Reading Master first lets the base class refresh the cached settings
 * through OnLevelSettingsChanged, so the loop uses the current level's values. Cells lacking a
 * generator state, a view or a matching config row are skipped.
 */
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Gives each generator socket view its state and power, and turns it while powered.</summary>
public sealed class DisplayGeneratorViews : BoardPresenter
{
    [Inject] private GeneratorSimulationService _generatorSimulation = null!;
    [Inject] private CogSimulationModel _simulationModel = null!;
    private CogSimulationSettings _simSettings = new();
    private GridGeneratorKPISettings _generatorKpi = new();

    protected override void OnLevelSettingsChanged(LevelMasterSettings master)
    {
        _simSettings = master.GetData<CogSimulationSettings>();
        _generatorKpi = master.GetData<GridGeneratorKPISettings>();
    }

    protected override void Update()
    {
        LevelView? levelView = LevelView;
        if (levelView is null)
        {
            return;
        }

        // Read only for its side effect: the getter calls OnLevelSettingsChanged on first use and
        // after a level change, filling both settings fields before the loop needs them.
        _ = Master;
        LevelData data = LevelModel.Data;
        // Derived from total simulation time, not summed per frame: time 2.5 at 4 ticks per second
        // gives 10.
        float progress = (float)(_simulationModel.CurrentSimTime * _simSettings.baseTicksPerSecond);
        for (int i = 0; i < data.Count; i++)
        {
            FloorCell floor = data.floor[i];
            if (!LevelService.IsGeneratorType((int)floor.type) || data.GetState<GridGeneratorState>(floor.id) is not { } state)
            {
                continue;
            }

            Vector2Int position = data.PositionOf(i);
            if (!levelView.TryGetView(position, out GridGeneratorView? view) ||
                !_generatorKpi.TryGetConfig(floor.type, state.type, state.typeOrdinal, out GeneratorConfig row))
            {
                continue;
            }

            view!.SetData(state, CycleRevolutions(row, state.level));
            bool socketPowered = _generatorSimulation.IsPoweredBySocket(data, position);
            bool powering = state is CogGeneratorState { IsPowering: true };
            view.SetPowered(powering || socketPowered);
            // Without power no new progress is sent, though state and power flag already were.
            if (!powering && !socketPowered)
            {
                continue;
            }

            // A powering generator takes -1 whatever its socket says; otherwise a clockwise socket
            // gives -1 and any other 1.
            float direction = powering ? -1f : _generatorSimulation.IsClockwiseBySocket(data, position) ? -1f : 1f;
            view.SetProgress(progress, _simSettings.nTeeth, direction);
        }
    }

    /// <summary>The cycle length at <paramref name="level"/> (levels count from 1); 0 outside the table.</summary>
    internal static float CycleRevolutions(GeneratorConfig row, int level) =>
        row.cycleRevolutions is { } cycles && level >= 1 && level <= cycles.Length ? cycles[level - 1] : 0f;
}
