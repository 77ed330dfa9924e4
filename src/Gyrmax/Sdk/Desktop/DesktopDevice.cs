using Gyrmax.Engine;

namespace Quorlin.Mirabon;

/// <summary>Whether this desktop counts as a debug device: the --debug option or the desktop setting "debugDevice".</summary>
public static class DesktopDevice
{
    /// <summary>Set by tests; when null the option and the setting decide.</summary>
    public static bool? DebugOverride { get; set; }

    /// <summary>The desktop setting "debugDevice".</summary>
    public static bool DebugSetting { get; set; }

    public static bool IsDebugDevice => DebugOverride ?? (DebugSetting || Application.IsDebug);

    internal static void Reset()
    {
        DebugOverride = null;
        DebugSetting = false;
    }
}
