/*
 * Tests how CalendarService counts days and streaks, seen through its model and the
 * LocalActionScheduler. EconomyFixture supplies the services, the clock and the data folder. A
 * test that needs an earlier visit writes the save first; Start then runs Initialize, and later
 * moves of the clock take effect when the scheduler is checked.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Economy;

public sealed class CalendarServiceTests : IDisposable
{
    private readonly EconomyFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    private CalendarModel Calendar => _fx.Get<CalendarModel>();

    private void Start() => EconomyFixture.Completed(_fx.Get<CalendarService>().Initialize());

    /// <summary>
    /// Has to run before Start, which reads the save. The time is stored as ticks, counted back
    /// from the fixture's start time, and the doubled braces in the interpolated text produce
    /// single JSON braces.
    /// </summary>
    private void SaveLastVisit(double hoursAgo, int streak)
    {
        var lastTime = EconomyFixture.Start.AddHours(-hoursAgo);
        File.WriteAllText(
            Path.Combine(_fx.DataFolder, "Calendar.data"),
            $"{{\"Calendar\":{{\"lastTime\":{lastTime.Ticks},\"streak\":{streak}}}}}");
    }

    [Fact]
    public void FirstRun_IsNoNewDay()
    {
        Start();

        Assert.Equal(0, Calendar.Data.streak);
        Assert.False(Calendar.NewDayAtStartup);
    }

    /// <summary>
    /// The saved streak is 4. After 23 hours it is still the same day and stays 4, after 30 hours
    /// it grows to 5, and after 49 hours it is lost, though that still counts as a new day. The
    /// last visit moves to the present in all three cases.
    /// </summary>
    [Theory]
    [InlineData(23, 4, false)]
    [InlineData(30, 5, true)]
    [InlineData(49, 0, true)]
    public void Return_AfterAGap_GrowsOrLosesTheStreak(double hoursAway, int streak, bool newDay)
    {
        SaveLastVisit(hoursAway, 4);

        Start();

        Assert.Equal(streak, Calendar.Data.streak);
        Assert.Equal(newDay, Calendar.NewDayAtStartup);
        Assert.Equal(EconomyFixture.Start, Calendar.Data.lastTime);
    }

    [Fact]
    public void OffsetChange_ProcessesTheDayAgainWithoutStackingNewDays()
    {
        Start();
        // Subscribed after Start, so it counts only the days caused by the offset change.
        var days = 0;
        Calendar.DayChanged += () => days++;

        CustomDateTime.SetOffset(TimeSpan.FromDays(1));
        // A check of the scheduler after the jump must not count the same day a second time.
        _fx.Clock.Set(EconomyFixture.Start.AddMinutes(1));
        LocalActionScheduler.Instance.Check();

        Assert.Equal(1, days);
        Assert.Equal(1, Calendar.Data.streak);
        // One entry with the tag means the jump replaced the planned new day and did not add a
        // second, which would later count a day twice.
        Assert.Equal(1, LocalActionScheduler.Instance.ScheduledActions.Count(entry => entry.tag == CalendarService.NewDayTag));
    }

    [Fact]
    public void ScheduledNewDay_WhenTheClockReachesIt_RunsTheDayWithItsCheck()
    {
        Start();

        // Setting the clock alone is not enough; the five seconds put it past the planned time and
        // Check then runs the due action.
        _fx.Clock.Set(EconomyFixture.Start.AddDays(1).AddSeconds(5));
        LocalActionScheduler.Instance.Check();

        Assert.Equal(1, Calendar.Data.streak);
        // The entry that ran is gone and the next day's is planned, so the chain of days goes on.
        Assert.Equal(1, LocalActionScheduler.Instance.ScheduledActions.Count(entry => entry.tag == CalendarService.NewDayTag));
    }
}
