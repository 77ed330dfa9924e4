using System.Numerics;

namespace Gyrmax.Engine.Effects;

/// <summary>
/// One hole in the highlight overlay, in screen pixels (bottom-left origin). A circle uses <see cref="Size"/>.X as
/// its diameter; a band is a strip of height <see cref="Size"/>.Y across the whole screen, turned by <see cref="Rotation"/>.
/// </summary>
public readonly record struct HighlightHole(HighlightHoleKind Kind, Vector2 Center, Vector2 Size, float CornerRadius = 0f, float Rotation = 0f)
{
    /// <summary>Signed distance from <paramref name="point"/> to the hole's edge: negative inside.</summary>
    public float Distance(Vector2 point)
    {
        Vector2 q = point - Center;
        if (Rotation != 0f)
        {
            float s = MathF.Sin(-Rotation), c = MathF.Cos(-Rotation);
            q = new Vector2((c * q.X) - (s * q.Y), (s * q.X) + (c * q.Y));
        }

        Vector2 half = Size * 0.5f;
        switch (Kind)
        {
            case HighlightHoleKind.Circle:
                return q.Length() - half.X;
            case HighlightHoleKind.RoundedRect:
                float r = MathF.Min(CornerRadius, MathF.Min(half.X, half.Y));
                Vector2 d = Vector2.Abs(q) - half + new Vector2(r, r);
                return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f) - r;
            default:
                return MathF.Abs(q.Y) - half.Y;
        }
    }
}
