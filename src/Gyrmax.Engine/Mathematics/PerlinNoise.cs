namespace Gyrmax.Engine;

/// <summary>
/// Two-dimensional gradient noise in 0..1, smooth and repeatable (the same point always gives the same value),
/// with a period of 256 along each axis. Integer points give 0.5.
/// </summary>
public static class PerlinNoise
{
    private static readonly byte[] Permutation = BuildPermutation();

    /// <summary>The noise at (<paramref name="x"/>, <paramref name="y"/>), in 0..1.</summary>
    public static float Sample(float x, float y)
    {
        var fx = MathF.Floor(x);
        var fy = MathF.Floor(y);
        var xi = (int)fx & 255;
        var yi = (int)fy & 255;
        var dx = x - fx;
        var dy = y - fy;
        var u = Fade(dx);
        var v = Fade(dy);

        var aa = Hash(xi, yi);
        var ab = Hash(xi, yi + 1);
        var ba = Hash(xi + 1, yi);
        var bb = Hash(xi + 1, yi + 1);

        var x1 = Lerp(Grad(aa, dx, dy), Grad(ba, dx - 1f, dy), u);
        var x2 = Lerp(Grad(ab, dx, dy - 1f), Grad(bb, dx - 1f, dy - 1f), u);

        // The eight gradients reach at most √2/2 in 2-D; scale that onto 0..1.
        var n = Lerp(x1, x2, v) * 1.41421356f;
        return Math.Clamp((n + 1f) * 0.5f, 0f, 1f);
    }

    private static int Hash(int x, int y) => Permutation[(Permutation[x & 255] + y) & 255];

    private static float Grad(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };

    private static float Fade(float t) => t * t * t * ((t * ((t * 6f) - 15f)) + 10f);

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    /// <summary>A fixed shuffle of 0..255 from a small linear congruential sequence, so values never change between runs.</summary>
    private static byte[] BuildPermutation()
    {
        var table = new byte[256];
        for (var i = 0; i < 256; i++)
        {
            table[i] = (byte)i;
        }

        var state = 0x2545F491u;
        for (var i = 255; i > 0; i--)
        {
            state = (state * 1664525u) + 1013904223u;
            var j = (int)(state >> 8) % (i + 1);
            (table[i], table[j]) = (table[j], table[i]);
        }

        return table;
    }
}
