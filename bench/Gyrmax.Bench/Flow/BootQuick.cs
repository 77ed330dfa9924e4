using System.Diagnostics;
using System.Globalization;

namespace Gyrmax.Bench.Flow;

/// <summary>
/// "boot-quick [boots]": the cost of a headless boot, as the tests pay it. In one process, the first boot (the
/// runtime compiling the start-up's code as it first runs, as in each test process) and then the given number of
/// further boots on fresh saves (as each later test that boots the game); prints the first and the median of the rest.
/// </summary>
internal static class BootQuick
{
    public const string Command = "boot-quick";

    public static int Run(int boots, TextWriter output)
    {
        var times = new List<double>();
        for (int i = 0; i <= boots; i++)
        {
            var clock = Stopwatch.StartNew();
            using (new BenchGame("boot-" + i.ToString(CultureInfo.InvariantCulture), level: 0, tutorialsSeen: false))
            {
                times.Add(clock.Elapsed.TotalMilliseconds);
            }
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"headless boot to game ready: first {times[0]:F1} ms, then median of {boots} {FrameWindow.Median(times.Skip(1)):F1} ms"));
        return 0;
    }
}
