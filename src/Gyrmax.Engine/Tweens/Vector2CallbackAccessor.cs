/*
 * Delivers each tween value to a plain callback, dropping Z and W; with no property to read, Get
 * answers the tween's own start.
 */
using System.Numerics;

namespace Gyrmax.Engine.Tweens;

/// <summary>Reports a 2-D value to an <c>Action&lt;Vector2&gt;</c>.</summary>
internal sealed class Vector2CallbackAccessor : TweenAccessor
{
    public static readonly Vector2CallbackAccessor Instance = new();

    public override Vector4 Get(TweenCore core) => core.Start;

    public override void Set(TweenCore core, Vector4 value) => ((Action<Vector2>)core.ValueCallback!)(new Vector2(value.X, value.Y));
}
