/*
 * Scans the floor for targets after each chain recompute and whenever the simulation becomes
 * ready. Both signals lead to CheckCompletion, which stays silent from the moment it fires until
 * OnSimulationReady clears _transitioning.
 */
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Fires <see cref="LevelModel.LevelCompleted"/> once when every target holds a powered cog.</summary>
[Singleton]
public class LevelCompletionService : InjectableClass, IInitialized
{
    [Inject] private LevelModel _levelModel = null!;
    [Inject] private ChainService _chainService = null!;
    [Inject] private SimulationModel _simulationModel = null!;

    // Set once the level-completed signal fired; the level change recomputes chains several times before it is ready.
    private bool _transitioning;

    public Task Initialize()
    {
        _levelModel.ChainRecomputed.Subscribe(CheckCompletion);
        _simulationModel.SimulationReady.Subscribe(OnSimulationReady);
        return Task.CompletedTask;
    }

    private void OnSimulationReady()
    {
        // Cleared before the check, which would otherwise return at once; a board already solved
        // when it becomes ready thus completes immediately.
        _transitioning = false;
        CheckCompletion();
    }

    private void CheckCompletion()
    {
        if (_transitioning)
        {
            return;
        }

        LevelData data = _levelModel.Data;
        bool anyTarget = false;
        for (int i = 0; i < data.floor.Length; i++)
        {
            if (data.floor[i].type != FloorType.Target)
            {
                continue;
            }

            anyTarget = true;
            // GetState returns an unpowered state for a cell without an entry, so one unmet target
            // ends the scan.
            if (data.top[i].type != TopType.Cog || !_chainService.GetState(data.PositionOf(i)).isPowered)
            {
                return;
            }
        }

        // Without this flag a board with no targets would pass the loop and count as complete.
        if (anyTarget)
        {
            // Set before firing, so a recompute started by a handler can't fire the signal again.
            _transitioning = true;
            _levelModel.LevelCompleted.Fire();
        }
    }
}
