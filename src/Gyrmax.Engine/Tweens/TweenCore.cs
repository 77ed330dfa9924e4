using System.Numerics;

namespace Gyrmax.Engine.Tweens;

/// <summary>
/// The pooled state behind a <see cref="Tween"/> or <see cref="Sequence"/> handle. Handles carry the
/// version they were issued with, so a handle to a finished and recycled core is simply dead.
/// </summary>
internal sealed partial class TweenCore
{
    internal int Version;

    /// <summary>True while the core waits in the runner's pool.</summary>
    internal bool Pooled;
    internal bool Alive;
    internal bool Paused;
    internal TweenKind Kind;
    internal object? Target;

    internal TweenAccessor? Accessor;
    internal Delegate? ValueCallback;
    internal Vector4 Start;
    internal Vector4 End;
    internal Quaternion StartRotation;
    internal Quaternion EndRotation;
    internal bool HasStart;
    internal bool Entered;

    internal float StartDelay;
    internal float EndDelay;
    internal float CycleDuration;
    internal int Cycles = 1;
    internal CycleMode Mode;
    internal Ease Ease;
    internal AnimationCurve? Curve;
    internal float Vibrato = 10f;
    internal float Elasticity = 1f;
    internal bool Falloff = true;
    internal int Seed;
    internal bool Unscaled;

    internal float Elapsed;
    internal TweenCore? Parent;
    internal float StartInParent;
    internal readonly List<TweenCore> Children = [];
    internal float LastLocal = -1f;
    internal int LastCycle = -1;

    internal CompleteInvoker? CompleteInvoker;
    internal Delegate? CompleteCallback;
    internal object? CompleteTarget;
    internal List<Action> Continuations = [];

    // The list the last run of continuations walked, kept for the next swap.
    private List<Action>? _spareContinuations;

    /// <summary>The core a handle issued at <paramref name="version"/> still drives; null once it ended or was reused.</summary>
    internal static TweenCore? Live(TweenCore? core, int version) =>
        core is not null && core.Version == version && core.Alive ? core : null;

    /// <summary>A cycle count as stored: -1 (for ever) for any negative count, else at least one.</summary>
    internal static int CycleCount(int cycles) => cycles < 0 ? -1 : Math.Max(1, cycles);

    /// <summary>Calls <paramref name="callback"/> when this core completes (replaces any earlier callback).</summary>
    internal void SetCompletion(Action callback)
    {
        CompleteInvoker = ActionCompleteInvoker.Instance;
        CompleteCallback = callback;
        CompleteTarget = null;
    }

    /// <summary>Calls <paramref name="callback"/> with <paramref name="target"/> when this core completes.</summary>
    internal void SetCompletion<TTarget>(TTarget target, Action<TTarget> callback)
        where TTarget : class
    {
        CompleteInvoker = TargetCompleteInvoker<TTarget>.Instance;
        CompleteCallback = callback;
        CompleteTarget = target;
    }

    /// <summary>Seconds from start to end, including delays; infinite when cycling for ever.</summary>
    internal float Total => Cycles < 0 ? float.PositiveInfinity : StartDelay + (CycleDuration * Cycles) + EndDelay;

    /// <summary>Advances a root tween by its frame delta; returns false once it has finished.</summary>
    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        if (Paused)
        {
            return;
        }

        Elapsed += Unscaled ? unscaledDelta : scaledDelta;
        float total = Total;
        if (Elapsed >= total)
        {
            Evaluate(total, false);
            Finish();
        }
        else
        {
            Evaluate(Elapsed, false);
        }
    }

    /// <summary>Jumps to the end (one cycle's end for endless tweens), then finishes as if it had played out.</summary>
    internal void CompleteNow()
    {
        if (!Alive)
        {
            return;
        }

        if (Cycles < 0)
        {
            Cycles = Math.Max(1, CurrentCycle() + 1);
        }

        Evaluate(Total, false);
        Finish();
    }

    /// <summary>Ends without applying anything more; awaiters resume, the completion callback does not run.</summary>
    internal void Stop()
    {
        if (!Alive)
        {
            return;
        }

        Alive = false;
        RunContinuations();
    }

    private void Finish()
    {
        Alive = false;
        try
        {
            CompleteInvoker?.Invoke(this);
        }
        finally
        {
            RunContinuations();
        }
    }

    private void RunContinuations()
    {
        if (Continuations.Count == 0)
        {
            return;
        }

        // Swapped out first: a continuation may start new tweens that reuse this core.
        List<Action> pending = Continuations;
        Continuations = _spareContinuations ?? [];
        _spareContinuations = null;
        foreach (Action continuation in pending)
        {
            continuation();
        }

        pending.Clear();
        _spareContinuations = pending;
    }

    private int CurrentCycle()
    {
        float tau = Elapsed - StartDelay;
        return CycleDuration <= 0f || tau <= 0f ? 0 : (int)(tau / CycleDuration);
    }

    /// <summary>Clears everything for reuse; the version bump kills outstanding handles.</summary>
    internal void Reset()
    {
        Version++;
        Alive = false;
        Paused = false;
        Kind = TweenKind.Value;
        Target = null;
        Accessor = null;
        ValueCallback = null;
        Start = default;
        End = default;
        StartRotation = Quaternion.Identity;
        EndRotation = Quaternion.Identity;
        HasStart = false;
        Entered = false;
        StartDelay = 0f;
        EndDelay = 0f;
        CycleDuration = 0f;
        Cycles = 1;
        Mode = CycleMode.Restart;
        Ease = Ease.Default;
        Curve = null;
        Vibrato = 10f;
        Elasticity = 1f;
        Falloff = true;
        Seed = 0;
        Unscaled = false;
        Elapsed = 0f;
        Parent = null;
        StartInParent = 0f;
        Children.Clear();
        LastLocal = -1f;
        LastCycle = -1;
        CompleteInvoker = null;
        CompleteCallback = null;
        CompleteTarget = null;
        Continuations.Clear();
    }
}
