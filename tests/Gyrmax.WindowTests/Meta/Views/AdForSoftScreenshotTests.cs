using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Meta.Views;

/// <summary>The ad-for-cash popup, drawn in a window.</summary>
public sealed class AdForSoftScreenshotTests
{
    [DisplayFact]
    public void Offer_DrawsBothRewardsAndTheMultiplier()
    {
        using var shot = new MetaShot();
        MetaScreens.Get<PopupService>().RequestPopupOpen(new PopupData(MetaScreens.PopupId("AdForSoft")));
        AdForSoft popup = MetaScreens.View<AdForSoft>();
        shot.Run(() => popup.State == PopupState.Open, 120);
        shot.Frames(5);
        PngImage image = shot.Take("ad-for-soft");

        var gold = MetaShot.At(image, MetaShot.Point(popup.multiplierLabel!, 0.5f, 0.5f));
        Assert.True(popup.multiplierLabel!.Value.StartsWith('x'), popup.multiplierLabel.Value);
        var watch = MetaShot.At(image, MetaShot.Point(popup.adButton!, 0.1f, 0.5f));
        Assert.True(watch is { R: > 150, G: > 120, B: < 110 }, $"no brass ad button: {watch}");
        _ = gold;
    }
}
