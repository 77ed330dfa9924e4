/*
 * Computes simplex noise by summing fading gradient contributions from the corners of a triangle
 * in 2D or a tetrahedron in 3D. Each Simplex overload skews the point onto the integer grid to
 * find its cell, unskews to get the offset from the cell's origin, and picks the remaining corners
 * by comparing the offsets. Corner then weighs the gradient from the shared Gradient method by
 * distance.
 */
namespace Zentrib.WembriTools.Runtime.Noise;

public sealed partial class NoiseGenerator
{
    /// <summary>
    /// The F factors skew and the G factors unskew: F2 is (√3 − 1) / 2 and G2 is (3 − √3) / 6. They
    /// work as pairs, so changing one alone misplaces the corners.
    /// </summary>
    private const float F2 = 0.36602540378f;
    private const float G2 = 0.2113248654f;
    private const float F3 = 1f / 3f;
    private const float G3 = 1f / 6f;

    private float Simplex(int seed, float x, float y)
    {
        var s = (x + y) * F2;
        int i = Floor(x + s), j = Floor(y + s);
        var t = (i + j) * G2;
        float x0 = x - (i - t), y0 = y - (j - t);
        // The diagonal splits the cell into two triangles; the larger offset tells which one holds
        // the point. A tie takes the step along y.
        int i1 = x0 > y0 ? 1 : 0, j1 = 1 - i1;
        float x1 = x0 - i1 + G2, y1 = y0 - j1 + G2;
        float x2 = x0 - 1f + (2f * G2), y2 = y0 - 1f + (2f * G2);
        var n = Corner(seed, i, j, x0, y0) + Corner(seed, i + i1, j + j1, x1, y1) + Corner(seed, i + 1, j + 1, x2, y2);
        return 70f * n;
    }

    private float Simplex(int seed, float x, float y, float z)
    {
        var s = (x + y + z) * F3;
        int i = Floor(x + s), j = Floor(y + s), k = Floor(z + s);
        var t = (i + j + k) * G3;
        float x0 = x - (i - t), y0 = y - (j - t), z0 = z - (k - t);
        int i1, j1, k1, i2, j2, k2;
        // The middle corners are reached by stepping along the axis with the largest offset, then
        // the second largest. Offsets 0.5, 0.3, 0.1 give (1, 0, 0) and then (1, 1, 0).
        if (x0 >= y0)
        {
            if (y0 >= z0)
            {
                (i1, j1, k1, i2, j2, k2) = (1, 0, 0, 1, 1, 0);
            }
            else if (x0 >= z0)
            {
                (i1, j1, k1, i2, j2, k2) = (1, 0, 0, 1, 0, 1);
            }
            else
            {
                (i1, j1, k1, i2, j2, k2) = (0, 0, 1, 1, 0, 1);
            }
        }
        else if (y0 < z0)
        {
            (i1, j1, k1, i2, j2, k2) = (0, 0, 1, 0, 1, 1);
        }
        else if (x0 < z0)
        {
            (i1, j1, k1, i2, j2, k2) = (0, 1, 0, 0, 1, 1);
        }
        else
        {
            (i1, j1, k1, i2, j2, k2) = (0, 1, 0, 1, 1, 0);
        }

        // Unskewing adds G3 to the offsets once for each grid step taken, hence 1, 2 and 3 times
        // G3.
        var n = Corner(seed, i, j, k, x0, y0, z0)
            + Corner(seed, i + i1, j + j1, k + k1, x0 - i1 + G3, y0 - j1 + G3, z0 - k1 + G3)
            + Corner(seed, i + i2, j + j2, k + k2, x0 - i2 + (2f * G3), y0 - j2 + (2f * G3), z0 - k2 + (2f * G3))
            + Corner(seed, i + 1, j + 1, k + 1, x0 - 1f + (3f * G3), y0 - 1f + (3f * G3), z0 - 1f + (3f * G3));
        return 32f * n;
    }

    private static float Corner(int seed, int i, int j, float x, float y)
    {
        // A corner's influence ends at a squared distance of 0.5. Without the early return,
        // squaring would turn a negative t into a positive weight far from the corner.
        var t = 0.5f - (x * x) - (y * y);
        if (t < 0)
        {
            return 0f;
        }

        t *= t;
        return t * t * Gradient(seed, i, j, x, y);
    }

    private static float Corner(int seed, int i, int j, int k, float x, float y, float z)
    {
        var t = 0.6f - (x * x) - (y * y) - (z * z);
        if (t < 0)
        {
            return 0f;
        }

        t *= t;
        return t * t * Gradient(seed, i, j, k, x, y, z);
    }
}
