/*
 * Compares a small and a large level by starting one child process per level and round and
 * collecting the figures each child prints. Launch returns the child's result line, and Run picks
 * the values out of it by keyword, stores them per level and prints medians against the goals at
 * the end. Each stored value is already a median over the child's frames, so the summary is a
 * median of medians. A failed child ends the whole run with exit code 1, while a missed goal is
 * only printed.
 */
using System.Diagnostics;
using System.Globalization;

namespace Gyrmax.Bench.Flow;

/// <summary>
/// "frame-quick [rounds]": the window frame benchmark. Each round runs <see cref="FrameWindow"/> on level 1 and on
/// level 12 in their own processes, the order swapped every round so a change of load hits both alike; then the
/// medians of the rounds, each against its goal. Needs a display (run under xvfb-run).
/// </summary>
internal static class FrameQuick
{
    public const string Command = "frame-quick";

    private const int LargeLevel = 12;
    private const double LargeCpuGoalMs = 2.0;
    private const double SmallCpuGoalMs = 1.0;
    private const int LargeDrawGoal = 80;

    public static int Run(int rounds, TextWriter output)
    {
        var cpu = new Dictionary<int, List<double>> { [1] = [], [LargeLevel] = [] };
        var world = new Dictionary<int, List<double>> { [1] = [], [LargeLevel] = [] };
        var ui = new Dictionary<int, List<double>> { [1] = [], [LargeLevel] = [] };
        var worldCpu = new Dictionary<int, List<double>> { [1] = [], [LargeLevel] = [] };
        for (int round = 1; round <= rounds; round++)
        {
            int[] order = round % 2 == 1 ? [1, LargeLevel] : [LargeLevel, 1];
            foreach (int level in order)
            {
                string? result = Launch(level);
                if (result is null)
                {
                    output.WriteLine($"round {round}: level {level} failed");
                    return 1;
                }

                // The line alternates keys and values, as in "cpu_ms 1.250 world_ms 0.400 world 35
                // ui 20", and each value is the word after its key. IndexOf matches whole words,
                // so "world" does not hit "world_ms"; the keys must match those FrameWindow
                // writes.
                string[] words = result.Split(' ');
                cpu[level].Add(double.Parse(words[Array.IndexOf(words, "cpu_ms") + 1], CultureInfo.InvariantCulture));
                world[level].Add(double.Parse(words[Array.IndexOf(words, "world") + 1], CultureInfo.InvariantCulture));
                ui[level].Add(double.Parse(words[Array.IndexOf(words, "ui") + 1], CultureInfo.InvariantCulture));
                worldCpu[level].Add(double.Parse(words[Array.IndexOf(words, "world_ms") + 1], CultureInfo.InvariantCulture));
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"round {round}  level {level,2}: {cpu[level][^1]:F3} ms CPU ({worldCpu[level][^1]:F3} in the world pass), {world[level][^1] + ui[level][^1]:F0} draws ({world[level][^1]:F0} world, {ui[level][^1]:F0} UI)"));
            }
        }

        foreach (int level in new[] { 1, LargeLevel })
        {
            double ms = FrameWindow.Median(cpu[level]);
            // Adds two medians so the total agrees with the parts printed beside it. It can differ
            // from the median of the rounds' totals: world 40, 50, 60 with UI 30, 20, 25 gives 50
            // + 25 = 75, while the totals 70, 70, 85 have median 70.
            double draws = FrameWindow.Median(world[level]) + FrameWindow.Median(ui[level]);
            double goal = level == 1 ? SmallCpuGoalMs : LargeCpuGoalMs;
            string drawGoal = level == LargeLevel ? $" (goal <= {LargeDrawGoal}: {(draws <= LargeDrawGoal ? "met" : "NOT met")})" : string.Empty;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"level {level,2}, median of {rounds}: {ms:F3} ms CPU per frame (goal <= {goal} ms: {(ms <= goal ? "met" : "NOT met")}; {FrameWindow.Median(worldCpu[level]):F3} in the world pass), "
                + $"{draws:F0} draws{drawGoal}: {FrameWindow.Median(world[level]):F0} world, {FrameWindow.Median(ui[level]):F0} UI"));
        }

        return 0;
    }

    private static string? Launch(int level)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Gyrmax.Bench.dll"));
        start.ArgumentList.Add(FrameWindow.Command);
        start.ArgumentList.Add(level.ToString(CultureInfo.InvariantCulture));
        using Process process = Process.Start(start)!;
        // Standard error is drained in the background while standard output is read; otherwise a
        // child filling the error pipe would block, and this process would wait on it forever.
        Task<string> errors = process.StandardError.ReadToEndAsync();
        string text = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        _ = errors.Result;
        // Null stands for both a non-zero exit code and an output without a result line.
        return process.ExitCode == 0
            ? text.Split('\n').FirstOrDefault(line => line.StartsWith(FrameWindow.ResultPrefix, StringComparison.Ordinal))
            : null;
    }
}
