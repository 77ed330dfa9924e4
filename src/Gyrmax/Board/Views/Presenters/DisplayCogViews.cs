/*
 * Runs in two stages over the board. BeginFrame samples the simulation time, then PresentCell
 * handles one cell at a time: a cog goes to ShowCog, which spawns its view if needed and then
 * updates it, while a boxed cog without a view goes to SpawnBox and gets no further updates here.
 * Views are looked up by cell in the LevelView, and the look of a new one comes from the
 * CogViewSettings row for its type.
 */
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Spawns the views of cogs and boxes that lack one, and gives each cog its level, weapon state and turn.</summary>
public sealed class DisplayCogViews : BoardPresenter
{
    [Inject] private ChainService _chainService = null!;
    [Inject] private CogSimulationService _simulationService = null!;
    private CogViewSettings _viewSettings = new();
    private double _simTime;

    protected override void OnLevelSettingsChanged(LevelMasterSettings master) => _viewSettings = master.GetData<CogViewSettings>();

    protected override bool BeginFrame(LevelView levelView, LevelData data)
    {
        _ = Master;
        // Sampled once before the walk, so all cogs of a frame are turned by the same time and
        // meshed gears stay in step.
        _simTime = SimTime;
        return true;
    }

    protected override void PresentCell(LevelView levelView, LevelData data, int index)
    {
        TopCell top = data.top[index];
        if (top.type == TopType.Cog)
        {
            ShowCog(levelView, data, data.PositionOf(index), top, _simTime);
        }
        else if (top.type == TopType.BoxedCog && !levelView.HasView(data.PositionOf(index)))
        {
            SpawnBox(levelView, data, data.PositionOf(index), top);
        }
    }

    private void ShowCog(LevelView levelView, LevelData data, Vector2Int position, TopCell top, double simTime)
    {
        CogState? state = data.GetState<CogState>(top.id);
        if (!levelView.TryGetView(position, out WeaponCogView? view))
        {
            // A missing state, settings row or view name leaves the cell empty; the lookup runs
            // again the next time the cell is presented.
            if (state is null || !_viewSettings.TryGetConfig(state.type.Id, state.level, out CogViewConfig row) || string.IsNullOrEmpty(row.view))
            {
                return;
            }

            view = levelView.SpawnCogView(row, state.type, position, LevelModel.CellToWorld(position));
            if (view is null)
            {
                return;
            }
        }

        // A view that already exists may outlive its state; it then keeps its last level, but its
        // power state is still updated below.
        if (state is not null)
        {
            view!.SetLevel(state.level);
        }

        if (_chainService.TryGetStoredState(position, out CogRuntimeState chain) && chain.isPowered)
        {
            view!.SetState(_simulationService.IsAttacking(position) ? WeaponCogState.Attacking : WeaponCogState.Idle);
            // The turn follows from the chain's start time instead of adding up frame steps, so a
            // skipped frame loses no rotation. The sign is 1 for clockwise and -1 for
            // counter-clockwise.
            view.SetProgress(TurnProgress(simTime, chain.activeSince, SimSettings.baseTicksPerSecond, chain.chainPhase), SimSettings.nTeeth, chain.isClockwise ? 1f : -1f);
        }
        else
        {
            view!.SetState(WeaponCogState.NotPowered);
        }
    }

    /// <summary>The turns shown: the fraction of a turn since the chain started, plus its phase (in double precision).</summary>
    internal static float TurnProgress(double simTime, double activeSince, float ticksPerSecond, float chainPhase)
    {
        // Whole turns are dropped while still in double, because a large turn count cast to float
        // would lose its fraction. With simTime 13, activeSince 10 and 0.5 ticks per second this
        // is 1.5 turns, which gives 0.5; a phase of 0.25 makes the result 0.75.
        double turns = (simTime - activeSince) * ticksPerSecond;
        return (float)(turns - Math.Floor(turns)) + chainPhase;
    }

    private void SpawnBox(LevelView levelView, LevelData data, Vector2Int position, TopCell top)
    {
        BoxedCogState? box = data.GetState<BoxedCogState>(top.id);
        if (box is null || !_viewSettings.TryGetBoxedCogConfig(box.type.Id, out GlobalCogViewConfig row) || string.IsNullOrEmpty(row.boxView))
        {
            return;
        }

        levelView.SpawnBoxView(row, position, LevelModel.CellToWorld(position));
    }
}
