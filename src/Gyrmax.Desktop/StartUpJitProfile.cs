using System.Runtime;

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

    /// <summary>Starts recording (and replaying the last launch's profile); call first thing in Main.</summary>
    public static void Start()
    {
        ProfileOptimization.SetProfileRoot(AppContext.BaseDirectory);
        ProfileOptimization.StartProfile(FileName);
    }
}
