using System.Globalization;
using System.Numerics;

namespace Zentrib.WembriTools.Runtime;

/// <summary>A rectangle in screen pixels (bottom-left origin, y up): centre, size and a rotation in radians.</summary>
public readonly record struct ScreenRect(Vector2 Center, Vector2 Size, float Rotation = 0f)
{
    /// <summary>The unit vector along the rectangle's width.</summary>
    public Vector2 Direction => new(MathF.Cos(Rotation), MathF.Sin(Rotation));

    /// <summary>The middle of the left edge, along <see cref="Direction"/>.</summary>
    public Vector2 Left => Center - (Direction * (Size.X / 2f));

    /// <summary>The middle of the right edge, along <see cref="Direction"/>.</summary>
    public Vector2 Right => Center + (Direction * (Size.X / 2f));

    /// <summary>Whether <paramref name="point"/> lies strictly inside centre ± size / 2; the rotation is not taken into account.</summary>
    public bool Contains(Vector2 point)
    {
        Vector2 half = Size / 2f;
        return point.X > Center.X - half.X && point.X < Center.X + half.X
            && point.Y > Center.Y - half.Y && point.Y < Center.Y + half.Y;
    }

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "{0}, {1}, {2}", Center, Size, Rotation);
}
