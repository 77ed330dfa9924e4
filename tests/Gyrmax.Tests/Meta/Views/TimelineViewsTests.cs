/*
 * Exercises the reward bar and the next-badge strip found inside the opened missions popup. The
 * bar is given its own timelines from Steps and a progress value, while the strip follows the
 * count written by SetCompleted. Progress that rises is animated, so the tests look at the views
 * both during the animation and after it, and record the events raised along the way. Labels on
 * the bar count within the current step, whereas those on the strip show the running total against
 * the next threshold.
 */
using System.Globalization;
using RewardsTimelineView = Brambul.Sort.RewardsTimelineView;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Pelto.Runtime;

namespace Gyrmax.Tests.Meta.Views;

/// <summary>The reward timeline bar and the next-badge strip of the missions popup, in the running game.</summary>
public sealed class TimelineViewsTests : IDisposable
{
    private readonly MetaScreens _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Sets the count without going through the mission service, so the strip can be moved over
    /// several badges in one change.
    /// </summary>
    private static void SetCompleted(int n) => MetaScreens.Get<MissionsModel>().SetData(new MissionsState { nCompletedMissions = n });

    /// <summary>
    /// The sizes are lengths of single steps, not thresholds: 100, 200, 300 puts the rewards at
    /// 100, 300 and 600. Each reward pays as much currency as its step is long.
    /// </summary>
    private static RewardTimelineSettings Steps(params int[] sizes)
    {
        var cash = MetaScreens.Get<GameSettingsModel>().Settings.Get<SimulationSettings>().UpgradeCurrency;
        return new RewardTimelineSettings
        {
            RewardTimelineData = new RewardTimelineData
            {
                Steps = [.. sizes.Select(s => new TimelineStep
                {
                    amountToReachNext = s,
                    rewardBundle = new RewardBundle(new InventoryRewardData(new ResourceAmountPair(cash, s), true)),
                })],
            },
        };
    }

    [Fact]
    public void Bar_PlacesStepsAtTheirThresholds_AnimatesOnlyTheStepsCrossed_AndTagsTheProgressWithinTheStep()
    {
        MissionsPopup popup = _game.Open<MissionsPopup>("Missions");
        RewardsTimelineView bar = popup.timeline!.timelineView!;
        // Steps are placed in proportion to their thresholds only with uniform off, and the
        // position checks below depend on that.
        bar.uniform = false;
        RewardTimelineSettings timeline = Steps(100, 200, 300);

        bar.SetData(timeline, 50);
        Assert.Equal("50/100", bar.sectionProgressText!.Value);
        // A value of 350 passes 100 and 300, leaving 50 of the 300 that separate 300 from 600.
        bar.SetData(timeline, 350);
        _game.Harness.RunFrame();

        // Thresholds 100, 300, 600: the two crossed play their unlock (both looks up while fading), the third stays locked.
        Assert.Equal([100, 300, 600], bar.Views.Select(v => v.Index));
        Assert.All(bar.Views.Take(2), v => Assert.True(v.lockeds[0].ActiveSelf && v.unlockeds[0].ActiveSelf && !v.IsLocked));
        Assert.True(bar.Views[2].IsLocked && !bar.Views[2].unlockeds[0].ActiveSelf);
        Assert.Equal("50/300", bar.sectionProgressText.Value);
        // The second step's threshold is 300 of 600, so it belongs at the middle of the bar.
        Assert.Equal(bar.BarPosition(300f / 600f).X, ((Gyrmax.Engine.UI.RectTransform)bar.Views[1].Transform).AnchoredPosition.X, 2);

        // Going back draws without animation: the reached step is simply unlocked.
        bar.SetData(timeline, 200);
        Assert.False(bar.Views[0].lockeds[0].ActiveSelf);
        Assert.True(bar.Views[1].IsLocked);
        _game.Harness.RunFor(1);
        // The indicator is given a second to arrive; 200 of 600 is a third of the way along.
        Assert.Equal(bar.BarPosition(200f / 600f).X, bar.sectionProgressIndicator!.AnchoredPosition.X, 2);
    }

    [Fact]
    public void NextBadge_ReadsFromZeroBeforeTheFirstBadge_AndHidesItsRewardOnceEveryBadgeIsReached()
    {
        MissionsPopup popup = _game.Open<MissionsPopup>("Missions");
        TimelineProgressView next = popup.nextStep!;
        Assert.Equal("0/2", next.progressLabel!.Value);
        Assert.Equal(0f, next.progressBar!.GetProgress());
        Assert.True(next.rewardViews!.SceneObject.ActiveSelf);
        // Assert.Single fails on none as well as on several, so the strip holds exactly one
        // reward: the one due at the next badge.
        var tile = Assert.IsType<TimelineRewardView>(Assert.Single(next.rewardViews.Views));
        Assert.True(tile.IsLocked);
        Assert.Equal("At 2", tile.unlockLabel!.Target!.Value);

        SetCompleted(MetaScreens.Get<SimulationModel>().Settings!.Data.Get<MissionKPISettings>().configs.Count);
        _game.Harness.RunFor(2); // the first phase fills, then the last one shows
        Assert.Equal("12/12", next.progressLabel.Value);
        Assert.Equal(1f, next.progressBar.GetProgress());
        // Once the last badge is reached no reward is left to announce, so the label stays at its
        // full total and the reward is hidden.
        Assert.False(next.rewardViews.SceneObject.ActiveSelf);
    }

    [Fact]
    public void NextBadge_CountsUpThroughEachBadgeReached_InOrder_UnlockingTheirRewards()
    {
        MissionsPopup popup = _game.Open<MissionsPopup>("Missions");
        TimelineProgressView next = popup.nextStep!;
        var completed = new List<int>();
        // Both handlers are attached before the count changes. The second reads the tile at the
        // moment of the event, which a check after the animation could no longer show.
        next.OnLevelCompleted += completed.Add;
        var unlockedAtEvent = new List<bool>();
        next.OnLevelCompleted += _ => unlockedAtEvent.Add(!((TimelineRewardView)next.rewardViews!.Views[0]).IsLocked);

        // Six missions at once (a save import): the badges at 2 and 5 are passed, the one at 9 is being filled.
        SetCompleted(6);
        var seen = new List<(int Xp, int Total)>();
        // The cap of 90 frames ends the loop if the animation never stops, and the final label
        // check would then fail. One label is recorded per frame.
        for (int i = 0; i < 90 && next.IsAnimating; i++)
        {
            _game.Harness.RunFrame();
            string[] parts = next.progressLabel!.Value.Split('/');
            seen.Add((int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture)));
        }

        // An event comes for the badge still being filled too: 0 and 1 are reached and their tiles
        // unlocked, while 2 ends part-way with its tile locked.
        Assert.Equal([0, 1, 2], completed);
        Assert.Equal([true, true, false], unlockedAtEvent);
        Assert.Equal([2, 5, 9], seen.Select(s => s.Total).Distinct());
        for (int i = 1; i < seen.Count; i++)
        {
            // The count may drop only when the total changes, that is when the strip moves on to
            // another badge.
            Assert.True(seen[i].Total != seen[i - 1].Total || seen[i].Xp >= seen[i - 1].Xp, $"the label counted back: {seen[i - 1]} then {seen[i]}");
        }
        Assert.Equal("6/9", next.progressLabel!.Value);
        // The fill is measured between badges: from 5 to 9 is four missions and six is one of
        // them, so 1/4.
        Assert.Equal(0.25f, next.progressBar!.GetProgress(), 3);
        var tile = (TimelineRewardView)Assert.Single(next.rewardViews!.Views);
        Assert.True(tile.IsLocked);
        Assert.Equal("At 9", tile.unlockLabel!.Target!.Value);
    }

    [Fact]
    public void RewardTile_UnlocksWithAFade_OnlyFromLocked_AndAtOnceWithoutFadeGroups()
    {
        MissionsPopup popup = _game.Open<MissionsPopup>("Missions");
        var tile = (TimelineRewardView)popup.nextStep!.rewardViews!.Views[0];
        var unlocked = new TimelineRewardState(2, 0, false);

        // The tile starts out locked, so this call fades, and both contents are active while it
        // lasts.
        Gyrmax.Engine.Tweens.Sequence fade = tile.AnimateState(unlocked);
        Assert.True(fade.IsAlive);
        Assert.True(tile.lockedContent!.SceneObject.ActiveSelf && tile.unlockedContent!.SceneObject.ActiveSelf);
        // Already unlocked: applied at once.
        tile.AnimateState(unlocked);
        // The repeated call finds the tile no longer locked, so it drops the fade and goes
        // straight to the final look.
        Assert.False(tile.lockedContent.SceneObject.ActiveSelf);
        Assert.Equal(1f, tile.unlockedCanvasGroup!.Alpha);

        // Locked again first, because without that the call would take the already unlocked path
        // and the missing fade group would not matter.
        tile.SetState(new TimelineRewardState(2, 0, true));
        tile.lockedCanvasGroup = null;
        tile.AnimateState(unlocked);
        // No frame has run since the call, so the unlocked look must already be complete.
        Assert.False(tile.IsLocked);
        Assert.False(tile.lockedContent.SceneObject.ActiveSelf);
        Assert.True(tile.unlockedContent.SceneObject.ActiveSelf);
    }
}
