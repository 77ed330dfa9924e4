using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;

namespace Zentrib.Tutorial.Runtime;

/// <summary>The tutorial's procedural art, the pointing hand (white, for tinting) and the guide's portraits in the theme's metals.</summary>
public static class TutorialSprites
{
    /// <summary>A hand pointing up with its index finger (the tip at the top centre), white with a dark outline.</summary>
    public static Sprite Finger => ProceduralSprites.Icon("tutorial-finger", 128, c =>
    {
        Color outline = Zentrib.Orvo.Runtime.UiThemeService.Current.palette.ground;
        PaintHand(c, 5f, outline);
        PaintHand(c, 0f, Color.White);
    });

    private static void PaintHand(PixelCanvas c, float grow, Color color)
    {
        c.FillRoundedRect(52 - grow, 6 - grow, 24 + (2 * grow), 70 + (2 * grow), 12 + grow, color);
        c.FillRoundedRect(32 - grow, 56 - grow, 66 + (2 * grow), 52 + (2 * grow), 20 + grow, color);
        c.FillRoundedRect(78 - grow, 46 - grow, 20 + (2 * grow), 38 + (2 * grow), 10 + grow, color);
        c.FillRoundedRect(30 - grow, 50 - grow, 20 + (2 * grow), 34 + (2 * grow), 10 + grow, color);
        c.FillRoundedRect(42 - grow, 100 - grow, 46 + (2 * grow), 20 + (2 * grow), 8 + grow, color);
    }

    /// <summary>The guide's head: a round brass-smith robot with a cog crown; the mood shapes the eyes and mouth.</summary>
    public static Sprite Guide(string mood) => ProceduralSprites.Icon("tutorial-guide-" + mood, 256, c => PaintGuide(c, mood));

    private static void PaintGuide(PixelCanvas c, string mood)
    {
        var palette = Zentrib.Orvo.Runtime.UiThemeService.Current.palette;
        Color dark = palette.ground;
        Color eye = palette.gold;
        Color brass = palette.brass;
        Color steel = palette.steel;
        // A cog crown behind the head.
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            var centre = new Vector2(128f + (MathF.Cos(a) * 86f), 104f + (MathF.Sin(a) * 86f));
            c.FillCircle(centre, 22f, brass);
        }
        c.FillCircle(new Vector2(128f, 104f), 86f, brass);
        // Head and face plate.
        c.FillRoundedRect(56f, 54f, 144f, 132f, 48f, steel);
        c.FillRoundedRect(72f, 76f, 112f, 84f, 34f, dark);
        // Eyes, by mood.
        if (mood == "happy")
        {
            c.StrokeLine(new Vector2(92f, 112f), new Vector2(104f, 100f), 8f, eye);
            c.StrokeLine(new Vector2(104f, 100f), new Vector2(116f, 112f), 8f, eye);
            c.StrokeLine(new Vector2(140f, 112f), new Vector2(152f, 100f), 8f, eye);
            c.StrokeLine(new Vector2(152f, 100f), new Vector2(164f, 112f), 8f, eye);
        }
        else
        {
            c.FillCircle(new Vector2(104f, 108f), 12f, eye);
            c.FillCircle(new Vector2(152f, 108f), 12f, eye);
        }
        // Mouth: a smile, wider when happy.
        float w = mood == "happy" ? 30f : 20f;
        c.StrokeLine(new Vector2(128f - w, 136f), new Vector2(128f, 144f), 6f, eye);
        c.StrokeLine(new Vector2(128f, 144f), new Vector2(128f + w, 136f), 6f, eye);
        // Ear bolts and a neck collar.
        c.FillCircle(new Vector2(56f, 120f), 14f, brass);
        c.FillCircle(new Vector2(200f, 120f), 14f, brass);
        c.FillRoundedRect(92f, 184f, 72f, 26f, 10f, steel.WithAlpha(0.8f));
        c.FillRoundedRect(60f, 204f, 136f, 48f, 24f, brass);
    }
}
