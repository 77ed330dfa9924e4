/*
 * Adapts properties of transforms and UI objects to the Vector4 that tweens carry. Each field
 * pairs a getter and a setter inside a small generic accessor, which packs the property into the
 * leading lanes on Get and unpacks it on Set. The accessors hold no per-tween state: the target
 * comes from the core on each call, so one instance serves many tweens. The target must be of the
 * type the accessor casts to, which the typed factory methods on Tween ensure. Rotation goes
 * through its own pair of quaternion methods instead.
 */
using System.Numerics;
using Gyrmax.Engine.UI;

namespace Gyrmax.Engine.Tweens;

/// <summary>The built-in tweened properties: one shared accessor each, reading and writing the tween's target.</summary>
internal static class PropertyAccessors
{
    public static readonly TweenAccessor LocalPosition = new Vector3Accessor<Transform>(static t => t.LocalPosition, static (t, v) => t.LocalPosition = v);
    public static readonly TweenAccessor Position = new Vector3Accessor<Transform>(static t => t.Position, static (t, v) => t.Position = v);
    public static readonly TweenAccessor LocalScale = new Vector3Accessor<Transform>(static t => t.LocalScale, static (t, v) => t.LocalScale = v);
    /// <summary>
    /// Works in degrees per axis, so a start of 0 and an end of 360 remain different values,
    /// whereas as quaternions they'd be the same orientation.
    /// </summary>
    public static readonly TweenAccessor LocalEulerAngles = new Vector3Accessor<Transform>(static t => t.LocalEulerAngles, static (t, v) => t.LocalEulerAngles = v);
    public static readonly TweenAccessor LocalRotation = new RotationAccessor();
    /// <summary>
    /// Reads the position again at each write and replaces one axis, so X, Y and Z tweens can run
    /// together on one transform. Writing 5 to (1, 2, 3) gives (5, 2, 3).
    /// </summary>
    public static readonly TweenAccessor LocalPositionX = new FloatAccessor<Transform>(static t => t.LocalPosition.X, static (t, v) => t.LocalPosition = t.LocalPosition with { X = v });
    public static readonly TweenAccessor LocalPositionY = new FloatAccessor<Transform>(static t => t.LocalPosition.Y, static (t, v) => t.LocalPosition = t.LocalPosition with { Y = v });
    public static readonly TweenAccessor LocalPositionZ = new FloatAccessor<Transform>(static t => t.LocalPosition.Z, static (t, v) => t.LocalPosition = t.LocalPosition with { Z = v });
    public static readonly TweenAccessor GroupAlpha = new FloatAccessor<CanvasGroup>(static g => g.Alpha, static (g, v) => g.Alpha = v);
    /// <summary>
    /// Takes the graphic's current colour at each write, so colour changes made elsewhere during a
    /// fade aren't replaced by an old copy.
    /// </summary>
    public static readonly TweenAccessor GraphicAlpha = new FloatAccessor<Graphic>(static g => g.Color.A, static (g, v) => g.Color = g.Color.WithAlpha(v));
    /// <summary>
    /// The lane order R, G, B, A must match in the getter, the setter and the end value built by
    /// Tween.Color. This also writes alpha, so it competes with a GraphicAlpha tween on the same
    /// graphic.
    /// </summary>
    public static readonly TweenAccessor GraphicColor = new Vector4Accessor<Graphic>(
        static g => new Vector4(g.Color.R, g.Color.G, g.Color.B, g.Color.A),
        static (g, v) => g.Color = new Color(v.X, v.Y, v.Z, v.W));
    public static readonly TweenAccessor FillAmount = new FloatAccessor<Image>(static i => i.FillAmount, static (i, v) => i.FillAmount = v);
    public static readonly TweenAccessor AnchoredPosition = new Vector2Accessor<RectTransform>(static r => r.AnchoredPosition, static (r, v) => r.AnchoredPosition = v);
    public static readonly TweenAccessor SizeDelta = new Vector2Accessor<RectTransform>(static r => r.SizeDelta, static (r, v) => r.SizeDelta = v);
    public static readonly TweenAccessor ScrollPosition = new Vector2Accessor<ScrollRect>(static s => s.NormalizedPosition, static (s, v) => s.NormalizedPosition = v);

    /// <summary>
    /// Uses the X lane alone, which is why the float factories put their start and end values
    /// there.
    /// </summary>
    private sealed class FloatAccessor<T>(Func<T, float> get, Action<T, float> set) : TweenAccessor
    {
        public override Vector4 Get(TweenCore core) => new(get((T)core.Target!), 0f, 0f, 0f);

        public override void Set(TweenCore core, Vector4 value) => set((T)core.Target!, value.X);
    }

    /// <summary>
    /// Z and W are padded with 0 on reading and ignored on writing.
    /// </summary>
    private sealed class Vector2Accessor<T>(Func<T, Vector2> get, Action<T, Vector2> set) : TweenAccessor
    {
        public override Vector4 Get(TweenCore core) => new(get((T)core.Target!), 0f, 0f);

        public override void Set(TweenCore core, Vector4 value) => set((T)core.Target!, new Vector2(value.X, value.Y));
    }

    private sealed class Vector3Accessor<T>(Func<T, Vector3> get, Action<T, Vector3> set) : TweenAccessor
    {
        public override Vector4 Get(TweenCore core) => new(get((T)core.Target!), 0f);

        public override void Set(TweenCore core, Vector4 value) => set((T)core.Target!, new Vector3(value.X, value.Y, value.Z));
    }

    /// <summary>
    /// The property fills all four lanes, so the value passes through unchanged.
    /// </summary>
    private sealed class Vector4Accessor<T>(Func<T, Vector4> get, Action<T, Vector4> set) : TweenAccessor
    {
        public override Vector4 Get(TweenCore core) => get((T)core.Target!);

        public override void Set(TweenCore core, Vector4 value) => set((T)core.Target!, value);
    }

    /// <summary>
    /// Tween.Rotation pairs this with the Rotation kind and stores its goal in EndRotation, leaving
    /// the Vector4 start and end at default.
    /// </summary>
    private sealed class RotationAccessor : TweenAccessor
    {
        public override Vector4 Get(TweenCore core) => default;

        /// <summary>
        /// Deliberately inert along with Get: a tween that drove this accessor through the Vector4
        /// methods would leave the transform unmoved.
        /// </summary>
        public override void Set(TweenCore core, Vector4 value)
        {
        }

        public override Quaternion GetRotation(TweenCore core) => ((Transform)core.Target!).LocalRotation;

        public override void SetRotation(TweenCore core, Quaternion value) => ((Transform)core.Target!).LocalRotation = value;
    }
}
