using Gyrmax.Engine;
using Gyrmax.Engine.Backend.Headless;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Gyrmax.Tests.Meta.Views;
using Quorlin.Gyrmax;
using Quorlin.Mirabon;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Flow.Views;

/// <summary>The boost offers in the HUD of the running game, and the panel a running boost slides in.</summary>
public sealed class BoostHudScreenshotTests
{
    private static T Part<T>(string slot, string name) where T : Component =>
        SceneObject.FindObjectsOfType<BoostRewardedView>().Concat<Component>(SceneObject.FindObjectsOfType<BoostView>())
            .Select(c => c.SceneObject).Where(o => o.Transform.Parent!.Name == slot)
            .SelectMany(o => o.GetComponentsInChildren<T>(includeInactive: true)).First(c => c.Name == name);

    [DisplayFact]
    public void Offers_ShowFromTheSecondLevel_ARunningBoostSlidesInItsCountdown_AndAClickPlaysTheAd()
    {
        var input = new HeadlessInput();
        using var shot = new MetaShot(input: input, startLevel: 1);
        shot.Frames(30);
        PngImage offers = shot.Take("boost-offers");

        Image speedButton = Part<Image>("BoostRotation", "Watch");
        var face = MetaShot.At(offers, MetaShot.Point(speedButton, 0.5f, 0.12f));
        Assert.True(face is { R: > 150, G: > 120, B: < 110 }, $"no brass offer button: {face}");
        Assert.Equal("5 min", Part<Text>("BoostRotation", "Minutes").Value);
        BoostView speedPanel = Part<BoostView>("BoostRotation", "Running");
        Assert.False(speedPanel.IsShown);

        // A running speed boost: its offer gives way to the panel, which slides in from the left edge with the time left.
        MetaScreens.Get<BoostService>().ActivateBoost(BoostType.Rotation, TimeSpan.FromMinutes(5));
        shot.Frames(40);
        PngImage running = shot.Take("boost-running");
        Image panel = UiKit.PanelFace((RectTransform)speedPanel.Transform);
        Assert.True(speedPanel.IsShown);
        Assert.False(speedButton.SceneObject.ActiveInHierarchy);
        var raised = MetaShot.At(running, MetaShot.Point(panel, 0.55f, 0.8f));
        Assert.True(Math.Abs(raised.R - (int)(UiThemeService.Current.palette.raised.R * 255)) < 20, $"no panel in the slot: {raised}");
        Assert.StartsWith("4m 5", Part<Text>("BoostRotation", "TimeLeft").Value, StringComparison.Ordinal);
        // The bar fills as the time runs out: a fresh boost's bar shows its dark track.
        var track = MetaShot.At(running, MetaShot.Point(Part<Image>("BoostRotation", "Track"), 0.8f, 0.5f));
        Assert.True(track is { R: < 60, G: < 70, B: < 80 }, $"no time bar track: {track}");

        // The cash offer still stands; a click on it plays the rewarded ad.
        Image cashButton = Part<Image>("BoostRevenue", "Watch");
        shot.Click(cashButton);
        shot.Frames(1);
        Assert.True(MetaScreens.Get<MirabonService>().IsBusy, "the click did not start the ad");
    }
}
