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

    /// <summary>
    /// The screen rect (pixels, bottom-left origin) that holds every circle of <paramref name="count"/> mask holes:
    /// each centred on its centre's xy, as wide as the diagonal of its size's xy (shader units). Empty for no holes.
    /// </summary>
    public static Rect HoleBounds(ReadOnlySpan<Vector4> centers, ReadOnlySpan<Vector4> sizes, int count) =>
        Bounds(centers, sizes, count, static size =>
        {
            Vector2 half = Vector2.Max(size, new Vector2(0.0001f)) * 0.5f;
            return new Vector2(MathF.Sqrt(Vector2.Dot(half, half) * 1.0001f));
        });

    /// <summary>The same for the vignette's ellipses, whose half-axes are their sizes over the square root of two.</summary>
    public static Rect EllipseBounds(ReadOnlySpan<Vector4> centers, ReadOnlySpan<Vector4> sizes, int count) =>
        Bounds(centers, sizes, count, static size => Vector2.Max(size * 0.70710678f, new Vector2(0.0001f)));

    // Grown by a couple of pixels so the GPU's rounding never reaches past the bounds.
    private static Rect Bounds(ReadOnlySpan<Vector4> centers, ReadOnlySpan<Vector4> sizes, int count, Func<Vector2, Vector2> halfExtent)
    {
        float w = MathF.Max(1f, Screen.Width), h = MathF.Max(1f, Screen.Height);
        float a = (h - w) / h * 0.5f;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < count; i++)
        {
            Vector2 r = (halfExtent(new Vector2(sizes[i].X, sizes[i].Y)) * h) + new Vector2(2f);
            float cx = (centers[i].X - a) * h, cy = centers[i].Y * h;
            x0 = MathF.Min(x0, cx - r.X);
            y0 = MathF.Min(y0, cy - r.Y);
            x1 = MathF.Max(x1, cx + r.X);
            y1 = MathF.Max(y1, cy + r.Y);
        }

        return count > 0 && float.IsFinite(x0 + y0 + x1 + y1) ? Rect.FromMinMax(new Vector2(x0, y0), new Vector2(x1, y1)) : default;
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
