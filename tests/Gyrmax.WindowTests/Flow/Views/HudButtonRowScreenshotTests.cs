using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Framework.Views;
using Gyrmax.Tests.Harness;
using Gyrmax.Tests.Meta.Views;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Flow.Views;

/// <summary>The HUD's row of offers and meta buttons at the default 540-wide window: room for each, readable type.</summary>
public sealed class HudButtonRowScreenshotTests
{
    private static readonly string[] Controls = ["BoostRotation/Offer/Watch", "BoostRevenue/Offer/Watch", "OpenSettings", "OpenMissions", "OpenAdForSoft", "OpenGachaRewarded"];

    private static RectTransform Find(string path)
    {
        string[] parts = path.Split('/');
        Transform found = SceneObject.FindObjectsOfType<RectTransform>().First(t => t.SceneObject.Name == parts[0] && t.SceneObject.ActiveInHierarchy);
        foreach (string part in parts.Skip(1))
        {
            found = found.Find(part)!;
        }

        return (RectTransform)found;
    }

    [DisplayFact]
    public void TheSixControls_StandApart_WithCaptionsOfAtLeastTwelvePixels_AndTheOffersSayWhatAnAdGives()
    {
        using var shot = new MetaShot(startLevel: 11);
        shot.Frames(60);
        PngImage image = shot.Take("hud-button-row");
        UiPalette palette = UiThemeService.Current.palette;

        List<Rect> targets = [.. Controls.Select(c => Find(c).GetWorldRect())];
        List<Text> captions = [.. Controls.Select(c => Find(c).SceneObject.GetComponentsInChildren<Text>().First(t => t.Name == "Caption"))];
        for (int i = 0; i < Controls.Length; i++)
        {
            // Big enough to hit, and 12 px type at least.
            Assert.True(targets[i].Height >= 44f, $"{Controls[i]} is {targets[i].Height} px tall");
            Assert.True(captions[i].FontSize * captions[i].Transform.LossyScale.Y >= 12f, $"{Controls[i]}'s caption is under 12 px");
            Assert.True(captions[i].PreferredWidth <= ((RectTransform)captions[i].Transform).Rect.Width, $"{Controls[i]}'s caption '{captions[i].Value}' overflows its place");
            for (int j = i + 1; j < Controls.Length; j++)
            {
                Rect a = Grow(targets[i]);
                Assert.False(a.Overlaps(targets[j]), $"{Controls[i]} and {Controls[j]} touch");
                Assert.False(Grow(Ink(captions[i])).Overlaps(Ink(captions[j])), $"the captions of {Controls[i]} and {Controls[j]} touch");
            }
        }

        // The offer is one brass pill that names the boost and, beside the ad mark, its length.
        RectTransform speed = Find(Controls[0]);
        Assert.True(ViewShot.Near(MetaShot.At(image, MetaShot.Point(speed, 0.97f, 0.5f)), ViewShot.Bytes(palette.brass), 40), "no brass pill at the offer's right end");
        Assert.Equal("x2 Speed", captions[0].Value);
        Assert.Equal("5 min", speed.Find("Minutes")!.SceneObject.GetComponent<Text>()!.Value);
        Assert.True(speed.Find("AdTag")!.SceneObject.ActiveInHierarchy);
        // The meta buttons stay round slate buttons.
        Assert.True(ViewShot.Near(MetaShot.At(image, MetaShot.Point(Find(Controls[2]), 0.5f, 0.12f)), ViewShot.Bytes(palette.raised), 30), "no slate settings button");
    }

    private static Rect Grow(Rect r) => new(r.X - 2f, r.Y - 2f, r.Width + 4f, r.Height + 4f);

    // The drawn text's block, placed in its rect as its alignment puts it.
    private static Rect Ink(Text text) => ScreenText.InkRect(text);
}
