using Gyrmax.Engine;

namespace Zentrib.Orvo.Runtime;

/// <summary>Where save files live and the log they report to.</summary>
internal static class SaveEnvironment
{
    /// <summary>Overrides the persistent data folder (tests point it at a temporary folder).</summary>
    internal static string? DataFolderOverride { get; set; }

    /// <summary>The running host's data folder; without a host, the folder the desktop build would use.</summary>
    internal static string PersistentDataPath => DataFolderOverride
        ?? (Application.PersistentDataPath.Length > 0 ? Application.PersistentDataPath : DataFolder.Resolve(null));

    internal static void Info(string message) => Log.Info(message);

    internal static void Warning(string message) => Log.Warning(message);

    internal static void Error(string message) => Log.Error(message);
}
