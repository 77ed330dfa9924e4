using Zentrib.Orvo.Runtime;
using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Vexo;

public sealed partial class TimedRewardsService
{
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
        var next = LoadNextReset(runtime) ?? NextOccurrence(runtime, now);
        if (now >= next)
        {
            ResetProgress(runtime);
            next = NextOccurrence(runtime, now);
        }
        SaveNextReset(runtime, next);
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
        runtime.Generation++;
        SaveProgress(runtime);
        _model.SetProgress(runtime.Entry.Key, runtime.Data);
    }

    /// <summary>The track's saved progress; damage is mended or the track starts again, its file kept aside first.</summary>
    private static TimedRewardsData LoadProgress(EntryRuntime runtime)
    {
        var read = runtime.Save.ReadRecord(runtime.SaveKey, () => new TimedRewardsData(), nameof(TimedRewardsService),
            data => data.rewardIndex >= 0 ? SaveRecordCheck.Intact : SaveRecordCheck.Broken, SaveDamageLog.Warning);
        if (read.Outcome == SaveRecordOutcome.Repaired)
        {
            runtime.Save.SetData(runtime.SaveKey, read.Record);
            runtime.Save.SaveData();
        }
        else if (read.Outcome == SaveRecordOutcome.Replaced)
        {
            // The damage is kept aside: the file goes on as a first start would leave it.
            runtime.Save.RemoveData(runtime.SaveKey);
            runtime.Save.SaveData();
        }
        return read.Record;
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
        // A next reset that cannot be read counts as none, silently: the schedule gives the next one.
        var read = runtime.Save.ReadRecord(NextResetDataKey, () => DateTimeOffset.MinValue, nameof(TimedRewardsService), damageLog: SaveDamageLog.Silent);
        if (read.Outcome != SaveRecordOutcome.Replaced && read.Record.UtcTicks == DateTimeOffset.MaxValue.UtcTicks)
        {
            // The calendar's last tick is no time a clock reads: the track would never reset again. It counts as none.
            var aside = runtime.Save.KeepFileAside();
            Log.Warning($"[{nameof(TimedRewardsService)}] Damaged save {runtime.Save.Path} repaired (the next reset is the calendar's last tick); the damaged file is kept as {aside}");
        }
        else if (read.Outcome != SaveRecordOutcome.Replaced)
        {
            return read.Record;
        }
        // An unreadable next reset counts as none; the damage is kept aside, so the file forgets it.
        runtime.Save.RemoveData(NextResetDataKey);
        runtime.Save.SaveData();
        return null;
    }

    private static void SaveNextReset(EntryRuntime runtime, DateTimeOffset next)
    {
        runtime.Save.SetData(NextResetDataKey, next);
        runtime.Save.SaveData();
    }
}
