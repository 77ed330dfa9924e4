using System.Numerics;
using Gyrmax.Engine.Rendering;

namespace Quorlin.Gyrmax;

/// <summary>Casts screen points of the board camera onto horizontal planes (the board uses no colliders).</summary>
public static class BoardRay
{
    /// <summary>
    /// The point on the plane y = <paramref name="planeY"/> under <paramref name="screen"/>; false when the ray runs
    /// parallel to it or the hit lies behind the camera.
    /// </summary>
    public static bool TryCast(Camera camera, Vector2 screen, float planeY, out Vector3 hit)
    {
        ArgumentNullException.ThrowIfNull(camera);
        Ray ray = camera.ScreenPointToRay(screen);
        float denominator = ray.Direction.Y;
        float tolerance = Math.Max(1e-6f * ray.Direction.Length(), 8f * float.Epsilon);
        if (MathF.Abs(denominator) <= tolerance)
        {
            hit = default;
            return false;
        }

        float distance = (planeY - ray.Origin.Y) / denominator;
        if (distance <= 0f)
        {
            hit = default;
            return false;
        }

        hit = ray.GetPoint(distance);
        return true;
    }
}
