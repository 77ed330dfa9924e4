/*
 * Paints a 192 by 192 manager portrait out of simple shapes. For takes the face from FaceOf and
 * gives ProceduralSprites.Icon a key, the size and a callback into Paint. Paint works from back to
 * front, and later shapes cover earlier ones, so the order of its calls is part of the picture.
 * PaintHead returns the y of the head's top edge; hair and hat are placed from that value, so the
 * head comes first. Y grows downwards: the head is centred at 96 and the shoulders start at 134.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;

namespace Quorlin.Gyrmax;

/// <summary>
/// The managers' portraits, painted in code: a figure in its rarity's coat on a round backdrop of the rarity's colour,
/// with a face of its own (head shape, skin, hair, hat, eyes, mouth) built from the manager's id.
/// </summary>
public static class ManagerPortraits
{
    /// <summary>
    /// The shapes below use fixed pixel positions chosen for this size; only the backdrop's centre
    /// is computed from it, so a new size means moving the rest by hand.
    /// </summary>
    private const int Size = 192;
    /// <summary>
    /// Only the round head is drawn from this point. Eyes and mouth carry their own coordinates
    /// around x 96 and don't follow it.
    /// </summary>
    private static readonly Vector2 Head = new(96f, 96f);

    /// <summary>The portrait of the manager <paramref name="managerId"/> of that rarity.</summary>
    public static Sprite For(int managerId, ManagerRarity rarity, ManagerLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        ManagerFace face = FaceOf(managerId, look);
        // The key holds both id and rarity, so one manager at two rarities has two keys.
        return ProceduralSprites.Icon($"manager-portrait-{managerId}-{rarity}", Size, c => Paint(c, rarity, face, look));
    }

    /// <summary>The face the portrait of <paramref name="managerId"/> wears.</summary>
    public static ManagerFace FaceOf(int managerId, ManagerLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        // The palette lengths go in with the id, so adding a skin or hair colour can change the
        // face an existing id gets.
        return ManagerFace.For(managerId, look.skins.Length, look.hair.Length);
    }

    private static void Paint(PixelCanvas c, ManagerRarity rarity, ManagerFace face, ManagerLook look)
    {
        var centre = new Vector2(Size / 2f, Size / 2f);
        Color backdrop = look.RarityColor(rarity);
        // A CoatShade of 0 gives a factor of 0.85 and 1 gives the unshaded colour, so coats of one
        // rarity can differ a little.
        Color coat = Shade(look.CoatColor(rarity), 0.85f + (0.15f * face.CoatShade));
        Color skin = look.SkinColor(face.Skin);
        Color hair = look.HairColor(face.HairColor);
        // The darker disc is 8 pixels wider in radius than the next one, which leaves it visible
        // as a rim.
        c.FillCircle(centre, 94f, Shade(backdrop, 0.55f));
        c.FillCircle(centre, 86f, Shade(backdrop, 0.85f));
        c.FillCircle(centre + new Vector2(-18f, -22f), 50f, Color.Lerp(backdrop, Color.White, 0.18f).WithAlpha(0.5f));

        // Long hair falls behind the shoulders.
        if (face.HairStyle == 3)
        {
            // Spans y 70 to 144, so the body, painted next from y 134, hides its lower end.
            c.FillRoundedRect(58, 70, 76, 74, 26, hair);
        }

        // Shoulders and a collar.
        Span<Vector2> body = [new(34, 186), new(52, 134), new(140, 134), new(158, 186)];
        c.FillPolygon(body, coat);
        Span<Vector2> collarL = [new(80, 134), new(96, 160), new(70, 150)];
        Span<Vector2> collarR = [new(112, 134), new(96, 160), new(122, 150)];
        c.FillPolygon(collarL, Color.Lerp(coat, Color.White, 0.55f));
        c.FillPolygon(collarR, Color.Lerp(coat, Color.White, 0.55f));
        c.FillCircle(new Vector2(96, 170), 6f, backdrop);

        // The neck goes over the collar and under the head: it runs from y 112 to 138, and the
        // head covers it down to 130 or 134.
        c.FillRoundedRect(84, 112, 24, 26, 6, Shade(skin, 0.85f));
        float top = PaintHead(c, face.FaceShape, skin);
        PaintHair(c, face.HairStyle, hair, top);
        PaintEyes(c, face.Eyes, Shade(coat, 0.45f));
        PaintMouth(c, face.Mouth, skin);
        // The Legendary colour serves as brass for every rarity; only the goggles use it.
        PaintHat(c, face.Hat, coat, backdrop, look.RarityColor(ManagerRarity.Legendary), top);
    }

    // Returns the head's top edge.
    private static float PaintHead(PixelCanvas c, int shape, Color skin)
    {
        switch (shape)
        {
            case 1:
                c.FillRoundedRect(66, 56, 60, 78, 28, skin);
                // Must equal the y of the rectangle above, or hair and hat drift off the head.
                return 56f;
            case 2:
                c.FillRoundedRect(60, 62, 72, 68, 16, skin);
                return 62f;
            default:
                c.FillCircle(Head, 34f, skin);
                // The circle's top: centre 96 minus radius 34.
                return 62f;
        }
    }

    private static void PaintHair(PixelCanvas c, int style, Color hair, float top)
    {
        switch (style)
        {
            case 1: // short
                c.FillRoundedRect(62, top - 4, 68, 22, 11, hair);
                break;
            case 2: // curls
                for (int i = 0; i < 5; i++)
                {
                    // Centres run from x 68 to 124 in steps of 14, less than the 22-pixel
                    // diameter, so the curls overlap; every second one sits 3 pixels lower.
                    c.FillCircle(new Vector2(68 + (i * 14), top + 4 + (i % 2 * 3)), 11f, hair);
                }

                break;
            case 3: // long: the top, the back is behind the shoulders
                c.FillRoundedRect(60, top - 4, 72, 24, 12, hair);
                // The side locks share their outer edges, x 58 and 134, with the panel Paint put
                // behind the shoulders, so the two read as one mass.
                c.FillRoundedRect(58, top + 8, 12, 46, 6, hair);
                c.FillRoundedRect(122, top + 8, 12, 46, 6, hair);
                break;
            case 4: // bun
                c.FillRoundedRect(64, top - 2, 64, 18, 9, hair);
                c.FillCircle(new Vector2(96, top - 10), 13f, hair);
                break;
            default: // bald: a shine on the crown
                c.FillCircle(new Vector2(84, top + 10), 6f, Color.White.WithAlpha(0.35f));
                break;
        }
    }

    private static void PaintEyes(PixelCanvas c, int style, Color ink)
    {
        switch (style)
        {
            case 1: // round spectacles
                c.StrokeCircle(new Vector2(84, 96), 9f, 3f, ink);
                c.StrokeCircle(new Vector2(108, 96), 9f, 3f, ink);
                // The bridge joins the lenses' inner edges: 84 + 9 = 93 and 108 - 9 = 99.
                c.StrokeLine(new Vector2(93, 96), new Vector2(99, 96), 3f, ink);
                c.FillCircle(new Vector2(84, 96), 3f, ink);
                c.FillCircle(new Vector2(108, 96), 3f, ink);
                break;
            case 2: // a calm, half-closed look
                c.StrokeLine(new Vector2(78, 97), new Vector2(90, 97), 3.5f, ink);
                c.StrokeLine(new Vector2(102, 97), new Vector2(114, 97), 3.5f, ink);
                break;
            default:
                c.FillCircle(new Vector2(84, 96), 4f, ink);
                c.FillCircle(new Vector2(108, 96), 4f, ink);
                break;
        }
    }

    private static void PaintMouth(PixelCanvas c, int style, Color skin)
    {
        // Derived from the skin, so the mouth stays darker than the face on any non-black skin.
        Color ink = Shade(skin, 0.55f);
        switch (style)
        {
            case 1: // a wide smile
                Span<Vector2> smile = [new(84, 111), new(108, 111), new(102, 119), new(90, 119)];
                c.FillPolygon(smile, ink);
                break;
            case 2: // a small "o" of surprise
                c.FillCircle(new Vector2(96, 115), 4.5f, ink);
                break;
            default:
                c.StrokeLine(new Vector2(86, 114), new Vector2(106, 114), 3f, ink);
                break;
        }
    }

    private static void PaintHat(PixelCanvas c, int hat, Color coat, Color backdrop, Color brass, float top)
    {
        Color dark = Shade(coat, 0.5f);
        switch (hat)
        {
            case 1: // flat cap
                c.FillRoundedRect(58, top - 8, 76, 26, 12, Shade(coat, 0.8f));
                c.FillRoundedRect(90, top + 8, 56, 10, 5, Shade(coat, 0.65f));
                break;
            case 2: // top hat with a band
                c.FillRoundedRect(52, top, 88, 10, 5, dark);
                // The crown ends at top + 4, inside the brim, so no gap shows. On the tallest head
                // (top 56) it starts at y 4, still on the canvas.
                c.FillRoundedRect(68, top - 52, 56, 56, 6, dark);
                c.FillRoundedRect(68, top - 16, 56, 10, 0, backdrop);
                break;
            case 3: // brass goggles on the forehead
                c.FillRoundedRect(60, top + 2, 72, 16, 8, dark);
                // Strap, rims, then lenses: the smaller lens leaves a 5-pixel brass ring.
                c.FillCircle(new Vector2(80, top + 10), 12f, brass);
                c.FillCircle(new Vector2(112, top + 10), 12f, brass);
                c.FillCircle(new Vector2(80, top + 10), 7f, Color.Lerp(backdrop, Color.White, 0.5f));
                c.FillCircle(new Vector2(112, top + 10), 7f, Color.Lerp(backdrop, Color.White, 0.5f));
                break;
            case 4: // bowler
                c.FillCircle(new Vector2(96, top - 2), 24f, dark);
                c.FillRoundedRect(56, top + 4, 80, 10, 5, dark);
                break;
            case 5: // knitted beanie with a bobble
                c.FillRoundedRect(62, top - 14, 68, 30, 14, Shade(backdrop, 0.45f));
                c.FillRoundedRect(60, top + 8, 72, 10, 5, Shade(backdrop, 0.35f));
                c.FillCircle(new Vector2(96, top - 16), 8f, Color.Lerp(backdrop, Color.White, 0.6f));
                break;
            default:
                break;
        }
    }

    /// <summary>
    /// Scales the colour channels and keeps alpha: 0.8 at factor 0.55 becomes 0.44. The clamp holds
    /// results within 0 to 1 for any finite factor.
    /// </summary>
    private static Color Shade(Color color, float factor) =>
        new(Math.Clamp(color.R * factor, 0f, 1f), Math.Clamp(color.G * factor, 0f, 1f), Math.Clamp(color.B * factor, 0f, 1f), color.A);
}
