/*
 * Runs the missions popup in a live game and checks how its timeline, cards and banner follow the
 * number of completed missions. Most tests write that number straight into MissionsModel through
 * SetCompleted, then read the views before and after letting game time pass. Collecting a mission
 * is the longer path: an observer is started, its card is tapped, and the payout, the hold on the
 * game and the counters are checked in turn. Thresholds count missions within a phase, 2, 5 and 9
 * in the first and 3, 7 and 12 in the second, and a phase change is drawn only after a delay.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Quorlin.Gyrmax;
using Quorlin.Vexo;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Meta.Views;

/// <summary>The missions popup in the running game: the phase timeline, the open mission cards and the all-done switch.</summary>
public sealed class MissionViewsTests : IDisposable
{
    private readonly MetaScreens _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up anew at each use, so it gives the mission settings of the simulation that is
    /// current at that moment.
    /// </summary>
    private static MissionKPISettings Kpi => MetaScreens.Get<SimulationModel>().Settings!.Data.Get<MissionKPISettings>();

    /// <summary>
    /// Replaces the whole mission state with a new one that holds only this count, as an import
    /// would. It goes past the service, so a test that needs a reward in the queue adds it itself.
    /// </summary>
    private static void SetCompleted(int n) => MetaScreens.Get<MissionsModel>().SetData(new MissionsState { nCompletedMissions = n });

    /// <summary>
    /// Pairs the id found by name with the settings it belongs to; an unknown name throws with that
    /// name as the message.
    /// </summary>
    private static DynamicEnum Currency(string name) =>
        MetaScreens.Get<GameSettingsModel>().Settings.Get<SimulationSettings>().UpgradeCurrency.Settings!.TryGetValueFromName(name, out int id)
            ? new DynamicEnum(id, MetaScreens.Get<GameSettingsModel>().Settings.Get<SimulationSettings>().UpgradeCurrency.Settings)
            : throw new InvalidOperationException(name);

    /// <summary>
    /// Single throws when no counter, or more than one, carries the name, so a wrong lookup cannot
    /// be read as a balance.
    /// </summary>
    private static string Counter(string name) =>
        SceneObject.FindObjectsOfType<DisplayResource>().Single(d => d.SceneObject.Name == "Counter" + name).label!.Value;

    [Fact]
    public void FreshLevel_ShowsPhaseOneAtZero_WithNoMissionCard()
    {
        MissionsPopup popup = _game.Open<MissionsPopup>("Missions");
        var bar = popup.timeline!.timelineView!;

        Assert.Equal("Phase 1", popup.timeline.phaseLabel!.Target!.Value);
        // The indexes are running totals: steps of 2, 3 and 4 missions end at 2, 5 and 9. The
        // progress text covers only the current step, hence "0/2".
        Assert.Equal([2, 5, 9], bar.Views.Select(v => v.Index));
        Assert.All(bar.Views, v => Assert.True(v.IsLocked));
        Assert.Equal("0/2", bar.sectionProgressText!.Value);
        Assert.Empty(popup.missions!.Cards);
        Assert.True(popup.ContentContainer!.Find("Body")!.Find("NoneOpen")!.SceneObject.ActiveSelf);
        Assert.False(popup.ContentContainer.Find("Body")!.Find("AllDone")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void CollectingADoneMission_PaysItAndTheReachedStep_WithTheGameHeldNotReadyMeanwhile_AndTheCountersCatchUp()
    {
        var inventory = MetaScreens.Get<InventoryModel>();
        DynamicEnum gems = Currency("Gems");
        DynamicEnum medals = Currency("Medals");
        BigNumber gemsBefore = inventory.GetResource(gems.Id, false);
        BigNumber medalsBefore = inventory.GetResource(medals.Id, false);
        // One mission is already done, so collecting the next makes two and reaches the first
        // step, which brings both payouts into a single tap.
        SetCompleted(1);
        ScriptedMission mission = ScriptedMission.For(2);
        // The popup makes cards for observed missions only, so the observer starts before it
        // opens.
        MetaScreens.Get<MissionService>().StartObserver(mission);
        MissionsPopup popup = _game.Open<MissionsPopup>("Missions");
        MissionUIView card = Assert.Single(popup.missions!.Cards);
        Button press = card.SceneObject.GetComponentsInChildren<Button>().Single();

        // Unfinished: a tap leads the player to the mission, collects nothing.
        _game.Tap(press);
        Assert.Equal(1, mission.Clicks);
        Assert.True(card.inProgressContainers[0].ActiveSelf);

        // Reaching the target turns the card over at once; no frame is run before the checks.
        mission.SetCurrentValue(mission.Config.TargetValue);
        Assert.True(card.doneContainers[0].ActiveSelf);
        Assert.False(card.inProgressContainers[0].ActiveSelf);
        Assert.True(card.IsReadyToCollect);
        Assert.False(card.IsBreathing); // the progress bump plays first
        _game.Harness.RunFor(0.5);
        Assert.True(card.IsBreathing);

        // Subscribed just before the tap, so the list holds only the changes made by collecting:
        // false while the rewards are handed out, then true once play may go on.
        var ready = new List<bool>();
        MetaScreens.Get<GameFlowModel>().Changed.Subscribe(() => ready.Add(MetaScreens.Get<GameFlowModel>().GameReady));
        _game.Tap(press);
        _game.Harness.RunFor(1);

        // The mission's own medals and the first step's gems are paid once; the step's bundle left the popup queue.
        Assert.Equal(medalsBefore + new BigNumber(5, 0), inventory.GetResource(medals.Id, false));
        Assert.Equal(gemsBefore + new BigNumber(5, 0), inventory.GetResource(gems.Id, false));
        Assert.Equal(2, MetaScreens.Get<MissionsModel>().Data.nCompletedMissions);
        Assert.Equal([false, true], ready);
        Assert.Empty(MetaScreens.Get<RewardModel>().BundleQueue);
        // The argument is the step's threshold, not its position. With two missions done the next
        // step runs from 2 to 5, so its text starts at "0/3".
        Assert.False(popup.timeline!.timelineView!.GetRewardViewAtLevel(2)!.IsLocked);
        Assert.Empty(popup.missions.Cards);
        Assert.Equal("0/3", popup.timeline.timelineView.sectionProgressText!.Value);

        // The balances were already right after one second; the extra time lets the buffers run
        // empty, after which the counter must show the full balance.
        _game.Harness.RunFor(6);
        Assert.Equal(BigNumber.Zero, inventory.GetBuffer(gems.Id));
        Assert.Equal(BigNumber.Zero, inventory.GetBuffer(medals.Id));
        Assert.Equal(((long)inventory.GetResource(gems.Id, false).ToDouble()).ToString(System.Globalization.CultureInfo.InvariantCulture), Counter("Gems"));
    }

    [Fact]
    public void CrossingIntoTheNextPhase_FillsTheOldTimeline_ThenSwitchesAfterTheDelay_ASecondPhaseChangeRestartingTheWait()
    {
        // Seven lies inside the first phase, whose last threshold is 9, so the next change crosses
        // its end.
        SetCompleted(7);
        MissionsPopup popup = _game.Open<MissionsPopup>("Missions");
        DisplayMissionTimeline timeline = popup.timeline!;
        var bar = timeline.timelineView!;

        SetCompleted(9);
        Assert.Equal("Phase 1", timeline.phaseLabel!.Target!.Value);
        Assert.Equal([2, 5, 9], bar.Views.Select(v => v.Index));
        Assert.All(bar.Views, v => Assert.False(v.IsLocked));
        Assert.True(timeline.IsTransitioning);
        // The delay ends between 1.0 and 1.6 seconds: the checks below find the switch still
        // pending after the first and done after the second.
        _game.Harness.RunFor(1.6);
        Assert.Equal("Phase 2", timeline.phaseLabel.Target.Value);
        Assert.Equal([3, 7, 12], bar.Views.Select(v => v.Index));
        // Nine missions fill the first phase exactly, so the second starts with none of its first
        // 3.
        Assert.Equal("0/3", bar.sectionProgressText!.Value);

        // An import back into the first phase starts a switch; a second phase change during it starts the wait again.
        SetCompleted(4);
        Assert.Equal([3, 7, 12], bar.Views.Select(v => v.Index));
        _game.Harness.RunFor(1.0);
        SetCompleted(9);
        Assert.Equal([2, 5, 9], bar.Views.Select(v => v.Index));
        Assert.All(bar.Views, v => Assert.False(v.IsLocked));
        // Two seconds have now passed since the first change but only one since the second. Had
        // the first wait kept running, the switch would be over by now.
        _game.Harness.RunFor(1.0);
        Assert.True(timeline.IsTransitioning);
        Assert.Equal([2, 5, 9], bar.Views.Select(v => v.Index));
        _game.Harness.RunFor(0.6);
        Assert.Equal("Phase 2", timeline.phaseLabel.Target.Value);
        Assert.Equal([3, 7, 12], bar.Views.Select(v => v.Index));
    }

    [Fact]
    public void AChangeWithinTheNewPhaseDuringTheWait_ShowsItAtOnce_AndThePendingSwitchDoesNotDrawItBack()
    {
        SetCompleted(8);
        MissionsPopup popup = _game.Open<MissionsPopup>("Missions");
        DisplayMissionTimeline timeline = popup.timeline!;
        SetCompleted(9);
        Assert.True(timeline.IsTransitioning);

        // Eleven is two missions into the second phase, since the first takes nine. The phase is
        // the one already waited for, so the bar shows it without the rest of the delay.
        SetCompleted(11);
        Assert.False(timeline.IsTransitioning);
        // Runs past the end of the cancelled wait: a switch still pending would draw the bar as it
        // stood at nine missions, with "0/3".
        _game.Harness.RunFor(2);
        Assert.Equal("Phase 2", timeline.phaseLabel!.Target!.Value);
        Assert.Equal("2/3", timeline.timelineView!.sectionProgressText!.Value);
    }

    [Fact]
    public void AStepPayingAManagerBag_OpensTheGachaPopup_InsteadOfFlying()
    {
        SetCompleted(8);
        _game.Open<MissionsPopup>("Missions");
        // The completion queued the step's bundle, as the mission chain does when the ninth mission is done.
        MetaScreens.Get<RewardService>().AddRewardBundle(Kpi.GetRewardTimeline(0).GetRewardForLevel(2));

        // The ninth mission reaches the third step of the first phase. The 2 passed to
        // GetRewardForLevel above is that step's position counted from 0, not its threshold.
        SetCompleted(9);
        GachaPopup gacha = MetaScreens.View<GachaPopup>();
        _game.Harness.RunUntil(() => gacha.State == PopupState.Open, 120);

        Assert.Equal(PopupState.Open, gacha.State);
        Assert.NotEqual(PopupState.Open, MetaScreens.View<MissionsPopup>().State);
    }

    [Fact]
    public void AllMissionsDone_ShowsTheLastPhaseFull_AndTheDoneBanner_AndALevelWithoutTimelinesHidesTheBar()
    {
        // The count comes from the settings, so it matches the number of missions the level really
        // has.
        SetCompleted(Kpi.configs.Count);
        MissionsPopup popup = _game.Open<MissionsPopup>("Missions");
        Transform body = popup.ContentContainer!.Find("Body")!;
        Assert.Equal("Phase 2", popup.timeline!.phaseLabel!.Target!.Value);
        Assert.All(popup.timeline.timelineView!.Views, v => Assert.False(v.IsLocked));
        // With every step reached there is no current step for the indicator to mark.
        Assert.False(popup.timeline.timelineView.sectionProgressIndicator!.SceneObject.ActiveSelf);
        Assert.True(body.Find("AllDone")!.SceneObject.ActiveSelf);
        Assert.False(body.Find("Missions")!.SceneObject.ActiveSelf);
        Assert.False(body.Find("NoneOpen")!.SceneObject.ActiveSelf);

        // A level whose mission tables are empty: no phase to show, and nothing is left to do.
        MissionKPISettings kpi = Kpi;
        (List<MissionConfig> configs, List<RewardTimelineSettings> timelines) = (kpi.configs, kpi.rewardTimelines);
        // These settings are the ones the running game reads, so the tables are put back in
        // finally even when a check fails.
        try
        {
            (kpi.configs, kpi.rewardTimelines) = ([], []);
            // Cleared here so that the error check covers only what the empty tables cause.
            _game.Harness.Log.Clear();
            // Zero completed out of zero missions counts as all done, which is why the banner is
            // expected to stay.
            SetCompleted(0);
            _game.Harness.RunFrame();
            Assert.False(popup.timeline.timelineView.SceneObject.ActiveSelf);
            Assert.False(popup.timeline.phaseLabel.SceneObject.ActiveSelf);
            Assert.True(body.Find("AllDone")!.SceneObject.ActiveSelf);
            Assert.DoesNotContain(_game.Harness.Log.Entries, e => e.Level == LogLevel.Error);
        }
        finally
        {
            (kpi.configs, kpi.rewardTimelines) = (configs, timelines);
        }
    }
}
