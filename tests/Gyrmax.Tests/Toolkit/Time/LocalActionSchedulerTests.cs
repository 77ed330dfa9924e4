/*
 * Checks how LocalActionScheduler holds timed actions and fires them from a periodic check that
 * compares their time with CustomDateTime.UtcNow. The harness supplies the running game, and
 * RunFor moves it forward until a check falls due, about every ten game seconds. Fired actions add
 * their label to _fired, so its contents show both which entries ran and in what order. The
 * scheduler is reached through its static members, and Restart must yield a fresh instance.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Toolkit.Time;

public sealed class LocalActionSchedulerTests : IDisposable
{
    private readonly GameHarness _harness;
    private readonly List<string> _fired = [];

    public LocalActionSchedulerTests()
    {
        _harness = new GameHarness();
    }

    /// <summary>
    /// Uses the same offset-aware clock as the entries, so the times given to the scheduler stay
    /// right after SetOffset.
    /// </summary>
    private static DateTime Now => CustomDateTime.UtcNow;

    public void Dispose()
    {
        _harness.Dispose();
    }

    [Fact]
    public void PastEntry_FiresAtTheNextCheckNotWhenScheduled()
    {
        LocalActionScheduler.ScheduleAction(Now.AddMinutes(-1), () => _fired.Add("late"));
        Assert.Empty(_fired);

        // An overdue entry is not run by ScheduleAction itself. At 9.9 seconds the check has not
        // come yet, and a further 0.2 brings the total to 10.1, just past it.
        _harness.RunFor(9.9);
        Assert.Empty(_fired);

        _harness.RunFor(0.2);
        Assert.Equal(["late"], _fired);
        Assert.True(_harness.Log.Contains(LogLevel.Info, "Schedule action with tag default at"));
        Assert.True(_harness.Log.Contains(LogLevel.Info, "scheduled action with tag default fired at"));
        Assert.Empty(LocalActionScheduler.Instance.ScheduledActions);
    }

    [Fact]
    public void TwoDueEntries_FireLastScheduledFirst_AndFutureOnesWait()
    {
        LocalActionScheduler.ScheduleAction(Now, () => _fired.Add("A"));
        LocalActionScheduler.ScheduleAction(Now, () => _fired.Add("B"));
        LocalActionScheduler.ScheduleAction(Now.AddHours(1), () => _fired.Add("later"));

        _harness.RunFor(10.1);

        // Due entries run newest first, so B precedes A, and the entry an hour ahead stays in the
        // list.
        Assert.Equal(["B", "A"], _fired);
        Assert.Single(LocalActionScheduler.Instance.ScheduledActions);
    }

    [Fact]
    public void ClockOffsetChange_BringsFutureEntriesDueAtTheNextCheck()
    {
        LocalActionScheduler.ScheduleAction(Now.AddDays(2), () => _fired.Add("boost end"));
        _harness.RunFor(10.1);
        Assert.Empty(_fired);

        // The entry is two days ahead and the clock jumps three, so it is overdue, yet it still
        // fires through the next check.
        CustomDateTime.SetOffset(TimeSpan.FromDays(3));
        _harness.RunFor(10.1);

        Assert.Equal(["boost end"], _fired);
    }

    [Fact]
    public void CancelByTag_RemovesEveryEntryOfThatExactTag()
    {
        LocalActionScheduler.ScheduleAction(Now, () => _fired.Add("day 1"), "new_day");
        LocalActionScheduler.ScheduleAction(Now, () => _fired.Add("day 2"), "new_day");
        // The tag differs in letter case alone, which proves that cancelling compares tags
        // exactly.
        LocalActionScheduler.ScheduleAction(Now, () => _fired.Add("other"), "New_Day");
        Assert.Equal(3, LocalActionScheduler.Instance.ScheduledActions.Count);

        LocalActionScheduler.CancelAllActionsByTag("new_day");
        _harness.RunFor(10.1);

        Assert.Equal(["other"], _fired);
        Assert.True(_harness.Log.Contains(LogLevel.Info, "CancelAllActionByTag"));
    }

    [Fact]
    public void ThrowingAction_IsLoggedAndDroppedWhileEarlierEntriesStillFire()
    {
        // It used to stay in the list, fail at every check and hold back every entry scheduled before it.
        LocalActionScheduler.ScheduleAction(Now, () => _fired.Add("calendar"), "new_day");
        LocalActionScheduler.ScheduleAction(Now, () => throw new InvalidOperationException("broken reset"), "track");

        _harness.RunFor(10.1);
        // A second check would log the error again if the failed entry were still listed, so the
        // single error below proves it was removed.
        _harness.RunFor(10.1);

        Assert.Equal(["calendar"], _fired);
        Assert.Equal(1, _harness.Log.Count(LogLevel.Error, "broken reset"));
        Assert.Empty(LocalActionScheduler.Instance.ScheduledActions);
    }

    [Fact]
    public void ActionThatSchedulesOrCancels_NewDueEntryWaitsAndOthersAreNotMisremoved()
    {
        LocalActionScheduler.ScheduleAction(Now, () => _fired.Add("first"), "keep");
        LocalActionScheduler.ScheduleAction(Now, () => _fired.Add("cancelled"), "drop");
        // Scheduled last, so it runs first and changes the list while the check is still walking
        // through it.
        LocalActionScheduler.ScheduleAction(Now, () =>
        {
            _fired.Add("track reset");
            LocalActionScheduler.CancelAllActionsByTag("drop");
            LocalActionScheduler.ScheduleAction(Now, () => _fired.Add("next reset"), "track");
        }, "track");

        _harness.RunFor(10.1);
        // "drop" was cancelled before its turn and "first" still fired. The "next reset" entry is
        // already due but waits for the following check, which keeps an action that reschedules
        // itself from looping within one check.
        Assert.Equal(["track reset", "first"], _fired);

        _harness.RunFor(10.1);
        Assert.Equal(["track reset", "first", "next reset"], _fired);
    }

    [Fact]
    public void HalfTimeScale_ChecksEveryTwentySecondsOfRealTime()
    {
        GameTime.TimeScale = 0.5f;
        LocalActionScheduler.ScheduleAction(Now, () => _fired.Add("due"));

        // Ten game seconds at half speed take 10 / 0.5 = 20 real seconds: nothing at 19.5, fired
        // by 20.5.
        _harness.RunFor(19.5);
        Assert.Empty(_fired);

        _harness.RunFor(1);
        Assert.Equal(["due"], _fired);
    }

    [Fact]
    public void RemoveTimeForAllAction_MovesEntriesEarlierAndChecksAtOnce()
    {
        LocalActionScheduler.ScheduleAction(Now.AddHours(2), () => _fired.Add("soon"));
        LocalActionScheduler.ScheduleAction(Now.AddHours(5), () => _fired.Add("later"));

        // Two hours minus three leaves "soon" an hour overdue, and it fires inside this call
        // without any RunFor. Five hours minus three leaves "later" two hours ahead.
        LocalActionScheduler.RemoveTimeForAllAction(TimeSpan.FromHours(3));

        Assert.Equal(["soon"], _fired);
        // The lower bound leaves room for the clock to run on between scheduling and this reading.
        Assert.InRange(LocalActionScheduler.Instance.ScheduledActions[0].time - Now, TimeSpan.FromHours(1.99), TimeSpan.FromHours(2));
    }

    [Fact]
    public void ActionThatMovesEveryEntryEarlier_ChecksAgainInsideTheCheckAndEachEntryFiresOnce()
    {
        LocalActionScheduler.ScheduleAction(Now, () => _fired.Add("first"));
        LocalActionScheduler.ScheduleAction(Now.AddHours(1), () => _fired.Add("moved"));
        LocalActionScheduler.ScheduleAction(Now, () =>
        {
            _fired.Add("skip");
            // Puts "moved" an hour in the past and starts a nested check while the outer one is
            // still running, so both could reach the same entries.
            LocalActionScheduler.RemoveTimeForAllAction(TimeSpan.FromHours(2));
        });

        _harness.RunFor(10.1);

        Assert.Equal(3, _fired.Count);
        Assert.Equal("skip", _fired[0]);
        // Sorted before comparing, because which of "first" and "moved" runs earlier is left open.
        // What is fixed is that "skip" comes first and that three entries give three calls.
        Assert.Equal(["first", "moved", "skip"], _fired.Order());
        Assert.Empty(LocalActionScheduler.Instance.ScheduledActions);
        Assert.DoesNotContain(_harness.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void SecondScheduler_RemovesItsOwnObjectAndTheFirstStaysLive()
    {
        var first = LocalActionScheduler.Instance;
        var stray = new SceneObject("Stray");
        stray.AddComponent<LocalActionScheduler>();
        // The duplicate is looked at after a frame has run; its whole scene object must be gone,
        // not just the component.
        _harness.RunFrame();

        Assert.True(stray.IsDestroyed);
        Assert.Same(first, LocalActionScheduler.Instance);
        Assert.Equal("LocalActionScheduler", first.SceneObject.Name);
    }

    [Fact]
    public void Relaunch_MakesANewLiveSchedulerInsteadOfReusingTheDeadOne()
    {
        var before = LocalActionScheduler.Instance;
        _harness.Restart();

        // Uses the static entry point right after the relaunch, so a stale instance would lose
        // this entry.
        LocalActionScheduler.ScheduleAction(Now, () => _fired.Add("after relaunch"));
        _harness.RunFor(10.1);

        Assert.NotSame(before, LocalActionScheduler.Instance);
        Assert.Equal(["after relaunch"], _fired);
    }

    [Fact]
    public void ScheduleAction_WhileASceneBuilds_Works()
    {
        using (SceneObject.BeginBuild())
        {
            LocalActionScheduler.ScheduleAction(Now, () => _fired.Add("from a builder"));
        }

        // The entry added inside the build scope must outlive that scope and fire at an ordinary
        // check.
        _harness.RunFor(10.1);

        Assert.Equal(["from a builder"], _fired);
    }
}
