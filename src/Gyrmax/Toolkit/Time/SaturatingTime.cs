namespace Zentrib.WembriTools.Runtime;

/// <summary>
/// Date arithmetic that stops at the ends of the calendar instead of throwing: times read from a save or a remote
/// value can be anything, and a sum past the last tick must not stop the game.
/// </summary>
public static class SaturatingTime
{
    /// <summary><paramref name="time"/> plus <paramref name="span"/>, held to the calendar's first and last tick; the kind is kept.</summary>
    public static DateTime Add(DateTime time, TimeSpan span)
    {
        long ticks = time.Ticks;
        long room = span.Ticks >= 0 ? DateTime.MaxValue.Ticks - ticks : DateTime.MinValue.Ticks - ticks;
        long moved = span.Ticks >= 0 ? Math.Min(span.Ticks, room) : Math.Max(span.Ticks, room);
        return new DateTime(ticks + moved, time.Kind);
    }

    /// <summary>
    /// The later of a saved stamp and now: a stamp never moves back, so a clock turned back and forward again
    /// cannot make the same time count twice.
    /// </summary>
    public static DateTime Later(DateTime saved, DateTime now) => saved > now ? saved : now;

    /// <summary>True at the calendar's first or last tick: no clock reads them, a saved time there is damage.</summary>
    public static bool IsCalendarEnd(DateTime time) => time.Ticks == DateTime.MinValue.Ticks || time.Ticks == DateTime.MaxValue.Ticks;

    /// <summary><paramref name="time"/> plus <paramref name="minutes"/> (any value, NaN as 0), held to the calendar.</summary>
    public static DateTime AddMinutes(DateTime time, double minutes) => Add(time, FromMinutes(minutes));

    /// <summary>A span of <paramref name="minutes"/>, held to the span's range; NaN is zero.</summary>
    public static TimeSpan FromMinutes(double minutes)
    {
        if (double.IsNaN(minutes))
        {
            return TimeSpan.Zero;
        }

        double ticks = minutes * TimeSpan.TicksPerMinute;
        if (ticks >= TimeSpan.MaxValue.Ticks)
        {
            return TimeSpan.MaxValue;
        }

        return ticks <= TimeSpan.MinValue.Ticks ? TimeSpan.MinValue : TimeSpan.FromTicks((long)ticks);
    }
}
