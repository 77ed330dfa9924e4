using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Typography;

namespace Gyrmax.Tests.Flow.Views;

/// <summary>Where a label's text is drawn on screen, for checks that labels stand clear of each other.</summary>
internal static class ScreenText
{
    /// <summary>The screen rectangle of the laid-out text inside its rect, as its alignment places it (clipped to the rect).</summary>
    public static Rect InkRect(Text text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var rect = (RectTransform)text.Transform;
        Rect world = rect.GetWorldRect();
        float scale = rect.Rect.Width > 0f ? world.Width / rect.Rect.Width : 1f;
        Vector2 size = text.TextSize * scale;
        float w = Math.Min(size.X, world.Width);
        float h = Math.Min(size.Y, world.Height);
        float x = text.Alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => world.X,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => world.XMax - w,
            _ => world.Center.X - (w / 2f),
        };
        float y = text.Alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => world.YMax - h,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => world.Y,
            _ => world.Center.Y - (h / 2f),
        };
        return new Rect(x, y, w, h);
    }
}
