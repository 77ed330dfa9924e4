using System.Runtime;
using Gyrmax.Engine;
using Zentrib.Orvo.Runtime.Sample;

namespace Gyrmax.Desktop;

/// <summary>
/// Holds garbage collections off while the game starts. Nearly everything the start-up allocates (content, services,
/// scenes, fonts) lives for the whole run, so a collection in the middle of it finds little to free and stalls the
/// main thread copying live objects from one generation to the next.
/// </summary>
/// <remarks>
/// The runtime ends the pause itself at the first scene load's full collection, or once the start-up allocates more
/// than the budget; the end of the start-up, ready or failed, ends what is left of it. A while after game ready, one
/// full collection hands the start-up's garbage back to the system: steady frames allocate nothing, so no collection
/// would otherwise come to free it, and the heap would hold it for the whole run (a third of the game's memory).
/// </remarks>
internal static class StartUpCollectionPause
{
    // About twice what a launch allocates before its first scene is loaded.
    private const long Budget = 96L * 1024 * 1024;

    // Frames of play after game ready before the collection: past the start-up's last lazy loads, the curtain's
    // opening and the start-up profile's write.
    private const int FramesBeforeCollection = 120;

    /// <summary>Starts the pause; call first thing in Main, before the workers that read content start.</summary>
    public static void Start()
    {
        try
        {
            GC.TryStartNoGCRegion(Budget);
        }
        catch (ArgumentOutOfRangeException)
        {
            // A budget beyond what this collector can hold off for: the start-up runs with collections, as it can.
        }
    }

    /// <summary>Ends the pause when the start-up reaches game ready or fails, should it still be on.</summary>
    public static void EndWith(StartUpModel startUp)
    {
        ArgumentNullException.ThrowIfNull(startUp);
        startUp.Ready.Subscribe(() =>
        {
            End();
            _ = CollectStartUpGarbageAsync();
        });
        startUp.Failed.Subscribe(_ => End());
    }

    private static async Task CollectStartUpGarbageAsync()
    {
        await Frames.WaitFrames(FramesBeforeCollection);
        long before = GC.GetGCMemoryInfo().TotalCommittedBytes;
        TimeSpan paused = GC.GetTotalPauseDuration();
        // Aggressive: compacts every generation and gives the emptied memory back, not kept for later allocations.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        long after = GC.GetGCMemoryInfo().TotalCommittedBytes;
        Log.Info($"[Desktop] Start-up garbage collected: heap {before / (1024 * 1024)} MiB -> {after / (1024 * 1024)} MiB in {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:F0} ms");
    }

    private static void End()
    {
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
        {
            return;
        }

        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // The runtime ended it in between.
        }
    }
}
