using System.Globalization;
using System.Numerics;
using System.Text;
using Gyrmax.Engine;

namespace Zentrib.WembriTools.Runtime;

/// <summary>Debug text of sequences and debug outlines of rectangles and boxes.</summary>
/// <remarks>Lines go to <see cref="LineDrawn"/>; a debug overlay may draw them for their duration, nothing does by default.</remarks>
public static class DebugUtility
{
    /// <summary>A debug line from, to, colour and seconds to stay visible.</summary>
    public static event Action<Vector3, Vector3, Color, float>? LineDrawn;

    /// <summary>Drops every listener of <see cref="LineDrawn"/>.</summary>
    internal static void ResetListeners() => LineDrawn = null;

    /// <summary>"(null)" for an absent sequence; otherwise every item followed by ", ".</summary>
    public static string GetEnumeratorLog<T>(IEnumerable<T>? sequence)
    {
        if (sequence is null)
        {
            return "(null)";
        }

        var text = new StringBuilder();
        foreach (var item in sequence)
        {
            text.AppendFormat(CultureInfo.InvariantCulture, "{0}, ", item);
        }

        return text.ToString();
    }

    /// <summary>The rectangle's top, right, bottom and left edges, in the x–y plane or, with <paramref name="useZ"/>, the x–z plane.</summary>
    public static void DrawRect(Rect rect, Color color, float duration = 0f, bool useZ = false)
    {
        Vector3 Point(float x, float y) => useZ ? new Vector3(x, 0f, y) : new Vector3(x, y, 0f);
        var topLeft = Point(rect.X, rect.YMax);
        var topRight = Point(rect.XMax, rect.YMax);
        var bottomRight = Point(rect.XMax, rect.Y);
        var bottomLeft = Point(rect.X, rect.Y);
        Line(topLeft, topRight, color, duration);
        Line(topRight, bottomRight, color, duration);
        Line(bottomRight, bottomLeft, color, duration);
        Line(bottomLeft, topLeft, color, duration);
    }

    /// <summary>The twelve edges of the box from <paramref name="min"/> to <paramref name="max"/>: bottom loop, top loop, then the uprights.</summary>
    public static void DrawBoundsDebug(Vector3 min, Vector3 max, Color color, float duration = 0f)
    {
        Span<Vector2> corners = [new(min.X, min.Z), new(max.X, min.Z), new(max.X, max.Z), new(min.X, max.Z)];
        foreach (var y in (ReadOnlySpan<float>)[min.Y, max.Y])
        {
            for (var i = 0; i < 4; i++)
            {
                var a = corners[i];
                var b = corners[(i + 1) % 4];
                Line(new Vector3(a.X, y, a.Y), new Vector3(b.X, y, b.Y), color, duration);
            }
        }

        foreach (var c in corners)
        {
            Line(new Vector3(c.X, min.Y, c.Y), new Vector3(c.X, max.Y, c.Y), color, duration);
        }
    }

    /// <summary>One debug line for <paramref name="duration"/> seconds.</summary>
    public static void DrawLine(Vector3 from, Vector3 to, Color color, float duration = 0f) => LineDrawn?.Invoke(from, to, color, duration);

    private static void Line(Vector3 from, Vector3 to, Color color, float duration) => DrawLine(from, to, color, duration);
}
