using Gyrmax.Engine;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Whether saves reach the disk. The first write that fails starts a spell of failing (logged once, <see cref="Changed"/>
/// raised once); the flush that writes everything again ends it. Main thread only.
/// </summary>
public static class SaveStatus
{
    /// <summary>True from a failed save write until every pending save is written again.</summary>
    public static bool IsFailing { get; private set; }

    /// <summary>Why the writes of the current (or last) spell failed.</summary>
    public static StorageProblem Problem { get; private set; }

    /// <summary>Raised when saving starts failing and when it works again.</summary>
    public static event Action? Changed;

    internal static void ReportFailure(string path, Exception error)
    {
        if (IsFailing)
        {
            return;
        }

        IsFailing = true;
        Problem = StorageErrors.Classify(error);
        SaveEnvironment.Error("Failed to write save file at " + path + ": " + error.Message + " (kept in memory, tried again later)");
        Changed?.Invoke();
    }

    internal static void ReportAllWritten()
    {
        if (!IsFailing)
        {
            return;
        }

        IsFailing = false;
        SaveEnvironment.Info("Save files are written again");
        Changed?.Invoke();
    }

    internal static bool HasState => IsFailing;

    internal static void Reset()
    {
        IsFailing = false;
        Problem = StorageProblem.Other;
        Changed = null;
    }
}
