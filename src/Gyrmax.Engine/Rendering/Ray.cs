using System.Numerics;

namespace Gyrmax.Engine.Rendering;

/// <summary>A half-line from an origin along a unit direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>The point <paramref name="distance"/> along the ray.</summary>
    public Vector3 GetPoint(float distance) => Origin + (Direction * distance);

    /// <summary>
    /// Where the ray meets the plane through <paramref name="point"/> with <paramref name="normal"/>. A ray
    /// (nearly) parallel to the plane, or one whose hit lies behind its origin, misses.
    /// </summary>
    public bool TryIntersectPlane(Vector3 point, Vector3 normal, out Vector3 hit, out float distance)
    {
        float denominator = Vector3.Dot(normal, Direction);
        float tolerance = MathF.Max(1e-6f * normal.Length() * Direction.Length(), 8f * float.Epsilon);
        if (MathF.Abs(denominator) <= tolerance)
        {
            hit = default;
            distance = 0f;
            return false;
        }

        distance = Vector3.Dot(point - Origin, normal) / denominator;
        if (distance < 0f)
        {
            hit = default;
            return false;
        }

        hit = GetPoint(distance);
        return true;
    }
}
