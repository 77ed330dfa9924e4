using System.Runtime;
using Gyrmax.Engine;
using Zentrib.Orvo.Runtime.Sample;

namespace Gyrmax.Desktop;

/// <summary>
/// The runtime's multi-core start-up compilation: each launch records which methods its start-up compiled, and the
/// next launch compiles those on a spare core ahead of the main thread, which otherwise stalls on each first call.
/// </summary>
/// <remarks>
/// The profile lives next to the binaries, so it belongs to one build; a profile of another build, or none at all
/// (the first launch), only costs the speed-up. Where that folder cannot be written, launches run as before.
/// </remarks>
internal static class StartUpJitProfile
{
    public const string FileName = "gyrmax-startup.jitprofile";

    // Frames after game ready that the recording still covers: the first draws of the board and the HUD.
    private const int FramesAfterReady = 10;

    /// <summary>Starts recording (and replaying the last launch's profile); call first thing in Main.</summary>
    public static void Start()
    {
        ProfileOptimization.SetProfileRoot(AppContext.BaseDirectory);
        ProfileOptimization.StartProfile(FileName);
    }

    /// <summary>
    /// Ends the recording shortly after the start-up reaches game ready. The profile then holds the start-up alone,
    /// and its file (thousands of small writes) is written by a worker while the game runs, not by the main thread
    /// on the way out. A launch that quits sooner writes it at exit, as the runtime does by itself.
    /// </summary>
    public static void FinishAfter(StartUpModel startUp)
    {
        ArgumentNullException.ThrowIfNull(startUp);
        startUp.Ready.Subscribe(() => _ = FinishSoonAsync());
    }

    private static async Task FinishSoonAsync()
    {
        await Frames.WaitFrames(FramesAfterReady);
        // A null name stops the recording and writes what it holds.
        await Task.Run(() => ProfileOptimization.StartProfile(null));
    }
}
