using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Cheats;

namespace Zentrib.Orvo.Runtime.Cheats;

/// <summary>Time: the engine's time scale (kept across runs) and the game clock's day offset (zero at every start).</summary>
public sealed class TimeCheat : ACheat
{
    private const string TimeScaleKey = "TimeScale";

    /// <inheritdoc />
    public override string Name => "Time";

    /// <summary>The engine's time scale; set keeps it within 0.1 to 10 and stores it. A value that is not a number is refused.</summary>
    public static float TimeScale
    {
        get => GameTime.TimeScale;
        set
        {
            if (float.IsNaN(value))
            {
                Log.Warning($"[TimeCheat] Time scale {value} refused; it stays {GameTime.TimeScale}.");
                return;
            }

            GameTime.TimeScale = Math.Clamp(value, 0.1f, 10f);
            StoredPrefs.SetFloat(TimeScaleKey, GameTime.TimeScale);
        }
    }

    /// <summary>
    /// Whole days of the game clock's offset (truncated toward zero). Set moves the clock by exactly that many days;
    /// an offset that would take the clock outside the calendar's range is refused.
    /// </summary>
    public static int DayOffset
    {
        get => (int)CustomDateTime.Offset.TotalDays;
        set
        {
            if (!FitsTheCalendar(value))
            {
                Log.Warning($"[TimeCheat] A day offset of {value} is outside the calendar; it stays {DayOffset}.");
                return;
            }

            CustomDateTime.SetOffset(TimeSpan.FromDays(value));
        }
    }

    /// <inheritdoc />
    protected override void InitInternal()
    {
        // The stored scale is applied as it stands, except one the engine cannot run at.
        float stored = StoredPrefs.GetFloat(TimeScaleKey, 1f);
        if (stored >= 0f)
        {
            GameTime.TimeScale = stored;
        }
        else
        {
            Log.Warning($"[TimeCheat] The stored time scale {stored} is refused; time runs at {GameTime.TimeScale}.");
        }

        Option.Add(DebugOption.Fraction("TimeScale", () => TimeScale, v => TimeScale = v, Name, 2));
        Option.Add(DebugOption.Whole("DateOffset", () => DayOffset, v => DayOffset = v, Name, 3));
    }

    private static bool FitsTheCalendar(int days)
    {
        DateTime device = WallClock.UtcNow;
        double room = days >= 0 ? (DateTime.MaxValue - device).TotalDays : (device - DateTime.MinValue).TotalDays;
        return Math.Abs((double)days) < room - 1d;
    }
}
