using System.Numerics;

namespace Gyrmax.Engine.Tweens;

public readonly partial struct Tween
{
    /// <summary>Reports a float running from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static Tween Custom(float start, float end, float duration, Action<float> onValueChange, Ease ease = Ease.Default)
    {
        ArgumentNullException.ThrowIfNull(onValueChange);
        return Create(TweenKind.Value, null, FloatCallbackAccessor.Instance, onValueChange, new Vector4(start, 0f, 0f, 0f), new Vector4(end, 0f, 0f, 0f), true, duration, ease);
    }

    /// <summary>Reports a float with a target; a static lambda allocates nothing, and the target is what stop-by-target matches.</summary>
    public static Tween Custom<TTarget>(TTarget target, float start, float end, float duration, Action<TTarget, float> onValueChange, Ease ease = Ease.Default)
        where TTarget : class
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(onValueChange);
        return Create(TweenKind.Value, target, FloatCallbackAccessor<TTarget>.Instance, onValueChange, new Vector4(start, 0f, 0f, 0f), new Vector4(end, 0f, 0f, 0f), true, duration, ease);
    }

    /// <summary>Reports a 2-D value running from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static Tween Custom(Vector2 start, Vector2 end, float duration, Action<Vector2> onValueChange, Ease ease = Ease.Default)
    {
        ArgumentNullException.ThrowIfNull(onValueChange);
        return Create(TweenKind.Value, null, Vector2CallbackAccessor.Instance, onValueChange, new Vector4(start, 0f, 0f), new Vector4(end, 0f, 0f), true, duration, ease);
    }

    /// <summary>Reports a 2-D value with a target.</summary>
    public static Tween Custom<TTarget>(TTarget target, Vector2 start, Vector2 end, float duration, Action<TTarget, Vector2> onValueChange, Ease ease = Ease.Default)
        where TTarget : class
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(onValueChange);
        return Create(TweenKind.Value, target, Vector2CallbackAccessor<TTarget>.Instance, onValueChange, new Vector4(start, 0f, 0f), new Vector4(end, 0f, 0f), true, duration, ease);
    }

    /// <summary>Reports a 3-D value with a target.</summary>
    public static Tween Custom<TTarget>(TTarget target, Vector3 start, Vector3 end, float duration, Action<TTarget, Vector3> onValueChange, Ease ease = Ease.Default)
        where TTarget : class
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(onValueChange);
        return Create(TweenKind.Value, target, Vector3CallbackAccessor<TTarget>.Instance, onValueChange, new Vector4(start, 0f), new Vector4(end, 0f), true, duration, ease);
    }

    /// <summary>Reports a 4-D value (a colour, say) with a target.</summary>
    public static Tween Custom<TTarget>(TTarget target, Vector4 start, Vector4 end, float duration, Action<TTarget, Vector4> onValueChange, Ease ease = Ease.Default)
        where TTarget : class
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(onValueChange);
        return Create(TweenKind.Value, target, Vector4CallbackAccessor<TTarget>.Instance, onValueChange, start, end, true, duration, ease);
    }

    /// <summary>Waits <paramref name="duration"/> seconds, then calls <paramref name="onComplete"/> when given.</summary>
    public static Tween Delay(float duration, Action? onComplete = null, bool useUnscaledTime = false)
    {
        Tween t = Create(TweenKind.Delay, null, null, null, default, default, true, duration, Ease.Linear).SetUnscaledTime(useUnscaledTime);
        return onComplete is null ? t : t.OnComplete(onComplete);
    }

    /// <summary>Waits, then calls <paramref name="onComplete"/> with <paramref name="target"/>; stop-by-target cancels it.</summary>
    public static Tween Delay<TTarget>(TTarget target, float duration, Action<TTarget> onComplete, bool useUnscaledTime = false)
        where TTarget : class
    {
        ArgumentNullException.ThrowIfNull(target);
        return Create(TweenKind.Delay, target, null, null, default, default, true, duration, Ease.Linear)
            .SetUnscaledTime(useUnscaledTime)
            .OnComplete(target, onComplete);
    }

    /// <summary>Stops every tween on <paramref name="target"/>; see <see cref="TweenRunner.StopAll(object)"/>.</summary>
    public static int StopAll(object target) => TweenRunner.StopAll(target);

    /// <summary>True while a tween on <paramref name="target"/> runs.</summary>
    public static bool IsTweening(object target) => TweenRunner.IsTweening(target);

    /// <summary>Completes every tween on <paramref name="target"/>; see <see cref="TweenRunner.CompleteAll(object)"/>.</summary>
    public static int CompleteAll(object target) => TweenRunner.CompleteAll(target);

    internal static Tween Property(TweenAccessor accessor, object target, Vector4 end, float duration, Ease ease) =>
        Create(TweenKind.Value, target, accessor, null, default, end, false, duration, ease);

    internal static Tween Property(TweenAccessor accessor, object target, Vector4 start, Vector4 end, float duration, Ease ease) =>
        Create(TweenKind.Value, target, accessor, null, start, end, true, duration, ease);

    internal static Tween Rotation(TweenAccessor accessor, object target, Quaternion end, float duration, Ease ease)
    {
        Tween t = Create(TweenKind.Rotation, target, accessor, null, default, default, false, duration, ease);
        t._core!.EndRotation = end;
        return t;
    }

    internal static Tween PunchProperty(TweenAccessor accessor, object target, Vector4 strength, float duration, float frequency, float elasticity, bool falloff)
    {
        Tween t = Create(TweenKind.Punch, target, accessor, null, default, strength, false, duration, Ease.Linear);
        t._core!.Vibrato = frequency;
        t._core.Elasticity = elasticity;
        t._core.Falloff = falloff;
        return t;
    }
}
