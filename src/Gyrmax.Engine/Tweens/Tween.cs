using System.Numerics;

namespace Gyrmax.Engine.Tweens;

/// <summary>
/// A handle to a running tween. Handles are cheap values; once the tween ends (completed or stopped) the
/// handle is dead and every call on it does nothing. Await a handle to continue when the tween ends.
/// </summary>
public readonly partial struct Tween : IEquatable<Tween>
{
    private readonly TweenCore? _core;
    private readonly int _version;

    internal Tween(TweenCore core)
    {
        _core = core;
        _version = core.Version;
    }

    /// <summary>True while the tween runs (also while paused or waiting in its start delay).</summary>
    public bool IsAlive => Core is not null;

    /// <summary>Seconds from start to end, including delays; infinite when it cycles for ever; 0 when dead.</summary>
    public float Duration => Core?.Total ?? 0f;

    /// <summary>Seconds played so far (root tweens; a tween in a sequence follows the sequence).</summary>
    public float ElapsedTime => Core?.Elapsed ?? 0f;

    /// <summary>Pauses or resumes the tween.</summary>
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

    internal TweenCore? Core => TweenCore.Live(_core, _version);

    /// <summary>Ends the tween where it is; its completion callback does not run, awaiters resume.</summary>
    public void Stop() => Core?.Stop();

    /// <summary>Jumps to the end value and completes, running the completion callback.</summary>
    public void Complete() => Core?.CompleteNow();

    /// <summary>Sets the ease.</summary>
    public Tween SetEase(Ease ease)
    {
        if (Core is { } core)
        {
            core.Ease = ease;
        }

        return this;
    }

    /// <summary>Eases with an authored curve.</summary>
    public Tween SetEase(AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        if (Core is { } core)
        {
            core.Ease = Ease.Custom;
            core.Curve = curve;
        }

        return this;
    }

    /// <summary>Sets the cycle count (-1 = for ever) and what happens between cycles.</summary>
    public Tween SetCycles(int cycles, CycleMode mode = CycleMode.Restart)
    {
        if (Core is { } core && core.Parent is null)
        {
            core.Cycles = TweenCore.CycleCount(cycles);
            core.Mode = mode;
        }

        return this;
    }

    /// <summary>Sets the waits before the first cycle and after the last.</summary>
    public Tween SetDelay(float startDelay, float endDelay = 0f)
    {
        if (Core is { } core && core.Parent is null)
        {
            core.StartDelay = Math.Max(0f, startDelay);
            core.EndDelay = Math.Max(0f, endDelay);
        }

        return this;
    }

    /// <summary>Runs on unscaled (real) frame time instead of scaled game time.</summary>
    public Tween SetUnscaledTime(bool unscaled = true)
    {
        if (Core is { } core)
        {
            core.Unscaled = unscaled;
        }

        return this;
    }

    /// <summary>Sets the object that <see cref="TweenRunner.StopAll(object)"/> matches.</summary>
    public Tween SetTarget(object target)
    {
        if (Core is { } core)
        {
            TweenRunner.SetTarget(core, target);
        }

        return this;
    }

    /// <summary>Calls <paramref name="onComplete"/> when the tween plays to its end (not when stopped).</summary>
    public Tween OnComplete(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        if (Core is { } core)
        {
            core.SetCompletion(onComplete);
        }

        return this;
    }

    /// <summary>Calls <paramref name="onComplete"/> with <paramref name="target"/> at the end; a static lambda allocates nothing.</summary>
    public Tween OnComplete<TTarget>(TTarget target, Action<TTarget> onComplete)
        where TTarget : class
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        if (Core is { } core)
        {
            core.SetCompletion(target, onComplete);
        }

        return this;
    }

    /// <summary>Lets <c>await tween</c> continue once the tween has ended.</summary>
    public TweenAwaiter GetAwaiter() => new(_core, _version);

    /// <summary>A task that completes when the tween ends.</summary>
    public Task AsTask() => GetAwaiter().AsTask();

    public bool Equals(Tween other) => ReferenceEquals(_core, other._core) && _version == other._version;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_core, _version);

    public static bool operator ==(Tween left, Tween right) => left.Equals(right);

    public static bool operator !=(Tween left, Tween right) => !left.Equals(right);

    internal static Tween Create(TweenKind kind, object? target, TweenAccessor? accessor, Delegate? callback, Vector4 start, Vector4 end, bool hasStart, float duration, Ease ease)
    {
        TweenCore core = TweenRunner.Rent(kind);
        TweenRunner.SetTarget(core, target);
        core.Accessor = accessor;
        core.ValueCallback = callback;
        core.Start = start;
        core.End = end;
        core.HasStart = hasStart;
        core.CycleDuration = Math.Max(0f, duration);
        core.Ease = ease;
        return new Tween(core);
    }
}
