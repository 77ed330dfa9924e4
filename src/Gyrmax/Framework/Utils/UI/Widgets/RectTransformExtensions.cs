using Gyrmax.Engine;
using Gyrmax.Engine.UI;

namespace Zentrib.Orvo.Runtime;

/// <summary>Screen-fraction measures of UI rectangles.</summary>
public static class RectTransformExtensions
{
    /// <summary>The rectangle in screen fractions: centre x, centre y, width, height (the first two are the centre, not a corner).</summary>
    public static Rect GetWorldRectFraction(this RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var world = rect.GetWorldRect();
        float w = Math.Max(1, Screen.Width), h = Math.Max(1, Screen.Height);
        return new Rect(world.Center.X / w, world.Center.Y / h, world.Width / w, world.Height / h);
    }
}
