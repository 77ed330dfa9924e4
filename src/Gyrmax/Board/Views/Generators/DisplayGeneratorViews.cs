/*
 * Passes every configured generator's state, cycle length and power to its view, and advances the
 * rotation of those that are powered. BeginFrame samples the turn count once, so all views in a
 * frame turn by the same progress. The config table is replaced whenever the level settings
 * change.
 */
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Gives each generator socket view its state and power, and turns it while powered.</summary>
public sealed class DisplayGeneratorViews : BoardPresenter
{
    [Inject] private GeneratorSimulationService _generatorSimulation = null!;
    private GridGeneratorKPISettings _generatorKpi = new();
    private float _progress;

    protected override void OnLevelSettingsChanged(LevelMasterSettings master) => _generatorKpi = master.GetData<GridGeneratorKPISettings>();

    protected override bool BeginFrame(LevelView levelView, LevelData data)
    {
        _progress = TurnsSinceStart;
        return true;
    }

    protected override void PresentCell(LevelView levelView, LevelData data, int index)
    {
        if (!TryGetGenerator(levelView, data, index, out Vector2Int position, out GridGeneratorState state, out GridGeneratorView view) ||
            !_generatorKpi.TryGetConfig(data.floor[index].type, state.type, state.typeOrdinal, out GeneratorConfig row))
        {
            return;
        }

        // State is set before the power check, so unpowered generators stay up to date too. Levels
        // count from 1: level 3 reads cycles[2].
        view.SetData(state, CycleRevolutions(row, state.level));
        bool socketPowered = _generatorSimulation.IsPoweredBySocket(data, position);
        bool powering = state is CogGeneratorState { IsPowering: true };
        view.SetPowered(powering || socketPowered);
        // An unpowered view gets no new progress.
        if (!powering && !socketPowered)
        {
            return;
        }

        // A cog generator that is itself powering takes -1 whatever its socket says; otherwise a
        // clockwise socket gives -1 and a counter-clockwise one 1.
        float direction = powering ? -1f : _generatorSimulation.IsClockwiseBySocket(data, position) ? -1f : 1f;
        view.SetProgress(_progress, SimSettings.nTeeth, direction);
    }

    /// <summary>The cycle length at <paramref name="level"/> (levels count from 1); 0 outside the table.</summary>
    internal static float CycleRevolutions(GeneratorConfig row, int level) =>
        row.cycleRevolutions is { } cycles && level >= 1 && level <= cycles.Length ? cycles[level - 1] : 0f;
}
