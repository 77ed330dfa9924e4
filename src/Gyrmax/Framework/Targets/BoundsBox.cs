using System.Numerics;
using Gyrmax.Engine;

namespace Zentrib.WembriTools.Runtime;

/// <summary>An authored box in its object's space, used as the world bounds of a target.</summary>
/// <remarks>The editor's gizmo drawing of the box has no counterpart here.</remarks>
public sealed class BoundsBox : Behaviour
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    /// <summary>The box's centre in its object's space.</summary>
    public Vector3 CenterLocal
    {
        get => _center;
        set => _center = value;
    }

    /// <summary>The box's size in its object's space.</summary>
    public Vector3 SizeLocal
    {
        get => _size;
        set => _size = value;
    }

    public Vector3 ExtentsLocal => _size / 2f;

    public Vector3 CenterWorld => Vector3.Transform(_center, Transform.LocalToWorldMatrix);

    /// <summary>Whether the world point is inside the box, edges included.</summary>
    public bool Contains(Vector3 worldPoint)
    {
        var local = Vector3.Abs(Vector3.Transform(worldPoint, Transform.WorldToLocalMatrix) - _center);
        var half = ExtentsLocal;
        return local.X <= half.X && local.Y <= half.Y && local.Z <= half.Z;
    }

    /// <summary>The point of the box nearest to the world point.</summary>
    public Vector3 ClosestPoint(Vector3 worldPoint)
    {
        var local = Vector3.Transform(worldPoint, Transform.WorldToLocalMatrix);
        var half = ExtentsLocal;
        var clamped = Vector3.Clamp(local, _center - half, _center + half);
        return Vector3.Transform(clamped, Transform.LocalToWorldMatrix);
    }

    /// <summary>The eight corners in world space, x fastest, then y, then z, from (−, −, −).</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 8)
        {
            throw new ArgumentException("Eight corners are needed.", nameof(corners));
        }
        var m = Transform.LocalToWorldMatrix;
        var half = ExtentsLocal;
        for (var i = 0; i < 8; i++)
        {
            var sign = new Vector3((i & 1) == 0 ? -1f : 1f, (i & 2) == 0 ? -1f : 1f, (i & 4) == 0 ? -1f : 1f);
            corners[i] = Vector3.Transform(_center + (sign * half), m);
        }
    }

    /// <summary>The smallest world axis-aligned box holding the eight corners.</summary>
    public Bounds ToAABB()
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        GetWorldCorners(corners);
        var box = new Bounds(corners[0], Vector3.Zero);
        for (var i = 1; i < 8; i++)
        {
            box = box.Encapsulate(corners[i]);
        }
        return box;
    }
}
