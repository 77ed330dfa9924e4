using System.Numerics;
using Gyrmax.Engine.UI;

namespace Gyrmax.Engine.Tweens;

public readonly partial struct Tween
{
    /// <summary>Moves the local position from where it is when the tween starts to <paramref name="end"/>.</summary>
    public static Tween LocalPosition(Transform target, Vector3 end, float duration, Ease ease = Ease.Default) =>
        Property(PropertyAccessors.LocalPosition, Checked(target), new Vector4(end, 0f), duration, ease);

    /// <summary>Moves the local position from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static Tween LocalPosition(Transform target, Vector3 start, Vector3 end, float duration, Ease ease = Ease.Default) =>
        Property(PropertyAccessors.LocalPosition, Checked(target), new Vector4(start, 0f), new Vector4(end, 0f), duration, ease);

    /// <summary>Moves the world position to <paramref name="end"/>.</summary>
    public static Tween Position(Transform target, Vector3 end, float duration, Ease ease = Ease.Default) =>
        Property(PropertyAccessors.Position, Checked(target), new Vector4(end, 0f), duration, ease);

    /// <summary>Moves the local x to <paramref name="end"/>.</summary>
    public static Tween LocalPositionX(Transform target, float end, float duration, Ease ease = Ease.Default) =>
        Property(PropertyAccessors.LocalPositionX, Checked(target), new Vector4(end, 0f, 0f, 0f), duration, ease);

    /// <summary>Moves the local y to <paramref name="end"/>.</summary>
    public static Tween LocalPositionY(Transform target, float end, float duration, Ease ease = Ease.Default) =>
        Property(PropertyAccessors.LocalPositionY, Checked(target), new Vector4(end, 0f, 0f, 0f), duration, ease);

    /// <summary>Moves the local y from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static Tween LocalPositionY(Transform target, float start, float end, float duration, Ease ease = Ease.Default) =>
        Property(PropertyAccessors.LocalPositionY, Checked(target), new Vector4(start, 0f, 0f, 0f), new Vector4(end, 0f, 0f, 0f), duration, ease);

    /// <summary>Moves the local z to <paramref name="end"/>.</summary>
    public static Tween LocalPositionZ(Transform target, float end, float duration, Ease ease = Ease.Default) =>
        Property(PropertyAccessors.LocalPositionZ, Checked(target), new Vector4(end, 0f, 0f, 0f), duration, ease);

    /// <summary>Scales to <paramref name="end"/>.</summary>
    public static Tween LocalScale(Transform target, Vector3 end, float duration, Ease ease = Ease.Default) =>
        Property(PropertyAccessors.LocalScale, Checked(target), new Vector4(end, 0f), duration, ease);

    /// <summary>Scales from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static Tween LocalScale(Transform target, Vector3 start, Vector3 end, float duration, Ease ease = Ease.Default) =>
        Property(PropertyAccessors.LocalScale, Checked(target), new Vector4(start, 0f), new Vector4(end, 0f), duration, ease);

    /// <summary>Scales uniformly to <paramref name="end"/>.</summary>
    public static Tween LocalScale(Transform target, float end, float duration, Ease ease = Ease.Default) =>
        LocalScale(target, new Vector3(end), duration, ease);

    /// <summary>Turns to <paramref name="end"/> along the shortest arc.</summary>
    public static Tween LocalRotation(Transform target, Quaternion end, float duration, Ease ease = Ease.Default) =>
        Rotation(PropertyAccessors.LocalRotation, Checked(target), end, duration, ease);

    /// <summary>Turns through Euler angles (degrees) to <paramref name="end"/>, so turns of more than half a circle are kept.</summary>
    public static Tween LocalEulerAngles(Transform target, Vector3 start, Vector3 end, float duration, Ease ease = Ease.Default) =>
        Property(PropertyAccessors.LocalEulerAngles, Checked(target), new Vector4(start, 0f), new Vector4(end, 0f), duration, ease);

    /// <summary>Fades a canvas group to <paramref name="end"/>.</summary>
    public static Tween Alpha(CanvasGroup target, float end, float duration, Ease ease = Ease.Default) =>
        Property(PropertyAccessors.GroupAlpha, Checked(target), new Vector4(end, 0f, 0f, 0f), duration, ease);

    /// <summary>Fades a graphic's colour alpha to <paramref name="end"/>.</summary>
    public static Tween Alpha(Graphic target, float end, float duration, Ease ease = Ease.Default) =>
        Property(PropertyAccessors.GraphicAlpha, Checked(target), new Vector4(end, 0f, 0f, 0f), duration, ease);

    /// <summary>Blends a graphic's colour to <paramref name="end"/>.</summary>
    public static Tween Color(Graphic target, Color end, float duration, Ease ease = Ease.Default) =>
        Property(PropertyAccessors.GraphicColor, Checked(target), new Vector4(end.R, end.G, end.B, end.A), duration, ease);

    /// <summary>Runs an image's fill amount to <paramref name="end"/>.</summary>
    public static Tween FillAmount(Image target, float end, float duration, Ease ease = Ease.Default) =>
        Property(PropertyAccessors.FillAmount, Checked(target), new Vector4(end, 0f, 0f, 0f), duration, ease);

    /// <summary>Moves a rect's anchored position to <paramref name="end"/>.</summary>
    public static Tween AnchoredPosition(RectTransform target, Vector2 end, float duration, Ease ease = Ease.Default) =>
        Property(PropertyAccessors.AnchoredPosition, Checked(target), new Vector4(end, 0f, 0f), duration, ease);

    /// <summary>Resizes a rect's size delta to <paramref name="end"/>.</summary>
    public static Tween SizeDelta(RectTransform target, Vector2 end, float duration, Ease ease = Ease.Default) =>
        Property(PropertyAccessors.SizeDelta, Checked(target), new Vector4(end, 0f, 0f), duration, ease);

    /// <summary>Scrolls a scroll view to the normalised position <paramref name="end"/>.</summary>
    public static Tween ScrollPosition(ScrollRect target, Vector2 end, float duration, Ease ease = Ease.Default) =>
        Property(PropertyAccessors.ScrollPosition, Checked(target), new Vector4(end, 0f, 0f), duration, ease);

    /// <summary>
    /// Swings the local position out along <paramref name="strength"/> and back, <paramref name="frequency"/>
    /// times over the duration, dying away; <paramref name="elasticity"/> scales the swings back past the start.
    /// </summary>
    public static Tween PunchLocalPosition(Transform target, Vector3 strength, float duration, float frequency = 10f, float elasticity = 1f, bool falloff = true) =>
        PunchProperty(PropertyAccessors.LocalPosition, Checked(target), new Vector4(strength, 0f), duration, frequency, elasticity, falloff);

    /// <summary>Punches the local scale by <paramref name="strength"/>; see <see cref="PunchLocalPosition"/>.</summary>
    public static Tween PunchScale(Transform target, Vector3 strength, float duration, float frequency = 10f, float elasticity = 1f, bool falloff = true) =>
        PunchProperty(PropertyAccessors.LocalScale, Checked(target), new Vector4(strength, 0f), duration, frequency, elasticity, falloff);

    /// <summary>Punches the local Euler angles by <paramref name="strength"/> degrees; see <see cref="PunchLocalPosition"/>.</summary>
    public static Tween PunchLocalRotation(Transform target, Vector3 strength, float duration, float frequency = 10f, float elasticity = 1f, bool falloff = true) =>
        PunchProperty(PropertyAccessors.LocalEulerAngles, Checked(target), new Vector4(strength, 0f), duration, frequency, elasticity, falloff);

    /// <summary>
    /// Shakes the local Euler angles by up to <paramref name="strength"/> degrees per axis, jumping to a new
    /// random offset <paramref name="frequency"/> times a second; with <paramref name="fadeOut"/> it calms down to rest.
    /// The offsets come from <paramref name="seed"/>, so a shake repeats exactly.
    /// </summary>
    public static Tween ShakeLocalRotation(Transform target, Vector3 strength, float duration, float frequency = 10f, bool fadeOut = true, int seed = 1) =>
        Shake(PropertyAccessors.LocalEulerAngles, Checked(target), strength, duration, frequency, fadeOut, seed);

    /// <summary>Shakes the local position; see <see cref="ShakeLocalRotation"/>.</summary>
    public static Tween ShakeLocalPosition(Transform target, Vector3 strength, float duration, float frequency = 10f, bool fadeOut = true, int seed = 1) =>
        Shake(PropertyAccessors.LocalPosition, Checked(target), strength, duration, frequency, fadeOut, seed);

    private static Tween Shake(TweenAccessor accessor, object target, Vector3 strength, float duration, float frequency, bool fadeOut, int seed)
    {
        Tween t = Create(TweenKind.Shake, target, accessor, null, default, new Vector4(strength, 0f), false, duration, Ease.Linear);
        t._core!.Vibrato = frequency * Math.Max(duration, 0f);
        t._core.Falloff = fadeOut;
        t._core.Seed = seed;
        return t;
    }

    private static T Checked<T>(T target)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(target);
        return target;
    }
}
