/*
 * Checks date arithmetic that clamps to DateTime.MinValue or MaxValue where DateTime itself would
 * throw. A table of sums drives the addition test, and a second test covers choosing the later of
 * two stamps and recognising the calendar's ends.
 */
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Toolkit;

/// <summary>Date arithmetic on saved values stops at the calendar's ends instead of throwing.</summary>
public sealed class SaturatingTimeTests
{
    private static readonly DateTime Noon = new(2026, 1, 5, 12, 0, 0, DateTimeKind.Utc);

    // Start, minutes added, expected (null: the start plus the minutes as the calendar counts them).
    public static readonly TheoryData<DateTime, double, DateTime?> Sums = new()
    {
        { Noon, 90d, null },
        { Noon, -90d, null },
        { Noon, double.NaN, Noon },
        { Noon, double.PositiveInfinity, DateTime.MaxValue },
        { Noon, double.NegativeInfinity, DateTime.MinValue },
        { Noon, 1e30, DateTime.MaxValue },
        { DateTime.MaxValue, 120d, DateTime.MaxValue },
        { DateTime.MaxValue, -120d, null },
        { DateTime.MinValue, -120d, DateTime.MinValue },
        { DateTime.MinValue, 5.2e9, null },
        { DateTime.MinValue, 5.3e9, DateTime.MaxValue },
    };

    [Theory]
    [MemberData(nameof(Sums))]
    public void AddMinutes_StopsAtTheCalendarsEnds(DateTime start, double minutes, DateTime? expected)
    {
        // The calendar spans about 5.259e9 minutes, so from MinValue 5.2e9 still fits while 5.3e9
        // must stop at MaxValue.
        DateTime sum = SaturatingTime.AddMinutes(start, minutes);

        // The plain AddMinutes runs just for null rows, because it would throw on the clamped
        // ones.
        Assert.Equal((expected ?? start.AddMinutes(minutes)).Ticks, sum.Ticks);
        // DateTime equality ignores Kind, so a clamped result that lost its Utc mark needs its own
        // check.
        Assert.Equal(start.Kind, sum.Kind);
    }

    [Fact]
    public void Later_NeverMovesASavedStampBack_AndTheEndsAreNoClockTime()
    {
        Assert.Equal(Noon, SaturatingTime.Later(Noon, Noon.AddDays(-1)));
        Assert.Equal(Noon.AddMinutes(1), SaturatingTime.Later(Noon, Noon.AddMinutes(1)));
        Assert.True(SaturatingTime.IsCalendarEnd(DateTime.MaxValue));
        Assert.True(SaturatingTime.IsCalendarEnd(default));
        Assert.False(SaturatingTime.IsCalendarEnd(Noon));
    }
}
