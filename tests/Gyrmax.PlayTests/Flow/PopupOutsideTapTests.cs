using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Gyrmax.Tests.Meta.Views;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Orvo.Runtime.Sample;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Cheats;

namespace Gyrmax.Tests.Flow;

/// <summary>A tap outside a popup's panel closes it, as its close button does; the tap goes no further.</summary>
public sealed class PopupOutsideTapTests
{
    private static readonly Vector2Int Mill = new(0, 0);
    private static readonly Vector2Int Foundry = new(1, 0);

    private static Rect PanelRect(Popup popup) => ((RectTransform)popup.ContentContainer!).GetWorldRect();

    private static Vector2 ScreenOf(Vector2Int cell)
    {
        Camera camera = MetaScreens.Get<CamerasModel>().GameCamera ?? throw new InvalidOperationException("No game camera.");
        Vector3 screen = camera.WorldToScreenPoint(MetaScreens.Get<LevelModel>().CellToWorld(cell));
        return new Vector2(screen.X, screen.Y);
    }

    private static Vector2 Centre(Component part) => ((RectTransform)part.Transform).GetWorldRect().Center;

    [Fact]
    public void GeneratorPopup_ATapOnTheBoardOutsideThePanelClosesIt_WithoutTouchingTheBoard_AndATapInsideKeepsIt()
    {
        // The whole game with its board, on the second level (a cash mill beside the foundry).
        using var folder = new TempFolder("gyrmax-outside-tap");
        SavedLevel.WriteInto(folder.Path, 1);
        using var harness = new GameHarness(_ =>
        {
            TutorialsSeen.Mark();
            GameScenes.Boot();
        }, dataFolder: folder.Path);
        harness.RunUntil(() => MetaScreens.Get<StartUpModel>().IsReady, 900);
        harness.RunFor(0.5);
        GeneratorUpgradePopup popup = MetaScreens.View<GeneratorUpgradePopup>();

        harness.ClickScreen(ScreenOf(Mill));
        harness.RunUntil(() => popup.State == PopupState.Open, 120);
        Assert.Equal(Mill, MetaScreens.Get<ContextModel>().SelectedGenerator);

        // Inside the panel, away from its buttons: it stays.
        Text level = popup.SceneObject.GetComponentsInChildren<Text>().First(t => t.Name == "Level");
        harness.ClickScreen(Centre(level));
        harness.RunFor(0.5);
        Assert.Equal(PopupState.Open, popup.State);

        // On the foundry, below the panel: the popup closes and the foundry is neither selected nor opened.
        Vector2 foundry = ScreenOf(Foundry);
        Assert.False(PanelRect(popup).Contains(foundry), "the foundry lies under the panel");
        LevelData data = MetaScreens.Get<LevelModel>().Data;
        TopType topBefore = data.GetTop(Foundry).type;
        harness.ClickScreen(foundry);
        harness.RunFor(0.5);

        Assert.Equal(PopupState.Closed, popup.State);
        Assert.False(MetaScreens.Get<PopupModel>().IsPopupOpen);
        Assert.Equal(Mill, MetaScreens.Get<ContextModel>().SelectedGenerator);
        Assert.Equal(topBefore, data.GetTop(Foundry).type);

        // The board takes taps again once the popup is gone: the foundry opens its own panel.
        if (topBefore is not (TopType.BoxedCog or TopType.Pickup))
        {
            harness.ClickScreen(foundry);
            harness.RunUntil(() => popup.State == PopupState.Open, 120);
            Assert.Equal(Foundry, MetaScreens.Get<ContextModel>().SelectedGenerator);
        }
    }

    [Theory]
    [InlineData("Settings")]
    [InlineData("Rate")]
    [InlineData("AdForSoft")]
    [InlineData("AdForGacha")]
    [InlineData("Missions")]
    [InlineData("Idle")]
    public void Popup_ATapOnTheDimmedScreenOutsideThePanelClosesIt(string name)
    {
        using var game = new MetaScreens();
        MetaScreens.Get<PopupService>().RequestPopupOpen(new PopupData(MetaScreens.PopupId(name)));
        Popup popup = SceneObject.FindObjectsOfType<Popup>(includeInactive: true).Single(p => p.Type.Id == MetaScreens.PopupId(name));
        game.Harness.RunUntil(() => popup.State == PopupState.Open, 120);

        // Near the top of the screen, over the HUD: outside every popup's panel.
        var outside = new Vector2(PanelRect(popup).Center.X, PanelRect(popup).YMax + 20f);
        Assert.True(outside.Y < Screen.Height, $"{name}: no room above the panel");
        game.Harness.ClickScreen(outside);
        game.Harness.RunFor(0.5);

        Assert.Equal(PopupState.Closed, popup.State);
        Assert.False(MetaScreens.Get<PopupModel>().IsPopupOpen);
    }

    [Fact]
    public void Popup_WhoseCloseIsDisabledWhileBusy_StaysOnAnOutsideTap_AndOnlyTheTopPopupCloses()
    {
        using var game = new MetaScreens();
        Popup settings = game.Open<SettingsPopup>("Settings");
        AdForSoft ad = game.Open<AdForSoft>("AdForSoft");
        Assert.Equal(PopupState.Open, settings.State);
        var outside = new Vector2(PanelRect(ad).Center.X, PanelRect(ad).Y - 20f);

        // Busy, as while its ad plays: the close button is off, so is the outside tap.
        ad.CloseButton!.Interactable = false;
        game.Harness.ClickScreen(outside);
        game.Harness.RunFor(0.5);
        Assert.Equal(PopupState.Open, ad.State);

        ad.CloseButton.Interactable = true;
        game.Harness.ClickScreen(outside);
        game.Harness.RunFor(0.5);
        Assert.Equal(PopupState.Closed, ad.State);
        Assert.Equal(PopupState.Open, settings.State);
    }

    private static void PressEscape(GameHarness harness)
    {
        harness.Input.SetKey(Key.Escape, true);
        harness.RunFrame();
        harness.Input.SetKey(Key.Escape, false);
        harness.RunFor(0.5);
    }

    // The desktop's back key: the top popup closes through its own close, one at a time; a busy popup stays, and
    // with none open the key does nothing (the screen and the board are left as they were).
    [Fact]
    public void Escape_ClosesTheTopPopupThroughItsClose_OneAtATime_AndWithNoneOpenDoesNothing()
    {
        using var game = new MetaScreens();
        Popup settings = game.Open<SettingsPopup>("Settings");
        AdForSoft ad = game.Open<AdForSoft>("AdForSoft");

        ad.CloseButton!.Interactable = false;
        PressEscape(game.Harness);
        Assert.Equal(PopupState.Open, ad.State);

        ad.CloseButton.Interactable = true;
        PressEscape(game.Harness);
        Assert.Equal(PopupState.Closed, ad.State);
        Assert.Equal(PopupState.Open, settings.State);

        PressEscape(game.Harness);
        Assert.Equal(PopupState.Closed, settings.State);
        Assert.False(MetaScreens.Get<PopupModel>().IsPopupOpen);

        int screen = MetaScreens.Get<UIModel>().PrimaryScreen;
        PressEscape(game.Harness);
        Assert.False(MetaScreens.Get<PopupModel>().IsPopupOpen);
        Assert.Equal(screen, MetaScreens.Get<UIModel>().PrimaryScreen);
    }

    [Fact]
    public void Escape_ThatClosesTheDebugConsole_LeavesThePopupUnderItOpen()
    {
        using var game = new MetaScreens();
        Popup settings = game.Open<SettingsPopup>("Settings");
        DebugConsole.Start();
        game.Harness.RunFrame();
        game.Harness.Input.SetKey(Key.F1, true);
        game.Harness.RunFrame();
        game.Harness.Input.SetKey(Key.F1, false);
        game.Harness.RunFrame();
        Assert.True(DebugConsole.View!.IsOpen);

        PressEscape(game.Harness);
        Assert.False(DebugConsole.View.IsOpen);
        Assert.Equal(PopupState.Open, settings.State);

        PressEscape(game.Harness);
        Assert.Equal(PopupState.Closed, settings.State);
    }
}
