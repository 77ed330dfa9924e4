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
        Rect r = ((RectTransform)part.Transform).GetWorldRect();
        var want = ViewShot.Bytes(colour);
        int count = 0;
        for (int x = (int)r.X; x < (int)r.XMax; x++)
        {
            for (int y = (int)(MetaShot.Height - r.YMax); y < (int)(MetaShot.Height - r.Y); y++)
            {
                if (ViewShot.Near(MetaShot.At(image, x, y), want, 40))
                {
                    count++;
                }
            }
        }

        return count;
    }

    private static T Part<T>(Popup popup, string name) where T : Component =>
        popup.SceneObject.GetComponentsInChildren<T>(includeInactive: true).First(c => c.SceneObject.Name == name);

    [DisplayFact]
    public void NamedAfterItsGenerator_PriceOnlyBesideTheUpgradeButton_AndTheCycleSaysTurns()
    {
        using var shot = new MetaShot(startLevel: 1);
        shot.Frames(30);
        UiPalette palette = UiThemeService.Current.palette;
        MetaScreens.Get<ContextService>().SetSelectedGenerator(Mill);
        MetaScreens.Get<PopupService>().RequestPopupOpen(new PopupData(MetaScreens.PopupId("GeneratorUpgrade"), AddStrategy.CloseOther, noModal: true));
        GeneratorUpgradePopup popup = MetaScreens.View<GeneratorUpgradePopup>();
        shot.Run(() => popup.State == PopupState.Open, 120);
        shot.Frames(5);
        Text title = Part<Text>(popup, "Title");
        Text price = Part<Text>(popup, "Price");
        Text unpowered = Part<Text>(popup, "Not Powered");
        PngImage idle = shot.Take("generator-popup-unpowered");

        // Unpowered: the mill's name in the title, the red reason where the button would be, and no price under it.
        Assert.Equal("Cash Mill", title.Value);
        Assert.True(Ink(idle, title, palette.text) > 150, "no title drawn");
        Assert.True(unpowered.SceneObject.ActiveInHierarchy);
        Assert.True(Ink(idle, unpowered, palette.danger) > 60, "no red reason drawn");
        Assert.False(price.SceneObject.ActiveInHierarchy);
        Assert.True(Ink(idle, price, palette.soft) < 5, "a price shows under a refused upgrade");

        // A cog on the foundry and one on the mill power it: the upgrade button and its green price show.
        LevelService board = MetaScreens.Get<LevelService>();
        Assert.True(board.TryMoveCog(new Vector2Int(1, 4), new Vector2Int(1, 0)).IsSuccess());
        Assert.True(board.TryMoveCog(new Vector2Int(0, 4), Mill).IsSuccess());
        shot.Frames(40);
        PngImage powered = shot.Take("generator-popup-powered");

        Assert.False(unpowered.SceneObject.ActiveInHierarchy);
        Assert.True(Ink(powered, price, palette.soft) > 60, $"no green price drawn ({price.Value})");
        var button = MetaShot.At(powered, MetaShot.Point(Part<Button>(popup, "Upgrade"), 0.1f, 0.5f));
        Assert.True(button is { R: > 150, G: > 120, B: < 110 }, $"no brass upgrade button: {button}");
        Assert.EndsWith(" turns", Part<Text>(popup, "Cycle").Value, StringComparison.Ordinal);
        Assert.True(Ink(powered, Part<Text>(popup, "Cycle"), palette.textDim) > 40, "no cycle drawn");
    }
}
