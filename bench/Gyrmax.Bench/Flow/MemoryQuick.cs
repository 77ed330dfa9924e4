using System.Diagnostics;
using System.Globalization;

namespace Gyrmax.Bench.Flow;

/// <summary>
/// "memory-quick [rounds] [seconds]": the working-set benchmark. Each round starts the bare Raylib-cs window and the
/// game on board level 12 side by side, each in its own process drawing frames at the normal pace for the given time
/// (2 minutes by default), then reads each one's resident set (VmRSS) and ends both. Prints each round, the medians,
/// the game's ratio to the bare window against its goal, and where the game's resident memory lies. Needs a display.
/// </summary>
internal static class MemoryQuick
{
    public const string Command = "memory-quick";

    private const double RatioGoal = 1.5;
    private const int Level = 12;

    public static int Run(int rounds, TimeSpan playing, TextWriter output)
    {
        string root = Path.Combine(Path.GetTempPath(), "gyrmax-bench-memory-" + Guid.NewGuid().ToString("N"));
        var bare = new List<double>();
        var game = new List<double>();
        IReadOnlyList<(string Kind, long Kib)> gameMappings = [];
        try
        {
            for (int round = 1; round <= rounds; round++)
            {
                string data = Path.Combine(root, "data-" + round.ToString(CultureInfo.InvariantCulture));
                Directory.CreateDirectory(data);
                // As the frame benchmark: a player who has reached the level, everything else fresh.
                File.WriteAllText(Path.Combine(data, "UserData.data"),
                    "{\"UserData\": {\"level\": " + (Level - 1).ToString(CultureInfo.InvariantCulture) + "}}");
                using Process bareWindow = Start(Path.Combine(AppContext.BaseDirectory, "Gyrmax.Bench.dll"),
                    [BareWindow.Command, int.MaxValue.ToString(CultureInfo.InvariantCulture), Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans.ttf")]);
                using Process gameWindow = Start(Path.Combine(AppContext.BaseDirectory, "Gyrmax.Desktop.dll"), ["--data-dir", data]);
                Thread.Sleep(playing);
                if (bareWindow.HasExited || gameWindow.HasExited)
                {
                    output.WriteLine($"round {round}: a window closed early (bare exit {Exit(bareWindow)}, game exit {Exit(gameWindow)})");
                    return 1;
                }

                double bareMib = ReadRssKib(bareWindow.Id) / 1024.0;
                double gameMib = ReadRssKib(gameWindow.Id) / 1024.0;
                gameMappings = ByMapping(gameWindow.Id);
                Stop(bareWindow);
                Stop(gameWindow);
                bare.Add(bareMib);
                game.Add(gameMib);
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"round {round}  bare window {bareMib:F1} MiB   game on level {Level} {gameMib:F1} MiB ({gameMib / bareMib:F2}x)"));
            }
        }
        finally
        {
            if (Directory.Exists(root))
            {
                Directory.Delete(root, recursive: true);
            }
        }

        double ratio = FrameWindow.Median(game) / FrameWindow.Median(bare);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"after {playing.TotalSeconds:F0} s, median of {rounds}: bare window {FrameWindow.Median(bare):F1} MiB, game on level {Level} {FrameWindow.Median(game):F1} MiB"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"game / bare window: {ratio:F2}x (goal <= {RatioGoal}x: {(ratio <= RatioGoal ? "met" : "NOT met")})"));
        output.WriteLine("the game's resident memory by mapping (last round): " + string.Join(", ",
            gameMappings.Take(8).Select(m => string.Create(CultureInfo.InvariantCulture, $"{m.Kind} {m.Kib / 1024.0:F1} MiB"))));
        return 0;
    }

    private static Process Start(string dll, string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(dll);
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        Process process = Process.Start(start)!;
        _ = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        return process;
    }

    private static long ReadRssKib(int pid) => ResidentSet.ReadKib($"/proc/{pid.ToString(CultureInfo.InvariantCulture)}");

    private static IReadOnlyList<(string Kind, long Kib)> ByMapping(int pid) => ResidentSet.ByMapping($"/proc/{pid.ToString(CultureInfo.InvariantCulture)}");

    private static string Exit(Process process) => process.HasExited ? process.ExitCode.ToString(CultureInfo.InvariantCulture) : "running";

    // Both windows only draw: nothing of theirs outlives them but the temporary data folder, removed above.
    private static void Stop(Process process)
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }
}
