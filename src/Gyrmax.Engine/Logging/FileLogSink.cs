using System.Globalization;
using System.Text;

namespace Gyrmax.Engine;

/// <summary>Appends log lines to a file (the host opens <c>gyrmax.log</c> in the data folder).</summary>
/// <remarks>
/// The log never stops the game: a line that cannot be written (a full disk, a folder turned read-only) is dropped,
/// and once lines go through again the file says how many were lost. Each line goes straight to the file, so
/// nothing is left in a buffer to fail at close.
/// </remarks>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    private readonly FileStream? _stream;
    private int _dropped;

    /// <summary>Opens <paramref name="path"/> for appending, creating its folder when needed.</summary>
    /// <remarks>A file that cannot be opened leaves the sink silent; the console still shows every line.</remarks>
    public FileLogSink(string path)
    {
        Path = path;
        try
        {
            var folder = System.IO.Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            _stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _stream = null;
        }
    }

    /// <summary>The file written to.</summary>
    public string Path { get; }

    /// <summary>Whether the file could be opened.</summary>
    public bool IsOpen => _stream is not null;

    /// <summary>Lines dropped since the last line that was written.</summary>
    public int DroppedLines => _dropped;

    /// <inheritdoc />
    public void Write(in LogEntry entry)
    {
        if (_stream is null)
        {
            return;
        }

        if (_dropped > 0)
        {
            var notice = new LogEntry(LogLevel.Warning,
                string.Create(CultureInfo.InvariantCulture, $"[Log] {_dropped} line(s) could not be written to this file"),
                entry.TimestampUtc);
            if (!TryAppend(notice.Format()))
            {
                _dropped++;
                return;
            }

            _dropped = 0;
        }

        if (!TryAppend(entry.Format()))
        {
            _dropped++;
        }
    }

    private bool TryAppend(string line)
    {
        try
        {
            FileWriteFaults.ThrowIfFaulted(Path);
            var bytes = Utf8NoBom.GetBytes(line + Environment.NewLine);
            _stream!.Write(bytes, 0, bytes.Length);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        try
        {
            _stream?.Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Every line went out as it was written: nothing is lost by a close that fails.
        }
    }
}
