namespace Gyrmax.Engine;

/// <summary>
/// Awaitables that resume on the frame loop: the next frame, a delay in scaled or unscaled seconds, or a
/// condition. All complete during the frame's async pump (after Update, before LateUpdate) and accept a
/// cancellation token (a cancelled wait ends in <see cref="TaskCanceledException"/>).
/// </summary>
/// <remarks>
/// Main thread only. Each wait lasts at least one frame, except a <see cref="WaitUntil"/> already true.
/// <see cref="Next"/> and <see cref="After"/> are the allocation-free forms, for code that waits every frame.
/// </remarks>
public static class Frames
{
    private static readonly List<Waiter> Waiters = [];
    private static readonly List<Waiter> Due = [];

    // The waiters of finished allocation-free waits, reused by the next ones.
    private static readonly Stack<Waiter> Pool = new();

    /// <summary>Completes on the next frame.</summary>
    public static Task NextFrame(CancellationToken cancellationToken = default) =>
        Add(new Waiter(WaitKind.Frames, 1, null, cancellationToken));

    /// <summary>Completes after <paramref name="frames"/> frames (at least one).</summary>
    public static Task WaitFrames(int frames, CancellationToken cancellationToken = default) =>
        Add(new Waiter(WaitKind.Frames, Math.Max(1, frames), null, cancellationToken));

    /// <summary>Completes once <paramref name="seconds"/> have passed, of game time when <paramref name="scaled"/>.</summary>
    /// <remarks>Scaled waits stand still while the time scale is 0.</remarks>
    public static Task Delay(double seconds, bool scaled = true, CancellationToken cancellationToken = default)
    {
        var now = scaled ? GameTime.Time : GameTime.UnscaledTime;
        var kind = scaled ? WaitKind.ScaledTime : WaitKind.UnscaledTime;
        return Add(new Waiter(kind, now + Math.Max(0d, seconds), null, cancellationToken));
    }

    /// <summary>Completes once <paramref name="condition"/> is true; at once when it already is.</summary>
    /// <remarks>The condition is checked once per frame; if it throws, the task fails with that exception.</remarks>
    public static Task WaitUntil(Func<bool> condition, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(condition);
        if (cancellationToken.IsCancellationRequested)
        {
            return Task.FromCanceled(cancellationToken);
        }

        if (condition())
        {
            return Task.CompletedTask;
        }

        return Add(new Waiter(WaitKind.Condition, 0, condition, cancellationToken));
    }

    /// <summary>Completes once <paramref name="condition"/> is false.</summary>
    public static Task WaitWhile(Func<bool> condition, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return WaitUntil(() => !condition(), cancellationToken);
    }

    /// <summary>As <see cref="NextFrame"/>, allocating nothing; not cancellable, and a host reset drops it (the awaiting code never resumes).</summary>
    public static FrameWait Next() => new(WaitKind.Frames, GameTime.FrameCount + 1d, GameTime.FrameCount);

    /// <summary>As <see cref="Delay"/>, allocating nothing; not cancellable, and a host reset drops it (the awaiting code never resumes).</summary>
    public static FrameWait After(double seconds, bool scaled = true)
    {
        var now = scaled ? GameTime.Time : GameTime.UnscaledTime;
        return new(scaled ? WaitKind.ScaledTime : WaitKind.UnscaledTime, now + Math.Max(0d, seconds), GameTime.FrameCount);
    }

    /// <summary>Number of waits not yet completed (for tests and diagnostics).</summary>
    public static int PendingCount => Waiters.Count;

    /// <summary>Completes the waits that are due; called by the frame loop.</summary>
    internal static void Tick()
    {
        if (Waiters.Count == 0)
        {
            return;
        }

        var frame = GameTime.FrameCount;
        var scaled = GameTime.Time;
        var unscaled = GameTime.UnscaledTime;

        // Pick the due waiters first: completing one runs its continuation inline, which may add waiters.
        for (var i = Waiters.Count - 1; i >= 0; i--)
        {
            var waiter = Waiters[i];
            if (waiter.IsFinished || waiter.IsDue(frame, scaled, unscaled))
            {
                Waiters.RemoveAt(i);
                Due.Add(waiter);
            }
        }

        for (var i = Due.Count - 1; i >= 0; i--)
        {
            Due[i].Complete();
        }

        Due.Clear();
    }

    /// <summary>The number of pending frame waits.</summary>
    internal static int WaitingCount => Waiters.Count;

    internal static void Reset()
    {
        foreach (var waiter in Waiters)
        {
            waiter.Abandon();
        }

        Waiters.Clear();
        Due.Clear();
        Pool.Clear();
    }

    /// <summary>Queues an allocation-free wait made at <paramref name="startFrame"/>.</summary>
    internal static void Add(WaitKind kind, double target, int startFrame, Action continuation)
    {
        var waiter = Pool.Count > 0 ? Pool.Pop() : new Waiter();
        waiter.Reuse(kind, target, startFrame, continuation);
        Waiters.Add(waiter);
    }

    private static Task Add(Waiter waiter)
    {
        var task = waiter.Source!.Task;
        if (task.IsCompleted)
        {
            return task;
        }

        Waiters.Add(waiter);
        return task;
    }

    internal enum WaitKind
    {
        Frames,
        ScaledTime,
        UnscaledTime,
        Condition,
    }

    // A task's wait (a completion source) or, reused from the pool, an allocation-free wait (a continuation).
    private sealed class Waiter
    {
        private WaitKind _kind;
        private double _target;
        private int _startFrame;
        private Func<bool>? _condition;
        private CancellationTokenRegistration _registration;
        private Exception? _failure;
        private Action? _continuation;

        public Waiter()
        {
        }

        public Waiter(WaitKind kind, double target, Func<bool>? condition, CancellationToken cancellationToken)
        {
            _kind = kind;
            _target = kind == WaitKind.Frames ? GameTime.FrameCount + target : target;
            _startFrame = GameTime.FrameCount;
            _condition = condition;
            Source = new TaskCompletionSource();
            if (cancellationToken.IsCancellationRequested)
            {
                Source.TrySetCanceled(cancellationToken);
            }
            else if (cancellationToken.CanBeCanceled)
            {
                _registration = cancellationToken.Register(
                    static state => ((Waiter)state!).Cancel(), this);
                Token = cancellationToken;
            }
        }

        public TaskCompletionSource? Source { get; }

        /// <summary>A task's wait that was cancelled.</summary>
        public bool IsFinished => Source is { Task.IsCompleted: true };

        private CancellationToken Token { get; }

        public void Reuse(WaitKind kind, double target, int startFrame, Action continuation)
        {
            _kind = kind;
            _target = target;
            _startFrame = startFrame;
            _continuation = continuation;
        }

        public bool IsDue(int frame, double scaled, double unscaled)
        {
            if (frame <= _startFrame)
            {
                return false;
            }

            switch (_kind)
            {
                case WaitKind.Frames:
                    return frame >= _target;
                case WaitKind.ScaledTime:
                    return scaled >= _target;
                case WaitKind.UnscaledTime:
                    return unscaled >= _target;
                default:
                    try
                    {
                        return _condition!();
                    }
#pragma warning disable CA1031 // The failure is handed to the awaiting code.
                    catch (Exception exception)
#pragma warning restore CA1031
                    {
                        _failure = exception;
                        return true;
                    }
            }
        }

        public void Complete()
        {
            if (_continuation is { } continuation)
            {
                // Pooled first: the continuation may start the next wait, which can take this waiter again.
                _continuation = null;
                Pool.Push(this);
                continuation();
                return;
            }

            _registration.Dispose();
            if (_failure is not null)
            {
                Source!.TrySetException(_failure);
            }
            else
            {
                Source!.TrySetResult();
            }
        }

        public void Abandon()
        {
            _registration.Dispose();
            _continuation = null;
            Source?.TrySetCanceled();
        }

        private void Cancel() => Source!.TrySetCanceled(Token);
    }
}
