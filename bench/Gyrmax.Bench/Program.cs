/*
 * Chooses what this process does from its first argument and the number of arguments. Each quick
 * mode has its own command word, and the result of its Run becomes the exit code. Whatever matches
 * no mode goes unchanged to the benchmark library through RunBenchmarks.
 */
using BenchmarkDotNet.Running;

namespace Gyrmax.Bench;

internal static class Program
{
    private static int Main(string[] args)
    {
        // The start-up benchmark's yardstick runs as its own process of this program.
        if (args.Length == 3 && args[0] == Flow.BareWindow.Command)
        {
            // Numbers are parsed in the invariant culture, so a command reads the same on every
            // machine; text that is not a whole number throws and ends the process.
            return Flow.BareWindow.Run(int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture), args[2]);
        }

        if (args.Length is 1 or 2 && args[0] == Flow.StartUpQuick.Command)
        {
            return Flow.StartUpQuick.Run(args.Length == 2 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 5, Console.Out);
        }

        if (args.Length is 2 or 3 && args[0] == Flow.AllocationProbe.Command)
        {
            // The first value also picks the default frame count when no count is given.
            return Flow.AllocationProbe.Run(args[1], args.Length == 3 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : Flow.AllocationProbe.DefaultFrames(args[1]), Console.Out);
        }

        if (args.Length == 1 && args[0] == Board.CatchUpWrites.Command)
        {
            return Board.CatchUpWrites.Run(Console.Out);
        }

        if (args.Length == 2 && args[0] == Flow.FrameWindow.Command)
        {
            return Flow.FrameWindow.Run(int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture), Console.Out);
        }

        if (args.Length == 2 && args[0] == Flow.FramePhases.Command)
        {
            return Flow.FramePhases.Run(int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture), Console.Out);
        }

        if (args.Length is 1 or 2 && args[0] == Flow.FrameQuick.Command)
        {
            return Flow.FrameQuick.Run(args.Length == 2 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 5, Console.Out);
        }

        if (args.Length is >= 1 and <= 3 && args[0] == Flow.MemoryQuick.Command)
        {
            // Tests for two or more, since a third argument may follow: a lone command runs with 1
            // and 120 seconds, "3" gives 3 and 120 seconds, "3 60" gives 3 and 60 seconds.
            return Flow.MemoryQuick.Run(args.Length >= 2 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 1,
                TimeSpan.FromSeconds(args.Length == 3 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 120), Console.Out);
        }

        if (args.Length is 1 or 2 && args[0] == Flow.BootQuick.Command)
        {
            return Flow.BootQuick.Run(args.Length == 2 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 20, Console.Out);
        }

        // A known command with the wrong number of arguments also ends up here.
        return RunBenchmarks(args);
    }

    // Apart from Main, so the quick modes' processes (the bare window's above all, whose memory is a yardstick) never
    // load the benchmark library.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static int RunBenchmarks(string[] args)
    {
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        // Means only that the switcher returned; its summaries are not examined.
        return 0;
    }
}
