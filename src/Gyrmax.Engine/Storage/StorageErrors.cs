namespace Gyrmax.Engine;

/// <summary>Tells the write errors a player can act on apart: a full disk, a folder that cannot be written.</summary>
public static class StorageErrors
{
    // The runtime carries the C library's error number in an IOException's HResult on Unix.
    internal const int NoSpace = 28;
    private const int QuotaExceeded = 122;
    private const int NotPermitted = 1;
    private const int AccessDenied = 13;
    private const int ReadOnlyFileSystem = 30;

    /// <summary>What kind of trouble <paramref name="error"/> is.</summary>
    public static StorageProblem Classify(Exception error) => error switch
    {
        UnauthorizedAccessException => StorageProblem.NotWritable,
        IOException { HResult: NoSpace or QuotaExceeded } => StorageProblem.DiskFull,
        IOException { HResult: NotPermitted or AccessDenied or ReadOnlyFileSystem } => StorageProblem.NotWritable,
        _ => StorageProblem.Other,
    };
}
