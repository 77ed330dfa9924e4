using Zentrib.Orvo.Runtime;

namespace Quorlin.Mirabon.Ads;

/// <summary>Banners without an ad network: nothing is shown.</summary>
[ContentType]
public sealed class DummyBannerProvider : ABannerProvider
{
    public override Task Initialize() => Task.CompletedTask;

    public override void Show(BannerPosition position)
    {
    }

    public override void Hide()
    {
    }

    public override void Destroy()
    {
    }
}
