/*
 * Goes through the level's target cells on each update and sends rotation progress to the views of
 * those powered through their socket. Progress comes from simulation time and the current level's
 * cog settings.
 */
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Turns each target socket that holds a powered cog, against the cog's direction.</summary>
public sealed class DisplayTargetViews : BoardPresenter
{
    [Inject] private GeneratorSimulationService _generatorSimulation = null!;
    [Inject] private CogSimulationModel _simulationModel = null!;
    private CogSimulationSettings _simSettings = new();

    protected override void OnLevelSettingsChanged(LevelMasterSettings master) => _simSettings = master.GetData<CogSimulationSettings>();

    protected override void Update()
    {
        LevelView? levelView = LevelView;
        if (levelView is null)
        {
            return;
        }

        // Read so that the getter can call OnLevelSettingsChanged and refresh _simSettings before
        // it is used below.
        _ = Master;
        LevelData data = LevelModel.Data;
        float progress = (float)(_simulationModel.CurrentSimTime * _simSettings.baseTicksPerSecond);
        for (int i = 0; i < data.Count; i++)
        {
            if (data.floor[i].type != FloorType.Target)
            {
                continue;
            }

            Vector2Int position = data.PositionOf(i);
            // A target without power gets no progress call, so nothing here turns it.
            if (levelView.TryGetView(position, out TargetView? view) && _generatorSimulation.IsPoweredBySocket(data, position))
            {
                // The sign carries the direction: -1 for a clockwise socket, 1 otherwise.
                view!.SetProgress(progress, _simSettings.nTeeth, _generatorSimulation.IsClockwiseBySocket(data, position) ? -1f : 1f);
            }
        }
    }
}
