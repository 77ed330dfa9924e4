using System.Globalization;
using Gyrmax.Engine;

namespace Zentrib.WembriTools.Runtime;

/// <summary>Runs tagged callbacks once their time on the game clock has passed, checking every few seconds of game time.</summary>
/// <remarks>
/// Main thread only; the component lives on its own object that survives scene loads. Times are compared by tick
/// value with <see cref="CustomDateTime.OffsetUtcNow"/>, whatever the kind of the stored date-time. Each due entry is
/// removed before its callback runs; a callback that throws is logged and dropped, and the check goes on with the
/// others, so one failing entry never holds back the rest.
/// </remarks>
public sealed class LocalActionScheduler : Behaviour
{
    public const string DefaultTag = "default";

    private static LocalActionScheduler? _instance;
    private static GameHost? _instanceHost;
    [KeptAcrossHosts]
    private static long _nextId;

    private readonly List<ScheduledAction> _scheduledActions = [];
    private readonly List<ScheduledAction> _walk = [];
    private bool _checking;
    private double _last;

    /// <summary>The live scheduler, created on its own kept object when there is none.</summary>
    public static LocalActionScheduler Instance
    {
        get
        {
            if (!IsLive(_instance))
            {
                var holder = new SceneObject(nameof(LocalActionScheduler));
                SceneManager.KeepAcrossScenes(holder);
                var created = holder.AddComponent<LocalActionScheduler>();

                // Inside a scene build the component wakes only when the build ends; it is the live one already.
                if (!IsLive(_instance))
                {
                    Register(created);
                }
            }

            return _instance!;
        }
    }

    /// <summary>Seconds of scaled game time between checks.</summary>
    public float RefreshRate { get; set; } = 10f;

    /// <summary>The pending entries, in scheduling order.</summary>
    public IReadOnlyList<ScheduledAction> ScheduledActions => _scheduledActions;

    /// <summary>Adds an entry; one already due fires at the next check.</summary>
    public static void ScheduleAction(DateTime time, Action action, string tag = DefaultTag)
    {
        ArgumentNullException.ThrowIfNull(action);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Schedule action with tag {0} at {1}", tag, time));
        Instance._scheduledActions.Add(new ScheduledAction(time, action, tag) { Id = ++_nextId });
    }

    /// <summary>Removes every entry whose tag equals <paramref name="tag"/> exactly.</summary>
    public static void CancelAllActionsByTag(string tag)
    {
        Log.Info("CancelAllActionByTag");
        var entries = Instance._scheduledActions;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (string.Equals(entries[i].tag, tag, StringComparison.Ordinal))
            {
                entries.RemoveAt(i);
            }
        }
    }

    public static void CancelAllActions() => Instance._scheduledActions.Clear();

    /// <summary>Moves every entry earlier by <paramref name="timeSpan"/>, then checks at once.</summary>
    public static void RemoveTimeForAllAction(TimeSpan timeSpan)
    {
        var scheduler = Instance;
        var entries = scheduler._scheduledActions;
        for (var i = 0; i < entries.Count; i++)
        {
            entries[i] = entries[i] with { time = entries[i].time - timeSpan };
        }

        scheduler.Check();
    }

    /// <summary>Forgets the live scheduler. For tests, after the engine state was reset.</summary>
    internal static void ResetInstance()
    {
        _instance = null;
        _instanceHost = null;
    }

    /// <summary>Fires every due entry, from the last scheduled to the first.</summary>
    internal void Check()
    {
        var now = CustomDateTime.OffsetUtcNow.DateTime;

        // Walk a copy of its own: callbacks may schedule, cancel or even check again (RemoveTimeForAllAction),
        // and entries they add wait for the next check. The copy is kept between checks, so a running game makes
        // no garbage here; only a check started from a callback takes a fresh one.
        var nested = _checking;
        var entries = nested ? new List<ScheduledAction>(_scheduledActions) : _walk;
        if (!nested)
        {
            _walk.AddRange(_scheduledActions);
            _checking = true;
        }

        try
        {
            Fire(entries, now);
        }
        finally
        {
            if (!nested)
            {
                _checking = false;
                // The fired callbacks must not stay reachable from the copy.
                _walk.Clear();
            }
        }
    }

    private void Fire(List<ScheduledAction> entries, DateTime now)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var entry = entries[i];
            if (entry.time.Ticks > now.Ticks || !Remove(entry.Id))
            {
                continue;
            }

            Log.Info(string.Format(CultureInfo.InvariantCulture, "scheduled action with tag {0} fired at {1}", entry.tag, now));
            try
            {
                entry.action();
            }
            catch (Exception e)
            {
                Log.Exception(e, string.Format(CultureInfo.InvariantCulture, "[LocalActionScheduler] Action with tag {0} failed and was dropped", entry.tag));
            }
        }
    }

    protected override void Awake()
    {
        if (IsLive(_instance) && !ReferenceEquals(_instance, this))
        {
            SceneObject.Destroy(SceneObject);
            return;
        }

        Register(this);
        SceneManager.KeepAcrossScenes(SceneObject);
        _last = GameTime.Time;
    }

    protected override void Update()
    {
        if (GameTime.Time - _last < RefreshRate)
        {
            return;
        }

        _last = GameTime.Time;
        Check();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }

    /// <summary>Live: not destroyed, and created under the running host (a new host drops every object of the old one).</summary>
    private static bool IsLive(LocalActionScheduler? scheduler) =>
        IsAlive(scheduler) && ReferenceEquals(_instanceHost, GameHost.Current);

    private static void Register(LocalActionScheduler scheduler)
    {
        _instance = scheduler;
        _instanceHost = GameHost.Current;
    }

    private bool Remove(long id)
    {
        for (var i = _scheduledActions.Count - 1; i >= 0; i--)
        {
            if (_scheduledActions[i].Id == id)
            {
                _scheduledActions.RemoveAt(i);
                return true;
            }
        }

        return false;
    }
}
