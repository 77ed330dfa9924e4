using System.Numerics;

namespace Quorlin.Gyrmax;

/// <summary>An axis-aligned box on the ground: the area the screen centre may look at.</summary>
public readonly record struct CameraBounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    /// <summary>The box grown by <paramref name="amount"/> in size (half on each side).</summary>
    public CameraBounds Grow(float amount) => this with { Extents = Extents + new Vector3(amount / 2f) };
}
