/*
 * Lets assertions treat vectors within a tolerance as equal.
 */
using System.Numerics;

namespace Gyrmax.Tests.Geometry;

/// <summary>Equal within a distance.</summary>
internal sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

    /// <summary>
    /// Vectors that compare equal must share a hash, so it is constant.
    /// </summary>
    public int GetHashCode(Vector3 obj) => 0;
}
