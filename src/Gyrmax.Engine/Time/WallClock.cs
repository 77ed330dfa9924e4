namespace Gyrmax.Engine;

/// <summary>The process-wide wall clock the game clock reads; the host installs it.</summary>
public static class WallClock
{
    private static IWallClock _default = new SystemWallClock();
    private static IWallClock _source = _default;

    /// <summary>The clock in use.</summary>
    public static IWallClock Source
    {
        get => _source;
        set => _source = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// The clock in use while no host gives one: the device's, or in the test suite one that reports a test reading
    /// the real time. Setting it puts it in use.
    /// </summary>
    public static IWallClock Default
    {
        get => _default;
        set
        {
            _default = value ?? throw new ArgumentNullException(nameof(value));
            _source = value;
        }
    }

    /// <summary>Whether the clock in use is <see cref="Default"/>.</summary>
    public static bool IsDefault => ReferenceEquals(_source, _default);

    /// <summary>The current UTC time of <see cref="Source"/>.</summary>
    public static DateTime UtcNow => _source.UtcNow;
}
