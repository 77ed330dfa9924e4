using Zentrib.WembriTools.Runtime.Injection;
using Zentrib.WembriTools.Runtime.Signals;

namespace Quorlin.Gyrmax;

/// <summary>The current level's settings and the signal through which the game flow announces a ready board.</summary>
[Singleton]
public class SimulationModel
{
    public LevelMasterSettings? Settings { get; private set; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>A level scene has loaded and the board is ready: at start, after a level change and after a reload.</summary>
    public Signal SimulationReady { get; } = new();

    public Signal<bool> SimulationRunningChanged { get; } = new();

    public void SetSettings(LevelMasterSettings? master) => Settings = master;

    /// <summary>Stores the flag and fires <see cref="SimulationRunningChanged"/>, also when the value is unchanged.</summary>
    public void SetRunning(bool running)
    {
        IsRunning = running;
        SimulationRunningChanged.Fire(running);
    }
}
