/*
 * Holds the live calendar record, which CalendarService also saves. Streak changes go through
 * SetStreak and raise DataChanged; the service moves lastTime directly on Data, which raises
 * nothing.
 */
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>The calendar record and its day events.</summary>
[Singleton]
public sealed class CalendarModel
{
    public event Action? DataChanged;

    public event Action? DayChanged;

    /// <summary>Set by every new day; never cleared.</summary>
    public bool NewDayAtStartup { get; private set; }

    public CalendarData Data { get; private set; } = new();

    public void SetData(CalendarData data)
    {
        Data = data ?? throw new ArgumentNullException(nameof(data));
        DataChanged?.Invoke();
    }

    public void SetStreak(int streak)
    {
        Data.streak = streak;
        DataChanged?.Invoke();
    }

    public void NextDay()
    {
        // Set before the event, so DayChanged handlers already read true.
        NewDayAtStartup = true;
        DayChanged?.Invoke();
    }
}
