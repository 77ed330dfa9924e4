namespace Gyrmax.Engine;

/// <summary>
/// The one place the save and log writers ask before they write a file, so a test can stand in a full or
/// read-only disk without one. Unset in the running game.
/// </summary>
public static class FileWriteFaults
{
    /// <summary>Answers the error a write to the path would meet, or null to let it go through.</summary>
    public static Func<string, Exception?>? Fault { get; set; }

    /// <summary>Throws the error the installed fault gives for <paramref name="path"/>, if any.</summary>
    public static void ThrowIfFaulted(string path)
    {
        if (Fault?.Invoke(path) is { } error)
        {
            throw error;
        }
    }

    /// <summary>The error a full disk gives on Linux ("No space left on device", errno 28).</summary>
    public static IOException DiskFull(string path) => new($"No space left on device : '{path}'", StorageErrors.NoSpace);

    /// <summary>The error a folder that cannot be written gives.</summary>
    public static UnauthorizedAccessException ReadOnly(string path) => new($"Access to the path '{path}' is denied.");
}
