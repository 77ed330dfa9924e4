using System.Diagnostics;

namespace Gyrmax.Tests.Harness;

/// <summary>Starts the real desktop executable, on the current display or under xvfb-run.</summary>
public static class DisplayRunner
{
    /// <summary>Whether a display is set.</summary>
    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>The path of xvfb-run, or null.</summary>
    public static string? XvfbRun { get; } = FindOnPath("xvfb-run");

    /// <summary>
    /// How long a launch may take. Generous, as a loaded machine can take a minute to start a process, yet bounded so
    /// a hung game fails the test instead of stalling the run.
    /// </summary>
    public static readonly TimeSpan LaunchTimeout = TimeSpan.FromMinutes(4);

    /// <summary>
    /// Runs Gyrmax.Desktop from the test output with <paramref name="arguments"/>; returns the exit code and output.
    /// A window steps its game time 1/60 s per frame (<c>--fixed-step</c>), as the headless backend does, so what the
    /// last frame shows does not depend on how busy the machine is.
    /// </summary>
    /// <param name="arguments">The command line.</param>
    /// <param name="timeout">How long it may run; <see cref="LaunchTimeout"/> when null.</param>
    /// <param name="withDisplay">Give it a display (the current one or xvfb-run); false runs it with none at all.</param>
    /// <param name="environment">Extra environment variables of the process.</param>
    public static (int ExitCode, string Output) RunDesktop(IReadOnlyList<string> arguments, TimeSpan? timeout = null, bool withDisplay = true,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        ArgumentNullException.ThrowIfNull(arguments);
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var dll = Path.Combine(AppContext.BaseDirectory, "Gyrmax.Desktop.dll");
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true };
        if (!withDisplay)
        {
            start.FileName = dotnet;
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        else if (HasDisplay)
        {
            start.FileName = dotnet;
        }
        else
        {
            start.FileName = XvfbRun ?? throw new InvalidOperationException("No display and no xvfb-run.");
            foreach (var arg in new[] { "-a", "-s", "-screen 0 1280x1024x24", dotnet })
            {
                start.ArgumentList.Add(arg);
            }
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        start.ArgumentList.Add(dll);
        foreach (var arg in arguments)
        {
            start.ArgumentList.Add(arg);
        }

        if (!arguments.Contains("--headless"))
        {
            start.ArgumentList.Add("--fixed-step");
        }

        var limit = timeout ?? LaunchTimeout;
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"Could not start {start.FileName}.");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException(
                $"Gyrmax.Desktop {string.Join(' ', arguments)} did not exit within {limit}; it printed:{Environment.NewLine}"
                + stdout.GetAwaiter().GetResult() + stderr.GetAwaiter().GetResult());
        }

        return (process.ExitCode, stdout.GetAwaiter().GetResult() + stderr.GetAwaiter().GetResult());
    }

    private static string? FindOnPath(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(folder, name);
            if (folder.Length > 0 && File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
