/*
 * Turns an icon name into a sprite by painting it from simple shapes instead of loading an image.
 * Get picks a painter for the name and passes it to ProceduralSprites.Icon with a prefixed name
 * and the canvas size; the painter then draws on the PixelCanvas it is given. Painters use fixed
 * coordinates on a 128 by 128 grid with y growing downwards, so changing Size alone would not
 * rescale the drawings. Shapes are laid down back to front, which makes the order of calls part of
 * each picture. Currency painters take their accents from the current theme, while the glyphs use
 * white.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Icons drawn in code. Currency icons ("cash", "coins", "gems", "xp", "medals", "foundry", "copperfoundry") are painted in their
/// theme accent; every other icon (screens and actions) is a white glyph to tint with the image colour.
/// </summary>
public static class UiIcons
{
    /// <summary>Pixel size the icons are painted at; they scale smoothly below it.</summary>
    public const int Size = 128;

    /// <summary>The names <see cref="Get"/> knows.</summary>
    public static readonly IReadOnlyList<string> Names =
    [
        "cash", "coins", "gems", "xp", "medals", "foundry", "copperfoundry", "cashmill", "coinpress",
        "board", "shop", "managers", "daily", "settings", "close", "lock", "music", "sfx", "copy", "star", "missions", "warning",
        "ad",
    ];

    /// <summary>The icon of that name, or null for a name it does not know.</summary>
    public static Sprite? Get(string name)
    {
        // A null name gets the same answer as an unknown one, so callers have a single failure
        // case to handle.
        if (name is null)
        {
            return null;
        }
        // Only a delegate is chosen here; theme colours are read when the painter runs, not when
        // it is picked. The lambdas bind the extra colour or tooth count that the shared painters
        // need. Names repeats these cases, so a new icon has to be added in both places.
        Action<PixelCanvas>? paint = name switch
        {
            "cash" => Cash,
            "coins" => Coin,
            "gems" => Gem,
            "xp" => c => Star(c, Currency("xp")),
            "star" => c => Star(c, Color.White),
            "medals" => Medal,
            "foundry" => c => Cog(c, Currency("foundry"), 10),
            "copperfoundry" => c => Cog(c, Currency("copperfoundry"), 10),
            // The generators that pay a currency wear that currency's picture.
            "cashmill" => Cash,
            "coinpress" => Coin,
            "board" => c => Cog(c, Color.White, 12),
            "settings" => c => Cog(c, Color.White, 8),
            "shop" => Bag,
            "managers" => Person,
            "daily" => Calendar,
            "close" => Close,
            "lock" => Lock,
            "music" => Note,
            "sfx" => Speaker,
            "copy" => Copy,
            "missions" => Flag,
            "warning" => Warning,
            "ad" => Ad,
            _ => null,
        };
        // Names sharing a painter still ask for separate icons: "cash" and "cashmill" become
        // "ui-cash" and "ui-cashmill".
        return paint is null ? null : ProceduralSprites.Icon("ui-" + name, Size, paint);
    }

    private static Color Currency(string icon) => UiThemeService.Current.CurrencyColor(icon);

    /// <summary>
    /// Multiplies red, green and blue by k and keeps alpha, so k below 1 darkens: (1, 0.5, 0) at
    /// 0.7 gives (0.7, 0.35, 0). Nothing is clamped.
    /// </summary>
    private static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    private static void Cash(PixelCanvas c)
    {
        var green = Currency("cash");
        c.FillRoundedRect(10, 30, 108, 68, 12, Shade(green, 0.7f));
        // Inset by 4 on every side of the darker rectangle (100 by 60 inside 108 by 68), which
        // leaves that one showing as a rim.
        c.FillRoundedRect(14, 34, 100, 60, 9, green);
        c.StrokeCircle(new Vector2(64, 64), 18, 6, Shade(green, 0.6f));
        c.FillCircle(new Vector2(30, 64), 6, Shade(green, 0.75f));
        c.FillCircle(new Vector2(98, 64), 6, Shade(green, 0.75f));
    }

    private static void Coin(PixelCanvas c)
    {
        var gold = Currency("coins");
        // A dark rim: inline on a brass button, gold on gold would lose the coin's edge.
        c.FillCircle(new Vector2(64, 64), 62, Shade(gold, 0.3f));
        // Centred 4 lower than the face drawn next and 2 larger in radius, it shows only towards
        // the bottom: it ends at y 116, the face at y 110. That gives the coin its thickness.
        c.FillCircle(new Vector2(64, 66), 50, Shade(gold, 0.65f));
        c.FillCircle(new Vector2(64, 62), 48, gold);
        c.StrokeCircle(new Vector2(64, 62), 34, 6, Shade(gold, 0.75f));
        c.FillRoundedRect(56, 40, 16, 44, 5, Shade(gold, 0.75f));
    }

    private static void Gem(PixelCanvas c)
    {
        var blue = Currency("gems");
        Span<Vector2> outline = [new(26, 44), new(44, 20), new(84, 20), new(102, 44), new(64, 110)];
        c.FillPolygon(outline, Shade(blue, 0.7f));
        // The same five-cornered shape pulled inwards, so the darker outline stays visible around
        // it; the facet then lightens the middle.
        Span<Vector2> table = [new(34, 44), new(48, 26), new(80, 26), new(94, 44), new(64, 100)];
        c.FillPolygon(table, blue);
        Span<Vector2> facet = [new(48, 44), new(80, 44), new(64, 96)];
        c.FillPolygon(facet, Color.Lerp(blue, Color.White, 0.35f));
        c.StrokeLine(new Vector2(34, 44), new Vector2(94, 44), 3, Shade(blue, 0.6f));
    }

    /// <summary>
    /// Draws a five-pointed star twice: a full-size backing, then a smaller copy in the requested
    /// colour.
    /// </summary>
    private static void Star(PixelCanvas c, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Ten corners 36 degrees apart, starting straight up: i = 0 gives (64, 12). Even
            // corners lie on the outer radius and odd ones on the inner, which forms the points.
            var angle = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            var r = i % 2 == 0 ? 56f : 24f;
            points[i] = new Vector2(64 + (r * MathF.Cos(angle)), 68 + (r * MathF.Sin(angle)));
        }
        // A colour with red and green both above 0.99 counts as white and gets no darker backing,
        // so the white glyph stays flat for tinting. Blue is not tested.
        c.FillPolygon(points, color.R > 0.99f && color.G > 0.99f ? color : Shade(color, 0.75f));
        for (var i = 0; i < 10; i++)
        {
            // Shrinks the corners in place towards the centre, reusing the buffer now that the
            // backing is painted: the top corner moves from y 12 to about 24.
            points[i] = Vector2.Lerp(new Vector2(64, 68), points[i], 0.78f);
        }
        c.FillPolygon(points, color);
    }

    // A rewarded ad: a screen with a play mark.
    private static void Ad(PixelCanvas c)
    {
        // The frame is four strokes rather than a filled rectangle, because the white play mark
        // would vanish on a white screen.
        c.StrokeLine(new Vector2(14, 24), new Vector2(114, 24), 11, Color.White);
        c.StrokeLine(new Vector2(114, 24), new Vector2(114, 104), 11, Color.White);
        c.StrokeLine(new Vector2(114, 104), new Vector2(14, 104), 11, Color.White);
        c.StrokeLine(new Vector2(14, 104), new Vector2(14, 24), 11, Color.White);
        Span<Vector2> play = [new(50, 42), new(50, 86), new(88, 64)];
        c.FillPolygon(play, Color.White);
    }

    private static void Medal(PixelCanvas c)
    {
        var copper = Currency("medals");
        var ribbon = UiThemeService.Current.palette.premium;
        Span<Vector2> left = [new(38, 8), new(58, 8), new(70, 56), new(52, 62)];
        Span<Vector2> right = [new(90, 8), new(70, 8), new(58, 56), new(76, 62)];
        // The ribbons come first so that the disc, whose top is at y 46, covers their lower ends
        // at y 56 to 62.
        c.FillPolygon(left, Shade(ribbon, 0.8f));
        c.FillPolygon(right, ribbon);
        c.FillCircle(new Vector2(64, 84), 38, Shade(copper, 0.7f));
        c.FillCircle(new Vector2(64, 82), 35, copper);
        Star(c, Color.Lerp(copper, Color.White, 0.3f));
    }

    private static void Cog(PixelCanvas c, Color color, int teeth)
    {
        var centre = new Vector2(64, 64);
        Span<Vector2> tooth = stackalloc Vector2[4];
        for (var i = 0; i < teeth; i++)
        {
            var a = i * MathF.Tau / teeth;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X);
            // Tooth width is 128 / teeth, so more teeth means narrower ones and the gaps keep
            // their proportion: 8 teeth give 16, 12 give about 10.7. Each tooth tapers from 1.2
            // times that width at its foot to 0.8 at its tip.
            var w = 40f / teeth * 3.2f;
            tooth[0] = centre + (dir * 36) - (side * w * 0.6f);
            tooth[1] = centre + (dir * 58) - (side * w * 0.4f);
            tooth[2] = centre + (dir * 58) + (side * w * 0.4f);
            tooth[3] = centre + (dir * 36) + (side * w * 0.6f);
            c.FillPolygon(tooth, color);
        }
        c.StrokeCircle(centre, 30, 18, color);
        c.FillCircle(centre, 8, color);
    }

    private static void Bag(PixelCanvas c)
    {
        // The body starts at the circle's centre height, y 44, and hides its lower half, leaving
        // the upper half as the handle.
        c.StrokeCircle(new Vector2(64, 44), 20, 9, Color.White);
        c.FillRoundedRect(20, 44, 88, 72, 14, Color.White);
    }

    private static void Person(PixelCanvas c)
    {
        c.FillCircle(new Vector2(64, 40), 24, Color.White);
        // Starts 8 below the head's lowest point (y 64), which keeps head and shoulders apart in a
        // single colour.
        c.FillRoundedRect(22, 72, 84, 50, 24, Color.White);
    }

    private static void Calendar(PixelCanvas c)
    {
        c.FillRoundedRect(14, 22, 100, 94, 14, Color.White);
        c.FillRoundedRect(34, 8, 12, 28, 6, Color.White);
        c.FillRoundedRect(82, 8, 12, 28, 6, Color.White);
        c.StrokeLine(new Vector2(22, 48), new Vector2(106, 48), 4, Color.White.WithAlpha(0.5f));
        c.FillRoundedRect(48, 60, 32, 32, 6, Color.White.WithAlpha(0.45f));
    }

    private static void Flag(PixelCanvas c)
    {
        c.FillRoundedRect(24, 10, 12, 108, 6, Color.White);
        c.FillCircle(new Vector2(30, 114), 12, Color.White);
        // The cloth starts at x 36, the pole's right edge, so the two join without a gap.
        c.FillPolygon([new Vector2(36, 16), new Vector2(108, 36), new Vector2(36, 72)], Color.White);
    }

    private static void Close(PixelCanvas c)
    {
        c.StrokeLine(new Vector2(32, 32), new Vector2(96, 96), 16, Color.White);
        c.StrokeLine(new Vector2(96, 32), new Vector2(32, 96), 16, Color.White);
    }

    private static void Warning(PixelCanvas c)
    {
        var apex = new Vector2(64, 16);
        var left = new Vector2(14, 110);
        var right = new Vector2(114, 110);
        // Outlined rather than filled, so that the exclamation mark in the same white stays
        // readable.
        c.StrokeLine(apex, left, 12, Color.White);
        c.StrokeLine(left, right, 12, Color.White);
        c.StrokeLine(right, apex, 12, Color.White);
        c.StrokeLine(new Vector2(64, 50), new Vector2(64, 78), 12, Color.White);
        c.FillCircle(new Vector2(64, 94), 7, Color.White);
    }

    private static void Lock(PixelCanvas c)
    {
        c.StrokeCircle(new Vector2(64, 50), 24, 12, Color.White);
        // Covers the lower part of the ring, so only its top shows as the shackle.
        c.FillRoundedRect(26, 56, 76, 60, 12, Color.White);
    }

    private static void Note(PixelCanvas c)
    {
        c.FillCircle(new Vector2(42, 96), 18, Color.White);
        c.FillCircle(new Vector2(94, 84), 18, Color.White);
        // Each stem stands 14 right of its note head's centre, inside the head's radius of 18, so
        // they connect. The beam rises by 12, as the heads do.
        c.StrokeLine(new Vector2(56, 96), new Vector2(56, 26), 9, Color.White);
        c.StrokeLine(new Vector2(108, 84), new Vector2(108, 16), 9, Color.White);
        c.StrokeLine(new Vector2(56, 26), new Vector2(108, 14), 14, Color.White);
    }

    private static void Speaker(PixelCanvas c)
    {
        c.FillRoundedRect(14, 46, 26, 36, 4, Color.White);
        Span<Vector2> cone = [new(34, 48), new(66, 22), new(66, 106), new(34, 80)];
        c.FillPolygon(cone, Color.White);
        Arc(c, new Vector2(70, 64), 18, 8);
        Arc(c, new Vector2(70, 64), 38, 8);
    }

    // A right-facing arc of a quarter turn each side, as short strokes.
    private static void Arc(PixelCanvas c, Vector2 centre, float radius, float width)
    {
        // Eight strokes of 15 degrees cover 120 degrees, from -60 to +60 around the rightward
        // direction. Each stroke ends at the angle where the next begins, so the arc has no
        // breaks.
        const int Steps = 8;
        for (var i = 0; i < Steps; i++)
        {
            var a0 = -MathF.PI / 3f + (i * (2f * MathF.PI / 3f) / Steps);
            var a1 = -MathF.PI / 3f + ((i + 1) * (2f * MathF.PI / 3f) / Steps);
            c.StrokeLine(centre + (radius * new Vector2(MathF.Cos(a0), MathF.Sin(a0))),
                centre + (radius * new Vector2(MathF.Cos(a1), MathF.Sin(a1))), width, Color.White);
        }
    }

    private static void Copy(PixelCanvas c)
    {
        // The rear sheet is translucent so that the opaque front one stands out even though a tint
        // gives both the same hue.
        c.FillRoundedRect(16, 16, 66, 78, 10, Color.White.WithAlpha(0.55f));
        c.FillRoundedRect(44, 36, 66, 78, 10, Color.White);
    }
}
