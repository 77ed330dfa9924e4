namespace Zentrib.Orvo.Runtime;

/// <summary>Where save files live, the log they report to and the clock that stamps kept-aside files.</summary>
internal static class SaveEnvironment
{
    /// <summary>Overrides the persistent data folder (tests point it at a temporary folder).</summary>
    internal static string? DataFolderOverride { get; set; }

    internal static TimeProvider Clock { get; set; } = TimeProvider.System;

    internal static Action<string>? InfoSink { get; set; }
    internal static Action<string>? WarningSink { get; set; }
    internal static Action<string>? ErrorSink { get; set; }

    internal static string PersistentDataPath => DataFolderOverride ?? Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "gyrmax");

    internal static void Info(string message) => InfoSink?.Invoke(message);

    internal static void Warning(string message) => WarningSink?.Invoke(message);

    internal static void Error(string message) => ErrorSink?.Invoke(message);
}
