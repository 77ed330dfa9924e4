using System.Text;

namespace Gyrmax.Engine;

/// <summary>
/// Appends log lines to a file (the host opens <c>gyrmax.log</c> in the data folder), bounded in size: once the file
/// would pass its cap it is moved aside as one older file (<c>.1</c>, replacing the one before) and a new one begun,
/// so a long session keeps its latest lines in at most twice the cap.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>The cap of one file unless told otherwise.</summary>
    public const long DefaultMaxBytes = 1024 * 1024;

    private static readonly Encoding Utf8 = new UTF8Encoding(false);
    private readonly long _maxBytes;
    private StreamWriter _writer;
    private long _length;

    /// <summary>Opens <paramref name="path"/> for appending, creating its folder when needed.</summary>
    /// <param name="path">The file written to.</param>
    /// <param name="maxBytes">The size one file may reach before it is moved aside.</param>
    public FileLogSink(string path, long maxBytes = DefaultMaxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        Path = path;
        _maxBytes = maxBytes;
        var folder = System.IO.Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        _writer = Open();
    }

    /// <summary>The file written to.</summary>
    public string Path { get; }

    /// <summary>The older file a full one is moved to.</summary>
    public string RotatedPath => Path + ".1";

    /// <inheritdoc />
    public void Write(in LogEntry entry)
    {
        string line = entry.Format();
        long bytes = Utf8.GetByteCount(line) + Utf8.GetByteCount(Environment.NewLine);
        if (_length > 0 && _length + bytes > _maxBytes)
        {
            Rotate();
        }

        _writer.WriteLine(line);
        _length += bytes;
    }

    /// <inheritdoc />
    public void Dispose() => _writer.Dispose();

    private StreamWriter Open()
    {
        var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        _length = stream.Length;
        return new StreamWriter(stream, Utf8) { AutoFlush = true };
    }

    private void Rotate()
    {
        _writer.Dispose();
        File.Move(Path, RotatedPath, overwrite: true);
        _writer = Open();
    }
}
