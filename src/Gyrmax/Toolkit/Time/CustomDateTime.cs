using Gyrmax.Engine;

namespace Zentrib.WembriTools.Runtime;

/// <summary>The game clock: the device clock plus a debug offset that only the time cheat changes.</summary>
/// <remarks>
/// Main thread only. The device's UTC time comes from the engine's <see cref="WallClock"/>, which tests replace
/// with a manual clock; <see cref="LocalZone"/> gives the local time. The offset starts at zero and is never saved.
/// </remarks>
public static class CustomDateTime
{
    private static TimeZoneInfo _localZone = TimeZoneInfo.Local;

    /// <summary>Raised by every <see cref="SetOffset"/>, also when the value is unchanged.</summary>
    /// <remarks>Listeners run in subscription order; one that throws stops the rest and reaches the caller.</remarks>
    public static event Action? OffsetChanged;

    /// <summary>The debug offset; writing it directly raises nothing.</summary>
    public static TimeSpan Offset { get; set; }

    /// <summary>The device's time zone; tests set a fixed one.</summary>
    public static TimeZoneInfo LocalZone
    {
        get => _localZone;
        set => _localZone = value ?? TimeZoneInfo.Local;
    }

    /// <summary>The device's local time plus the offset (local kind).</summary>
    public static DateTime Now
    {
        get
        {
            var local = TimeZoneInfo.ConvertTimeFromUtc(DeviceUtcNow, _localZone);
            return DateTime.SpecifyKind(local + Offset, DateTimeKind.Local);
        }
    }

    /// <summary>The device's UTC time plus the offset, with a zero offset from UTC.</summary>
    public static DateTimeOffset OffsetUtcNow => new(UtcNow.Ticks, TimeSpan.Zero);

    /// <summary>The device's UTC time plus the offset (UTC kind).</summary>
    public static DateTime UtcNow => DateTime.SpecifyKind(DeviceUtcNow + Offset, DateTimeKind.Utc);

    private static DateTime DeviceUtcNow => DateTime.SpecifyKind(WallClock.UtcNow, DateTimeKind.Utc);

    /// <summary>Stores the offset, then raises <see cref="OffsetChanged"/>.</summary>
    public static void SetOffset(TimeSpan offset)
    {
        Offset = offset;
        OffsetChanged?.Invoke();
    }

    /// <summary><see cref="SetOffset"/> with the current offset plus <paramref name="offset"/>.</summary>
    public static void AddOffset(TimeSpan offset) => SetOffset(Offset + offset);

    /// <summary>Time from <see cref="Now"/> to the next local midnight.</summary>
    public static TimeSpan GetRemainingTimeForNextDay()
    {
        var now = Now;
        return now.Date.AddDays(1) - now;
    }

    /// <summary>Day of the year of <see cref="Now"/>, 1 to 366.</summary>
    public static int GetDayOfYear() => Now.DayOfYear;

    /// <summary>Back to the device's zone, a zero offset and no listeners. For tests.</summary>
    public static void Reset()
    {
        _localZone = TimeZoneInfo.Local;
        Offset = TimeSpan.Zero;
        OffsetChanged = null;
    }
}
