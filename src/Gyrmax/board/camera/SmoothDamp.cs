/*
 * Moves a value toward its goal a frame at a time, carrying speed between calls in the caller's
 * velocity, so each followed value needs its own. The vector form runs the scalar one per axis, so
 * overshoot is also stopped per axis.
 */
using System.Numerics;

namespace Quorlin.Gyrmax;

/// <summary>The critically damped spring the camera and the carried cog follow their goals with (no speed limit).</summary>
public static class SmoothDamp
{
    public static float Step(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        // No time passed: velocity is kept, and the division by deltaTime below is never reached
        // with zero.
        if (deltaTime <= 0f)
        {
            return current;
        }

        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        // Approximates e^-x without an exponential call: x = 0.2 gives 0.8189 against 0.8187.
        float exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        float change = current - target;
        float temp = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * temp)) * exp;
        float output = target + ((change + temp) * exp);
        // True when the step passed the goal: from 0 toward 10, an output of 10.2 becomes 10 and
        // velocity 0.
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            velocity = (output - target) / deltaTime;
        }

        return output;
    }

    public static Vector3 Step(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        float vx = velocity.X, vy = velocity.Y, vz = velocity.Z;
        var result = new Vector3(
            Step(current.X, target.X, ref vx, smoothTime, deltaTime),
            Step(current.Y, target.Y, ref vy, smoothTime, deltaTime),
            Step(current.Z, target.Z, ref vz, smoothTime, deltaTime));
        velocity = new Vector3(vx, vy, vz);
        return result;
    }
}
