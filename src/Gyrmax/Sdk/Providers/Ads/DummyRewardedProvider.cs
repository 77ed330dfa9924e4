using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Mirabon.Ads;

/// <summary>Rewarded ads without an ad network: always ready, earned after one second of game time.</summary>
[ContentType]
public sealed class DummyRewardedProvider : ARewardedProvider
{
    public override bool IsReady => true;

    public override Task Initialize()
    {
        FireReadyChanged(true);
        return Task.CompletedTask;
    }

    public override async Task<bool> ShowRewardedAd(string placement)
    {
        await Frames.Delay(1, scaled: true);
        return true;
    }
}
