/*
 * Checks how an authored ad multiplier becomes the applied one, what bare settings default to, and
 * that content leaving the multiplier out is refused. The test framework builds a new instance for
 * each test, so each gets its own temporary folder, made in the constructor and removed in
 * Dispose.
 */
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Meta;

public sealed class GyrmaxRewardSettingsTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "gyrmax-reward-settings-" + Guid.NewGuid().ToString("N"));

    public GyrmaxRewardSettingsTests() => Directory.CreateDirectory(_root);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    [InlineData(3f, 3f)]
    [InlineData(0f, 1f)]  // left unset: watching the ad must not pay less than declining
    [InlineData(-2f, 1f)]
    public void AdForSoftMultiplier_NotAboveZero_ReadsAsOne(float authored, float applied)
    {
        Assert.Equal(applied, new GyrmaxRewardSettings { AdForSoftRewardedMultiplier = authored }.EffectiveAdForSoftMultiplier);
    }

    [Fact]
    public void Defaults_AreThoseOfTheGame()
    {
        // Built directly and not through the loader, so these values come from the class alone and
        // no content can supply them.
        var settings = new GyrmaxRewardSettings();

        Assert.Equal((3f, 5f, 2f, 5f, 2f, 1f, 1f), (settings.AdBreakMinTimeToKillSeconds, settings.BoostDurationInMinutes,
            settings.RevenueBoostMultiplier, settings.RotationBoostDurationInMinutes, settings.RotationBoostMultiplier,
            settings.AutomatedGeneratorIncomeFactor, settings.ManualGeneratorIncomeFactor));
    }

    [Fact]
    public void Content_WithoutAnAdMultiplier_IsRejected()
    {
        // Sets a different field, so the object itself is readable and the absent ad multiplier is
        // what the loader must name in its error.
        File.WriteAllText(Path.Combine(_root, "rewards.json"), """{"$class":"GyrmaxRewardSettings","RevenueBoostMultiplier":3}""");

        var error = Assert.Throws<ContentException>(() => new ContentLoader(_root, ContentTypes.FromGameAssembly()).Load<GyrmaxRewardSettings>("rewards"));

        Assert.Contains("AdForSoftRewardedMultiplier", error.Message, StringComparison.Ordinal);
    }
}
