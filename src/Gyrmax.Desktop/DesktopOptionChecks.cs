using System.Text.Json;

namespace Gyrmax.Desktop;

/// <summary>
/// Checks the command-line values against the machine before anything starts: a data folder that
/// cannot hold saves, a screenshot that cannot be written, an intent that is not JSON.
/// </summary>
internal static class DesktopOptionChecks
{
    /// <summary>A clear message for the first value that cannot work; null when all can.</summary>
    /// <param name="options">The parsed command line.</param>
    /// <param name="dataFolder">The data folder the options resolve to (the command line's, else the environment's or the default).</param>
    public static string? Check(DesktopOptions options, string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(options);
        var source = options.DataDir is not null ? "--data-dir"
            : string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(Engine.DataFolder.EnvironmentVariable)) ? "The data folder"
            : "$" + Engine.DataFolder.EnvironmentVariable;
        return CheckDataFolder(source, dataFolder) ?? CheckScreenshot(options.ScreenshotPath) ?? CheckIntent(options.NotificationIntent);
    }

    private static string? CheckDataFolder(string source, string folder)
    {
        if (File.Exists(folder))
        {
            return $"{source} '{folder}' is a file, not a folder.";
        }
        try
        {
            Directory.CreateDirectory(folder);
            // Saves are written next to their target and renamed over it: the folder must take a new file.
            var probe = Path.Combine(folder, ".gyrmax-write-check-" + Environment.ProcessId);
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return $"{source} '{folder}' cannot hold saves: {ex.Message}";
        }
    }

    private static string? CheckScreenshot(string? path)
    {
        if (path is null)
        {
            return null;
        }
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"--screenshot '{path}' is not a file path: {ex.Message}";
        }
        if (Directory.Exists(full))
        {
            return $"--screenshot '{path}' is a folder; give a file path such as {Path.Combine(path, "frame.png")}.";
        }
        var folder = Path.GetDirectoryName(full);
        if (folder is not null && !Directory.Exists(folder))
        {
            return $"--screenshot '{path}': the folder '{folder}' does not exist.";
        }
        return null;
    }

    private static string? CheckIntent(string? json)
    {
        if (json is null)
        {
            return null;
        }
        try
        {
            using var document = JsonDocument.Parse(json);
            return null;
        }
        catch (JsonException ex)
        {
            return $"--notification-intent is not JSON: {ex.Message}";
        }
    }
}
