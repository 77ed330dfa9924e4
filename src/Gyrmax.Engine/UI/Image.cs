/*
 * Paints one sprite or flat colour into a rect and reports the sprite's size to layout. Paint
 * picks the route: nine quads for a sliced sprite with borders, a cropped quad or a triangle fan
 * for a filled image, one stretched quad otherwise. Radial fills build their outline in RadialRim,
 * which uses Edge for both ends of the sweep and inserts the rect corners passed between them.
 * Local rects have Y going up while source rows count down, so vertical source coordinates are
 * flipped throughout.
 */
using System.Numerics;
using Gyrmax.Engine.Rendering;

namespace Gyrmax.Engine.UI;

/// <summary>
/// Draws a sprite (or a flat colour without one) in its rect: stretched, nine-sliced, or partly filled
/// horizontally, vertically or radially by <see cref="FillAmount"/>.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    /// <summary>
    /// Reused by each radial paint, so only the count RadialRim returns is valid; a rim needs at
    /// most six points: two ends and four corners.
    /// </summary>
    private readonly Vector2[] _rim = new Vector2[8];
    private float _fillAmount = 1f;

    /// <summary>The sprite, or null for a plain colour.</summary>
    public Sprite? Sprite
    {
        get;
        set
        {
            SetLayoutValue(ref field, value);

            // Before its enable the image tells the device then.
            if (value is not null && EnableCalled)
            {
                GraphicsDevice.Current.Prepare(value.Texture);
            }
        }
    }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Top;

    /// <summary>Whether a radial fill runs clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of a filled image shows, 0–1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        // Clamp passes NaN through, and NaN would slip past both the empty and the full test when
        // painting, so it becomes 0.
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Scales the slice borders (canvas units per sprite pixel).</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    public float MinWidth => 0f;

    public float PreferredWidth => Sprite?.Size.X ?? 0f;

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    public float PreferredHeight => Sprite?.Size.Y ?? 0f;

    public float FlexibleHeight => -1f;

    /// <summary>
    /// Nothing to compute ahead: the preferred sizes are read straight from the sprite.
    /// </summary>
    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>Sets the size to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } s)
        {
            RectTransform.SizeDelta = s.Size;
        }
    }

    protected override void OnEnable()
    {
        if (Sprite is { } sprite)
        {
            GraphicsDevice.Current.Prepare(sprite.Texture);
        }
    }

    protected internal override void Paint(UiPainter painter, Color tint)
    {
        ArgumentNullException.ThrowIfNull(painter);
        Rect r = RectTransform.Rect;
        Texture? texture = Sprite?.Texture;
        Rect source = Sprite?.Region ?? default;
        switch (Type)
        {
            // A sliced image whose sprite is missing or has no border falls to the default case
            // and is stretched; PaintSliced relies on this for its non-null sprite.
            case ImageType.Sliced when Sprite is { HasBorder: true }:
                PaintSliced(painter, r, tint);
                break;
            case ImageType.Filled:
                PaintFilled(painter, r, texture, source, tint);
                break;
            default:
                painter.Quad(RectTransform, r, texture, source, tint);
                break;
        }
    }

    private void PaintSliced(UiPainter painter, Rect r, Color tint)
    {
        Sprite sprite = Sprite!;
        Rect reg = sprite.Region;
        Vector4 b = sprite.Border;
        float k = PixelsPerUnitMultiplier <= 0f ? 1f : PixelsPerUnitMultiplier;
        float left = b.X * k, bottom = b.Y * k, right = b.Z * k, top = b.W * k;

        // A rect smaller than its borders shrinks them in proportion, so the corners still meet.
        float sx = left + right > r.Width && left + right > 0f ? r.Width / (left + right) : 1f;
        // Borders of 30 and 30 in a height of 40 scale by 40/60 to 20 each, leaving the middle row
        // empty. The test for a positive sum keeps the division away from zero.
        float sy = bottom + top > r.Height && bottom + top > 0f ? r.Height / (bottom + top) : 1f;
        left *= sx;
        right *= sx;
        bottom *= sy;
        top *= sy;

        Span<float> xs = [r.X, r.X + left, r.XMax - right, r.XMax];
        Span<float> ys = [r.Y, r.Y + bottom, r.YMax - top, r.YMax];
        // Source cuts use the unscaled border, so shrinking or multiplying changes only the size a
        // corner is drawn at, not which pixels it shows.
        Span<float> us = [reg.X, reg.X + b.X, reg.XMax - b.Z, reg.XMax];

        // Source rows count from the texture's top, so the local bottom maps to the region's last row.
        Span<float> vs = [reg.YMax, reg.YMax - b.Y, reg.Y + b.W, reg.Y];
        for (int j = 0; j < 3; j++)
        {
            for (int i = 0; i < 3; i++)
            {
                var local = new Rect(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]);
                // The vertical cuts descend, so a cell's source starts at the next cut. With
                // region rows 0 to 64 and a bottom border of 8, the bottom row reads from 56 with
                // height 8.
                var source = new Rect(us[i], vs[j + 1], us[i + 1] - us[i], vs[j] - vs[j + 1]);
                painter.Quad(RectTransform, local, sprite.Texture, source, tint);
            }
        }
    }

    private void PaintFilled(UiPainter painter, Rect r, Texture? texture, Rect source, Color tint)
    {
        float a = _fillAmount;
        if (a <= 0f)
        {
            return;
        }

        switch (FillMethod)
        {
            case FillMethod.Horizontal:
            {
                // Any origin but Right, including the initial Top, fills from the left.
                bool fromRight = FillOrigin == FillOrigin.Right;
                // Rect and source are cut by the same fraction, so the fill uncovers the picture
                // instead of squeezing it.
                float w = r.Width * a, sw = source.Width * a;
                var local = new Rect(fromRight ? r.XMax - w : r.X, r.Y, w, r.Height);
                var src = new Rect(fromRight ? source.XMax - sw : source.X, source.Y, sw, source.Height);
                painter.Quad(RectTransform, local, texture, src, tint);
                break;
            }

            case FillMethod.Vertical:
            {
                bool fromTop = FillOrigin == FillOrigin.Top;
                float h = r.Height * a, sh = source.Height * a;
                var local = new Rect(r.X, fromTop ? r.YMax - h : r.Y, r.Width, h);
                // For a 100-row region at 0 filled to 0.25, the top origin shows rows 0 to 25 and
                // the bottom origin 75 to 100.
                var src = new Rect(source.X, fromTop ? source.Y : source.YMax - sh, source.Width, sh);
                painter.Quad(RectTransform, local, texture, src, tint);
                break;
            }

            default:
                // A full sweep would begin and end at the same rim point, so the whole rect is
                // drawn as a quad.
                if (a >= 1f)
                {
                    painter.Quad(RectTransform, r, texture, source, tint);
                    break;
                }

                int n = RadialRim(r, a, _rim);
                painter.Fan(RectTransform, r.Center, _rim.AsSpan(0, n), r, texture, source, tint);
                break;
        }
    }

    /// <summary>The rim of a radial fill: where the sweep meets the rect's edge, corners included, in sweep order.</summary>
    internal int RadialRim(Rect r, float amount, Vector2[] rim)
    {
        // Angles are degrees counter-clockwise from the right, which is why a clockwise sweep has
        // a negative sign.
        float start = FillOrigin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => 90f,
            FillOrigin.Left => 180f,
            _ => 270f,
        };
        float sweep = amount * 360f;
        float sign = FillClockwise ? -1f : 1f;
        Vector2 c = r.Center;
        Vector2 half = r.Size / 2f;
        int n = 0;
        rim[n++] = Edge(c, half, start);

        // Corners at their angle from the centre, taken in the order the sweep reaches them.
        Span<float> offsets = stackalloc float[4];
        Span<Vector2> corners = [new(half.X, half.Y), new(-half.X, half.Y), new(-half.X, -half.Y), new(half.X, -half.Y)];
        for (int i = 0; i < 4; i++)
        {
            float angle = MathF.Atan2(corners[i].Y, corners[i].X) * 180f / MathF.PI;
            // The remainder keeps its sign in C#, so negatives are lifted by 360. Clockwise from
            // 90, a corner at 135 gives -45 and becomes 315, near the sweep's end.
            float d = (sign * (angle - start)) % 360f;
            offsets[i] = d < 0f ? d + 360f : d;
        }

        for (int pass = 0; pass < 4; pass++)
        {
            int best = -1;
            for (int i = 0; i < 4; i++)
            {
                // The strict bounds leave out corners lying on either end, which Edge already
                // supplies. In a square, a quarter clockwise from the top takes only the top-right
                // corner, at offset 45, for three rim points.
                if (offsets[i] > 0f && offsets[i] < sweep && (best < 0 || offsets[i] < offsets[best]))
                {
                    best = i;
                }
            }

            if (best < 0)
            {
                break;
            }

            rim[n++] = c + corners[best];
            // A negative offset marks the corner as used for the remaining passes.
            offsets[best] = -1f;
        }

        rim[n++] = Edge(c, half, start + (sign * sweep));
        return n;
    }

    private static Vector2 Edge(Vector2 center, Vector2 half, float degrees)
    {
        float rad = degrees * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        // The ray stops at whichever side it meets first; one nearly parallel to a side gets a
        // huge distance there so the other wins. With half sizes 50 and 30 at 45 degrees, the top
        // is nearer, giving offset (30, 30).
        float tx = MathF.Abs(dir.X) > 1e-6f ? half.X / MathF.Abs(dir.X) : float.MaxValue;
        float ty = MathF.Abs(dir.Y) > 1e-6f ? half.Y / MathF.Abs(dir.Y) : float.MaxValue;
        return center + (dir * MathF.Min(tx, ty));
    }
}
