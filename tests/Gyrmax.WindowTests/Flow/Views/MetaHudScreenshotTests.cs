/*
 * Checks the settings button on the running board, first by geometry and then by use. The world
 * rectangles of its graphics are compared pair by pair with those of the boost row, and a scripted
 * click must then bring the settings popup to its open state.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.Backend.Headless;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Gyrmax.Tests.Meta.Views;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Flow.Views;

/// <summary>The row of popup buttons on the board in the window.</summary>
public sealed class MetaHudScreenshotTests
{
    [DisplayFact]
    public void TheSettingsButton_StandsClearOfTheBoostRow_AndAClickOpensTheSettings()
    {
        var input = new HeadlessInput();
        // The second level: the boost offers show on the same row.
        using var shot = new MetaShot(input: input, startLevel: 1);
        shot.Frames(30);
        Button settings = SceneObject.FindObjectsOfType<Button>().Single(b => b.Name == "OpenSettings");
        Assert.Equal("Settings", settings.SceneObject.GetComponentInChildren<LocalizedText>()!.Target!.Value);
        List<Graphic> parts = settings.SceneObject.GetComponentsInChildren<Graphic>();
        // The row is reached by climbing two parents from a boost view, so a change in that
        // nesting changes what is compared. Inactive offers count too, since they may appear
        // later.
        SceneObject boosts = SceneObject.FindObjectsOfType<BoostRewardedView>(includeInactive: true).First().Transform.Parent!.Parent!.SceneObject;
        foreach (Graphic boost in boosts.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            Rect b = ((RectTransform)boost.Transform).GetWorldRect();
            foreach (Graphic part in parts)
            {
                Assert.False(((RectTransform)part.Transform).GetWorldRect().Overlaps(b), $"{part.Name} of the settings button overlaps the boost row's {boost.Name}");
            }
        }
        shot.Take("meta-hud-settings");

        shot.Click(settings);
        SettingsPopup popup = MetaScreens.View<SettingsPopup>();
        shot.Run(() => popup.State == PopupState.Open, 120);
        // The wait is limited to 120, so the state is asserted separately.
        Assert.Equal(PopupState.Open, popup.State);
        shot.Take("meta-hud-settings-open");
    }
}
