/*
 * Passes the X lane of a tween's value to its callback; the start and delegate live in the core,
 * so one instance can be shared.
 */
using System.Numerics;

namespace Gyrmax.Engine.Tweens;

/// <summary>Reports a float to an <c>Action&lt;float&gt;</c>.</summary>
internal sealed class FloatCallbackAccessor : TweenAccessor
{
    public static readonly FloatCallbackAccessor Instance = new();

    public override Vector4 Get(TweenCore core) => core.Start;

    public override void Set(TweenCore core, Vector4 value) => ((Action<float>)core.ValueCallback!)(value.X);
}
