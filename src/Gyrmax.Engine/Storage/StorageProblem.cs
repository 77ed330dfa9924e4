namespace Gyrmax.Engine;

/// <summary>Why files cannot be written.</summary>
public enum StorageProblem
{
    /// <summary>Any other write error.</summary>
    Other,

    /// <summary>No space is left on the disk (or the quota is used up).</summary>
    DiskFull,

    /// <summary>The folder or its files cannot be written (read-only, no permission).</summary>
    NotWritable,
}
