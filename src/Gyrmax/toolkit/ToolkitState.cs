using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.WembriTools.Runtime;

/// <summary>Resets the toolkit's process-wide state between tests.</summary>
public static class ToolkitState
{
    /// <summary>Drops every shared object, the clock offset, zone and listeners, and the live scheduler.</summary>
    /// <remarks>Flag sets are per type: reset them with <see cref="FlagManager{T}.Reset"/>.</remarks>
    public static void Reset()
    {
        Injector.Instance.Reset();
        CustomDateTime.Reset();
        LocalActionScheduler.ResetInstance();
    }
}
