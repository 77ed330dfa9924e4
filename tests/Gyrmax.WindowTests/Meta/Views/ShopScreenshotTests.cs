using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Framework.Views;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Meta.Views;

/// <summary>The shop screen in the game's window: every store item's buy button shows the store's price.</summary>
public sealed class ShopScreenshotTests
{
    [DisplayFact]
    public void EveryStoreItem_ShowsItsPriceOnItsBrassButton()
    {
        using var shot = new MetaShot();
        shot.Frames(30);
        MetaScreens.Get<UIModel>().SetPrimaryScreen(MetaScreens.ScreenId("Shop"), 0f, false);
        shot.Frames(40);
        PngImage image = shot.Take("shop-prices");

        ShopElementView[] cards = [.. SceneObject.FindObjectsOfType<ShopElementView>().Where(v => v.Data?.purchase is IAPPurchase)];
        Assert.NotEmpty(cards);
        foreach (ShopElementView card in cards)
        {
            Text price = card.priceLabel!;
            Assert.StartsWith("€", price.Value, StringComparison.Ordinal);
            Rect r = ((RectTransform)price.Transform).GetWorldRect();
            if (r.Y < 120f)
            {
                continue; // Below the footer's top edge: scrolled out of view.
            }

            // Dark ink of the price on the brass face, along the label's middle.
            int ink = Enumerable.Range(0, 50).Count(i =>
                MetaShot.At(image, MetaShot.Point(price, 0.25f + (i * 0.01f), 0.5f)) is var (red, green, blue) && red + green + blue < 250);
            Assert.True(ink > 3, $"{card.Data!.skuid}: no price drawn on its button ('{price.Value}')");
        }
    }

    // In a wide window the cards ran from edge to edge, their prices far from their names.
    [DisplayFact]
    public void InAWideWindow_TheCardsKeepToTheHudsColumn()
    {
        using var shot = new MetaShot(width: 1280, height: 720);
        shot.Frames(30);
        MetaScreens.Get<UIModel>().SetPrimaryScreen(MetaScreens.ScreenId("Shop"), 0f, false);
        shot.Frames(40);
        PngImage image = shot.Take("shop-wide");

        Rect bar = SceneObject.FindObjectsOfType<RectTransform>().First(t => t.SceneObject.Name == "TopBar").GetWorldRect();
        ShopElementView first = SceneObject.FindObjectsOfType<ShopElementView>().OrderByDescending(v => ((RectTransform)v.Transform).GetWorldRect().Y).First();
        Rect card = ((RectTransform)first.Transform).GetWorldRect();
        Assert.True(card.X >= bar.X - 2f && card.XMax <= bar.XMax + 2f, $"the card {card} runs out of the HUD's column {bar}");
        Rect buy = ((RectTransform)first.priceLabel!.Transform).GetWorldRect();
        Assert.True(buy.XMax <= bar.XMax + 2f, $"the price {buy} lies right of the column {bar}");
        var outside = MetaShot.At(image, (int)bar.X - 12, (int)(MetaShot.Height - card.Center.Y));
        var face = MetaShot.At(image, (int)(card.X + 8f), (int)(MetaShot.Height - card.Center.Y));
        Assert.False(ViewShot.Near(outside, face, 6), $"the card's face {face} runs on left of the column: {outside}");
    }
}
