using System.Globalization;
using System.Text;

namespace Gyrmax.Engine;

/// <summary>
/// Appends log lines to a file (the host opens <c>gyrmax.log</c> in the data folder), bounded in size: once the file
/// would pass its cap it is moved aside as one older file (<c>.1</c>, replacing the one before) and a new one begun,
/// so a long session keeps its latest lines in at most twice the cap.
/// </summary>
/// <remarks>
/// The log never stops the game: a line that cannot be written (a full disk, a folder turned read-only) is dropped,
/// and once lines go through again the file says how many were lost. Each line goes straight to the file, so
/// nothing is left in a buffer to fail at close.
/// </remarks>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>The cap of one file unless told otherwise.</summary>
    public const long DefaultMaxBytes = 1024 * 1024;

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    private readonly long _maxBytes;
    private FileStream? _stream;
    private long _length;
    private int _dropped;

    /// <summary>Opens <paramref name="path"/> for appending, creating its folder when needed.</summary>
    /// <param name="path">The file written to.</param>
    /// <param name="maxBytes">The size one file may reach before it is moved aside.</param>
    /// <remarks>A file that cannot be opened leaves the sink silent; the console still shows every line.</remarks>
    public FileLogSink(string path, long maxBytes = DefaultMaxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        Path = path;
        _maxBytes = maxBytes;
        try
        {
            var folder = System.IO.Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            _stream = Open();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _stream = null;
        }
    }

    /// <summary>The file written to.</summary>
    public string Path { get; }

    /// <summary>The older file a full one is moved to.</summary>
    public string RotatedPath => Path + ".1";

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

    private FileStream Open()
    {
        var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        _length = stream.Length;
        return stream;
    }

    private bool TryAppend(string line)
    {
        try
        {
            FileWriteFaults.ThrowIfFaulted(Path);
            var bytes = Utf8NoBom.GetBytes(line + Environment.NewLine);
            if (_length > 0 && _length + bytes.Length > _maxBytes)
            {
                Rotate();
            }

            _stream!.Write(bytes, 0, bytes.Length);
            _length += bytes.Length;
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    // A rotation that fails half-way keeps appending to whichever file is open, so no line is lost to it.
    private void Rotate()
    {
        _stream!.Dispose();
        try
        {
            File.Move(Path, RotatedPath, overwrite: true);
        }
        finally
        {
            _stream = Open();
        }
    }
}
