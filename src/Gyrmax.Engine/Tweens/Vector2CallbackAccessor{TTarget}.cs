using System.Numerics;

namespace Gyrmax.Engine.Tweens;

/// <summary>Reports a 2-D value to an <c>Action&lt;TTarget, Vector2&gt;</c> with the tween's target.</summary>
internal sealed class Vector2CallbackAccessor<TTarget> : TweenAccessor
{
    public static readonly Vector2CallbackAccessor<TTarget> Instance = new();

    public override Vector4 Get(TweenCore core) => core.Start;

    public override void Set(TweenCore core, Vector4 value) =>
        ((Action<TTarget, Vector2>)core.ValueCallback!)((TTarget)core.Target!, new Vector2(value.X, value.Y));
}
