using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Flow.Views;
using Gyrmax.Tests.Harness;
using Gyrmax.Tests.Meta.Views;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Framework.Views;

/// <summary>The rate popup in the game's window: its stars are an emblem and its title stands clear of the close button.</summary>
public sealed class RatePopupScreenshotTests
{
    [DisplayFact]
    public void Stars_AreOneCloseSetEmblemThatTakesNoPress_AndTheTitleKeepsClearOfTheClose()
    {
        using var shot = new MetaShot(startLevel: 11);
        shot.Frames(30);
        MetaScreens.Get<PopupService>().RequestPopupOpen(new PopupData(MetaScreens.PopupId("Rate")));
        RatePopup popup = MetaScreens.View<RatePopup>();
        shot.Run(() => popup.State == PopupState.Open, 120);
        PngImage image = shot.Take("rate-popup");

        List<Image> stars = [.. popup.SceneObject.GetComponentsInChildren<Image>().Where(i => i.SceneObject.Name.StartsWith("Star", StringComparison.Ordinal) && i.SceneObject.Name != "Stars")];
        Assert.Equal(5, stars.Count);
        Assert.All(stars, s => Assert.False(s.RaycastTarget));
        // Set close: each star meets its neighbour, so the five read as one emblem, not five buttons.
        for (int i = 1; i < stars.Count; i++)
        {
            Rect left = ((RectTransform)stars[i - 1].Transform).GetWorldRect();
            Rect right = ((RectTransform)stars[i].Transform).GetWorldRect();
            Assert.True(right.X <= left.XMax, $"a gap between star {i - 1} and star {i}");
        }

        var gold = ViewShot.Bytes(UiThemeService.Current.palette.gold);
        Assert.True(ViewShot.Near(MetaShot.At(image, MetaShot.Centre(stars[2])), gold, 50), "no gold middle star");
        Rect title = ScreenText.InkRect(popup.SceneObject.GetComponentsInChildren<Text>().First(t => t.Name == "Title"));
        Rect close = ((RectTransform)popup.CloseButton!.Transform).GetWorldRect();
        Assert.True(close.X - title.XMax >= 16f, $"the title ends {close.X - title.XMax} px from the close button");
    }
}
