namespace Gyrmax.Engine;

/// <summary>
/// The game's log: info, warning and error lines fanned out to the attached sinks (console,
/// <c>gyrmax.log</c>, test captures). Services tag their lines in brackets, e.g. "[Save] Wrote UserData".
/// </summary>
/// <remarks>Thread-safe: lines from worker threads are written in the order they arrive.</remarks>
public static class Log
{
    private static readonly Lock Gate = new();
    private static ILogSink[] _sinks = [new ConsoleLogSink()];

    /// <summary>Writes an info line.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a warning line.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes an error line.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes an error line for <paramref name="exception"/>, prefixed by <paramref name="context"/>.</summary>
    public static void Exception(Exception exception, string context)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Write(LogLevel.Error, $"{context}: {exception}");
    }

    /// <summary>Writes a line at <paramref name="level"/>.</summary>
    public static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message, DateTime.UtcNow);
        lock (Gate)
        {
            foreach (var sink in _sinks)
            {
                try
                {
                    sink.Write(entry);
                }
                catch (IOException)
                {
                    // A full disk or a closed console must never take the game down.
                }
                catch (ObjectDisposedException)
                {
                }
            }
        }
    }

    /// <summary>Starts capturing lines; dispose the capture to stop.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture();
        AddSink(capture);
        return capture;
    }

    /// <summary>Attaches a sink.</summary>
    public static void AddSink(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (Gate)
        {
            _sinks = [.. _sinks, sink];
        }
    }

    /// <summary>Detaches a sink; unknown sinks are ignored.</summary>
    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            _sinks = Array.FindAll(_sinks, s => !ReferenceEquals(s, sink));
        }
    }

    /// <summary>Whether lines go to the console (on by default; the test harness turns it off).</summary>
    public static bool ConsoleEnabled
    {
        get
        {
            lock (Gate)
            {
                return Array.Exists(_sinks, s => s is ConsoleLogSink);
            }
        }
        set
        {
            lock (Gate)
            {
                var has = Array.Exists(_sinks, s => s is ConsoleLogSink);
                if (value && !has)
                {
                    _sinks = [.. _sinks, new ConsoleLogSink()];
                }
                else if (!value && has)
                {
                    _sinks = Array.FindAll(_sinks, s => s is not ConsoleLogSink);
                }
            }
        }
    }
}
