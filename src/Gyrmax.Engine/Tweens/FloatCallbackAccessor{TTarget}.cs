using System.Numerics;

namespace Gyrmax.Engine.Tweens;

/// <summary>Reports a float to an <c>Action&lt;TTarget, float&gt;</c> with the tween's target.</summary>
internal sealed class FloatCallbackAccessor<TTarget> : TweenAccessor
{
    public static readonly FloatCallbackAccessor<TTarget> Instance = new();

    public override Vector4 Get(TweenCore core) => core.Start;

    public override void Set(TweenCore core, Vector4 value) => ((Action<TTarget, float>)core.ValueCallback!)((TTarget)core.Target!, value.X);
}
