namespace Zentrib.Orvo.Runtime;

/// <summary>The saved calendar: local time of the last day processing and the streak of consecutive days.</summary>
public sealed class CalendarData
{
    /// <summary>Local clock time, written as local ticks and read back marked UTC; only differences are used.</summary>
    public DateTime lastTime;

    public int streak;
}
