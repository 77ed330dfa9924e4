using System.Numerics;

namespace Gyrmax.Engine.Tweens;

/// <summary>Reports a 4-D value to an <c>Action&lt;TTarget, Vector4&gt;</c> with the tween's target.</summary>
internal sealed class Vector4CallbackAccessor<TTarget> : TweenAccessor
{
    public static readonly Vector4CallbackAccessor<TTarget> Instance = new();

    public override Vector4 Get(TweenCore core) => core.Start;

    public override void Set(TweenCore core, Vector4 value) => ((Action<TTarget, Vector4>)core.ValueCallback!)((TTarget)core.Target!, value);
}
