namespace Gyrmax.Engine;

/// <summary>Receives every log line; sinks are called under the log's lock, one line at a time.</summary>
public interface ILogSink
{
    /// <summary>Writes one line.</summary>
    void Write(in LogEntry entry);
}
