using Gyrmax.Engine;
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Text;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Writes a save's temporary file through the C library on Linux: the runtime's own file handle is the one object a
/// save would otherwise make, and the board saves every few seconds. Same steps as the managed path: created or
/// truncated, locked against a second writer, written whole, flushed to disk, closed.
/// </summary>
/// <remarks>Anywhere the library cannot be reached, <see cref="IsAvailable"/> turns false and the managed path serves.</remarks>
internal static class PosixTempFile
{
    // Linux's generic values (x64 and arm64 alike).
    private const int WriteOnly = 0x1;
    private const int Create = 0x40;
    private const int Truncate = 0x200;
    private const int CloseOnExec = 0x80000;
    private const int OwnerReadWriteOthersRead = 0x1A4; // 0644
    private const int LockExclusive = 2;
    private const int LockNoWait = 4;
    private const int NoSuchEntry = 2;
    private const int Interrupted = 4;
    private const int MaxCachedPaths = 256;

    // Null-terminated UTF-8 of each temporary path, made once per path.
    [KeptAcrossHosts]
    private static readonly ConcurrentDictionary<string, byte[]> Paths = new(StringComparer.Ordinal);

    [KeptAcrossHosts]
    private static bool _available = OperatingSystem.IsLinux();

    public static bool IsAvailable => _available;

    /// <summary>Writes <paramref name="text"/> to <paramref name="temp"/>, making <paramref name="folder"/> when it is missing.</summary>
    /// <returns>False when the C library cannot be called here (nothing was written); the caller takes the managed path.</returns>
    public static bool TryWrite(string temp, string folder, StringBuilder text, Encoder encoder, byte[] buffer)
    {
        int fd;
        try
        {
            fd = OpenLocked(temp, folder);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            _available = false;
            return false;
        }

        try
        {
            encoder.Reset();
            foreach (var chunk in text.GetChunks())
            {
                var chars = chunk.Span;
                while (!chars.IsEmpty)
                {
                    encoder.Convert(chars, buffer, flush: false, out var used, out var written, out _);
                    WriteAll(fd, buffer.AsSpan(0, written), temp);
                    chars = chars[used..];
                }
            }
            encoder.Convert(ReadOnlySpan<char>.Empty, buffer, flush: true, out _, out var last, out _);
            WriteAll(fd, buffer.AsSpan(0, last), temp);
            if (fsync(fd) != 0)
            {
                throw Failure("flush", temp);
            }
        }
        finally
        {
            // The text is already on disk when a close could fail; the rename then decides.
            _ = close(fd);
        }
        return true;
    }

    private static int OpenLocked(string temp, string folder)
    {
        var path = PathBytes(temp);
        var fd = open(path, WriteOnly | Create | Truncate | CloseOnExec, OwnerReadWriteOthersRead);
        if (fd < 0 && Marshal.GetLastPInvokeError() == NoSuchEntry)
        {
            Directory.CreateDirectory(folder);
            fd = open(path, WriteOnly | Create | Truncate | CloseOnExec, OwnerReadWriteOthersRead);
        }
        if (fd < 0)
        {
            throw Failure("open", temp);
        }
        if (flock(fd, LockExclusive | LockNoWait) != 0)
        {
            var error = Failure("lock (another writer holds it)", temp);
            _ = close(fd);
            throw error;
        }
        return fd;
    }

    private static void WriteAll(int fd, ReadOnlySpan<byte> bytes, string temp)
    {
        while (!bytes.IsEmpty)
        {
            var written = write(fd, ref MemoryMarshal.GetReference(bytes), bytes.Length);
            if (written < 0)
            {
                if (Marshal.GetLastPInvokeError() == Interrupted)
                {
                    continue;
                }
                throw Failure("write", temp);
            }
            bytes = bytes[(int)written..];
        }
    }

    private static byte[] PathBytes(string path)
    {
        if (Paths.TryGetValue(path, out var bytes))
        {
            return bytes;
        }
        if (Paths.Count >= MaxCachedPaths)
        {
            Paths.Clear();
        }
        var length = Encoding.UTF8.GetByteCount(path);
        bytes = new byte[length + 1];
        Encoding.UTF8.GetBytes(path, bytes);
        Paths[path] = bytes;
        return bytes;
    }

    // The error number goes with the text, as the runtime's own file errors carry it: the player is told a full disk apart.
    private static IOException Failure(string step, string path) =>
        new($"Could not {step} \"{path}\": {Marshal.GetLastPInvokeErrorMessage()}", Marshal.GetLastPInvokeError());

    [DllImport("libc", SetLastError = true)]
    private static extern int open(byte[] path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern nint write(int fd, ref byte buffer, nint count);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(int fd, int operation);

    [DllImport("libc")]
    private static extern int close(int fd);
}
