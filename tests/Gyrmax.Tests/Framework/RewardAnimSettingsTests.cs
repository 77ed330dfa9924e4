/*
 * Checks how a currency gain is split into a number of icons, an amount per icon and a punch per
 * icon, and how far the random follow data may stray from its base values.
 */
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Framework;

public class RewardAnimSettingsTests
{
    /// <summary>
    /// A million is capped at 25 icons of 40,000, while 7 gives 7 icons of 1. A gain of 1.9 gives
    /// one icon carrying the whole 1.9, and zero or a negative gain still gets one icon, so the
    /// split never divides by zero.
    /// </summary>
    [Theory]
    [InlineData(1_000_000d, false, 25, 40_000d)]
    [InlineData(100d, true, 13, 100d / 13)]
    [InlineData(1_000_000d, true, 25, 40_000d)]
    [InlineData(7d, false, 7, 1d)]
    [InlineData(1.9d, false, 1, 1.9d)]
    [InlineData(0d, false, 1, 0d)]
    [InlineData(-50d, true, 1, -50d)]
    public void GetClampedCurrencyGain_CountsIconsAndSplitsTheGain(double gain, bool interpolate, int count, double perIcon)
    {
        var settings = new RewardAnimSettings { InterpolateNFeedback = interpolate };
        var (icons, amount, _) = settings.GetClampedCurrencyGain(gain);
        Assert.Equal(count, icons);
        Assert.Equal(perIcon, amount.ToDouble(), 9);
    }

    [Fact]
    public void GetClampedCurrencyGain_NotANumber_GivesOneIcon()
    {
        var (icons, _, _) = new RewardAnimSettings().GetClampedCurrencyGain(new BigNumber(double.NaN, 0));
        Assert.Equal(1, icons);
    }

    [Fact]
    public void Punch_RangesFromAlmostOneOverMinToOneOverMax()
    {
        var settings = new RewardAnimSettings();
        // At 25 icons the eased part is zero, which leaves 1/25 = 0.04.
        Assert.Equal(1f / 25, settings.GetClampedCurrencyGain(1_000_000).PunchPerIcon, 6);
        var single = settings.GetClampedCurrencyGain(1).PunchPerIcon;
        // b = 1 − 1/25 = 0.96, e = 1 − 2^−9.6 ≈ 0.99871: 0.04 + 0.96 e
        Assert.Equal(0.99876f, single, 5);
        Assert.InRange(single, 0.99f, 1f);
    }

    [Fact]
    public void FollowData_SpreadStaysWithinItsVariance()
    {
        // The fixed seed makes the 200 samples the same on each run.
        var settings = new RewardAnimSettings { RandomSource = new Random(7) };
        for (var i = 0; i < 200; i++)
        {
            var burst = settings.ExplosionFollowData;
            // Kept in a local so that the ratios below compare values from one draw.
            var flight = settings.MoveFollowData;
            Assert.InRange(burst.translationSpeed, 5f * 0.9f, 5f * 1.1f);
            Assert.InRange(flight.rotationSpeed, 350f * 0.97f, 350f * 1.03f);
            // One factor for all five values.
            Assert.Equal(flight.rotationSpeed / 350f, flight.translationSpeed / 8f, 4);
            Assert.Equal(flight.rotationSpeed / 350f, flight.rotationDrag / 3f, 4);
        }
    }
}
