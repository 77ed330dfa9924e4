using System.Numerics;
using Gyrmax.Engine;

namespace Zentrib.WembriTools.Runtime.Tools;

/// <summary>Quaternion smoothing.</summary>
public static class QuaternionTools
{
    private const float RadToDeg = 57.29578f;

    /// <summary>Smooths over the frame's scaled time step.</summary>
    public static Quaternion SmoothDamp(Quaternion current, Quaternion target, ref float angularVelocity, float smoothTime) =>
        SmoothDamp(current, target, ref angularVelocity, smoothTime, GameTime.DeltaTime);

    /// <summary>Moves <paramref name="current"/> towards <paramref name="target"/> with critically damped smoothing.</summary>
    /// <param name="current">The rotation now.</param>
    /// <param name="target">The rotation to reach.</param>
    /// <param name="angularVelocity">Kept by the caller between frames, in degrees per second.</param>
    /// <param name="smoothTime">Roughly the time to reach the target.</param>
    /// <param name="deltaTime">The frame's time step.</param>
    public static Quaternion SmoothDamp(Quaternion current, Quaternion target, ref float angularVelocity, float smoothTime, float deltaTime)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(current, target)), 1f);
        if (dot > 0.999999f)
        {
            return target;
        }

        var angle = 2f * MathF.Acos(dot) * RadToDeg;
        if (angle == 0f)
        {
            return target;
        }

        var newAngle = Damping.SmoothDamp(angle, 0f, ref angularVelocity, smoothTime, deltaTime);
        return Quaternion.Slerp(current, target, 1f - (newAngle / angle));
    }
}
