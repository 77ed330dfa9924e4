using System.Diagnostics;
using BenchmarkDotNet.Attributes;

namespace Gyrmax.Bench.Flow;

/// <summary>
/// The whole process from launch to its first playable frames in the window, paired in one run with a bare Raylib-cs
/// program that opens the same window and draws as many frames (goal: the game within 1.5× of it). A second game run
/// keeps the authored curtains: its time to the first playable frame (goal under 1.5 s) is read from its own log.
/// Needs a display (run under xvfb-run); quick: <c>--filter '*StartUpBench*' --job short</c>.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class StartUpBench
{
    /// <summary>Frames each process draws: enough for the game to reach play with zero-length curtains.</summary>
    public const int Frames = 30;

    private string _root = "";
    private string _instantContent = "";

    [GlobalSetup]
    public void Setup()
    {
        _root = Path.Combine(Path.GetTempPath(), "gyrmax-bench-startup-" + Guid.NewGuid().ToString("N"));
        _instantContent = Path.Combine(_root, "content");
        Copy(Path.Combine(AppContext.BaseDirectory, "content"), _instantContent);
        // The benchmark's configuration: every curtain phase zero-length.
        File.WriteAllText(Path.Combine(_instantContent, "framework", "navigation.json"),
            "{\"$class\": \"NavigationSettings\", \"SceneTransitions\": [], \"FallbackTransition\": {\"name\": \"Any scene\", " +
            "\"data\": {\"viewPrefab\": \"FadeToBlack\", \"appearDuration\": 0, \"minDuration\": 0, \"disappearDuration\": 0}}}");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_root, recursive: true);

    [Benchmark(Baseline = true)]
    public int BareRaylibWindow() =>
        Run(Path.Combine(AppContext.BaseDirectory, "Gyrmax.Bench.dll"),
            [BareWindow.Command, Frames.ToString(System.Globalization.CultureInfo.InvariantCulture), Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans.ttf")], null);

    [Benchmark]
    public int GameToFirstPlayableFrame() => RunGame(_instantContent, Frames);

    /// <summary>With the authored curtains; the log's "Game ready" line, minus its first line, is the time to play.</summary>
    [Benchmark]
    public int GameWithAuthoredCurtains() => RunGame(Path.Combine(AppContext.BaseDirectory, "content"), 120);

    private int RunGame(string content, int frames)
    {
        string data = Path.Combine(_root, "data-" + Guid.NewGuid().ToString("N"));
        string desktop = Path.Combine(AppContext.BaseDirectory, "Gyrmax.Desktop.dll");
        return Run(desktop, ["--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", data], content);
    }

    private static int Run(string dll, string[] arguments, string? content)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(dll);
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        if (content is not null)
        {
            start.Environment["GYRMAX_CONTENT_DIR"] = content;
        }

        using Process process = Process.Start(start)!;
        _ = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        return process.ExitCode;
    }

    private static void Copy(string from, string to)
    {
        foreach (string dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(dir.Replace(from, to, StringComparison.Ordinal));
        }

        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, file.Replace(from, to, StringComparison.Ordinal), overwrite: true);
        }
    }
}
