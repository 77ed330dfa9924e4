using Gyrmax.Engine;
using System.Numerics;
using Gyrmax.Engine.Rendering;

namespace Zentrib.Orvo.Runtime;

/// <summary>Soft shadows for rounded panels: a sliced sprite whose rounded core fades out over a soft edge.</summary>
public static class ShadowSprites
{
    [KeptAcrossHosts]
    private static readonly Dictionary<(int Radius, int Softness), Sprite> Cache = [];

    /// <summary>
    /// A white, sliced shadow for panels of corner <paramref name="radius"/>; the shadow reaches
    /// <paramref name="softness"/> pixels beyond the panel's edge, so draw it that much larger on every side.
    /// </summary>
    public static Sprite Soft(int radius, int softness)
    {
        radius = Math.Max(1, radius);
        softness = Math.Max(1, softness);
        if (Cache.TryGetValue((radius, softness), out var sprite))
        {
            return sprite;
        }

        var edge = radius + softness;
        var size = (edge * 2) + 4;
        var pixels = new byte[size * size * 4];
        var half = new Vector2(size / 2f);
        var core = half - new Vector2(softness);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f) - half;
                var d = RoundedBox(p, core, radius);

                // Full strength inside the panel's outline, an eased fall to nothing at the soft edge.
                var t = Math.Clamp(1f - ((d + (softness * 0.35f)) / softness), 0f, 1f);
                var a = t * t * (3f - (2f * t));
                var i = ((y * size) + x) * 4;
                pixels[i] = 255;
                pixels[i + 1] = 255;
                pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(a * 255f);
            }
        }

        float border = edge + 1;
        sprite = new Sprite(Texture.FromPixels($"shadow-{radius}-{softness}", size, size, pixels), new Vector4(border));
        Cache[(radius, softness)] = sprite;
        return sprite;
    }

    private static float RoundedBox(Vector2 p, Vector2 half, float r)
    {
        r = MathF.Min(r, MathF.Min(half.X, half.Y));
        var q = Vector2.Abs(p) - half + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }
}
