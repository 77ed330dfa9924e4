namespace Gyrmax.Engine.Tweens;

/// <summary>
/// A handle to a timeline of tweens, delays and callbacks. Items are placed at absolute times: chained
/// after everything so far, grouped with the previous item, or inserted at a time. A tween placed in a
/// sequence is driven by it and no longer runs by itself.
/// </summary>
public readonly struct Sequence : IEquatable<Sequence>
{
    private readonly TweenCore? _core;
    private readonly int _version;

    private Sequence(TweenCore core)
    {
        _core = core;
        _version = core.Version;
    }

    /// <summary>True while the sequence runs.</summary>
    public bool IsAlive => Core is not null;

    /// <summary>Seconds of one cycle: the end of its last item.</summary>
    public float CycleDuration => Core?.CycleDuration ?? 0f;

    /// <summary>Seconds of all cycles; infinite when it cycles for ever.</summary>
    public float Duration => Core?.Total ?? 0f;

    /// <summary>Pauses or resumes the sequence.</summary>
    public bool IsPaused
    {
        get => Core is { Paused: true };
        set
        {
            if (Core is { } core)
            {
                core.Paused = value;
            }
        }
    }

    private TweenCore? Core => TweenCore.Live(_core, _version);

    /// <summary>
    /// Starts an empty sequence. <paramref name="cycles"/> -1 repeats for ever; <paramref name="ease"/> shapes the
    /// sequence's own time (linear by default).
    /// </summary>
    public static Sequence Create(int cycles = 1, CycleMode mode = CycleMode.Restart, Ease ease = Ease.Linear, bool useUnscaledTime = false)
    {
        TweenCore core = TweenRunner.Rent(TweenKind.Sequence);
        core.Cycles = TweenCore.CycleCount(cycles);
        core.Mode = mode == CycleMode.Incremental ? CycleMode.Restart : mode;
        core.Ease = ease;
        core.Unscaled = useUnscaledTime;
        return new Sequence(core);
    }

    /// <summary>Plays <paramref name="tween"/> after everything so far.</summary>
    public Sequence Chain(Tween tween) => Place(tween.Core, Core?.CycleDuration ?? 0f);

    /// <summary>Plays <paramref name="sequence"/> after everything so far.</summary>
    public Sequence Chain(Sequence sequence) => Place(sequence.Core, Core?.CycleDuration ?? 0f);

    /// <summary>Plays <paramref name="tween"/> together with the previous item (from its start).</summary>
    public Sequence Group(Tween tween) => Place(tween.Core, PreviousStart());

    /// <summary>Plays <paramref name="sequence"/> together with the previous item.</summary>
    public Sequence Group(Sequence sequence) => Place(sequence.Core, PreviousStart());

    /// <summary>Plays <paramref name="tween"/> starting <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert(float time, Tween tween) => Place(tween.Core, Math.Max(0f, time));

    /// <summary>Plays <paramref name="sequence"/> starting <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert(float time, Sequence sequence) => Place(sequence.Core, Math.Max(0f, time));

    /// <summary>Waits <paramref name="duration"/> seconds after everything so far.</summary>
    public Sequence ChainDelay(float duration)
    {
        if (Core is null)
        {
            return this;
        }

        TweenCore delay = TweenRunner.Rent(TweenKind.Delay);
        delay.CycleDuration = Math.Max(0f, duration);
        return Place(delay, _core!.CycleDuration);
    }

    /// <summary>Calls <paramref name="callback"/> once everything so far has played.</summary>
    public Sequence ChainCallback(Action callback) => InsertCallback(Core?.CycleDuration ?? 0f, callback);

    /// <summary>Calls <paramref name="callback"/> when the sequence passes <paramref name="time"/>.</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Core is null)
        {
            return this;
        }

        TweenCore item = TweenRunner.Rent(TweenKind.Callback);
        item.SetCompletion(callback);
        return Place(item, Math.Max(0f, time));
    }

    /// <summary>Calls <paramref name="callback"/> with <paramref name="target"/> when the sequence passes <paramref name="time"/>.</summary>
    public Sequence InsertCallback<TTarget>(float time, TTarget target, Action<TTarget> callback)
        where TTarget : class
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Core is null)
        {
            return this;
        }

        TweenCore item = TweenRunner.Rent(TweenKind.Callback);
        item.SetCompletion(target, callback);
        return Place(item, Math.Max(0f, time));
    }

    /// <summary>Calls <paramref name="onComplete"/> when the last cycle ends (not when stopped).</summary>
    public Sequence OnComplete(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        if (Core is { } core)
        {
            core.SetCompletion(onComplete);
        }

        return this;
    }

    /// <summary>Sets how many cycles remain, counting the one playing now; -1 = for ever.</summary>
    public Sequence SetRemainingCycles(int cycles)
    {
        if (Core is { } core)
        {
            int current = core.CycleDuration <= 0f ? 0 : (int)(Math.Max(0f, core.Elapsed - core.StartDelay) / core.CycleDuration);
            core.Cycles = cycles < 0 ? -1 : current + Math.Max(1, cycles);
        }

        return this;
    }

    /// <summary>Sets the object that stop-by-target matches.</summary>
    public Sequence SetTarget(object target)
    {
        if (Core is { } core)
        {
            TweenRunner.SetTarget(core, target);
        }

        return this;
    }

    /// <summary>Ends the sequence where it is; awaiters resume.</summary>
    public void Stop() => Core?.Stop();

    /// <summary>Jumps to the end and completes.</summary>
    public void Complete() => Core?.CompleteNow();

    /// <summary>Lets <c>await sequence</c> continue once the sequence has ended.</summary>
    public TweenAwaiter GetAwaiter() => new(_core, _version);

    /// <summary>A task that completes when the sequence ends.</summary>
    public Task AsTask() => GetAwaiter().AsTask();

    public bool Equals(Sequence other) => ReferenceEquals(_core, other._core) && _version == other._version;

    public override bool Equals(object? obj) => obj is Sequence other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_core, _version);

    public static bool operator ==(Sequence left, Sequence right) => left.Equals(right);

    public static bool operator !=(Sequence left, Sequence right) => !left.Equals(right);

    internal TweenCore? CoreOrNull => Core;

    private float PreviousStart()
    {
        TweenCore? core = Core;
        if (core is null)
        {
            return 0f;
        }

        // Grouping the first item just starts it at 0.
        return core.Children.Count == 0 ? 0f : core.Children[^1].StartInParent;
    }

    private Sequence Place(TweenCore? item, float at)
    {
        TweenCore? core = Core;
        if (core is null || item is null || ReferenceEquals(item, core) || item.Parent is not null)
        {
            return this;
        }

        // An endless item would make the sequence endless; inside a sequence it plays one cycle.
        if (item.Cycles < 0)
        {
            item.Cycles = 1;
        }

        TweenRunner.Unindex(item);
        item.Parent = core;
        item.StartInParent = at;
        core.Children.Add(item);
        core.CycleDuration = Math.Max(core.CycleDuration, at + item.Total);
        return this;
    }
}
