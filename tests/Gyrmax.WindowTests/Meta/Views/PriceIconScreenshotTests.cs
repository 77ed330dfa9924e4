using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Framework.Views;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Meta.Views;

/// <summary>A price keeps its currency's glyph in its text and draws it as the counters' icon, inline and the height of the type.</summary>
public sealed class PriceIconScreenshotTests
{
    // Pixels of a label's rectangle near a colour, and the columns they span.
    private static (int Count, int Left, int Right, int Top, int Bottom) Ink(PngImage image, Component label, Color colour, int tolerance = 40,
        int fromX = 0, int toX = int.MaxValue)
    {
        Rect r = ((RectTransform)label.Transform).GetWorldRect();
        var want = ViewShot.Bytes(colour);
        int count = 0, left = int.MaxValue, right = -1, top = int.MaxValue, bottom = -1;
        for (int x = Math.Max(fromX, (int)r.X); x < Math.Min(Math.Min(toX, MetaShot.Width), (int)r.XMax); x++)
        {
            for (int y = Math.Max(0, (int)(MetaShot.Height - r.YMax)); y < Math.Min(MetaShot.Height, (int)(MetaShot.Height - r.Y)); y++)
            {
                if (ViewShot.Near(MetaShot.At(image, x, y), want, tolerance))
                {
                    count++;
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                    top = Math.Min(top, y);
                    bottom = Math.Max(bottom, y);
                }
            }
        }

        return (count, left, right, top, bottom);
    }

    private static double Luma((int R, int G, int B) c) => (0.299 * c.R) + (0.587 * c.G) + (0.114 * c.B);

    [DisplayFact]
    public void ShopAndAutomationPrices_DrawTheirGlyphAsTheCurrencysIcon_BeforeTheDigits()
    {
        using var shot = new MetaShot(startLevel: 1);
        shot.Frames(30);
        UiTheme theme = UiThemeService.Current;
        MetaScreens.Get<UIModel>().SetPrimaryScreen(MetaScreens.ScreenId("Shop"), 0f, false);
        shot.Frames(40);
        SceneObject.FindObjectsOfType<ScrollRect>().First(s => s.SceneObject.ActiveInHierarchy && s.Vertical).VerticalNormalizedPosition = 0f;
        shot.Frames(20);
        ShopElementView pouch = SceneObject.FindObjectsOfType<ShopElementView>().Single(v => v.Data?.skuid == "gems_for_coins");
        Text coins = pouch.priceLabel!;
        PngImage shop = shot.Take("price-icons-shop");

        // "¢250": the text keeps the glyph, the picture shows the gold coin left of the dark digits on the brass button.
        Assert.StartsWith("¢", coins.Value, StringComparison.Ordinal);
        var coin = Ink(shop, coins, theme.CurrencyColor("coins"), 30);
        Assert.True(coin.Count > 40, $"no coin icon drawn in '{coins.Value}' ({coin.Count})");
        // The coin's dark rim reads as ink too: the digits are the dark ink right of the coin, and none lies left of its rim.
        var digits = Ink(shop, coins, theme.palette.textOnBrass, 60, fromX: coin.Right + 1);
        Assert.True(digits.Count > 20, $"no digits drawn in '{coins.Value}' after the coin");
        Assert.Equal(0, Ink(shop, coins, theme.palette.textOnBrass, 60, toX: coin.Left - 4).Count);
        // The icon stands as tall as the type, on the same line.
        int type = digits.Bottom - digits.Top;
        int icon = coin.Bottom - coin.Top;
        Assert.InRange(icon, type * 0.8, type * 1.9);
        Assert.InRange((coin.Top + coin.Bottom) / 2, digits.Top, digits.Bottom);
        // Gold on brass: the coin's edge is a rim far darker than the button, on its middle row left of the gold.
        int middle = (coin.Top + coin.Bottom) / 2;
        double brass = Luma(MetaShot.At(shop, MetaShot.Point(pouch.priceLabel!, 0.97f, 0.5f)));
        double rim = Enumerable.Range(coin.Left - 4, 5).Min(x => Luma(MetaShot.At(shop, x, middle)));
        Assert.True(rim < brass * 0.55, $"the coin's edge ({rim:0}) hardly stands out from the brass ({brass:0})");

        // The automation popup's gem price.
        MetaScreens.Get<UIModel>().SetPrimaryScreen(MetaScreens.ScreenId("Board"), 0f, false);
        shot.Frames(40);
        MetaScreens.Get<ContextService>().SetSelectedGenerator(new Vector2Int(0, 0));
        MetaScreens.Get<PopupService>().RequestPopupOpen(new PopupData(MetaScreens.PopupId("Automation"), AddStrategy.CloseOther, noModal: true));
        GeneratorAutomationPopup popup = MetaScreens.View<GeneratorAutomationPopup>();
        shot.Run(() => popup.State == PopupState.Open, 120);
        shot.Frames(5);
        Text gems = popup.SceneObject.GetComponentsInChildren<Text>().Single(t => t.SceneObject.Name == "Price");
        PngImage automation = shot.Take("price-icons-automation");
        Assert.StartsWith("◆", gems.Value, StringComparison.Ordinal);
        Assert.True(Ink(automation, gems, theme.CurrencyColor("gems"), 30).Count > 40, $"no gem icon drawn in '{gems.Value}'");
    }
}
