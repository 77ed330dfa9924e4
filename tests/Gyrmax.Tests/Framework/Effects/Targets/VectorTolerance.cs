/*
 * Lets Assert.Equal accept rounding differences up to a Euclidean distance, bound included.
 */
using System.Numerics;

namespace Gyrmax.Tests.Framework.Effects.Targets;

/// <summary>Compares 2-D vectors within a distance.</summary>
internal sealed class VectorTolerance(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

    /// <summary>
    /// Constant, so vectors that count as equal never hash differently.
    /// </summary>
    public int GetHashCode(Vector2 obj) => 0;
}
