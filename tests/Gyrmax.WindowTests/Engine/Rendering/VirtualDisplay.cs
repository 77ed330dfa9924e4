using System.Diagnostics;
using System.Runtime.InteropServices;
using Gyrmax.Tests.Harness;

namespace Gyrmax.Tests.Engine.Rendering;

/// <summary>
/// Gives this test process a display for an in-process window: an Xvfb server started here (and stopped on
/// dispose) where Xvfb is installed, else the current $DISPLAY. The native environment is set too, since the window
/// library reads it.
/// </summary>
/// <remarks>
/// A server of its own, numbered by the server itself, even under xvfb-run: xvfb-run -a picks its display number
/// from lock files that other runs on the machine race for, and a window that finds its display gone makes the window
/// library crash the whole test process.
/// </remarks>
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

    /// <summary>A new Xvfb, or the current display; null when neither can be had.</summary>
    public static VirtualDisplay? Open()
    {
        string? current = Environment.GetEnvironmentVariable("DISPLAY");
        string? xvfb = DisplayRunner.XvfbRun is { } run ? Path.Combine(Path.GetDirectoryName(run)!, "Xvfb") : null;
        if (xvfb is null || !File.Exists(xvfb))
        {
            return string.IsNullOrEmpty(current) ? null : new VirtualDisplay(null, current, current);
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

        return new VirtualDisplay(server, ":" + line.Result.Trim(), string.IsNullOrEmpty(current) ? null : current);
    }

    public void Dispose()
    {
        if (_previous is null)
        {
            Environment.SetEnvironmentVariable("DISPLAY", null);
            _ = unsetenv("DISPLAY");
        }
        else if (_previous != Display)
        {
            Set("DISPLAY", _previous);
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
