using System.Numerics;

namespace Zentrib.ScriptableMesh.Runtime.Modifiers;

/// <summary>An axis-aligned box by its centre and full size.</summary>
public readonly record struct AxisAlignedBox(Vector3 Center, Vector3 Size)
{
    /// <summary>Half the size.</summary>
    public Vector3 Extents => Size / 2f;

    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    /// <summary>The smallest box holding this one and <paramref name="point"/>.</summary>
    public AxisAlignedBox Encapsulate(Vector3 point)
    {
        var min = Vector3.Min(Min, point);
        var max = Vector3.Max(Max, point);
        return new AxisAlignedBox((min + max) / 2f, max - min);
    }
}
