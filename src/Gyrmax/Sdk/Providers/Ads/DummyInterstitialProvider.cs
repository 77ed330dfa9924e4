using Zentrib.Orvo.Runtime;

namespace Quorlin.Mirabon.Ads;

/// <summary>Interstitials without an ad network: always ready, shown at once.</summary>
[ContentType]
public sealed class DummyInterstitialProvider : AInterstitialProvider
{
    public override bool IsReady => true;

    public override Task Initialize() => Task.CompletedTask;

    public override Task<bool> Show(string placement) => Task.FromResult(true);
}
