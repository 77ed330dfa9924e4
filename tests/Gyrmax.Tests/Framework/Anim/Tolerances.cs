/*
 * Lets the animation tests compare positions and float pairs that carry small rounding errors from
 * simulated frames.
 */
using System.Numerics;

namespace Gyrmax.Tests.Framework.Anim;

/// <summary>Compares vectors within a distance.</summary>
internal sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

    /// <summary>
    /// Equal values must share a hash code, and nearness gives no usable buckets, so the hash is
    /// constant.
    /// </summary>
    public int GetHashCode(Vector3 obj) => 0;
}

/// <summary>Compares pairs of floats, each within a tolerance.</summary>
internal sealed class FloatPairTolerance(float tolerance) : IEqualityComparer<(float, float)>
{
    public bool Equals((float, float) x, (float, float) y) =>
        MathF.Abs(x.Item1 - y.Item1) <= tolerance && MathF.Abs(x.Item2 - y.Item2) <= tolerance;

    public int GetHashCode((float, float) obj) => 0;
}
