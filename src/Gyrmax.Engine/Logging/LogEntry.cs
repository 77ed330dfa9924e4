namespace Gyrmax.Engine;

/// <summary>One line written through <see cref="Log"/>.</summary>
/// <param name="Level">Severity.</param>
/// <param name="Message">The text as the caller wrote it (tags included).</param>
/// <param name="TimestampUtc">Wall time the line was written, for the log files only.</param>
public readonly record struct LogEntry(LogLevel Level, string Message, DateTime TimestampUtc)
{
    /// <summary>The line as the console and the log file show it.</summary>
    public string Format() =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{TimestampUtc:yyyy-MM-ddTHH:mm:ss.fffZ} [{LevelText(Level)}] {Message}");

    private static string LevelText(LogLevel level) => level switch
    {
        LogLevel.Warning => "WARN",
        LogLevel.Error => "ERROR",
        _ => "INFO",
    };
}
