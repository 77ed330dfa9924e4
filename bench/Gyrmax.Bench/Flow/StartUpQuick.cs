using System.Globalization;

namespace Gyrmax.Bench.Flow;

/// <summary>
/// The start-up benchmark's quick mode for a shared machine: rounds of the three launches interleaved (so a change
/// of load hits all three alike), one warm-up round first, then the medians, the game's ratio to the bare window and
/// the time to "Game ready" with the authored curtains, each against its goal.
/// </summary>
internal static class StartUpQuick
{
    public const string Command = "startup-quick";

    private const double RatioGoal = 1.3;
    private const double PlayableGoalSeconds = 1.2;

    public static int Run(int rounds, TextWriter output)
    {
        using var runs = new StartUpRuns();
        var bare = new List<double>();
        var game = new List<double>();
        var ratios = new List<double>();
        var authored = new List<double>();
        for (int round = 0; round <= rounds; round++)
        {
            Launch b = StartUpRuns.BareWindow();
            Launch g = runs.InstantGame();
            Launch a = runs.AuthoredGame();
            if (b.ExitCode != 0 || g.ExitCode != 0 || a.ExitCode != 0)
            {
                output.WriteLine($"a launch failed: bare {b.ExitCode}, game {g.ExitCode}, authored {a.ExitCode}");
                return 1;
            }

            string line = string.Create(CultureInfo.InvariantCulture,
                $"bare {b.Wall.TotalSeconds:F3} s   game {g.Wall.TotalSeconds:F3} s ({g.Wall / b.Wall:F2}x)   authored curtains: ready after {a.ToPlayable?.TotalSeconds:F3} s");
            if (round == 0)
            {
                output.WriteLine("warm-up  " + line);
                continue;
            }

            output.WriteLine($"round {round}  " + line);
            bare.Add(b.Wall.TotalSeconds);
            game.Add(g.Wall.TotalSeconds);
            ratios.Add(g.Wall / b.Wall);
            authored.Add(a.ToPlayable?.TotalSeconds ?? double.NaN);
        }

        double ratio = Median(ratios);
        double playable = Median(authored);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"median of {rounds}: bare window {Median(bare):F3} s, game {Median(game):F3} s"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"game / bare window: {ratio:F2}x (goal <= {RatioGoal}x: {(ratio <= RatioGoal ? "met" : "NOT met")})"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"launch to game ready, authored curtains: {playable:F3} s (goal < {PlayableGoalSeconds} s: {(playable < PlayableGoalSeconds ? "met" : "NOT met")})"));
        return 0;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        int middle = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }
}
