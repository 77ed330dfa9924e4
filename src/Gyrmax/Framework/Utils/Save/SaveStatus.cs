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

    /// <summary>Paid orders left unconfirmed with the store during this spell, because their goods could not be saved.</summary>
    public static int PurchasesKept { get; private set; }

    /// <summary>Raised when saving starts failing, when it works again, and when a purchase is kept for later.</summary>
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

    /// <summary>A paid order was left with the store because its goods could not be saved; the player is told.</summary>
    public static void ReportPurchaseKept()
    {
        PurchasesKept++;
        Changed?.Invoke();
    }

    internal static void ReportAllWritten()
    {
        if (!IsFailing)
        {
            return;
        }

        IsFailing = false;
        PurchasesKept = 0;
        SaveEnvironment.Info("Save files are written again");
        Changed?.Invoke();
    }

    internal static bool HasState => IsFailing;

    internal static void Reset()
    {
        IsFailing = false;
        Problem = StorageProblem.Other;
        PurchasesKept = 0;
        Changed = null;
    }
}
