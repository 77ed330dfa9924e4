namespace Zentrib.WembriTools.Runtime;

/// <summary>The device's wall clock, as the game clock reads it. Tests install a fixed one.</summary>
public interface IDeviceClock
{
    /// <summary>The device's current UTC time.</summary>
    DateTime UtcNow { get; }

    /// <summary>The device's time zone.</summary>
    TimeZoneInfo LocalZone { get; }
}
