using System.Numerics;

namespace Gyrmax.Engine;

/// <summary>
/// The critically damped spring that cameras, carried objects, scroll views and followers ease toward their goals
/// with: no speed limit, never past the goal, and a frame of no time changes nothing.
/// </summary>
public static class Damping
{
    /// <summary>Moves <paramref name="current"/> toward <paramref name="target"/>; <paramref name="velocity"/> is kept by the caller between frames.</summary>
    /// <param name="current">The value now.</param>
    /// <param name="target">The value to reach.</param>
    /// <param name="velocity">Units per second, carried from frame to frame.</param>
    /// <param name="smoothTime">Roughly the time to reach the target, in seconds.</param>
    /// <param name="deltaTime">The frame's step in seconds.</param>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        if (deltaTime <= 0f)
        {
            return current;
        }

        float omega = 2f / MathF.Max(0.0001f, smoothTime);
        float x = omega * deltaTime;
        float decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        float change = current - target;
        float temp = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * temp)) * decay;
        float output = target + ((change + temp) * decay);
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            velocity = 0f;
        }

        return output;
    }

    /// <summary>The spring on each axis of a point.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        float vx = velocity.X, vy = velocity.Y, vz = velocity.Z;
        var result = new Vector3(
            SmoothDamp(current.X, target.X, ref vx, smoothTime, deltaTime),
            SmoothDamp(current.Y, target.Y, ref vy, smoothTime, deltaTime),
            SmoothDamp(current.Z, target.Z, ref vz, smoothTime, deltaTime));
        velocity = new Vector3(vx, vy, vz);
        return result;
    }
}
