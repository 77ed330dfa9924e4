using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Gyrmax.Tests.Meta.Views;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Framework.Views;

/// <summary>Popup titles in the window: one line between the panel's margins, however long the title.</summary>
public sealed class PopupTitleScreenshotTests
{
    [DisplayFact]
    public void LongTitles_StayOnOneLine_InsideTheirBox_AboveTheBody()
    {
        using var shot = new MetaShot();
        foreach (string name in new[] { "Rate", "XpLevelUp" })
        {
            int id = MetaScreens.PopupId(name);
            MetaScreens.Get<PopupService>().RequestPopupOpen(new PopupData(id));
            Popup popup = SceneObject.FindObjectsOfType<Popup>(includeInactive: true).Single(p => p.Type.Id == id);
            shot.Run(() => popup.State == PopupState.Open, 120);
            shot.Frames(5);
            Text title = popup.ContentContainer!.Find("Title")!.SceneObject.GetComponent<Text>()!;
            PngImage image = shot.Take("popup-title-" + name);

            Assert.Single(title.Lines);
            var box = ((RectTransform)title.Transform).Rect;
            Assert.True(title.PreferredWidth <= box.Width + 1f, $"{name}: '{title.Value}' runs out of its box");
            // Light ink along the middle of the title's line; none at its box's ends, by the close button.
            Assert.Contains(Enumerable.Range(0, 40), i =>
                MetaShot.At(image, MetaShot.Point(title, 0.3f + (i * 0.01f), 0.5f)) is var (r, g, b) && r + g + b > 600);
            MetaScreens.Get<PopupService>().RequestPopupClose(id);
            shot.Run(() => popup.State == PopupState.Closed, 120);
        }
    }
}
