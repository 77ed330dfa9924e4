using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;

namespace Quorlin.Gyrmax;

/// <summary>The tween recipes of cell views: settling on a cell (with an optional hop), shaking and punching.</summary>
public static class CellViewMotion
{
    /// <summary>
    /// Stops the transform's tweens and moves it to <paramref name="target"/>, hopping by <paramref name="arcHeight"/>
    /// when it is above 0, while its rotation returns to none. Answers the position tween, which can be awaited.
    /// </summary>
    public static Tween TweenToPosition(Transform transform, Vector3 target, float duration, Ease ease, float arcHeight)
    {
        ArgumentNullException.ThrowIfNull(transform);
        Tween.StopAll(transform);
        Tween.LocalRotation(transform, Quaternion.Identity, duration, ease);
        return arcHeight > 0f ? Hop(transform, target, duration, ease, arcHeight) : Tween.Position(transform, target, duration, ease);
    }

    // Its own method: a closure over the parameters is made on entry to the method that holds the lambda, so a move
    // without a hop would allocate it too.
    private static Tween Hop(Transform transform, Vector3 target, float duration, Ease ease, float arcHeight)
    {
        Vector3 start = transform.Position;
        return Tween.Custom(0f, 1f, duration, t =>
        {
            float clamped = Math.Clamp(t, 0f, 1f);
            transform.Position = Vector3.Lerp(start, target, clamped) + (Vector3.UnitY * (MathF.Sin(MathF.PI * t) * arcHeight));
        }, ease).SetTarget(transform);
    }

    /// <summary>Stops the transform's tweens and shakes its local rotation by 90 × <paramref name="strength"/> degrees, fading out.</summary>
    public static Tween Shake(Transform transform, float strength, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        Tween.StopAll(transform);
        float degrees = 90f * strength;
        return Tween.ShakeLocalRotation(transform, new Vector3(degrees, degrees, degrees), duration, 10f, fadeOut: true);
    }

    /// <summary>Completes the transform's tweens and moves it out along <paramref name="direction"/> and back.</summary>
    /// <remarks>Out and back as one yoyo tween of two eased halves, which stays close to a sine bump and, unlike a
    /// value tween with its own curve, allocates no closure per hit.</remarks>
    public static Tween Punch(Transform transform, Vector3 direction, float strength, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        Tween.CompleteAll(transform);
        Vector3 basePosition = transform.LocalPosition;
        Vector3 offset = direction.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(direction) * strength;
        return Tween.LocalPosition(transform, basePosition, basePosition + offset, duration / 2f, Ease.OutSine)
            .SetCycles(2, CycleMode.Yoyo);
    }

    /// <summary>Completes the transform's tweens and punches its local rotation by <paramref name="strength"/> degrees per axis.</summary>
    public static Tween PunchRotation(Transform transform, Vector3 strength, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        Tween.CompleteAll(transform);
        return Tween.PunchLocalRotation(transform, strength, duration, 10f);
    }
}
