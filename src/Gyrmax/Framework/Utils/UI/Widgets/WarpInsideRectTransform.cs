using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;

namespace Zentrib.Orvo.Runtime;

/// <summary>Drifts its object at a steady velocity and wraps it around inside an area, like a screen-saver cloud.</summary>
public sealed class WarpInsideRectTransform : Behaviour
{
    /// <summary>The area to stay inside.</summary>
    public RectTransform? rectTransform;

    /// <summary>World units per second.</summary>
    public Vector2 velocity;

    /// <summary>Its own rectangle, whose size decides when it has left the area.</summary>
    public RectTransform? selfRect;

    protected override void Update()
    {
        Transform.Position += new Vector3(velocity * GameTime.DeltaTime, 0f);
        if (rectTransform is null)
        {
            return;
        }
        var area = rectTransform.Rect;
        var local = rectTransform.WorldToLocal(new Vector2(Transform.Position.X, Transform.Position.Y));
        var half = (selfRect?.Size ?? Vector2.Zero) / 2f;
        var jumped = false;
        if (local.X + half.X < area.X)
        {
            local.X = area.XMax + half.X;
            jumped = true;
        }
        else if (local.X - half.X > area.XMax)
        {
            local.X = area.X - half.X;
            jumped = true;
        }
        if (local.Y + half.Y < area.Y)
        {
            local.Y = area.YMax + half.Y;
            jumped = true;
        }
        else if (local.Y - half.Y > area.YMax)
        {
            local.Y = area.Y - half.Y;
            jumped = true;
        }
        if (jumped)
        {
            var world = Vector3.Transform(new Vector3(local, 0f), rectTransform.LocalToWorldMatrix);
            Transform.Position = world;
        }
    }
}
