using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Framework.Views;
using Gyrmax.Tests.Harness;
using Gyrmax.Tests.Meta.Views;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Flow.Views;

/// <summary>The board and its HUD in a wide 1280×720 window: the portrait layout kept whole, nothing squeezed over anything.</summary>
public sealed class WideWindowScreenshotTests
{
    private const int Width = 1280;
    private const int Height = 720;

    private static Rect Of(string name) =>
        SceneObject.FindObjectsOfType<RectTransform>().First(t => t.SceneObject.Name == name && t.SceneObject.ActiveInHierarchy).GetWorldRect();

    // Matched by width, a wide window squeezed the HUD's rows, the board and the footer over each other.
    [DisplayFact]
    public void TheHudRows_TheBoardAndTheFooter_StandApart()
    {
        using var shot = new MetaShot(startLevel: 11, width: Width, height: Height);
        shot.Frames(60);
        PngImage image = shot.Take("wide-board");

        Rect card = Of("LevelCard");
        Rect settings = Of("OpenSettings");
        Rect speed = Of("BoostRotation");
        Rect footer = Of("Footer");
        Assert.True(settings.YMax <= card.Y && speed.YMax <= card.Y, "the button row runs into the level card");
        // The captions hang under the buttons: they too stay above the footer.
        Assert.True(settings.Y - 30f >= footer.YMax, $"the button row at {settings} runs into the footer at {footer}");

        // The board's generators, at the bottom of the board, are drawn above the footer.
        Camera camera = MetaScreens.Get<CamerasModel>().GameCamera!;
        LevelModel level = MetaScreens.Get<LevelModel>();
        System.Numerics.Vector3 foundry = camera.WorldToScreenPoint(level.CellToWorld(new Vector2Int(5, 0)));
        Assert.InRange(foundry.Y, footer.YMax + 10f, card.Y);

        UiPalette palette = UiThemeService.Current.palette;
        var pill = MetaShot.At(image, (int)(speed.XMax - 6f), (int)(Height - speed.Center.Y));
        Assert.True(ViewShot.Near(pill, ViewShot.Bytes(palette.brass), 40), $"no brass offer pill at the left: {pill}");
        var panel = MetaShot.At(image, (int)(footer.X + 20f), (int)(Height - footer.Center.Y));
        Assert.True(ViewShot.Near(panel, ViewShot.Bytes(palette.panel), 20), $"no footer panel across the bottom: {panel}");
    }

    // The top bar, the level card and the button row ran out to the window's edges, far from the board they serve.
    [DisplayFact]
    public void TheHudRows_StayTogetherInACentredColumn()
    {
        using var shot = new MetaShot(startLevel: 1, width: Width, height: Height);
        shot.Frames(60);
        PngImage image = shot.Take("wide-hud-column");

        Rect bar = Of("TopBar");
        Rect card = Of("LevelCard");
        Assert.True(bar.Width <= Width * 0.5f, $"the top bar runs {bar.Width} px of {Width}");
        Assert.InRange(bar.Center.X, (Width / 2f) - 2f, (Width / 2f) + 2f);
        Assert.Equal(bar.X, card.X, 1f);
        Assert.Equal(bar.XMax, card.XMax, 1f);
        // The offers start at the bar's left edge and the meta buttons end at its right one.
        Assert.InRange(Of("BoostRotation").X, bar.X - 2f, bar.X + 40f);
        Assert.InRange(Of("OpenGachaRewarded").XMax, bar.XMax - 40f, bar.XMax + 2f);

        UiPalette palette = UiThemeService.Current.palette;
        int middle = (int)(Height - bar.Center.Y);
        Assert.False(ViewShot.Near(MetaShot.At(image, (int)bar.X - 12, middle), ViewShot.Bytes(palette.panel), 6), "the top bar's panel runs on left of its column");
        var face = MetaShot.At(image, (int)(bar.X + (bar.Width * 0.35f)), middle);
        Assert.True(ViewShot.Near(face, ViewShot.Bytes(palette.panel), 20), $"no top bar inside its column: {face}");
    }
}
