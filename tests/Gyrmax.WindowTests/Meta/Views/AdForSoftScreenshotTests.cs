/*
 * Checks the popup in two situations, set by the worth written into its reward settings. Open
 * replaces the reward, requests the popup and returns it once it is open and five more frames have
 * run. A positive worth must show a multiplier and a brass button; a worth of zero must hide the
 * button and draw a message.
 */
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Pelto.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Meta.Views;

/// <summary>The ad-for-cash popup, drawn in a window.</summary>
public sealed class AdForSoftScreenshotTests
{
    private static AdForSoft Open(MetaShot shot, BigNumber worth)
    {
        DynamicEnum cash = MetaScreens.Get<GameSettingsModel>().Settings.Get<SimulationSettings>().UpgradeCurrency;
        // The reward is replaced before the popup is requested, so that the popup opens with this
        // worth.
        MetaScreens.Get<MetaSettingsModel>().Settings.Get<GyrmaxRewardSettings>().AdForSoft =
            new RewardBundle(new InventoryRewardData(new ResourceAmountPair(cash, worth), true));
        MetaScreens.Get<PopupService>().RequestPopupOpen(new PopupData(MetaScreens.PopupId("AdForSoft")));
        AdForSoft popup = MetaScreens.View<AdForSoft>();
        shot.Run(() => popup.State == PopupState.Open, 120);
        shot.Frames(5);
        return popup;
    }

    [DisplayFact]
    public void Offer_DrawsBothRewardsAndTheMultiplier()
    {
        using var shot = new MetaShot();
        AdForSoft popup = Open(shot, new BigNumber(100, 0));
        PngImage image = shot.Take("ad-for-soft");

        Assert.True(popup.multiplierLabel!.Value.StartsWith('x'), popup.multiplierLabel.Value);
        var watch = MetaShot.At(image, MetaShot.Point(popup.adButton!, 0.1f, 0.5f));
        Assert.True(watch is { R: > 150, G: > 120, B: < 110 }, $"no brass ad button: {watch}");
    }

    // With nothing powered the crate is worth 0: the popup says why, with no rewards and no ad button.
    [DisplayFact]
    public void NothingToDeliver_SaysWhy_WithNoAdButton()
    {
        using var shot = new MetaShot();
        AdForSoft popup = Open(shot, BigNumber.Zero);
        PngImage image = shot.Take("ad-for-soft-empty");

        Assert.False(popup.adButton!.SceneObject.ActiveInHierarchy);
        // The inactive button still has a place on the canvas, so the picture can be checked there
        // for brass as well.
        var where = MetaShot.At(image, MetaShot.Point(popup.adButton!, 0.1f, 0.5f));
        Assert.False(where is { R: > 150, G: > 120, B: < 110 }, $"a brass ad button is drawn: {where}");
        Text message = popup.noOfferParts.Single().GetComponent<Text>()!;
        // A single point could fall between two letters, so 60 points from 0.20 to 0.79 of the
        // width are tried, and one bright one is enough.
        Assert.Contains(Enumerable.Range(0, 60), i =>
            MetaShot.At(image, MetaShot.Point(message, 0.2f + (i * 0.01f), 0.5f)) is var (r, g, b) && r + g + b > 330);
    }
}
