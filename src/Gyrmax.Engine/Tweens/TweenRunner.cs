namespace Gyrmax.Engine.Tweens;

/// <summary>
/// Owns every running tween and sequence and advances them once per frame. The frame loop calls
/// <see cref="Advance"/> after the async pump; tests call it directly or reset it with <see cref="Reset"/>.
/// </summary>
public static class TweenRunner
{
    private static readonly List<TweenCore> _active = new(256);
    private static readonly Stack<TweenCore> _pool = new(256);
    private static readonly Dictionary<object, List<TweenCore>> _byTarget = new(ReferenceEqualityComparer.Instance);
    private static readonly Stack<List<TweenCore>> _listPool = new();
    private static bool _advancing;

    /// <summary>Raised with an exception thrown by a tween's callback; the other tweens go on.</summary>
    public static event Action<Exception>? CallbackFailed;

    /// <summary>How many tweens and sequences are alive at the top level.</summary>
    public static int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (TweenCore core in _active)
            {
                if (core.Alive && core.Parent is null)
                {
                    n++;
                }
            }

            return n;
        }
    }

    /// <summary>Advances every running tween: scaled ones by <paramref name="scaledDelta"/>, unscaled ones by <paramref name="unscaledDelta"/>.</summary>
    public static void Advance(float scaledDelta, float unscaledDelta)
    {
        _advancing = true;
        try
        {
            // Tweens started by a callback during this pass wait for the next frame.
            int count = _active.Count;
            for (int i = 0; i < count; i++)
            {
                TweenCore core = _active[i];
                if (!core.Alive || core.Parent is not null)
                {
                    continue;
                }

                try
                {
                    core.Advance(scaledDelta, unscaledDelta);
                }
#pragma warning disable CA1031 // A failing callback must not stop the other tweens; it is reported.
                catch (Exception e)
#pragma warning restore CA1031
                {
                    core.Stop();
                    Report(e);
                }
            }
        }
        finally
        {
            _advancing = false;
            Compact();
        }
    }

    /// <summary>Stops every tween whose target is <paramref name="target"/>, without completing them.</summary>
    public static int StopAll(object target) => EndAll(target, complete: false);

    /// <summary>Jumps every tween on <paramref name="target"/> to its end value and completes it.</summary>
    public static int CompleteAll(object target) => EndAll(target, complete: true);

    /// <summary>True while a tween whose target is <paramref name="target"/> runs.</summary>
    public static bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!_byTarget.TryGetValue(target, out List<TweenCore>? tweens))
        {
            return false;
        }

        foreach (TweenCore core in tweens)
        {
            if (core.Alive && ReferenceEquals(core.Target, target))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Stops every running tween and sequence.</summary>
    public static void StopAll()
    {
        for (int i = 0; i < _active.Count; i++)
        {
            if (_active[i].Parent is null)
            {
                _active[i].Stop();
            }
        }
    }

    /// <summary>Pauses or resumes every running tween and sequence.</summary>
    public static void SetPausedAll(bool paused)
    {
        foreach (TweenCore core in _active)
        {
            if (core.Parent is null)
            {
                core.Paused = paused;
            }
        }
    }

    /// <summary>Drops every tween without running callbacks or awaiters; for test set-up.</summary>
    public static void Reset()
    {
        foreach (TweenCore core in _active)
        {
            core.Reset();
        }

        _active.Clear();
        _byTarget.Clear();
        CallbackFailed = null;
    }

    /// <summary>Files a root tween under its target so stop-by-target needs no scan.</summary>
    internal static void SetTarget(TweenCore core, object? target)
    {
        if (ReferenceEquals(core.Target, target))
        {
            return;
        }

        Unindex(core);
        core.Target = target;
        if (target is not null && core.Parent is null)
        {
            if (!_byTarget.TryGetValue(target, out List<TweenCore>? tweens))
            {
                tweens = _listPool.Count > 0 ? _listPool.Pop() : new List<TweenCore>(4);
                _byTarget[target] = tweens;
            }

            tweens.Add(core);
        }
    }

    /// <summary>Takes a tween out of the target index (it joined a sequence, or is released).</summary>
    internal static void Unindex(TweenCore core)
    {
        if (core.Target is null || !_byTarget.TryGetValue(core.Target, out List<TweenCore>? tweens))
        {
            return;
        }

        tweens.Remove(core);
        if (tweens.Count == 0)
        {
            _byTarget.Remove(core.Target);
            _listPool.Push(tweens);
        }
    }

    internal static TweenCore Rent(TweenKind kind)
    {
        TweenCore core = _pool.Count > 0 ? _pool.Pop() : new TweenCore();
        core.Kind = kind;
        core.Alive = true;
        _active.Add(core);
        return core;
    }

    internal static void Report(Exception e)
    {
        Action<Exception>? handler = CallbackFailed;
        if (handler is null)
        {
            Console.Error.WriteLine("Tween callback failed: " + e);
        }
        else
        {
            handler(e);
        }
    }

    /// <summary>Stops or completes the root tweens filed under <paramref name="target"/>; returns how many.</summary>
    private static int EndAll(object target, bool complete)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!_byTarget.TryGetValue(target, out List<TweenCore>? tweens))
        {
            return 0;
        }

        // By index over the count now: a continuation may start new tweens on the same target.
        int n = 0;
        int count = tweens.Count;
        for (int i = 0; i < count && i < tweens.Count; i++)
        {
            TweenCore core = tweens[i];
            if (core.Alive && core.Parent is null && ReferenceEquals(core.Target, target))
            {
                if (complete)
                {
                    core.CompleteNow();
                }
                else
                {
                    core.Stop();
                }

                n++;
            }
        }

        return n;
    }

    private static void Compact()
    {
        if (_advancing)
        {
            return;
        }

        int write = 0;
        for (int read = 0; read < _active.Count; read++)
        {
            TweenCore core = _active[read];
            if (core.Parent is not null)
            {
                // Owned by a sequence now; released with it.
                continue;
            }

            if (core.Alive)
            {
                _active[write++] = core;
            }
            else
            {
                Release(core);
            }
        }

        _active.RemoveRange(write, _active.Count - write);
    }

    private static void Release(TweenCore core)
    {
        Unindex(core);
        foreach (TweenCore child in core.Children)
        {
            Release(child);
        }

        core.Reset();
        _pool.Push(core);
    }
}
