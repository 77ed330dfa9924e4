using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Backend.Headless;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Gyrmax.Tests.Meta.Views;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Flow;

/// <summary>The footer in the window: every tab named under its icon, and a click on a tab opens its screen.</summary>
public sealed class FooterScreenshotTests
{
    // Pixels of a part's rectangle brighter than the footer panel: the ink of its text or icon.
    private static int Ink(PngImage image, Component part)
    {
        Rect r = ((RectTransform)part.Transform).GetWorldRect();
        int count = 0;
        for (int x = (int)r.X; x < (int)(r.X + r.Width); x++)
        {
            for (int y = (int)(MetaShot.Height - r.Y - r.Height); y < (int)(MetaShot.Height - r.Y); y++)
            {
                var (red, green, blue) = MetaShot.At(image, x, y);
                if (red + green + blue > 3 * 110)
                {
                    count++;
                }
            }
        }

        return count;
    }

    private static Graphic Part(FooterElement tab, string name) =>
        tab.SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true).First(g => g.Name == name);

    [DisplayFact]
    public void EveryTabIsNamed_AndClickingTheManagersTabOpensTheCollection()
    {
        var input = new HeadlessInput();
        using var shot = new MetaShot(input: input);
        shot.Frames(30);
        Footer footer = SceneObject.FindObjectsOfType<Footer>().Single();
        Assert.Equal(4, footer.tabs.Length);
        PngImage board = shot.Take("s20-footer-board");

        foreach (FooterElement tab in footer.tabs)
        {
            Assert.True(Ink(board, Part(tab, "Label")) > 30, $"tab {tab.PrimaryScreen} has no readable name");
            Assert.True(Ink(board, Part(tab, "Icon")) > 60, $"tab {tab.PrimaryScreen} has no icon");
        }

        // A click with the pointer, as a player makes it.
        FooterElement managers = footer.tabs[MetaScreens.ScreenId("Managers")];
        shot.Click(managers);
        shot.Frames(39);

        Assert.Equal(MetaScreens.ScreenId("Managers"), MetaScreens.Get<UIModel>().PrimaryScreen);
        Assert.True(managers.IsOn);
        CollectionScreen collection = SceneObject.FindObjectsOfType<CollectionScreen>().Single();
        Assert.NotEmpty(collection.Cards);
        PngImage page = shot.Take("s20-footer-managers");

        // The selected tab's pill is raised and its icon turns brass; the page shows its title under the HUD.
        var pill = MetaShot.At(page, MetaShot.Point(Part(managers, "Pill"), 0.5f, 0.08f));
        Assert.True(ViewShotNear(pill, UiThemeService.Current.palette.raised), $"no raised pill: {pill}");
        var icon = MetaShot.At(page, MetaShot.Point(Part(managers, "Icon"), 0.5f, 0.2f));
        Assert.True(icon is { R: > 150, G: > 110, B: < 110 }, $"the selected icon is not brass: {icon}");
        Assert.True(Ink(page, collection.SceneObject.GetComponentsInChildren<Text>().First(t => t.Name == "Title")) > 100, "no title");
    }

    private static bool ViewShotNear((int R, int G, int B) a, Color c) =>
        Gyrmax.Tests.Framework.Views.ViewShot.Near(a, Gyrmax.Tests.Framework.Views.ViewShot.Bytes(c), 16);
}
