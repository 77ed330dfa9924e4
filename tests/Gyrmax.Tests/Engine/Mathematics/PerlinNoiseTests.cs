/*
 * Checks PerlinNoise.Sample for range, repeatability, spread and smoothness.
 */
using Gyrmax.Engine;

namespace Gyrmax.Tests.Engine.Mathematics;

public sealed class PerlinNoiseTests
{
    [Fact]
    public void Sample_StaysIn01_IsRepeatableAndVaries()
    {
        var min = float.MaxValue;
        var max = float.MinValue;
        for (var i = 0; i < 4000; i++)
        {
            // Walks a grid of 97 columns: the remainder picks x from -5 to about 11.6 and the
            // integer division picks y from 1337 to about 1349.8, so negative and large
            // coordinates are both covered.
            var x = (i % 97) * 0.173f - 5f;
            var y = (i / 97) * 0.311f + 1337f;
            var value = PerlinNoise.Sample(x, y);
            Assert.InRange(value, 0f, 1f);
            Assert.Equal(value, PerlinNoise.Sample(x, y));
            min = MathF.Min(min, value);
            max = MathF.Max(max, value);
        }

        // Spread well across the range, not stuck near the middle.
        Assert.True(max - min > 0.6f, $"range {min}..{max}");
    }

    [Fact]
    public void Sample_IsHalfAtLatticePointsAndContinuous()
    {
        Assert.Equal(0.5f, PerlinNoise.Sample(3f, -7f), 5);
        var a = PerlinNoise.Sample(2.5f, 4.25f);
        // A step of 0.0001 in x may change the result by less than 0.001, which a jump between
        // neighbouring samples would break.
        var b = PerlinNoise.Sample(2.5001f, 4.25f);
        Assert.True(MathF.Abs(a - b) < 0.001f);
    }
}
