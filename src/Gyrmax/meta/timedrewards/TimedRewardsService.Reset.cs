/*
 * Restarts a reward track at its first offer whenever its cron schedule falls due. CheckReset
 * catches up on a due time that has already passed, stores the next one and schedules
 * OnScheduledReset, which resets the track and schedules itself again. Progress and the next due
 * time are stored under separate keys in the track's own save, and unreadable data falls back to a
 * fresh start or to no due time.
 */
using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Vexo;

public sealed partial class TimedRewardsService
{
    /// <summary>
    /// A missing or invalid cron falls back to the daily one, so the parser only meets valid text.
    /// </summary>
    private static CronString ResolveResetSchedule(TimedRewardEntry entry) =>
        entry.ResetSchedule != null && CronString.IsValid(entry.ResetSchedule.Cron)
            ? entry.ResetSchedule
            : new CronString(CronString.FromType(CronType.EveryDay));

    private static DateTimeOffset NextOccurrence(EntryRuntime runtime, DateTimeOffset now) =>
        ResolveResetSchedule(runtime.Entry).GetNextOccurrence(now) ?? now;

    /// <summary>Applies a reset that fell due while the app was closed (or the clock moved), then schedules the next one.</summary>
    private void CheckReset(DynamicEnum key)
    {
        var runtime = GetRuntime(key);
        var now = CustomDateTime.OffsetUtcNow;
        // With nothing stored, the due time is counted from now, so a first run normally waits for
        // it instead of resetting.
        var next = LoadNextReset(runtime) ?? NextOccurrence(runtime, now);
        if (now >= next)
        {
            ResetProgress(runtime);
            // Counted from now, not from the missed time: after three missed daily resets the
            // track resets once and the next is still ahead.
            next = NextOccurrence(runtime, now);
        }
        SaveNextReset(runtime, next);
        // Cancelling by the track's tag first keeps repeated checks from stacking up several
        // resets.
        LocalActionScheduler.CancelAllActionsByTag(runtime.SaveKey);
        LocalActionScheduler.ScheduleAction(next.UtcDateTime, () => OnScheduledReset(key), runtime.SaveKey);
    }

    private void OnScheduledReset(DynamicEnum key)
    {
        var runtime = GetRuntime(key);
        ResetProgress(runtime);
        var next = NextOccurrence(runtime, CustomDateTime.OffsetUtcNow);
        SaveNextReset(runtime, next);
        LocalActionScheduler.ScheduleAction(next.UtcDateTime, () => OnScheduledReset(key), runtime.SaveKey);
    }

    private void ResetProgress(EntryRuntime runtime)
    {
        runtime.Data.rewardIndex = 0;
        // Lets code that remembered the earlier number notice that a reset came in between.
        runtime.Generation++;
        SaveProgress(runtime);
        _model.SetProgress(runtime.Entry.Key, runtime.Data);
    }

    private static TimedRewardsData LoadProgress(EntryRuntime runtime)
    {
        if (!runtime.Save.HasData(runtime.SaveKey))
        {
            return new TimedRewardsData();
        }
        try
        {
            return runtime.Save.GetDataOfType<TimedRewardsData>(runtime.SaveKey) ?? new TimedRewardsData();
        }
#pragma warning disable CA1031 // An unreadable track starts again at its first offer, whatever the reader threw.
        catch (Exception e)
#pragma warning restore CA1031
        {
            Log.Warning(e.ToString());
            return new TimedRewardsData();
        }
    }

    /// <summary>Writes the progress into the track's file, only while its saving is on.</summary>
    private static void SaveProgress(EntryRuntime runtime)
    {
        if (!runtime.SaveEnabled)
        {
            return;
        }
        runtime.Save.SetData(runtime.SaveKey, runtime.Data);
        runtime.Save.SaveData();
    }

    private static DateTimeOffset? LoadNextReset(EntryRuntime runtime)
    {
        if (!runtime.Save.HasData(NextResetDataKey))
        {
            return null;
        }
        try
        {
            return runtime.Save.GetDataOfType<DateTimeOffset>(NextResetDataKey);
        }
#pragma warning disable CA1031 // An unreadable next reset counts as none.
        catch (Exception)
#pragma warning restore CA1031
        {
            return null;
        }
    }

    /// <summary>
    /// Unlike progress, the due time is written even while SaveEnabled is false.
    /// </summary>
    private static void SaveNextReset(EntryRuntime runtime, DateTimeOffset next)
    {
        runtime.Save.SetData(NextResetDataKey, next);
        runtime.Save.SaveData();
    }
}
