using System.Buffers;
using System.Numerics;

namespace Gyrmax.Engine.Rendering;

/// <summary>
/// Paints anti-aliased shapes into an RGBA buffer so sprites and icons can be made in code. Coordinates
/// are pixels from the top-left; each shape's coverage comes from its signed distance, so edges are smooth
/// at any size. Shapes are noted as they are given and laid down in that order when the pixels are first read,
/// so the noting (which may read game state) and the pixel work (which reads nothing else) can run on different
/// threads. The working buffer comes from a shared pool (an icon's is large enough to land on the large-object
/// heap, which would cost full collections at start-up); disposing hands it back.
/// </summary>
public sealed class PixelCanvas : IDisposable
{
    private readonly int _length;
    private readonly List<Shape> _pending = [];
    private float[]? _rgba;
    private bool _disposed;

    /// <summary>A transparent canvas.</summary>
    public PixelCanvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        _length = width * height * 4;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>A filled circle.</summary>
    public void FillCircle(Vector2 center, float radius, Color color) =>
        Paint(color, center.X - radius, center.Y - radius, center.X + radius, center.Y + radius, p => Vector2.Distance(p, center) - radius);

    /// <summary>A circle outline of the given stroke width.</summary>
    public void StrokeCircle(Vector2 center, float radius, float width, Color color) =>
        Paint(color, center.X - radius - width, center.Y - radius - width, center.X + radius + width, center.Y + radius + width,
            p => MathF.Abs(Vector2.Distance(p, center) - radius) - (width / 2f));

    /// <summary>A filled rectangle with rounded corners (x, y = its top-left).</summary>
    public void FillRoundedRect(float x, float y, float width, float height, float radius, Color color)
    {
        Vector2 half = new(width / 2f, height / 2f);
        Vector2 center = new(x + half.X, y + half.Y);
        float r = MathF.Min(radius, MathF.Min(half.X, half.Y));
        Paint(color, x, y, x + width, y + height, p => RoundedBox(p - center, half, r));
    }

    /// <summary>A line with round caps.</summary>
    public void StrokeLine(Vector2 from, Vector2 to, float width, Color color)
    {
        float pad = width;
        Paint(color, MathF.Min(from.X, to.X) - pad, MathF.Min(from.Y, to.Y) - pad, MathF.Max(from.X, to.X) + pad, MathF.Max(from.Y, to.Y) + pad,
            p => Segment(p, from, to) - (width / 2f));
    }

    /// <summary>A filled polygon (any simple polygon; points in order).</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3)
        {
            return;
        }

        Vector2[] pts = points.ToArray();
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (Vector2 p in pts)
        {
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }

        Paint(color, minX, minY, maxX, maxY, p => Polygon(p, pts));
    }

    /// <summary>The canvas as a texture (straight alpha, rows top first).</summary>
    public Texture ToTexture(string name) => Texture.FromPixels(name, Width, Height, ToPixels());

    /// <summary>The canvas as RGBA bytes (straight alpha, rows top first).</summary>
    public byte[] ToPixels()
    {
        float[] rgba = Rasterized();
        byte[] bytes = new byte[_length];
        for (int i = 0; i < _length; i += 4)
        {
            float a = rgba[i + 3];
            float inv = a > 0f ? 1f / a : 0f;
            bytes[i] = ToByte(rgba[i] * inv);
            bytes[i + 1] = ToByte(rgba[i + 1] * inv);
            bytes[i + 2] = ToByte(rgba[i + 2] * inv);
            bytes[i + 3] = ToByte(a);
        }

        return bytes;
    }

    /// <summary>The straight-alpha colour of one pixel, for tests and tools.</summary>
    public Color GetPixel(int x, int y)
    {
        float[] rgba = Rasterized();
        int i = ((y * Width) + x) * 4;
        float a = rgba[i + 3];
        float inv = a > 0f ? 1f / a : 0f;
        return new Color(rgba[i] * inv, rgba[i + 1] * inv, rgba[i + 2] * inv, a);
    }

    /// <summary>Hands the working buffer back to the pool; the canvas can no longer be painted or read.</summary>
    public void Dispose()
    {
        _disposed = true;
        _pending.Clear();
        if (_rgba is not null)
        {
            ArrayPool<float>.Shared.Return(_rgba);
            _rgba = null;
        }
    }

    private void Paint(Color color, float minX, float minY, float maxX, float maxY, Func<Vector2, float> distance)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _pending.Add(new Shape(color, minX, minY, maxX, maxY, distance));
    }

    // The buffer with every noted shape laid down, in the order they were given.
    private float[] Rasterized()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_rgba is null)
        {
            _rgba = ArrayPool<float>.Shared.Rent(_length);
            Array.Clear(_rgba, 0, _length);
        }

        foreach (Shape shape in _pending)
        {
            LayDown(_rgba, shape);
        }

        _pending.Clear();
        return _rgba;
    }

    private void LayDown(float[] rgba, Shape shape)
    {
        Color color = shape.Color;
        Func<Vector2, float> distance = shape.Distance;
        int x0 = Math.Max(0, (int)MathF.Floor(shape.MinX) - 1);
        int y0 = Math.Max(0, (int)MathF.Floor(shape.MinY) - 1);
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(shape.MaxX) + 1);
        int y1 = Math.Min(Height - 1, (int)MathF.Ceiling(shape.MaxY) + 1);
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                float coverage = Math.Clamp(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
                if (coverage <= 0f)
                {
                    continue;
                }

                // Source-over in premultiplied space.
                float a = color.A * coverage;
                int i = ((y * Width) + x) * 4;
                float keep = 1f - a;
                rgba[i] = (color.R * a) + (rgba[i] * keep);
                rgba[i + 1] = (color.G * a) + (rgba[i + 1] * keep);
                rgba[i + 2] = (color.B * a) + (rgba[i + 2] * keep);
                rgba[i + 3] = a + (rgba[i + 3] * keep);
            }
        }
    }

    private static float RoundedBox(Vector2 p, Vector2 half, float r)
    {
        Vector2 q = Vector2.Abs(p) - half + new Vector2(r, r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float len2 = ab.LengthSquared();
        float t = len2 > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + (ab * t));
    }

    private static float Polygon(Vector2 p, Vector2[] pts)
    {
        float d = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            d = MathF.Min(d, Segment(p, pts[j], pts[i]));
            if ((pts[i].Y > p.Y) != (pts[j].Y > p.Y)
                && p.X < ((pts[j].X - pts[i].X) * (p.Y - pts[i].Y) / (pts[j].Y - pts[i].Y)) + pts[i].X)
            {
                inside = !inside;
            }
        }

        return inside ? -d : d;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);

    private readonly record struct Shape(Color Color, float MinX, float MinY, float MaxX, float MaxY, Func<Vector2, float> Distance);
}
