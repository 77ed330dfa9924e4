using System.Diagnostics;
using System.Runtime.InteropServices;
using Gyrmax.Tests.Harness;

namespace Gyrmax.Tests.Engine.Rendering;

/// <summary>
/// Gives this test process a display for an in-process window: the current $DISPLAY, or an Xvfb server
/// started here (and stopped on dispose). The native environment is set too, since the window library reads it.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process? _server;
    private readonly string? _previous;

    private VirtualDisplay(Process? server, string display, string? previous)
    {
        _server = server;
        _previous = previous;
        Display = display;
        Set("DISPLAY", display);
    }

    public string Display { get; }

    /// <summary>The current display, or a new Xvfb; null when neither can be had.</summary>
    public static VirtualDisplay? Open()
    {
        string? current = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(current))
        {
            return new VirtualDisplay(null, current, current);
        }

        string? xvfb = DisplayRunner.XvfbRun is { } run ? Path.Combine(Path.GetDirectoryName(run)!, "Xvfb") : null;
        if (xvfb is null || !File.Exists(xvfb))
        {
            return null;
        }

        var start = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true };
        // -terminate: the server also goes when its last client does, so a crashed test run leaves no server behind.
        foreach (string arg in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp", "-terminate" })
        {
            start.ArgumentList.Add(arg);
        }

        Process server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        Task<string?> line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(DisplayRunner.LaunchTimeout) || string.IsNullOrWhiteSpace(line.Result))
        {
            server.Kill();
            server.Dispose();
            throw new InvalidOperationException($"Xvfb did not report its display within {DisplayRunner.LaunchTimeout}.");
        }

        return new VirtualDisplay(server, ":" + line.Result.Trim(), null);
    }

    public void Dispose()
    {
        if (_previous is null)
        {
            Environment.SetEnvironmentVariable("DISPLAY", null);
            _ = unsetenv("DISPLAY");
        }

        if (_server is not null)
        {
            if (!_server.HasExited)
            {
                _server.Kill();
                _server.WaitForExit(5000);
            }

            _server.Dispose();
        }
    }

    private static void Set(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        _ = setenv(name, value, 1);
    }

    [DllImport("libc", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int unsetenv(string name);
}
