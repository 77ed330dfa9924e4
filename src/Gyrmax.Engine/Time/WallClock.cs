namespace Gyrmax.Engine;

/// <summary>The process-wide wall clock the game clock reads; the host installs it.</summary>
public static class WallClock
{
    private static IWallClock _source = new SystemWallClock();

    /// <summary>The clock in use.</summary>
    public static IWallClock Source
    {
        get => _source;
        set => _source = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The current UTC time of <see cref="Source"/>.</summary>
    public static DateTime UtcNow => _source.UtcNow;
}
