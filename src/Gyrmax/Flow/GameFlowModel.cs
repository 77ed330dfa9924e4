using Zentrib.WembriTools.Runtime.Injection;
using Zentrib.WembriTools.Runtime.Signals;

namespace Zentrib.Orvo.Runtime;

/// <summary>Whether play is possible: a level is loaded, its offline catch-up is done and no level change runs.</summary>
[Singleton]
public sealed class GameFlowModel
{
    /// <summary>Fired by <see cref="SetGameReady"/>, also when the value does not change.</summary>
    public Signal Changed { get; } = new();

    /// <summary>Gates tutorial-or-nudge attempts, ad breaks and the minable health bars.</summary>
    public bool GameReady { get; set; }

    /// <summary>Sets <see cref="GameReady"/> and fires <see cref="Changed"/>.</summary>
    public void SetGameReady(bool ready)
    {
        GameReady = ready;
        Changed.Fire();
    }
}
