/*
 * Opens the generator upgrade popup in a real window and checks its layout, texts and drawn
 * colours in three situations: an unpowered and then powered mill, a wide window, and a board with
 * no free socket. The usual path is to select a generator in ContextService, request the popup,
 * run frames until it is open, change the board or inventory through the services, and take a
 * screenshot. Part finds a row of the popup by object name, World gives its rectangle, and Ink
 * counts the pixels of a colour inside it, which proves that something was drawn and not merely
 * active.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Framework.Views;
using Gyrmax.Tests.Harness;
using Gyrmax.Tests.Meta.Views;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Board.Scene;

/// <summary>The generator's upgrade popup in the game's window, on the second level's cash mill.</summary>
public sealed class GeneratorPopupScreenshotTests
{
    private static readonly Vector2Int Mill = new(0, 0);

    // Pixels of a part's rectangle near a colour.
    private static int Ink(PngImage image, Component part, Color colour)
    {
        // World rectangles count y upwards and image rows downwards, so the loop runs from Height
        // - YMax to Height - Y. In a window 720 high, a part from y 100 to 140 covers rows 580 to
        // 619. The bounds are clamped to the window, so a part wholly outside it gives 0.
        Rect r = ((RectTransform)part.Transform).GetWorldRect();
        var want = ViewShot.Bytes(colour);
        int count = 0;
        for (int x = Math.Max(0, (int)r.X); x < Math.Min(MetaShot.Width, (int)r.XMax); x++)
        {
            for (int y = Math.Max(0, (int)(MetaShot.Height - r.YMax)); y < Math.Min(MetaShot.Height, (int)(MetaShot.Height - r.Y)); y++)
            {
                // The tolerance of 40 lets slightly blended pixels count, so the callers compare
                // against minimum counts and not exact ones.
                if (ViewShot.Near(MetaShot.At(image, x, y), want, 40))
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>
    /// Looks through inactive objects as well, because the tests also ask for rows that should be
    /// hidden. A missing name throws in First; with duplicates the first one found is used.
    /// </summary>
    private static T Part<T>(Popup popup, string name) where T : Component =>
        popup.SceneObject.GetComponentsInChildren<T>(includeInactive: true).First(c => c.SceneObject.Name == name);

    private static Rect World(Component part) => ((RectTransform)part.Transform).GetWorldRect();

    /// <summary>
    /// Selects the mill before requesting the popup, since the request carries only the popup's id
    /// and not the generator. It then waits for the Open state, at most 120 frames, and runs 5 more
    /// before the caller measures.
    /// </summary>
    private static GeneratorUpgradePopup OpenMillPopup(MetaShot shot)
    {
        shot.Frames(30);
        MetaScreens.Get<ContextService>().SetSelectedGenerator(Mill);
        MetaScreens.Get<PopupService>().RequestPopupOpen(new PopupData(MetaScreens.PopupId("GeneratorUpgrade"), AddStrategy.CloseOther, noModal: true));
        GeneratorUpgradePopup popup = MetaScreens.View<GeneratorUpgradePopup>();
        shot.Run(() => popup.State == PopupState.Open, 120);
        shot.Frames(5);
        return popup;
    }

    /// <summary>
    /// Moves two cogs off row 4: the first onto (1, 0), the foundry's cell, the second onto the
    /// mill beside it, so that power can pass from one to the other. The 40 frames afterwards let
    /// the board and the open popup follow.
    /// </summary>
    private static void PowerTheMill(MetaShot shot)
    {
        LevelService board = MetaScreens.Get<LevelService>();
        Assert.True(board.TryMoveCog(new Vector2Int(1, 4), new Vector2Int(1, 0)).IsSuccess());
        Assert.True(board.TryMoveCog(new Vector2Int(0, 4), Mill).IsSuccess());
        shot.Frames(40);
    }

    [DisplayFact]
    public void Unpowered_IsLaidOutToItsContent_Powered_PutsThePriceWithItsIconOnTheButton_AndSaysWhatTheUpgradeGives()
    {
        // Levels count from zero here, so 1 is the second level.
        using var shot = new MetaShot(startLevel: 1);
        GeneratorUpgradePopup popup = OpenMillPopup(shot);
        UiPalette palette = UiThemeService.Current.palette;
        Text title = Part<Text>(popup, "Title");
        Text price = Part<Text>(popup, "Price");
        Text unpowered = Part<Text>(popup, "Not Powered");
        Text step = Part<Text>(popup, "Step");
        Text gives = Part<Text>(popup, "Gives");
        RectTransform panel = (RectTransform)popup.ContentContainer!;
        PngImage idle = shot.Take("generator-popup-unpowered");

        // Unpowered: the mill's name in the title, the red reason straight under the step and what an upgrade would
        // give, no price, and the panel ends under the reason.
        Assert.Equal("Cash Mill", title.Value);
        // Counting pixels in the text's own colour shows that glyphs reached the screen, which the
        // Value check above cannot.
        Assert.True(Ink(idle, title, palette.text) > 150, "no title drawn");
        Assert.True(unpowered.SceneObject.ActiveInHierarchy);
        Assert.True(Ink(idle, unpowered, palette.danger) > 60, "no red reason drawn");
        Assert.False(price.SceneObject.ActiveInHierarchy);
        // Kept as a number, because the same panel is measured again once the powered rows appear.
        float idleHeight = panel.GetWorldRect().Height;
        // With y upwards, the step's lower edge minus the reason's upper edge is the gap between
        // the two rows.
        Assert.True(World(step).Y - World(unpowered).YMax < 80f, $"a hole between the step ({World(step)}) and the reason ({World(unpowered)})");
        // The same measure at the bottom: the reason's lower edge against the panel's.
        Assert.True(World(unpowered).Y - panel.GetWorldRect().Y < 50f, $"empty space under the reason: {World(unpowered)} in {panel.GetWorldRect()}");

        // Powered: the step bar is empty on the step's first level, the price sits on the brass button with the
        // cash icon, and the panel says what the next level pays.
        PowerTheMill(shot);
        PngImage powered = shot.Take("generator-popup-powered");
        Button upgrade = Part<Button>(popup, "Upgrade");
        Image bar = Part<Image>(popup, "Fill");
        Assert.False(unpowered.SceneObject.ActiveInHierarchy);
        Assert.True(panel.GetWorldRect().Height > idleHeight, "the panel did not grow for the powered rows");
        Rect button = World(upgrade);
        Rect priceRect = World(price);
        // The price must lie within the button's rectangle, with one unit of slack above and below
        // only.
        Assert.True(priceRect.X >= button.X && priceRect.XMax <= button.XMax && priceRect.Y >= button.Y - 1 && priceRect.YMax <= button.YMax + 1,
            $"the price {priceRect} is not on the button {button}");
        Color cash = UiThemeService.Current.CurrencyColor("cash");
        // The icon is recognised by the cash currency's colour inside the price's own rectangle.
        Assert.True(Ink(powered, price, cash) > 40, $"no cash icon drawn in the price ({price.Value})");
        Assert.StartsWith("$", price.Value, StringComparison.Ordinal);
        // Samples 6% in from the button's left edge at half height, away from the middle, where
        // the price could cover the face.
        var face = MetaShot.At(powered, MetaShot.Point(upgrade, 0.06f, 0.5f));
        Assert.True(face is { R: > 150, G: > 120, B: < 110 }, $"no brass upgrade button: {face}");
        Assert.Contains("→", gives.Value, StringComparison.Ordinal);
        Assert.True(Ink(powered, gives, cash) > 40, $"no cash icons in '{gives.Value}'");
        // On the first level of a step the middle of the bar must not be brass. The mill is
        // upgraded only after this check.
        var empty = MetaShot.At(powered, MetaShot.Point(bar, 0.5f, 0.5f));
        Assert.False(ViewShot.Near(empty, ViewShot.Bytes(palette.brass), 40), $"the step bar is full on the step's first level: {empty}");
        Assert.EndsWith(" turns", Part<Text>(popup, "Cycle").Value, StringComparison.Ordinal);
        Assert.True(Ink(powered, Part<Text>(popup, "Cycle"), palette.textDim) > 20, "no cycle drawn");

        // Two levels into a five-level step the bar is two fifths full.
        var inventory = MetaScreens.Get<InventoryService>();
        int upgradeCurrency = MetaScreens.Get<GameSettingsModel>().Settings.Get<SimulationSettings>().UpgradeCurrency.Id;
        // The currency is granted before the clicks, so that both upgrades can be paid for.
        Assert.True(inventory.TryAddResource(upgradeCurrency, new BigNumber(100, 0)));
        // Invoke calls the button's handlers directly, without a pointer. Two upgrades take the
        // mill from level 1 to level 3.
        upgrade.OnClick.Invoke();
        upgrade.OnClick.Invoke();
        shot.Frames(10);
        PngImage later = shot.Take("generator-popup-level3");
        // Two of five levels done gives 2 / 5 = 0.4, so the samples below take a point before that
        // mark, 0.25, and one after it, 0.6.
        Assert.Equal(0.4f, bar.FillAmount, 3);
        Assert.True(ViewShot.Near(MetaShot.At(later, MetaShot.Point(bar, 0.25f, 0.5f)), ViewShot.Bytes(palette.brass), 40), "no fill at a quarter of the bar");
        Assert.False(ViewShot.Near(MetaShot.At(later, MetaShot.Point(bar, 0.6f, 0.5f)), ViewShot.Bytes(palette.brass), 40), "fill past two fifths of the bar");
    }

    /// <summary>
    /// Repeats the powered case at 1280 by 720. The whole button must lie inside the window, and
    /// both the price's icon and the brass face must be drawn there.
    /// </summary>
    [DisplayFact]
    public void InAWideWindow_ThePriceStaysOnTheButton()
    {
        using var shot = new MetaShot(startLevel: 1, width: 1280, height: 720);
        GeneratorUpgradePopup popup = OpenMillPopup(shot);
        PowerTheMill(shot);
        PngImage image = shot.Take("generator-popup-wide");
        Button upgrade = Part<Button>(popup, "Upgrade");
        Text price = Part<Text>(popup, "Price");
        Rect button = World(upgrade);
        Assert.True(button.X >= 0 && button.XMax <= MetaShot.Width && button.Y >= 0 && button.YMax <= MetaShot.Height, $"the button is off the window: {button}");
        Assert.True(Ink(image, price, UiThemeService.Current.CurrencyColor("cash")) > 15, $"no cash icon drawn in the price ({price.Value})");
        var face = MetaShot.At(image, MetaShot.Point(upgrade, 0.06f, 0.5f));
        Assert.True(face is { R: > 150, G: > 120, B: < 110 }, $"no brass upgrade button: {face}");
    }

    [DisplayFact]
    public void NoEmptySocketForTheBox_SaysWhatToClear_InPlaceOfTheButton()
    {
        using var shot = new MetaShot(startLevel: 1);
        shot.Frames(30);
        // The foundry powers the board; boxes on the empty sockets (the level's gift may hold one already) leave none for its upgrade.
        var foundry = new Vector2Int(1, 0);
        LevelData data = MetaScreens.Get<LevelModel>().Data;
        // The foundry's state is looked up by the id of its floor cell; its type is then used for
        // the boxes that fill the board.
        GridGeneratorState state = data.GetState<GridGeneratorState>(data.GetFloor(foundry).id)!;
        LevelService board = MetaScreens.Get<LevelService>();
        // The loop ends when no socket is free. The cap of 10 keeps it finite even if a spawn
        // reports success without using up a socket.
        for (int i = 0; i < 10 && board.TryFindAvailableSocketPosition(out Vector2Int free); i++)
        {
            Assert.Equal(SpawnResult.Success, board.TrySpawnBoxedCog(free, state.type, 0, null));
        }

        // Guards the setup: if a socket were still free after the loop, the checks below would
        // test the wrong case.
        Assert.False(board.TryFindAvailableSocketPosition(out _));
        MetaScreens.Get<ContextService>().SetSelectedGenerator(foundry);
        MetaScreens.Get<PopupService>().RequestPopupOpen(new PopupData(MetaScreens.PopupId("GeneratorUpgrade"), AddStrategy.CloseOther, noModal: true));
        GeneratorUpgradePopup popup = MetaScreens.View<GeneratorUpgradePopup>();
        shot.Run(() => popup.State == PopupState.Open, 120);
        shot.Frames(10);
        PngImage image = shot.Take("generator-popup-no-socket");

        Text reason = Part<Text>(popup, "No Free Socket");
        Assert.True(reason.SceneObject.ActiveInHierarchy);
        // The reason takes the button's place, so exactly one of the two may be active.
        Assert.False(Part<Button>(popup, "Upgrade").SceneObject.ActiveInHierarchy);
        Assert.DoesNotContain("socket", reason.Value, StringComparison.OrdinalIgnoreCase);
        // The row is full of boxes here: the reason names opening one as a way to make room.
        Assert.Contains("open a box", reason.Value, StringComparison.OrdinalIgnoreCase);
        Assert.True(Ink(image, reason, UiThemeService.Current.palette.text) > 100, $"the reason is not drawn: '{reason.Value}'");
        // Compares the height the wrapped text needs with the height its row has, allowing one
        // unit for rounding.
        Assert.True(reason.PreferredHeight <= ((RectTransform)reason.Transform).Rect.Height + 1f, $"'{reason.Value}' runs out of its row");
        RectTransform panel = (RectTransform)popup.ContentContainer!;
        Assert.True(World(reason).Y - panel.GetWorldRect().Y < 50f, "empty space under the reason");
    }
}
