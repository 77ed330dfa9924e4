namespace Gyrmax.Engine;

/// <summary>Collects log lines while it is attached; tests read them. Dispose to detach.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<LogEntry> _entries = [];
    private readonly Lock _lock = new();

    internal LogCapture()
    {
    }

    /// <summary>A copy of the lines captured so far, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_lock)
            {
                return [.. _entries];
            }
        }
    }

    /// <summary>Number of captured lines at <paramref name="level"/> whose text contains <paramref name="text"/>.</summary>
    public int Count(LogLevel level, string text)
    {
        lock (_lock)
        {
            var count = 0;
            foreach (var entry in _entries)
            {
                if (entry.Level == level && entry.Message.Contains(text, StringComparison.Ordinal))
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>Whether any captured line at <paramref name="level"/> contains <paramref name="text"/>.</summary>
    public bool Contains(LogLevel level, string text) => Count(level, text) > 0;

    /// <summary>Whether any captured line of any level contains <paramref name="text"/>.</summary>
    public bool Contains(string text)
    {
        lock (_lock)
        {
            foreach (var entry in _entries)
            {
                if (entry.Message.Contains(text, StringComparison.Ordinal))
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Forgets the lines captured so far.</summary>
    public void Clear()
    {
        lock (_lock)
        {
            _entries.Clear();
        }
    }

    /// <inheritdoc />
    public void Write(in LogEntry entry)
    {
        lock (_lock)
        {
            _entries.Add(entry);
        }
    }

    /// <inheritdoc />
    public void Dispose() => Log.RemoveSink(this);
}
