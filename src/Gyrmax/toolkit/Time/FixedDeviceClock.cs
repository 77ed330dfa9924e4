namespace Zentrib.WembriTools.Runtime;

/// <summary>A device clock that stands still until moved: for tests and scripted runs.</summary>
public sealed class FixedDeviceClock : IDeviceClock
{
    private DateTime _utcNow;

    public FixedDeviceClock(DateTime utcNow, TimeZoneInfo? localZone = null)
    {
        UtcNow = utcNow;
        LocalZone = localZone ?? TimeZoneInfo.Utc;
    }

    public DateTime UtcNow
    {
        get => _utcNow;
        set => _utcNow = DateTime.SpecifyKind(value, DateTimeKind.Utc);
    }

    public TimeZoneInfo LocalZone { get; set; }

    /// <summary>Moves the clock forward by <paramref name="span"/>.</summary>
    public void Advance(TimeSpan span) => UtcNow += span;
}
