namespace Gyrmax.Engine;

/// <summary>Appends log lines to a file (the host opens <c>gyrmax.log</c> in the data folder).</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;

    /// <summary>Opens <paramref name="path"/> for appending, creating its folder when needed.</summary>
    public FileLogSink(string path)
    {
        Path = path;
        var folder = System.IO.Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        _writer = new StreamWriter(stream) { AutoFlush = true };
    }

    /// <summary>The file written to.</summary>
    public string Path { get; }

    /// <inheritdoc />
    public void Write(in LogEntry entry) => _writer.WriteLine(entry.Format());

    /// <inheritdoc />
    public void Dispose() => _writer.Dispose();
}
