using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;

namespace Quorlin.Gyrmax;

/// <summary>
/// The managers' portraits, painted in code: a figure in its rarity's coat on a round backdrop of the rarity's colour,
/// a flat cap for Rare, brass goggles for Epic and a banded top hat for Legendary, so the rarity reads at a glance.
/// </summary>
public static class ManagerPortraits
{
    private const int Size = 192;

    /// <summary>The portrait of a manager of that rarity.</summary>
    public static Sprite For(ManagerRarity rarity, ManagerLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        return ProceduralSprites.Icon("manager-portrait-" + rarity, Size, c => Paint(c, rarity, look));
    }

    private static void Paint(PixelCanvas c, ManagerRarity rarity, ManagerLook look)
    {
        var centre = new Vector2(Size / 2f, Size / 2f);
        Color backdrop = look.RarityColor(rarity);
        Color coat = look.CoatColor(rarity);
        c.FillCircle(centre, 94f, Shade(backdrop, 0.55f));
        c.FillCircle(centre, 86f, Shade(backdrop, 0.85f));
        c.FillCircle(centre + new Vector2(-18f, -22f), 50f, Color.Lerp(backdrop, Color.White, 0.18f).WithAlpha(0.5f));

        // Shoulders and a collar.
        Span<Vector2> body = [new(34, 186), new(52, 134), new(140, 134), new(158, 186)];
        c.FillPolygon(body, coat);
        Span<Vector2> collarL = [new(80, 134), new(96, 160), new(70, 150)];
        Span<Vector2> collarR = [new(112, 134), new(96, 160), new(122, 150)];
        c.FillPolygon(collarL, Color.Lerp(coat, Color.White, 0.55f));
        c.FillPolygon(collarR, Color.Lerp(coat, Color.White, 0.55f));
        c.FillCircle(new Vector2(96, 170), 6f, backdrop);

        // Neck and head.
        c.FillRoundedRect(84, 112, 24, 26, 6, Shade(look.skin, 0.85f));
        c.FillCircle(new Vector2(96, 94), 34f, look.skin);
        c.FillCircle(new Vector2(84, 96), 4f, Shade(coat, 0.5f));
        c.FillCircle(new Vector2(108, 96), 4f, Shade(coat, 0.5f));
        c.StrokeLine(new Vector2(86, 112), new Vector2(106, 112), 3f, Shade(look.skin, 0.6f));

        switch (rarity)
        {
            case ManagerRarity.Rare:
                c.FillRoundedRect(58, 56, 76, 26, 12, Shade(coat, 0.8f));
                c.FillRoundedRect(90, 72, 56, 10, 5, Shade(coat, 0.65f));
                break;
            case ManagerRarity.Epic:
                c.FillRoundedRect(60, 62, 72, 18, 8, Shade(coat, 0.7f));
                c.FillCircle(new Vector2(80, 70), 13f, look.RarityColor(ManagerRarity.Legendary));
                c.FillCircle(new Vector2(112, 70), 13f, look.RarityColor(ManagerRarity.Legendary));
                c.FillCircle(new Vector2(80, 70), 8f, Color.Lerp(backdrop, Color.White, 0.5f));
                c.FillCircle(new Vector2(112, 70), 8f, Color.Lerp(backdrop, Color.White, 0.5f));
                break;
            default:
                c.FillRoundedRect(52, 62, 88, 10, 5, Shade(coat, 0.45f));
                c.FillRoundedRect(68, 10, 56, 56, 6, Shade(coat, 0.45f));
                c.FillRoundedRect(68, 46, 56, 10, 0, backdrop);
                break;
        }
    }

    private static Color Shade(Color color, float factor) =>
        new(color.R * factor, color.G * factor, color.B * factor, color.A);
}
