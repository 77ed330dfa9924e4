using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.WembriTools.Runtime;

/// <summary>Resets the toolkit's process-wide state between tests.</summary>
public static class ToolkitState
{
    /// <summary>
    /// Drops every shared object, the clock offset, zone and listeners, the live scheduler, every flag set and the
    /// debug-line listeners.
    /// </summary>
    public static void Reset()
    {
        Injector.Instance.Reset();
        CustomDateTime.Reset();
        LocalActionScheduler.ResetInstance();
        FlagSets.ResetAll();
        DebugUtility.ResetListeners();
    }
}
