using Zentrib.WembriTools.Runtime.Injection;
using Zentrib.WembriTools.Runtime.Signals;

namespace Zentrib.Orvo.Runtime.Sample;

/// <summary>How the start-up went: the first playable frame, or the failure that stopped it.</summary>
[Singleton]
public sealed class StartUpModel
{
    /// <summary>Fired once when the start-up reaches game ready on its first level.</summary>
    public Signal Ready { get; } = new();

    /// <summary>Fired once when a step of the start-up fails.</summary>
    public Signal<Exception> Failed { get; } = new();

    /// <summary>True once the first level is playable.</summary>
    public bool IsReady { get; private set; }

    /// <summary>The failure that stopped the start-up, or none.</summary>
    public Exception? Failure { get; private set; }

    internal void SetReady()
    {
        IsReady = true;
        Ready.Fire();
    }

    internal void SetFailed(Exception failure)
    {
        Failure = failure;
        Failed.Fire(failure);
    }
}
