using System.Buffers;
using System.Globalization;
using System.Text;
using Gyrmax.Engine;
using Microsoft.Win32.SafeHandles;

namespace Zentrib.Orvo.Runtime;

/// <summary>File steps that never leave a half-written save behind.</summary>
internal static class AtomicFile
{
    internal const string TempSuffix = ".tmp";
    internal const string BadSuffix = ".bad-";

    private const int EncodeBlockBytes = 16 * 1024;

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    // Saves are written on the main thread only, so one encoder serves them all.
    private static readonly Encoder Encoder = Utf8NoBom.GetEncoder();

    /// <summary>Writes the text next to the target, flushed to disk, then renames it over the target.</summary>
    public static void Write(string path, string text)
    {
        var temp = WriteTemp(path, text);
        Commit(temp, path);
    }

    /// <summary>
    /// Like <see cref="Write(string, string)"/>, for a text still in its builder (encoded in pieces, no copy), with the
    /// temporary file's path given; the folder is made when it is missing.
    /// </summary>
    /// <remarks>
    /// Written with no stream or buffer made per write; on Linux even the file handle is the C library's plain number
    /// (<see cref="PosixTempFile"/>), so a record saved every few seconds makes no object at all. Durability is as for any save: the whole text is flushed to disk
    /// before the rename, so a crash leaves either the old file or the new one.
    /// </remarks>
    public static void Write(string path, string temp, string folder, StringBuilder text)
    {
        FileWriteFaults.ThrowIfFaulted(temp);
        var bytes = ArrayPool<byte>.Shared.Rent(EncodeBlockBytes);
        try
        {
            if (PosixTempFile.IsAvailable && PosixTempFile.TryWrite(temp, folder, text, Encoder, bytes))
            {
                Commit(temp, path);
                return;
            }
            using var handle = OpenTemp(temp, folder);
            var encoder = Encoder;
            encoder.Reset();
            long offset = 0;
            foreach (var chunk in text.GetChunks())
            {
                var chars = chunk.Span;
                while (!chars.IsEmpty)
                {
                    encoder.Convert(chars, bytes, flush: false, out var used, out var written, out _);
                    RandomAccess.Write(handle, bytes.AsSpan(0, written), offset);
                    offset += written;
                    chars = chars[used..];
                }
            }
            encoder.Convert(ReadOnlySpan<char>.Empty, bytes, flush: true, out _, out var last, out _);
            RandomAccess.Write(handle, bytes.AsSpan(0, last), offset);
            RandomAccess.FlushToDisk(handle);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
        Commit(temp, path);
    }

    // The folder is looked for only when the open fails: asking first on every save would cost a fresh object each time.
    private static SafeFileHandle OpenTemp(string temp, string folder)
    {
        try
        {
            return File.OpenHandle(temp, FileMode.Create, FileAccess.Write, FileShare.None);
        }
        catch (DirectoryNotFoundException)
        {
            Directory.CreateDirectory(folder);
            return File.OpenHandle(temp, FileMode.Create, FileAccess.Write, FileShare.None);
        }
    }

    /// <summary>First step: the whole text in "&lt;path&gt;.tmp", flushed. The target is untouched.</summary>
    public static string WriteTemp(string path, string text)
    {
        var temp = path + TempSuffix;
        FileWriteFaults.ThrowIfFaulted(temp);
        var bytes = Utf8NoBom.GetBytes(text);
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes, 0, bytes.Length);
            stream.Flush(flushToDisk: true);
        }
        return temp;
    }

    /// <summary>Second step: the rename, atomic on the same volume.</summary>
    public static void Commit(string temp, string path) => File.Move(temp, path, overwrite: true);

    /// <summary>
    /// Moves (or copies) an unreadable file to "&lt;path&gt;.bad-&lt;UTC ticks&gt;" so nothing is lost; answers the new path.
    /// A copy that finds no room becomes a move.
    /// </summary>
    public static string KeepAside(string path, DateTime utcNow, bool copy)
    {
        var stamp = utcNow.Ticks.ToString(CultureInfo.InvariantCulture);
        var target = path + BadSuffix + stamp;
        for (var n = 1; File.Exists(target); n++)
        {
            target = path + BadSuffix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }
        if (copy)
        {
            try
            {
                File.Copy(path, target);
                return target;
            }
            catch (IOException) when (File.Exists(path))
            {
                // No room for a copy (a full disk): the damaged file is moved aside whole instead, which takes no
                // space, so it is kept all the same; the store goes on from memory and writes its file again.
                if (File.Exists(target))
                {
                    File.Delete(target);
                }
            }
        }
        File.Move(path, target);
        return target;
    }
}
