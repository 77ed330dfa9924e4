/*
 * Grants the reward that turns interstitial ads off and checks that the SDK switch and the saved
 * ad settings both change. The ad service must be initialized on the fixture before the grant.
 */
using Gyrmax.Tests.Economy;
using Quorlin.Mirabon;
using Quorlin.Vexo;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Meta;

public sealed class NoInterstitialRewardTests : IDisposable
{
    private readonly EconomyFixture _fx = new();

    public NoInterstitialRewardTests()
    {
        // The SDK switch is static and outlives the fixture, so it is reset before each test and
        // again in Dispose; otherwise a grant would leak into later tests.
        MirabonSDK.ResetForTests();
        _fx.StartWaveOne();
        EconomyFixture.Completed(_fx.Get<MirabonService>().Initialize());
    }

    public void Dispose()
    {
        MirabonSDK.ResetForTests();
        _fx.Dispose();
    }

    [Fact]
    public void Granting_SwitchesInterstitialsOffForGood()
    {
        _fx.Rewards.AddRewardBundle(new RewardBundle(new NoInterstitialReward(), new NoInterstitialReward()), 3f);

        Assert.False(MirabonSDK.InterstitialEnabled);
        Assert.Contains("\"interstitial_enabled\":false", _fx.ReadSave(MirabonService.AdSettingsSaveKey), StringComparison.Ordinal);
        var reward = new NoInterstitialReward();
        Assert.Equal(("NoInterstitial", "No Interstitial", 1.0), (reward.GetAnalyticsName(), reward.GetName(), (double)reward.GetAmount()));
        Assert.True(reward.MatchType(reward.Clone()));
    }
}
