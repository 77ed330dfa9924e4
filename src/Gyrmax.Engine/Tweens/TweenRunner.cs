namespace Gyrmax.Engine.Tweens;

/// <summary>
/// Owns every running tween and sequence and advances them once per frame. The frame loop calls
/// <see cref="Advance"/> after the async pump; tests call it directly or reset it with <see cref="Reset"/>.
/// </summary>
public static class TweenRunner
{
    private static readonly List<TweenCore> Running = new(256);
    [KeptAcrossHosts]
    private static readonly Stack<TweenCore> Pool = new(256);
    private static readonly Dictionary<object, List<TweenCore>> ByTarget = new(ReferenceEqualityComparer.Instance);
    [KeptAcrossHosts]
    private static readonly Stack<List<TweenCore>> ListPool = new();
    private static bool _advancing;

    /// <summary>Raised with an exception thrown by a tween's callback (logged as an error when none listens); the other tweens go on.</summary>
    public static event Action<Exception>? CallbackFailed;

    /// <summary>How many tweens and sequences are alive at the top level.</summary>
    public static int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (TweenCore core in Running)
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
            int count = Running.Count;
            for (int i = 0; i < count; i++)
            {
                TweenCore core = Running[i];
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
        if (!ByTarget.TryGetValue(target, out List<TweenCore>? tweens))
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
        for (int i = 0; i < Running.Count; i++)
        {
            if (Running[i].Parent is null)
            {
                Running[i].Stop();
            }
        }
    }

    /// <summary>Pauses or resumes every running tween and sequence.</summary>
    public static void SetPausedAll(bool paused)
    {
        foreach (TweenCore core in Running)
        {
            if (core.Parent is null)
            {
                core.Paused = paused;
            }
        }
    }

    /// <summary>Drops every tween without running callbacks or awaiters, and the pool of spent ones; for test set-up.</summary>
    /// <remarks>A fresh pool keeps each run (each test) independent of the tweens of the runs before it.</remarks>
    public static void Reset()
    {
        foreach (TweenCore core in Running)
        {
            core.Reset();
        }

        Running.Clear();
        Pool.Clear();
        ByTarget.Clear();
        CallbackFailed = null;
        _advancing = false;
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
            if (!ByTarget.TryGetValue(target, out List<TweenCore>? tweens))
            {
                tweens = ListPool.Count > 0 ? ListPool.Pop() : new List<TweenCore>(4);
                ByTarget[target] = tweens;
            }

            tweens.Add(core);
        }
    }

    /// <summary>Takes a tween out of the target index (it joined a sequence, or is released).</summary>
    internal static void Unindex(TweenCore core)
    {
        if (core.Target is null || !ByTarget.TryGetValue(core.Target, out List<TweenCore>? tweens))
        {
            return;
        }

        tweens.Remove(core);
        if (tweens.Count == 0)
        {
            ByTarget.Remove(core.Target);
            ListPool.Push(tweens);
        }
    }

    internal static TweenCore Rent(TweenKind kind)
    {
        TweenCore core = Pool.Count > 0 ? Pool.Pop() : new TweenCore();
        core.Pooled = false;
        core.Kind = kind;
        core.Alive = true;
        Running.Add(core);
        return core;
    }

    internal static void Report(Exception e)
    {
        Action<Exception>? handler = CallbackFailed;
        if (handler is null)
        {
            Log.Error($"[Tweens] A tween callback threw: {e}");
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
        if (!ByTarget.TryGetValue(target, out List<TweenCore>? tweens))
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
        for (int read = 0; read < Running.Count; read++)
        {
            TweenCore core = Running[read];
            if (core.Parent is not null)
            {
                // Owned by a sequence now; released with it.
                continue;
            }

            if (core.Alive)
            {
                Running[write++] = core;
            }
            else
            {
                Release(core);
            }
        }

        Running.RemoveRange(write, Running.Count - write);
    }

    private static void Release(TweenCore core)
    {
        // A sequence ended in the frame its items joined it releases them while they are still listed as running;
        // reaching them again there must not put them in the pool twice, or two live tweens would share one core.
        if (core.Pooled)
        {
            return;
        }

        Unindex(core);
        foreach (TweenCore child in core.Children)
        {
            Release(child);
        }

        core.Reset();
        core.Pooled = true;
        Pool.Push(core);
    }
}
