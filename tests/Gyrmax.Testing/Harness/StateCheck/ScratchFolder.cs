using System.Globalization;

namespace Gyrmax.Tests.Harness;

/// <summary>
/// Where the suite's temporary folders live. Every test's data folder, save and screenshot goes under the system's
/// temporary folder, and every save is flushed to disk; on a disk shared with other builds those flushes cost more
/// than the tests around them. Where the machine has a memory file system, the run's temporary folder is one of its
/// own there (the process id in its name), removed when the run ends.
/// </summary>
internal static class ScratchFolder
{
    private const string MemoryRoot = "/dev/shm";
    private const string Prefix = "gyrmax-tests-";

    private static string? _systemTemp;

    /// <summary>The system's temporary folder as the run found it: where copies kept for a developer's look go.</summary>
    public static string SystemTemp => _systemTemp ?? Path.GetTempPath();

    /// <summary>Points the temporary folder of this process at memory, where there is a memory file system.</summary>
    /// <returns>The folder to remove at the end of the run, or null when the system's temporary folder stays.</returns>
    public static string? UseMemory()
    {
        if (!Directory.Exists(MemoryRoot))
        {
            return null;
        }

        string folder = Path.Combine(MemoryRoot, Prefix + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        try
        {
            RemoveLeftoversOfEndedRuns();
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        // Discovery and the run each make a framework: the second finds the folder already in place.
        if (Path.GetFullPath(Path.GetTempPath()) != Path.GetFullPath(folder + Path.DirectorySeparatorChar))
        {
            _systemTemp = Path.GetTempPath();
            Environment.SetEnvironmentVariable("TMPDIR", folder);
        }

        return folder;
    }

    /// <summary>Removes a folder of <see cref="UseMemory"/>; one still in use elsewhere is left for the next run.</summary>
    public static void Remove(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Swept by a later run once this process has ended.
        }
    }

    // A run that crashed left its folder behind; its process is gone, so nothing reads it any more.
    private static void RemoveLeftoversOfEndedRuns()
    {
        foreach (string folder in Directory.EnumerateDirectories(MemoryRoot, Prefix + "*"))
        {
            if (int.TryParse(Path.GetFileName(folder)[Prefix.Length..], NumberStyles.None, CultureInfo.InvariantCulture, out int pid)
                && pid != Environment.ProcessId && !Directory.Exists("/proc/" + pid.ToString(CultureInfo.InvariantCulture)))
            {
                Remove(folder);
            }
        }
    }
}
