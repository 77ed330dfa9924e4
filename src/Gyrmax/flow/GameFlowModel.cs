using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Signals;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Whether play may go on: a level is loaded, its offline catch-up has run and no start-up work is pending.</summary>
[Singleton]
public sealed class GameFlowModel
{
    /// <summary>Fired by <see cref="SetGameReady"/>, also when the value does not change.</summary>
    public Signal Changed { get; } = new();

    /// <summary>False during start-up, level changes and mission completion.</summary>
    public bool GameReady { get; set; }

    public void SetGameReady(bool ready)
    {
        GameReady = ready;
        Changed.Fire();
    }
}
