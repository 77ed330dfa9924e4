using Zentrib.Orvo.Runtime.Sample;

namespace Gyrmax.Tests.Harness;

/// <summary>Boots services for a fixture through the game's own start-up order, without running frames.</summary>
internal static class Startup
{
    /// <summary>
    /// Starts <paramref name="only"/> (every static service when empty) in the start-up's order; their start-up
    /// must finish at once, as the save-backed services' does. Rethrows a failure.
    /// </summary>
    public static void Now(params Type[] only)
    {
        Task task = GameStartup.InitializeStaticServices(only.Length == 0 ? null : only);
        if (!task.IsCompleted)
        {
            throw new InvalidOperationException("A service's start-up waits; run it on a harness with GameHarness.Await.");
        }

        task.GetAwaiter().GetResult();
    }
}
