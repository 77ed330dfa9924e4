/*
 * Checks Damping.SmoothDamp, the spring that eases a value towards a target, for both floats and
 * vectors. The caller owns the velocity and passes it by reference, so each call continues from
 * the state the last one left.
 */
using System.Numerics;
using Gyrmax.Engine;

namespace Gyrmax.Tests.Engine.Mathematics;

public sealed class DampingTests
{
    [Fact]
    public void SmoothDamp_FirstStep_MatchesTheSpring_ThenSettlesWithoutOvershoot()
    {
        // Smooth time 1 s, a 0.1 s step from rest: the spring's first step, worked out by hand.
        float velocity = 0f;
        // The rate is 2 / 1 s = 2, so x = 2 * 0.1 = 0.2 and the decay 1 / (1 + x + 0.48x² +
        // 0.235x³) is about 0.8189. The value is then 10 - 12 * 0.8189 = 0.173 and the velocity 4
        // * 0.8189 = 3.276.
        float value = Damping.SmoothDamp(0f, 10f, ref velocity, 1f, 0.1f);
        Assert.Equal(0.1726f, value, 3);
        Assert.Equal(3.2758f, velocity, 3);

        for (int i = 0; i < 600; i++)
        {
            value = Damping.SmoothDamp(value, 10f, ref velocity, 1f, 0.1f);
            Assert.True(value <= 10f, $"overshot to {value} at step {i}");
        }

        Assert.Equal(10f, value, 3);
    }

    [Fact]
    public void SmoothDamp_WithNoTime_ChangesNothing_AndEachAxisIsItsOwnSpring()
    {
        var velocity = new Vector3(1f, 2f, 3f);
        Assert.Equal(new Vector3(4f, 5f, 6f), Damping.SmoothDamp(new Vector3(4f, 5f, 6f), Vector3.Zero, ref velocity, 0.3f, 0f));
        Assert.Equal(new Vector3(1f, 2f, 3f), velocity);

        var still = Vector3.Zero;
        // X and Z have opposite targets and must mirror each other, while Y, already at its
        // target, must stay at exactly 0.
        Vector3 moved = Damping.SmoothDamp(Vector3.Zero, new Vector3(10f, 0f, -10f), ref still, 1f, 0.1f);
        Assert.Equal(0.1726f, moved.X, 3);
        Assert.Equal(0f, moved.Y);
        Assert.Equal(-0.1726f, moved.Z, 3);
    }
}
