namespace Gyrmax.Tests.Harness;

/// <summary>
/// A fact that mounts a small tmpfs of its own: it runs where the test runs as root and <c>mount</c> exists, and is
/// skipped with a message elsewhere.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SmallDiskFactAttribute : FactAttribute
{
    /// <summary>Marks the test as skipped when no tmpfs can be mounted here.</summary>
    public SmallDiskFactAttribute()
    {
        if (!SmallDisk.CanMount)
        {
            Skip = "Needs to mount a tmpfs: run as root on Linux with mount and umount installed.";
        }
    }
}
