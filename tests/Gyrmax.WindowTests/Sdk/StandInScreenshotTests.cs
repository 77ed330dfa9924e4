/*
 * Shows the ad overlay and the purchase dialog in the running game and judges each by its texts,
 * by the pixels of one saved frame and by the result of the task that opened it. Each test goes
 * through both window sizes and starts a new MetaShot for each, disposed at the end of the pass.
 * The helpers find canvases and parts by object name and turn world rectangles, whose y grows
 * upwards, into picture rows counted from the top. They use the static MetaShot.Height for this,
 * so they must run while the shot that took the picture is still alive.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Framework.Views;
using Gyrmax.Tests.Harness;
using Gyrmax.Tests.Meta.Views;
using Quorlin.Mirabon;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Sdk;

/// <summary>The desktop's ad and purchase stand-ins in the game's window, at the portrait size and in a wide window.</summary>
public sealed class StandInScreenshotTests
{
    /// <summary>
    /// The values go straight to the MetaShot constructor and into the saved picture's name, so the
    /// two sizes of one test are kept under different names.
    /// </summary>
    private static readonly (int Width, int Height)[] Sizes = [(MetaShot.PortraitWidth, MetaShot.PortraitHeight), (1280, 720)];

    /// <summary>
    /// Single makes the lookup fail both when no active canvas has the name and when two have it,
    /// as with a dialog opened twice.
    /// </summary>
    private static Canvas Canvas(string name) => Gyrmax.Engine.UI.Canvas.Active.Single(c => c.SceneObject.Name == name);

    /// <summary>
    /// Inactive children are searched too, so finding a part does not prove that it is shown; the
    /// pixel checks do that. A missing name throws.
    /// </summary>
    private static T Part<T>(Component root, string name) where T : Component =>
        root.SceneObject.GetComponentsInChildren<T>(includeInactive: true).First(c => c.SceneObject.Name == name);

    private static Rect World(Component part) => ((RectTransform)part.Transform).GetWorldRect();

    // Pixels of a label's rectangle near its colour.
    private static int Ink(PngImage image, Component label, Color colour)
    {
        Rect r = World(label);
        var want = ViewShot.Bytes(colour);
        int count = 0;
        for (int x = (int)r.X; x < (int)r.XMax; x++)
        {
            // World y is flipped into picture rows: in a window 960 high, a label from y 600 to
            // 640 is read from row 320 down to row 359.
            for (int y = (int)(MetaShot.Height - r.YMax); y < (int)(MetaShot.Height - r.Y); y++)
            {
                count += ViewShot.Near(MetaShot.At(image, x, y), want, 50) ? 1 : 0;
            }
        }

        return count;
    }

    // A rounded themed panel: its face colour inside, the backdrop at its very corner.
    private static void AssertRoundedPanel(PngImage image, Component panel, UiPalette palette)
    {
        var face = MetaShot.At(image, MetaShot.Point(panel, 0.04f, 0.5f));
        Assert.True(ViewShot.Near(face, ViewShot.Bytes(palette.panel), 12), $"the panel is not the theme's panel colour: {face}");
        // Fraction (0, 1) is the top-left corner, and one pixel right and down lands just inside
        // the rectangle, where a square panel would still show its face colour.
        var corner = MetaShot.At(image, MetaShot.Point(panel, 0f, 1f, dx: 1, dy: 1));
        Assert.False(ViewShot.Near(corner, ViewShot.Bytes(palette.panel), 12), $"the panel's corner is square: {corner}");
    }

    [DisplayFact]
    public void AdStandIn_NamesThePlacementForThePlayer_OnARoundedThemedPanel_AndClosesAfterItsCountdown()
    {
        foreach ((int width, int height) in Sizes)
        {
            using var shot = new MetaShot(width: width, height: height);
            shot.Frames(20);
            UiPalette palette = UiThemeService.Current.palette;
            // The task is held and not awaited, because this same thread has to run the frames in
            // which the overlay appears and is closed.
            Task<bool> ad = MirabonSDK.ShowRewarded("ad_for_cash");
            shot.Frames(20);
            Canvas overlay = Canvas("AdOverlay");
            Text placement = Part<Text>(overlay, "Placement");
            Assert.Equal("Cash delivery", placement.Value);
            PngImage image = shot.Take($"ad-stand-in-{width}x{height}");

            AssertRoundedPanel(image, Part<Image>(overlay, "Face"), palette);
            Assert.True(Ink(image, placement, palette.gold) > 25, "no placement name drawn");
            Rect close = World(Part<Button>(overlay, "Close"));
            Assert.True(close.Y > 0 && close.YMax < height && close.X > 0 && close.XMax < width, $"the close button is off the window: {close}");

            // Run returns without failing at its limit, so 600 frames must cover the countdown
            // that makes the button interactable.
            shot.Run(() => MetaScreens.Get<MirabonService>() is not null && Part<Button>(overlay, "Close").Interactable, 600);
            Part<Button>(overlay, "Close").OnClick.Invoke();
            shot.Run(() => ad.IsCompleted, 120);
            Assert.True(ad.Result);
        }
    }

    [DisplayFact]
    public void PurchaseStandIn_NamesTheProductAsTheShopDoes_WithItsPriceAndThemedButtons()
    {
        foreach ((int width, int height) in Sizes)
        {
            using var shot = new MetaShot(width: width, height: height);
            shot.Frames(20);
            UiPalette palette = UiThemeService.Current.palette;
            Task<bool> purchase = MetaScreens.Get<ShopService>().TryPurchase("starter_pack");
            shot.Frames(20);
            Canvas dialog = Canvas(DesktopStoreDialog.CanvasName);
            Text product = Part<Text>(dialog, "Product");
            Assert.Equal("Starter pack", product.Value);
            Assert.Equal("€4.99", Part<Text>(dialog, "Price").Value);
            PngImage image = shot.Take($"purchase-stand-in-{width}x{height}");

            AssertRoundedPanel(image, Part<Image>(dialog, "Face"), palette);
            Assert.True(Ink(image, product, palette.text) > 25, "no product name drawn");
            Button buy = Part<Button>(dialog, DesktopStoreDialog.BuyName);
            var brass = MetaShot.At(image, MetaShot.Point(buy, 0.08f, 0.5f));
            Assert.True(ViewShot.Near(brass, ViewShot.Bytes(palette.brass), 30), $"the buy button is not brass: {brass}");
            Button cancel = Part<Button>(dialog, DesktopStoreDialog.CancelName);
            Assert.True(World(buy).XMax < World(cancel).X, "the buttons touch");

            // Cancelling takes the refusing way out: the task must complete with false, where the
            // closed ad above gives true.
            cancel.OnClick.Invoke();
            shot.Run(() => purchase.IsCompleted, 300);
            Assert.False(purchase.Result);
        }
    }
}
