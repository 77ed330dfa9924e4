/*
 * Opens the ad-for-bag popup through the popup service, waits for it to reach Open, then checks
 * two spots of the picture: brass near the left end of the ad button, and something other than
 * bare panel where the bag belongs.
 */
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Meta.Views;

/// <summary>The ad-for-bag popup, drawn in a window.</summary>
public sealed class AdForGachaScreenshotTests
{
    [DisplayFact]
    public void Offer_DrawsTheBagAndTheAdButton()
    {
        using var shot = new MetaShot();
        MetaScreens.Get<PopupService>().RequestPopupOpen(new PopupData(MetaScreens.PopupId("AdForGacha")));
        AdForGacha popup = MetaScreens.View<AdForGacha>();
        shot.Run(() => popup.State == PopupState.Open, 120);
        shot.Frames(5);
        PngImage image = shot.Take("s20-ad-for-gacha");

        var watch = MetaShot.At(image, MetaShot.Point(popup.adButton!, 0.08f, 0.5f));
        Assert.True(watch is { R: > 150, G: > 120, B: < 110 }, $"no brass ad button: {watch}");
        // Comparing with the current theme's panel colour shows that something is drawn here
        // without tying the test to the bag's own colours.
        var bag = MetaShot.At(image, MetaShot.Point(popup.ContentContainer!.Find("Body/Bag")!.SceneObject.GetComponent<Gyrmax.Engine.UI.Image>()!, 0.5f, 0.4f));
        Assert.False(ViewShotNear(bag, UiThemeService.Current.palette.panel), $"no bag drawn: {bag}");
    }

    private static bool ViewShotNear((int R, int G, int B) a, Gyrmax.Engine.Color c) =>
        Gyrmax.Tests.Framework.Views.ViewShot.Near(a, Gyrmax.Tests.Framework.Views.ViewShot.Bytes(c), 16);
}
