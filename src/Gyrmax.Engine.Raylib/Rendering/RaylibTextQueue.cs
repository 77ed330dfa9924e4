using System.Numerics;
using Raylib_cs;

namespace Gyrmax.Engine.Raylib.Rendering;

/// <summary>
/// Holds lines of text back so the 2-D batch is not broken between the font's texture and the sprite page at
/// every label: a later sprite or fill that touches none of the held lines is drawn ahead of them, which leaves
/// every pixel as drawing in order would. Anything that overlaps a held line, changes the clip or the shader,
/// or draws outside the batch sends the held lines first.
/// </summary>
/// <remarks>Main thread only; the strings are kept by reference until the lines are drawn, within the frame.</remarks>
internal sealed class RaylibTextQueue
{
    private RaylibTextLine[] _lines = new RaylibTextLine[32];
    private int _count;
    private Rectangle _all;

    /// <summary>Holds a line of text drawn at <paramref name="position"/> (raylib's top-left pixels) within <paramref name="bounds"/>.</summary>
    public void Add(Font font, string text, Vector2 position, float size, float spacing, Raylib_cs.Color color, Rectangle bounds)
    {
        if (_count == _lines.Length)
        {
            Array.Resize(ref _lines, _count * 2);
        }

        _lines[_count++] = new RaylibTextLine(font, text, position, size, spacing, color, bounds);
        _all = _count == 1 ? bounds : Union(_all, bounds);
    }

    /// <summary>Call before drawing into <paramref name="area"/> (raylib's pixels): sends the held lines if any of them lies in it.</summary>
    public void Before(Rectangle area)
    {
        if (_count == 0 || !Overlap(_all, area))
        {
            return;
        }

        for (int i = 0; i < _count; i++)
        {
            if (Overlap(_lines[i].Bounds, area))
            {
                Flush();
                return;
            }
        }
    }

    /// <summary>Draws the held lines, in the order they came.</summary>
    public void Flush()
    {
        for (int i = 0; i < _count; i++)
        {
            ref RaylibTextLine line = ref _lines[i];
            Raylib_cs.Raylib.DrawTextEx(line.Font, line.Text, line.Position, line.Size, line.Spacing, line.Color);
            line = default;
        }

        _count = 0;
    }

    /// <summary><paramref name="area"/> (a negative size counts from its far edge) grown by <paramref name="margin"/> on every side.</summary>
    public static Rectangle Around(Rectangle area, float margin)
    {
        float x = MathF.Min(area.X, area.X + area.Width), y = MathF.Min(area.Y, area.Y + area.Height);
        return new(x - margin, y - margin, MathF.Abs(area.Width) + (2f * margin), MathF.Abs(area.Height) + (2f * margin));
    }

    private static bool Overlap(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static Rectangle Union(Rectangle a, Rectangle b)
    {
        float x = MathF.Min(a.X, b.X), y = MathF.Min(a.Y, b.Y);
        return new Rectangle(x, y, MathF.Max(a.X + a.Width, b.X + b.Width) - x, MathF.Max(a.Y + a.Height, b.Y + b.Height) - y);
    }
}
