using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;

namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>The highlight shaders' space: a square as high as the screen, centred on it (x and y from 0 to 1).</summary>
public static class ShaderSpace
{
    /// <summary>A screen point (pixels, bottom-left origin) in shader space; points off the screen are clamped to its edge.</summary>
    public static Vector2 Position(Vector2 point)
    {
        float w = MathF.Max(1f, Screen.Width), h = MathF.Max(1f, Screen.Height);
        float a = (h - w) / h * 0.5f;
        return new Vector2(a + ((1f - (2f * a)) * Math.Clamp(point.X / w, 0f, 1f)), Math.Clamp(point.Y / h, 0f, 1f));
    }

    /// <summary>Anchors <paramref name="rect"/> as that square: as wide as the screen is high, centred.</summary>
    public static void FitSquare(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        float w = MathF.Max(1f, Screen.Width), h = MathF.Max(1f, Screen.Height);
        float x = (h - w) / (2f * w);
        var min = new Vector2(-x, 0f);
        var max = new Vector2(1f + x, 1f);
        if (rect.AnchorMin != min || rect.AnchorMax != max || rect.SizeDelta != Vector2.Zero)
        {
            rect.AnchorMin = min;
            rect.AnchorMax = max;
            rect.SizeDelta = Vector2.Zero;
        }
    }
}
