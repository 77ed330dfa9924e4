using System.Globalization;
using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Schedules the configured reminders when the app goes to the background and cancels them
/// when it returns.
/// </summary>
/// <remarks>
/// Each occurrence gets an id of its own ("&lt;entry id&gt;:&lt;UTC ticks&gt;"), so every one of
/// them fires; sharing the entry's id would keep only the last. At most
/// <see cref="MaxOccurrencesPerEntry"/> occurrences of an entry are scheduled per pause.
/// </remarks>
public sealed class NotificationScheduler : Behaviour
{
    /// <summary>The window scheduled ahead on each pause.</summary>
    public static readonly TimeSpan Window = TimeSpan.FromDays(30);

    /// <summary>Bounds an every-minute entry (43,200 occurrences in the window) to what a device keeps.</summary>
    public const int MaxOccurrencesPerEntry = 64;

    private readonly List<string> _scheduledIds = [];

    [Inject]
    private NotificationService _notificationService = null!;

    public NotificationSchedulerConfig? Config { get; set; }

    /// <summary>The ids scheduled by the last pause, cancelled on resume.</summary>
    public IReadOnlyList<string> ScheduledIds => _scheduledIds;

    protected override void Awake() => Injector.Instance.Resolve(this);

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            ScheduleAll();
        }
        else
        {
            CancelAll();
        }
    }

    /// <summary>Schedules each entry's cron occurrences from the game clock's local now over the next 30 days.</summary>
    public void ScheduleAll()
    {
        if (Config is null)
        {
            return;
        }
        var now = CustomDateTime.Now;
        var from = new DateTimeOffset(DateTime.SpecifyKind(now, DateTimeKind.Unspecified),
            CustomDateTime.LocalZone.GetUtcOffset(now));
        foreach (var entry in Config.Entries)
        {
            var occurrences = entry.cron?.GetOccurrences(from, from + Window);
            if (occurrences is null)
            {
                continue;
            }
            var count = 0;
            foreach (var occurrence in occurrences)
            {
                if (count++ >= MaxOccurrencesPerEntry)
                {
                    break;
                }
                var id = entry.id + ":" + occurrence.UtcTicks.ToString(CultureInfo.InvariantCulture);
                _notificationService.Schedule(new NotificationData
                {
                    id = id,
                    title = entry.title,
                    body = entry.body,
                    fireTime = occurrence.UtcDateTime,
                    smallIconName = entry.smallIconName,
                });
                _scheduledIds.Add(id);
            }
        }
    }

    /// <summary>Cancels what the last pause scheduled.</summary>
    public void CancelAll()
    {
        if (Config is null)
        {
            return;
        }
        foreach (var id in _scheduledIds)
        {
            _notificationService.Cancel(id);
        }
        _scheduledIds.Clear();
    }
}
