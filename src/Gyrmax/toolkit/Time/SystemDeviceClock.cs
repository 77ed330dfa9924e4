/*
 * Forwards each read to DateTime.UtcNow or TimeZoneInfo.Local; it keeps no state, so one instance
 * serves every caller.
 */
namespace Zentrib.WembriTools.Runtime;

/// <summary>The real device clock.</summary>
public sealed class SystemDeviceClock : IDeviceClock
{
    public static SystemDeviceClock Shared { get; } = new();

    public DateTime UtcNow => DateTime.UtcNow;

    public TimeZoneInfo LocalZone => TimeZoneInfo.Local;
}
