using System.Runtime;
using Zentrib.Orvo.Runtime.Sample;

namespace Gyrmax.Desktop;

/// <summary>
/// Holds garbage collections off while the game starts. Nearly everything the start-up allocates (content, services,
/// scenes, fonts) lives for the whole run, so a collection in the middle of it finds little to free and stalls the
/// main thread copying live objects from one generation to the next.
/// </summary>
/// <remarks>
/// The runtime ends the pause itself at the first scene load's full collection, or once the start-up allocates more
/// than the budget; the end of the start-up, ready or failed, ends what is left of it.
/// </remarks>
internal static class StartUpCollectionPause
{
    // About twice what a launch allocates before its first scene is loaded.
    private const long Budget = 96L * 1024 * 1024;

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
        startUp.Ready.Subscribe(End);
        startUp.Failed.Subscribe(_ => End());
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
