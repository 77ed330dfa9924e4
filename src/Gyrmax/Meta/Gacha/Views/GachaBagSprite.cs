/*
 * Draws the bag icon from theme colours, back to front, on a 256 by 256 canvas. Get passes Paint
 * to ProceduralSprites.Icon under a fixed key, and Shade derives the darker tones. The fills
 * overlap on purpose, so their order decides what stays visible.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>The manager bag, painted in code: a riveted copper chest with a brass band and a cog on its lock plate.</summary>
public static class GachaBagSprite
{
    private const int Size = 256;

    public static Sprite Get() => ProceduralSprites.Icon("gacha-bag", Size, Paint);

    private static void Paint(PixelCanvas c)
    {
        var palette = UiThemeService.Current.palette;
        Color copper = palette.copper;
        Color brass = palette.brass;
        Color dark = Shade(copper, 0.55f);
        // The copper body lies 4 units inside this dark one on each side, which leaves a rim.
        c.FillRoundedRect(28, 110, 200, 120, 18, dark);
        c.FillRoundedRect(32, 114, 192, 112, 16, copper);
        c.FillRoundedRect(24, 62, 208, 64, 26, Shade(copper, 0.8f));
        c.FillRoundedRect(30, 66, 196, 52, 22, Color.Lerp(copper, Color.White, 0.12f));
        c.FillRoundedRect(24, 118, 208, 16, 6, brass);
        c.FillRoundedRect(60, 62, 20, 168, 6, Shade(brass, 0.85f));
        c.FillRoundedRect(176, 62, 20, 168, 6, Shade(brass, 0.85f));
        c.FillRoundedRect(100, 104, 56, 66, 12, Shade(brass, 0.7f));
        c.FillRoundedRect(104, 108, 48, 58, 10, brass);
        var centre = new Vector2(128, 137);
        // One buffer serves all eight teeth, since a stackalloc inside the loop would use more
        // stack on each pass.
        Span<Vector2> tooth = stackalloc Vector2[4];
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var n = new Vector2(-d.Y, d.X);
            // For i = 0 the corners are (140,133), (148,134), (148,140) and (140,141). The inner
            // ones are about 12.6 from the centre, so the disc of radius 14 hides the joint.
            tooth[0] = centre + (d * 12f) - (n * 4f);
            tooth[1] = centre + (d * 20f) - (n * 3f);
            tooth[2] = centre + (d * 20f) + (n * 3f);
            tooth[3] = centre + (d * 12f) + (n * 4f);
            c.FillPolygon(tooth, dark);
        }
        c.FillCircle(centre, 14f, dark);
        c.FillCircle(centre, 6f, brass);
        foreach (var x in new[] { 44f, 212f })
        {
            c.FillCircle(new Vector2(x, 150), 5f, brass);
            c.FillCircle(new Vector2(x, 206), 5f, brass);
        }
        c.FillCircle(new Vector2(70, 80), 10f, Color.White.WithAlpha(0.25f));
    }

    private static Color Shade(Color color, float factor) =>
        new(color.R * factor, color.G * factor, color.B * factor, color.A);
}
