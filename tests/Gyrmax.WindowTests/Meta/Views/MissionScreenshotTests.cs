using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Meta.Views;

/// <summary>The missions popup, drawn in a window three missions into the first phase, with one mission open.</summary>
public sealed class MissionScreenshotTests
{
    [DisplayFact]
    public void Timeline_DrawsReachedStepsGold_LockedStepsSteel_AndTheTagOverTheCurrentSpan()
    {
        using var shot = new MetaShot();
        MetaScreens.Get<MissionsModel>().SetData(new MissionsState { nCompletedMissions = 3 });
        ScriptedMission mission = ScriptedMission.For(4);
        MetaScreens.Get<MissionService>().StartObserver(mission);
        mission.SetCurrentValue(2);
        MetaScreens.Get<PopupService>().RequestPopupOpen(new PopupData(MetaScreens.PopupId("Missions")));
        MissionsPopup popup = MetaScreens.View<MissionsPopup>();
        shot.Run(() => popup.State == PopupState.Open, 120);
        shot.Frames(30);
        PngImage page = shot.Take("missions");

        var bar = popup.timeline!.timelineView!;
        Assert.Equal(3, bar.Views.Count);
        // The first step (2 missions) is reached: its ring is gold; the next two are steel, under their lock badge.
        (int R, int G, int B) Ring(int i) => MetaShot.At(page, MetaShot.Point(bar.Views[i], 0.5f, 0.97f));
        Assert.True(Ring(0) is { R: > 200, G: > 160, B: < 120 }, $"the reached step is not gold: {Ring(0)}");
        Assert.True(Ring(1) is { R: < 140, G: < 150 } && Math.Abs(Ring(1).R - Ring(1).B) < 40, $"a locked step is not steel: {Ring(1)}");
        // The fill stops a third of the way from the first step to the second (evenly spaced steps: 4/9 of the bar).
        var fill = (Gyrmax.Engine.UI.Image)bar.progressBar!.Transform.Find("Fill")!.SceneObject.GetComponent<Gyrmax.Engine.UI.Image>()!;
        Assert.Equal(4f / 9f, fill.FillAmount, 3);
        var fillBefore = MetaShot.At(page, MetaShot.Point(fill, fill.FillAmount - 0.03f, 0.5f));
        Assert.True(fillBefore is { R: > 200, G: > 160, B: < 120 }, $"no gold fill before the progress: {fillBefore}");
        var fillAfter = MetaShot.At(page, MetaShot.Point(fill, fill.FillAmount + 0.03f, 0.5f));
        Assert.True(fillAfter.R < 120, $"the fill runs past the progress: {fillAfter}");
        // The brass tag between the first two steps reads 1/3.
        Assert.Equal("1/3", bar.sectionProgressText!.Value);
        var tag = MetaShot.At(page, MetaShot.Point(bar.sectionProgressIndicator!.Find("Tag")!, 0.1f, 0.5f));
        Assert.True(tag is { R: > 150, G: > 110, B: < 110 }, $"no brass tag: {tag}");
        // One open mission card, its green progress fill at two fifths.
        MissionUIView card = Assert.Single(popup.missions!.Cards);
        Assert.Equal("2/5", card.progressLabel!.Value);
        var progress = MetaShot.At(page, MetaShot.Point(card.progressBar!, 0.2f, 0.5f));
        Assert.True(progress is { G: > 150, R: < 140 }, $"no green fill on the mission's bar: {progress}");
        // The panel ends a margin under the one card instead of running on with an empty half below it.
        (int X, int Y) cardFoot = MetaShot.Point(card, 0.5f, 0f);
        (int R, int G, int B) margin = MetaShot.At(page, cardFoot.X, cardFoot.Y + 8);
        (int R, int G, int B) under = MetaShot.At(page, cardFoot.X, cardFoot.Y + 40);
        Assert.True(Math.Abs(under.R - margin.R) + Math.Abs(under.G - margin.G) + Math.Abs(under.B - margin.B) > 20,
            $"the panel runs on under the last mission: {under} as its margin {margin}");

        // Every mission done: the last phase full, no tag, and the green banner where the cards stood.
        MetaScreens.Get<MissionService>().RemoveMission(mission);
        MetaScreens.Get<MissionsModel>().SetData(new MissionsState
        {
            nCompletedMissions = MetaScreens.Get<SimulationModel>().Settings!.Data.Get<MissionKPISettings>().configs.Count,
        });
        shot.Frames(150);
        PngImage done = shot.Take("missions-done");
        Assert.All(bar.Views, v => Assert.False(v.IsLocked));
        var banner = MetaShot.At(done, MetaShot.Point(popup.ContentContainer!.Find("Body")!.Find("AllDone")!, 0.05f, 0.5f));
        Assert.True(banner is { G: > 60 } && banner.G > banner.R + 15, $"no green banner: {banner}");
    }
}
