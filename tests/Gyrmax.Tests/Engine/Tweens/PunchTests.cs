/*
 * Checks the punch curve, a decaying oscillation that starts and ends at 0.
 */
using Gyrmax.Engine.Tweens;

namespace Gyrmax.Tests.Engine.Tweens;

public class PunchTests
{
    [Fact]
    public void Evaluate_StartsAndEndsAtRest_AndFallsOff()
    {
        Assert.Equal(0f, Punch.Evaluate(0f, 10f, 1f));
        Assert.Equal(0f, Punch.Evaluate(1f, 10f, 1f));

        // One vibration: out at a quarter, back at three quarters, smaller with falloff.
        Assert.Equal(0.75f, Punch.Evaluate(0.25f, 1f, 1f), 4);
        // The sine is at -1 here and the falloff leaves 1 - 0.75 = 0.25 of it.
        Assert.Equal(-0.25f, Punch.Evaluate(0.75f, 1f, 1f), 4);
        Assert.Equal(1f, Punch.Evaluate(0.25f, 1f, 1f, falloff: false), 4);
    }

    [Fact]
    public void Evaluate_ZeroElasticity_NeverSwingsBack()
    {
        for (int i = 0; i <= 100; i++)
        {
            // Elasticity scales the backward half of each swing, so 0 flattens it to rest.
            Assert.True(Punch.Evaluate(i / 100f, 3f, 0f) >= 0f);
        }
    }
}
