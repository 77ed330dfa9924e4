using BenchmarkDotNet.Running;

namespace Gyrmax.Bench;

internal static class Program
{
    private static int Main(string[] args)
    {
        // The start-up benchmark's yardstick runs as its own process of this program.
        if (args.Length == 3 && args[0] == Flow.BareWindow.Command)
        {
            return Flow.BareWindow.Run(int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture), args[2]);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
