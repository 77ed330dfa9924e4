/*
 * Holds the lattice noises and the hashing they share with the cellular and simplex code. Value
 * and Perlin find the unit cell around a point, derive a number or gradient for its corners from
 * Hash, and mix them with weights from Blend. Cubic widens this to four samples per axis and mixes
 * with CubicLerp instead. White hashes the coordinates themselves and blends nothing.
 */
namespace Zentrib.WembriTools.Runtime.Noise;

public sealed partial class NoiseGenerator
{
    /// <summary>
    /// Large odd factors spread neighbouring coordinates apart in the hash. The products rely on
    /// int overflow wrapping, which a checked context would turn into exceptions.
    /// </summary>
    private const int PrimeX = 501125321;
    private const int PrimeY = 1136930381;
    private const int PrimeZ = 1720413743;

    /// <summary>
    /// Eight unit vectors stored as x, y pairs.
    /// </summary>
    private static readonly float[] Gradients2D =
    [
        1f, 0f, -1f, 0f, 0f, 1f, 0f, -1f,
        0.70710677f, 0.70710677f, -0.70710677f, 0.70710677f, 0.70710677f, -0.70710677f, -0.70710677f, -0.70710677f,
    ];

    /// <summary>
    /// Twelve vectors stored as x, y, z triples, pointing at the middles of a cube's edges.
    /// </summary>
    private static readonly float[] Gradients3D =
    [
        1, 1, 0, -1, 1, 0, 1, -1, 0, -1, -1, 0,
        1, 0, 1, -1, 0, 1, 1, 0, -1, -1, 0, -1,
        0, 1, 1, 0, -1, 1, 0, 1, -1, 0, -1, -1,
    ];

    private static int Hash(int seed, int x, int y)
    {
        var h = seed ^ (x * PrimeX) ^ (y * PrimeY);
        h *= 0x27d4eb2d;
        // Folds high bits into the low ones, since HashValue and the 2D Gradient read just the low
        // bits.
        return h ^ (h >> 15);
    }

    private static int Hash(int seed, int x, int y, int z)
    {
        var h = seed ^ (x * PrimeX) ^ (y * PrimeY) ^ (z * PrimeZ);
        h *= 0x27d4eb2d;
        return h ^ (h >> 15);
    }

    /// <summary>A hash mapped onto −1..1.</summary>
    private static float HashValue(int hash) => (hash & 0xFFFFFF) / (float)0x7FFFFF - 1f;

    /// <summary>
    /// A plain cast rounds towards zero, so negatives go one lower: −0.5 gives −1. A negative whole
    /// number such as −2 gives −3, leaving a fraction of 1, which makes the lattice noises blend
    /// fully to the point at −2.
    /// </summary>
    private static int Floor(float f) => f >= 0 ? (int)f : (int)f - 1;

    private static float Lerp(float a, float b, float t) => a + (t * (b - a));

    /// <summary>
    /// Returns b at t = 0 and c at t = 1, while a and d shape the curve between. It can overshoot
    /// its inputs: a = d = −1 with b = c = 1 gives 1.5 at t = 0.5.
    /// </summary>
    private static float CubicLerp(float a, float b, float c, float d, float t)
    {
        var p = d - c - (a - b);
        return (t * t * t * p) + (t * t * (a - b - p)) + (t * (c - a)) + b;
    }

    /// <summary>
    /// Hashes the raw bits of the floats, so the smallest step in a coordinate gives an unrelated
    /// value, and 0 and −0 hash differently.
    /// </summary>
    private static float White(int seed, float x, float y) =>
        HashValue(Hash(seed, BitConverter.SingleToInt32Bits(x), BitConverter.SingleToInt32Bits(y)));

    private static float White(int seed, float x, float y, float z) =>
        HashValue(Hash(seed, BitConverter.SingleToInt32Bits(x), BitConverter.SingleToInt32Bits(y), BitConverter.SingleToInt32Bits(z)));

    private static float Gradient(int seed, int x, int y, float dx, float dy)
    {
        // A hash of 13 gives 13 & 7 = 5 and index 10, the vector (−0.707, 0.707).
        var i = (Hash(seed, x, y) & 7) * 2;
        return (dx * Gradients2D[i]) + (dy * Gradients2D[i + 1]);
    }

    private static float Gradient(int seed, int x, int y, int z, float dx, float dy, float dz)
    {
        // The sign bit is cleared first because % on a negative hash could give a negative index.
        var i = ((Hash(seed, x, y, z) & 0x7FFFFFFF) % 12) * 3;
        return (dx * Gradients3D[i]) + (dy * Gradients3D[i + 1]) + (dz * Gradients3D[i + 2]);
    }

    /// <summary>
    /// All three curves keep 0 and 1 in place. At t = 0.25 they give 0.25, about 0.156 and about
    /// 0.104; the last two flatten at both ends, which hides creases at cell borders.
    /// </summary>
    private float Blend(float t) => Interp switch
    {
        Interp.Linear => t,
        Interp.Hermite => t * t * (3f - (2f * t)),
        _ => t * t * t * ((t * ((t * 6f) - 15f)) + 10f),
    };

    private float Value(int seed, float x, float y)
    {
        int x0 = Floor(x), y0 = Floor(y);
        float xs = Blend(x - x0), ys = Blend(y - y0);
        var top = Lerp(HashValue(Hash(seed, x0, y0)), HashValue(Hash(seed, x0 + 1, y0)), xs);
        var bottom = Lerp(HashValue(Hash(seed, x0, y0 + 1)), HashValue(Hash(seed, x0 + 1, y0 + 1)), xs);
        return Lerp(top, bottom, ys);
    }

    private float Value(int seed, float x, float y, float z)
    {
        int x0 = Floor(x), y0 = Floor(y), z0 = Floor(z);
        float xs = Blend(x - x0), ys = Blend(y - y0), zs = Blend(z - z0);
        float Plane(int zi) => Lerp(
            Lerp(HashValue(Hash(seed, x0, y0, zi)), HashValue(Hash(seed, x0 + 1, y0, zi)), xs),
            Lerp(HashValue(Hash(seed, x0, y0 + 1, zi)), HashValue(Hash(seed, x0 + 1, y0 + 1, zi)), xs),
            ys);
        return Lerp(Plane(z0), Plane(z0 + 1), zs);
    }

    /// <summary>
    /// Each corner's gradient is multiplied with the offset from that same corner, hence dx − 1 on
    /// the right, so the noise is 0 at lattice points.
    /// </summary>
    private float Perlin(int seed, float x, float y)
    {
        int x0 = Floor(x), y0 = Floor(y);
        float dx = x - x0, dy = y - y0;
        float xs = Blend(dx), ys = Blend(dy);
        var top = Lerp(Gradient(seed, x0, y0, dx, dy), Gradient(seed, x0 + 1, y0, dx - 1, dy), xs);
        var bottom = Lerp(Gradient(seed, x0, y0 + 1, dx, dy - 1), Gradient(seed, x0 + 1, y0 + 1, dx - 1, dy - 1), xs);
        // In the middle of a cell unit gradients reach at most about 0.707, which √2 stretches to
        // 1.
        return Lerp(top, bottom, ys) * 1.4142135f;
    }

    private float Perlin(int seed, float x, float y, float z)
    {
        int x0 = Floor(x), y0 = Floor(y), z0 = Floor(z);
        float dx = x - x0, dy = y - y0, dz = z - z0;
        float xs = Blend(dx), ys = Blend(dy), zs = Blend(dz);
        float Plane(int zi, float fz) => Lerp(
            Lerp(Gradient(seed, x0, y0, zi, dx, dy, fz), Gradient(seed, x0 + 1, y0, zi, dx - 1, dy, fz), xs),
            Lerp(Gradient(seed, x0, y0 + 1, zi, dx, dy - 1, fz), Gradient(seed, x0 + 1, y0 + 1, zi, dx - 1, dy - 1, fz), xs),
            ys);
        return Lerp(Plane(z0, dz), Plane(z0 + 1, dz - 1), zs);
    }

    private float Cubic(int seed, float x, float y)
    {
        int x1 = Floor(x), y1 = Floor(y);
        float xs = x - x1, ys = y - y1;
        float Row(int yi) => CubicLerp(
            HashValue(Hash(seed, x1 - 1, yi)), HashValue(Hash(seed, x1, yi)),
            HashValue(Hash(seed, x1 + 1, yi)), HashValue(Hash(seed, x1 + 2, yi)), xs);
        // CubicLerp can overshoot by a factor of 1.5 per axis, so two axes need 1.5² = 2.25 to
        // stay within about −1..1.
        return CubicLerp(Row(y1 - 1), Row(y1), Row(y1 + 1), Row(y1 + 2), ys) / 2.25f;
    }

    private float Cubic(int seed, float x, float y, float z)
    {
        int x1 = Floor(x), y1 = Floor(y), z1 = Floor(z);
        float xs = x - x1, ys = y - y1, zs = z - z1;
        float Row(int yi, int zi) => CubicLerp(
            HashValue(Hash(seed, x1 - 1, yi, zi)), HashValue(Hash(seed, x1, yi, zi)),
            HashValue(Hash(seed, x1 + 1, yi, zi)), HashValue(Hash(seed, x1 + 2, yi, zi)), xs);
        float Plane(int zi) => CubicLerp(Row(y1 - 1, zi), Row(y1, zi), Row(y1 + 1, zi), Row(y1 + 2, zi), ys);
        // Three axes of overshoot make the divisor 1.5³ = 3.375.
        return CubicLerp(Plane(z1 - 1), Plane(z1), Plane(z1 + 1), Plane(z1 + 2), zs) / 3.375f;
    }
}
