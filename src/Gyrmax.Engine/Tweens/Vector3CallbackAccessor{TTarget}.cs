using System.Numerics;

namespace Gyrmax.Engine.Tweens;

/// <summary>Reports a 3-D value to an <c>Action&lt;TTarget, Vector3&gt;</c> with the tween's target.</summary>
internal sealed class Vector3CallbackAccessor<TTarget> : TweenAccessor
{
    public static readonly Vector3CallbackAccessor<TTarget> Instance = new();

    public override Vector4 Get(TweenCore core) => core.Start;

    public override void Set(TweenCore core, Vector4 value) =>
        ((Action<TTarget, Vector3>)core.ValueCallback!)((TTarget)core.Target!, new Vector3(value.X, value.Y, value.Z));
}
