/*
 * Each test builds views inside ViewShot.Take, runs enough frames for them to settle, and compares
 * pixels of the returned image with colours from the active palette. BuildShell makes the ground,
 * screens and footer for the settings and shop tests, while the curtain test makes its own canvas.
 * Flat areas are checked at one pixel with ViewShot.Near; text and icons are searched for in a box
 * with AnyNear. The palette is assigned in the build callback, so the checks can use it only after
 * Take returns.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Framework.Views;

/// <summary>The framework's views in a real window, each picture checked where the layout puts things (540×960, half the reference).</summary>
public class ViewScreenshotTests
{
    /// <summary>
    /// Order matters: the tests address screens by position, so elements[0] is the board and
    /// elements[1] the shop, and the pixel boxes for the footer follow the same order.
    /// </summary>
    private static readonly ScreenTab[] Tabs =
    [
        new(new DynamicEnum(0, null), "board", "screens.board"),
        new(new DynamicEnum(1, null), "shop", "screens.shop"),
        new(new DynamicEnum(2, null), "managers", "screens.managers"),
        new(new DynamicEnum(3, null), "daily", "screens.daily"),
    ];

    /// <summary>
    /// Call this from within Take's build callback, where the host is already running; Take resets
    /// the global state once the picture is read.
    /// </summary>
    private static (Canvas Canvas, ShowPrimaryScreens Screens, UiPalette Palette) BuildShell()
    {
        PopupTestSetup.Start();
        var palette = UiThemeService.Current.palette;
        var canvas = Ui.CreateCanvas("Ui");
        var ground = Ui.CreateImage("Ground", canvas.Transform, palette.ground);
        ((RectTransform)ground.Transform).StretchToFill();
        // The ground is created before the screens and the footer, so it lies behind both.
        var screens = ScreenViews.CreateScreens(canvas.Transform, Tabs);
        ScreenViews.CreateFooter(canvas.Transform, Tabs);
        return (canvas, screens, palette);
    }

    /// <summary>Whether some pixel of the box (pixels from the top-left) is within tolerance of the colour.</summary>
    private static bool AnyNear(PngImage image, int x0, int y0, int x1, int y1, (int R, int G, int B) colour, int tolerance = 14)
    {
        // Both corners are included, so a box from 390 to 410 by 392 to 408 covers 21 × 17 pixels.
        // The first match ends the search, and a box with reversed corners gives false.
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                if (ViewShot.Near(image.At(x, y), colour, tolerance))
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>
    /// Blends the backdrop over a colour by the backdrop's own alpha, as drawing it on top would.
    /// With an alpha of 0.6, a channel of 200 under a backdrop channel of 10 becomes 200 - 190 ×
    /// 0.6 = 86.
    /// </summary>
    private static (int R, int G, int B) Dimmed(Color under, Color backdrop) =>
        ViewShot.Bytes(Color.Lerp(under, backdrop.WithAlpha(1f), backdrop.A));

    [DisplayFact]
    public void SettingsPopup_OverAScreenWithTheFooter_DimsTheScreenAndShowsPanelTitleAndTabs()
    {
        UiPalette palette = null!;
        var image = ViewShot.Take("settings-over-screen", () =>
        {
            (var canvas, var screens, palette) = BuildShell();
            Injector.Instance.Get<UserModel>().SetData(new UserData { UUID = "3f2a-cog-77" });
            var card = UiKit.Panel("Card", screens.carousel!.elements[0]);
            UiKit.Place(card, new Vector2(0.5f, 0.5f), new Vector2(0f, 100f), new Vector2(900f, 1200f));
            // The layer joins the canvas after the screens and footer, so the popup and its
            // backdrop cover them; FinishLayer is called once the popup is in it.
            var layer = PopupViews.CreateLayer(canvas.Transform);
            PopupViews.CreateSettingsPopup(layer, new DynamicEnum(12, null), new DynamicEnum(4, null));
            PopupViews.FinishLayer(layer);
        }, host =>
        {
            host.RunFrame();
            // The id has to match the 12 given to CreateSettingsPopup above, or the request would
            // not name that popup.
            Injector.Instance.Get<PopupService>().RequestPopupOpen(new PopupData(12));
            // At ViewShot's step of 1/60 s this is about 0.67 s, letting the opening finish; a
            // half-faded backdrop would miss the dimmed colours below.
            for (var i = 0; i < 40; i++)
            {
                host.RunFrame();
            }
        });

        // The backdrop dims the screen around the panel (the ground above it, the card to its side).
        Assert.True(ViewShot.Near(image.At(270, 120), Dimmed(palette.ground, palette.backdrop), 10), $"backdrop over the ground: {image.At(270, 120)}");
        Assert.True(ViewShot.Near(image.At(30, 480), Dimmed(palette.panel, palette.backdrop), 10), $"backdrop over the card: {image.At(30, 480)}");

        // The panel, 460×400 pixels in the middle, in the panel colour, with its title in the text colour at its top.
        Assert.True(ViewShot.Near(image.At(270, 640), ViewShot.Bytes(palette.panel), 6), $"panel: {image.At(270, 640)}");
        Assert.True(AnyNear(image, 200, 300, 340, 335, ViewShot.Bytes(palette.text), 30), "no title text at the top of the panel");
        // The panel is 400 pixels high in a 960 pixel window, so it starts at row 280 and this box
        // ends just above it. The wide tolerance makes this negative check stricter.
        Assert.False(AnyNear(image, 200, 250, 340, 270, ViewShot.Bytes(palette.text), 60), "text above the panel");

        // The switches: brass fill at the right of the music row.
        Assert.True(AnyNear(image, 390, 392, 410, 408, ViewShot.Bytes(palette.brass), 16), "no brass switch in the music row");

        // The footer's tabs along the bottom, dimmed: the selected first tab's pill and its brass icon.
        Assert.True(ViewShot.Near(image.At(70, 940), Dimmed(palette.raised, palette.backdrop), 12), $"selected tab pill: {image.At(70, 940)}");
        // Four tabs across 540 pixels leave about 135 each, so this box lies in the first tab and
        // the next one in the second.
        Assert.True(AnyNear(image, 90, 870, 130, 910, Dimmed(palette.brass, palette.backdrop), 14), "no brass icon in the selected tab");
        Assert.True(AnyNear(image, 200, 880, 250, 930, Dimmed(palette.textDim, palette.backdrop), 14), "no icon in the second tab");
    }

    [DisplayFact]
    public void ShopScreen_ShowsItsTitleHeadingsAndCardsWithBrassBuyButtons()
    {
        UiPalette palette = null!;
        var image = ViewShot.Take("shop-screen", () =>
        {
            (_, var screens, palette) = BuildShell();
            var content = ContentLoader.ForApplication();
            // The models are filled before the shop screen is created, so its settings, items and
            // prices are already there when it is built.
            Injector.Instance.Get<MetaSettingsModel>().SetData((MetaConfigData)content.Load("bundles/meta", typeof(MetaConfigData)));
            var shop = Injector.Instance.Get<ShopModel>();
            var store = content.Load<DesktopStoreSettings>("economy/desktop-store");
            var items = content.Load<ShopSettings>("economy/shop").ShopElements.Select(e => e.Data!).ToList();
            shop.SetShopElements(items);
            // Each configured product becomes a store product with its own price text and
            // currency, and all of them are registered as consumable.
            shop.SetIAPElements([.. store.products.Select(p => new StoreProduct(
                new StoreProductDefinition(p.id, ProductType.Consumable), p.priceText, p.price, p.currency))]);
            ShopViews.CreateShopScreen(screens.carousel!.elements[1],
            [
                new ShopCategoryTab(new DynamicEnum(3, null), "shop.category.offers"),
                new ShopCategoryTab(new DynamicEnum(1, null), "shop.category.currency"),
                new ShopCategoryTab(new DynamicEnum(2, null), "shop.category.boosts"),
            ]);
        }, host =>
        {
            host.RunFrame();
            // Index 1 is the shop's place in Tabs. The switch comes after a first frame, and the
            // ten that follow let the screen and the footer settle.
            Injector.Instance.Get<UIModel>().SetPrimaryScreen(1, 0f, false);
            for (var i = 0; i < 10; i++)
            {
                host.RunFrame();
            }
        });

        // The title under the HUD band, the first heading in gold, the first card's panel and brass buy button.
        Assert.True(AnyNear(image, 200, 110, 340, 145, ViewShot.Bytes(palette.text), 30), "no screen title");
        Assert.True(AnyNear(image, 20, 165, 200, 200, ViewShot.Bytes(palette.gold), 30), "no gold category heading");
        Assert.True(ViewShot.Near(image.At(300, 225), ViewShot.Bytes(palette.panel), 6), $"card panel: {image.At(300, 225)}");
        Assert.True(AnyNear(image, 380, 300, 500, 340, ViewShot.Bytes(palette.brass), 10), "no brass buy button on the first card");

        // The shop tab is the selected one.
        Assert.True(AnyNear(image, 190, 870, 250, 910, ViewShot.Bytes(palette.brass), 14), "the shop tab is not selected");
        // The icon box of the first tab must hold no bright brass, which catches a footer that
        // lights the new tab without clearing the old one.
        Assert.False(AnyNear(image, 90, 870, 130, 910, ViewShot.Bytes(palette.brass), 14), "the board tab still looks selected");
    }

    [DisplayFact]
    public void StartUpCurtain_CoversTheScreenWithTheTitleTheCogHoleAndTheLoadingBar()
    {
        UiPalette palette = null!;
        var image = ViewShot.Take("first-loading", () =>
        {
            palette = UiThemeService.Current.palette;
            var canvas = Ui.CreateCanvas("Behind");
            // A danger-coloured fill stands out from the cover, so a pixel of it can only have
            // come through the hole.
            var behind = Ui.CreateImage("Behind", canvas.Transform, palette.danger);
            ((RectTransform)behind.Transform).StretchToFill();
            var model = Injector.Instance.Get<NavigationModel>();
            // The settings go into the model before the curtain is created and the transition
            // starts, since Appear is given no scene name and the fallback names the curtain to
            // show.
            model.Settings = new NavigationSettings
            {
                FallbackTransition = new ScenesToTransition
                {
                    data = new TransitionData { viewPrefab = CurtainViews.FirstLoading, appearDuration = 0.2f, minDuration = 1f, disappearDuration = 0.3f },
                },
            };
            CurtainViews.Create();
            model.Appear(null);
        }, host =>
        {
            // Fifty frames of 1/60 s make about 0.83 s: past the 0.2 s appearance, yet short of
            // the 1.2 s at which the minimum rest ends, so the curtain is still up.
            for (var i = 0; i < 50; i++)
            {
                host.RunFrame();
            }
        });

        // The cover hides what is behind, except through the cog-shaped hole in the middle.
        Assert.True(ViewShot.Near(image.At(40, 40), ViewShot.Bytes(palette.ground), 8), $"cover: {image.At(40, 40)}");
        Assert.True(ViewShot.Near(image.At(270, 420), ViewShot.Bytes(palette.danger), 20), $"hole: {image.At(270, 420)}");
        Assert.True(AnyNear(image, 150, 230, 390, 290, ViewShot.Bytes(palette.gold), 30), "no title");
        Assert.True(AnyNear(image, 100, 750, 440, 770, ViewShot.Bytes(palette.brass), 16), "no loading bar");
    }
}
