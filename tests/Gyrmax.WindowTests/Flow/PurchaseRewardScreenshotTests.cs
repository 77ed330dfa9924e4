/*
 * Buys the starter pack in the running game by invoking the shop card's button and then the
 * confirm dialog's, and checks the reward popup that results. Each stage appears some frames after
 * the one before, so every lookup follows a wait. The popup is checked twice, by its label values
 * and by the pixels of one screenshot.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Gyrmax.Tests.Meta.Views;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Flow;

/// <summary>A purchase in the game's window: the reward popup shows what was bought before it flies to the counters.</summary>
public sealed class PurchaseRewardScreenshotTests
{
    [DisplayFact]
    public void StarterPackBought_TheRewardPopupShowsItsGemsAndCoins()
    {
        using var shot = new MetaShot();
        shot.Frames(30);
        MetaScreens.Get<UIModel>().SetPrimaryScreen(MetaScreens.ScreenId("Shop"), 0f, false);
        shot.Frames(40);
        // Single throws unless exactly one card on show carries this product id.
        ShopElementView card = SceneObject.FindObjectsOfType<ShopElementView>().Single(v => v.Data?.skuid == "starter_pack");
        card.buyButton!.OnClick.Invoke();
        // The desktop store's confirm panel: the player pays.
        shot.Run(() => SceneObject.FindObjectsOfType<Canvas>().Any(c => c.Name == DesktopStoreDialog.CanvasName), 120);
        Canvas dialog = SceneObject.FindObjectsOfType<Canvas>().Single(c => c.Name == DesktopStoreDialog.CanvasName);
        PlayerJourney.ButtonIn(dialog, DesktopStoreDialog.BuyName).OnClick.Invoke();
        // Inactive objects are searched too, since the popup may not be showing yet; the type id
        // picks it out from other reward popups.
        RewardPopup popup = SceneObject.FindObjectsOfType<RewardPopup>(includeInactive: true)
            .Single(p => p.Type.Id == MetaScreens.PopupId("Reward"));
        shot.Run(() => popup.State == PopupState.Open, 300);
        shot.Frames(90);
        PngImage image = shot.Take("purchase-reward");

        // Sorted by left edge, so index 0 is the leftmost tile whatever the hierarchy order; the
        // checks below rely on gems coming first.
        RewardView[] views = [.. popup.rewardViews!.SceneObject.GetComponentsInChildren<RewardView>()
            .OrderBy(v => ((RectTransform)v.Transform).GetWorldRect().X)];
        Assert.Equal(["100", "500"], views.Select(v => v.amountLabel!.Value.Trim()));
        // Each tile draws its currency's icon in the currency's colour and its amount in light ink.
        foreach ((RewardView view, string amount, Func<(int R, int G, int B), bool> tint) in new (RewardView, string, Func<(int R, int G, int B), bool>)[]
        {
            (views[0], "gems", c => c.B > 170 && c.R < 130),
            (views[1], "coins", c => c.R > 190 && c.G > 140 && c.B < 110),
        })
        {
            // Samples 40 points along the icon's middle line, from 0.30 to 0.69 of its width; more
            // than five must match, so a single stray pixel cannot pass.
            int coloured = Enumerable.Range(0, 40).Count(i => tint(MetaShot.At(image, MetaShot.Point(view.icon!, 0.3f + (i * 0.01f), 0.5f))));
            Assert.True(coloured > 5, $"no {amount} icon drawn in its tile");
            // Light ink means a channel sum above 500: (200, 200, 200) gives 600 and counts, (150,
            // 150, 150) gives 450 and does not.
            int ink = Enumerable.Range(0, 40).Count(i =>
                MetaShot.At(image, MetaShot.Point(view.amountLabel!, 0.3f + (i * 0.01f), 0.5f)) is var (r, g, b) && r + g + b > 500);
            Assert.True(ink > 3, $"no amount drawn under the {amount} icon");
        }
    }
}
