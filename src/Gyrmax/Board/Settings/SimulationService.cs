using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Keeps <see cref="SimulationModel.Settings"/> on the current level and switches the simulation on and off.</summary>
[Singleton]
public class SimulationService : InjectableClass, IInitialized
{
    [Inject] private GameSettingsModel _gameSettings = null!;
    [Inject] private SimulationModel _simulationModel = null!;
    [Inject] private UserModel _userModel = null!;

    public Task Initialize()
    {
        Reset();
        return Task.CompletedTask;
    }

    /// <summary>Points the model at the current level's settings; after a level change, a load or a save import.</summary>
    public void Reset() => _simulationModel.SetSettings(BoardSettings.Current(_gameSettings, _userModel));

    public void SetSimulationRunning(bool running) => _simulationModel.SetRunning(running);
}
