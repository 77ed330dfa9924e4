using Zentrib.WembriTools.Runtime;

namespace Zentrib.Orvo.Runtime;

/// <summary>The saved calendar: local time of the last day processing and the streak of consecutive days.</summary>
public sealed class CalendarData : ISaveRecord
{
    /// <summary>Local clock time, written as local ticks and read back marked UTC; only differences are used.</summary>
    public DateTime lastTime;

    public int streak;

    /// <summary>
    /// A last time at either end of the calendar is no time a clock reads: it counts as now, the streak kept. As the
    /// last time never moves back, the last tick would stop the days for good.
    /// </summary>
    public SaveRecordCheck CheckAfterRead()
    {
        if (!SaturatingTime.IsCalendarEnd(lastTime))
        {
            return SaveRecordCheck.Intact;
        }

        lastTime = CustomDateTime.Now;
        return SaveRecordCheck.Repaired;
    }
}
