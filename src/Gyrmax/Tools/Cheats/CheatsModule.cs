/*
 * Clears the static state of the cheat tools at both ends of a host's life, because statics would
 * otherwise carry over into the next host. Install and Uninstall share one Reset, and Leftover
 * reports in words whatever is still set. A test hook set before Install is lost, so it has to be
 * set afterwards.
 */
using Gyrmax.Engine;

namespace Zentrib.WembriTools.Runtime.Cheats;

/// <summary>Gives every host no cheat manager, no console and the test hooks off.</summary>
public sealed class CheatsModule : IHostModule
{
    /// <summary>The one instance, listed in the game's module list.</summary>
    public static readonly CheatsModule Instance = new();

    private CheatsModule()
    {
    }

    /// <inheritdoc />
    public string Name => "cheats";

    /// <inheritdoc />
    public IReadOnlyList<Type> Owns { get; } =
    [
        typeof(CheatManager), typeof(DebugConsole), typeof(ShowClick), typeof(Quorlin.Gyrmax.GyrmaxCheatManager),
        typeof(Quorlin.Gyrmax.CheatConsoleOptions),
    ];

    /// <inheritdoc />
    public void Install(GameHost host) => Reset();

    /// <inheritdoc />
    public void Uninstall() => Reset();

    /// <inheritdoc />
    public void Leftover(List<string> leftovers)
    {
        ArgumentNullException.ThrowIfNull(leftovers);
        // Registered groups count even when the console was not started, since cheats can register
        // their options with the console start skipped.
        if (CheatManager.Instance is not null || DebugConsole.IsStarted || DebugConsole.Groups.Count > 0)
        {
            leftovers.Add("a cheat manager or the debug console is still live");
        }

        if (CheatManager.IsTestRun || CheatManager.SkipDebugOverlayInit)
        {
            leftovers.Add("a cheat manager test hook is still set");
        }
    }

    private static void Reset()
    {
        CheatManager.ResetStatics();
        ShowClick.ResetStatics();
        Quorlin.Gyrmax.GyrmaxCheatManager.ResetInstance();
        DebugConsole.Reset();
    }
}
