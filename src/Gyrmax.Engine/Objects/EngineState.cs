namespace Gyrmax.Engine;

/// <summary>
/// The process-wide state of the object world: running behaviours, pending starts, deferred work and scenes.
/// One host owns it at a time; a new host (or the test harness) resets it.
/// </summary>
internal static class EngineState
{
    public static readonly BehaviourList Running = new();
    public static readonly List<Behaviour> PendingStart = [];
    public static readonly List<Behaviour> BuildQueue = [];
    public static readonly List<object> DestroyQueue = [];
    public static readonly List<(object Target, double DueTime)> TimedDestroys = [];
    public static int BuildDepth;

    public static void Reset()
    {
        Running.Clear();
        PendingStart.Clear();
        BuildQueue.Clear();
        DestroyQueue.Clear();
        TimedDestroys.Clear();
        BuildDepth = 0;
    }
}
