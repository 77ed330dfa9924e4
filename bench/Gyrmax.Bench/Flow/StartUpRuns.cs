using System.Diagnostics;
using System.Globalization;

namespace Gyrmax.Bench.Flow;

/// <summary>
/// Launches the processes the start-up benchmark compares: the bare Raylib-cs window, the game with zero-length
/// curtains (the benchmark's configuration) and the game with the authored curtains, each game on a fresh data folder.
/// </summary>
internal sealed class StartUpRuns : IDisposable
{
    /// <summary>Frames each process draws: enough for the game to reach play with zero-length curtains.</summary>
    public const int Frames = 30;

    /// <summary>Frames of the run with the authored curtains: enough for them to open and close.</summary>
    public const int AuthoredFrames = 120;

    private const string ReadyLine = "[DemoBootstrap] Game ready";

    private readonly string _root;
    private readonly string _instantContent;

    public StartUpRuns()
    {
        _root = Path.Combine(Path.GetTempPath(), "gyrmax-bench-startup-" + Guid.NewGuid().ToString("N"));
        _instantContent = Path.Combine(_root, "content");
        Copy(AuthoredContent, _instantContent);
        // The benchmark's configuration: every curtain phase zero-length.
        File.WriteAllText(Path.Combine(_instantContent, "framework", "navigation.json"),
            "{\"$class\": \"NavigationSettings\", \"SceneTransitions\": [], \"FallbackTransition\": {\"name\": \"Any scene\", " +
            "\"data\": {\"viewPrefab\": \"FadeToBlack\", \"appearDuration\": 0, \"minDuration\": 0, \"disappearDuration\": 0}}}");
    }

    private static string AuthoredContent => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The bare window's process.</summary>
    public static Launch BareWindow() =>
        Run(Path.Combine(AppContext.BaseDirectory, "Gyrmax.Bench.dll"),
            [Flow.BareWindow.Command, Frames.ToString(CultureInfo.InvariantCulture), Path.Combine(AuthoredContent, "fonts", "DejaVuSans.ttf")],
            null, null);

    /// <summary>The game with zero-length curtains.</summary>
    public Launch InstantGame() => RunGame(_instantContent, Frames);

    /// <summary>The game with the authored curtains.</summary>
    public Launch AuthoredGame() => RunGame(AuthoredContent, AuthoredFrames);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private Launch RunGame(string content, int frames)
    {
        string data = Path.Combine(_root, "data-" + Guid.NewGuid().ToString("N"));
        string desktop = Path.Combine(AppContext.BaseDirectory, "Gyrmax.Desktop.dll");
        return Run(desktop, ["--frames", frames.ToString(CultureInfo.InvariantCulture), "--data-dir", data], content, Path.Combine(data, "gyrmax.log"));
    }

    private static Launch Run(string dll, string[] arguments, string? content, string? log)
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

        DateTime started = DateTime.UtcNow;
        var clock = Stopwatch.StartNew();
        using Process process = Process.Start(start)!;
        _ = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        TimeSpan wall = clock.Elapsed;
        return new Launch(process.ExitCode, wall, log is null ? null : ReadyAt(log) - started);
    }

    // The log stamps each line with the UTC wall clock: "2026-12-29T08:27:58.072Z [INFO] [DemoBootstrap] Game ready ...".
    private static DateTime? ReadyAt(string log)
    {
        if (!File.Exists(log))
        {
            return null;
        }

        foreach (string line in File.ReadLines(log))
        {
            int space = line.IndexOf(' ', StringComparison.Ordinal);
            if (space > 0 && line.Contains(ReadyLine, StringComparison.Ordinal)
                && DateTime.TryParse(line[..space], CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out DateTime at))
            {
                return at;
            }
        }

        return null;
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
