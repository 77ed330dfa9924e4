/*
 * Checks that CustomDateTime takes its UTC, local and offset readings from a replaceable wall
 * clock plus an adjustable offset. The constructor resets the static state, then installs a +2
 * hour zone and a manual clock at 21:00 UTC, so local time starts at 23:00. Dispose restores the
 * earlier clock and resets again, because this static state outlives a single test.
 */
using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Toolkit.Time;

public sealed class CustomDateTimeTests : IDisposable
{
    private static readonly TimeZoneInfo PlusTwo =
        TimeZoneInfo.CreateCustomTimeZone("Test+2", TimeSpan.FromHours(2), "Test+2", "Test+2");

    private readonly ManualWallClock _clock = new(new DateTime(2028, 2, 28, 21, 0, 0, DateTimeKind.Utc));
    /// <summary>
    /// Read by a field initialiser, so it holds the earlier source before the constructor body
    /// replaces it.
    /// </summary>
    private readonly IWallClock _previous = WallClock.Source;

    public CustomDateTimeTests()
    {
        CustomDateTime.Reset();
        CustomDateTime.LocalZone = PlusTwo;
        WallClock.Source = _clock;
    }

    public void Dispose()
    {
        WallClock.Source = _previous;
        CustomDateTime.Reset();
    }

    [Fact]
    public void ZeroOffset_ReadsTheDeviceClockInUtcAndLocalTime()
    {
        Assert.Equal(_clock.UtcNow, CustomDateTime.UtcNow);
        Assert.Equal(DateTimeKind.Utc, CustomDateTime.UtcNow.Kind);
        Assert.Equal(new DateTime(2028, 2, 28, 23, 0, 0), CustomDateTime.Now);
        Assert.Equal(DateTimeKind.Local, CustomDateTime.Now.Kind);
        Assert.Equal(TimeSpan.Zero, CustomDateTime.OffsetUtcNow.Offset);
        Assert.Equal(_clock.UtcNow.Ticks, CustomDateTime.OffsetUtcNow.Ticks);
    }

    [Fact]
    public void SetOffset_SameValueTwice_RaisesTwiceAndMovesEveryReading()
    {
        var raised = 0;
        CustomDateTime.OffsetChanged += () => raised++;

        CustomDateTime.SetOffset(TimeSpan.FromDays(1));
        CustomDateTime.SetOffset(TimeSpan.FromDays(1));
        CustomDateTime.AddOffset(TimeSpan.FromDays(1));

        // The repeated SetOffset still counts. The offset is replaced, then added to, giving 1 + 1
        // = 2 days, and 28 February plus 2 days is 1 March in a leap year.
        Assert.Equal(3, raised);
        Assert.Equal(_clock.UtcNow.AddDays(2), CustomDateTime.UtcNow);
        Assert.Equal(new DateTime(2028, 3, 1, 23, 0, 0), CustomDateTime.Now);

        // Assigning the property moves the clock without raising the event.
        CustomDateTime.Offset = TimeSpan.Zero;
        Assert.Equal(3, raised);
    }

    [Fact]
    public void DayHelpers_At23LocalOnALeapDayEve_GiveOneHourAndTheDayOfYear()
    {
        Assert.Equal(TimeSpan.FromHours(1), CustomDateTime.GetRemainingTimeForNextDay());
        Assert.Equal(59, CustomDateTime.GetDayOfYear());

        // 23:00 plus two hours crosses local midnight to 01:00 on 29 February: day 31 + 29 = 60.
        _clock.Advance(TimeSpan.FromHours(2));
        Assert.Equal(60, CustomDateTime.GetDayOfYear());
        Assert.Equal(TimeSpan.FromHours(23), CustomDateTime.GetRemainingTimeForNextDay());
    }
}
