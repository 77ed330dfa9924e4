/*
 * Claims two daily rewards, opens the popup in a real window and samples pixels from a screenshot
 * to tell the card states apart. It checks colour ranges, not exact colours, so small rendering
 * differences pass.
 */
using Gyrmax.Tests.Harness;
using Quorlin.Vexo;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Meta.Views;

/// <summary>The daily rewards row, drawn in a window after two claims.</summary>
public sealed class DailyRewardsScreenshotTests
{
    [DisplayFact]
    public void Row_DrawsClaimedClaimableAndLockedCardsApart()
    {
        using var shot = new MetaShot();
        var service = MetaScreens.Get<TimedRewardsService>();
        DynamicEnum daily = MetaScreens.Get<TimedRewardsModel>().Keys.Single(k => k.Settings!.GetNameFromValue(k.Id) == "daily_rewards");
        // Two claims move the track from index 0 to 2: cards 0 and 1 are claimed, card 2 is
        // current and card 3 is locked.
        for (int i = 0; i < 2; i++)
        {
            Task<bool> claim = service.TryClaimReward(daily);
            // Frames are run until the task completes, so reading Result afterwards does not block
            // the thread that has to finish it.
            shot.Run(() => claim.IsCompleted, 60);
            Assert.True(claim.Result);
        }
        // Clears whatever the claims opened, so nothing covers the row in the picture.
        MetaScreens.Get<PopupService>().RequestPopupCloseAll();
        shot.Frames(30);
        MetaScreens.Get<PopupService>().RequestPopupOpen(new PopupData(MetaScreens.PopupId("DailyRewards")));
        DailyRewardsPopup popup = MetaScreens.View<DailyRewardsPopup>();
        shot.Run(() => popup.State == PopupState.Open, 120);
        shot.Frames(120);
        PngImage page = shot.Take("daily-rewards");

        DisplayDailyRewards row = popup.row!;
        // The claimed card's tick is green; the current card wears a gold ring; a locked card shows the dark pill.
        var tick = MetaShot.At(page, MetaShot.Point(row.Views[0].claimedMarkers[0].GetComponentsInChildren<Gyrmax.Engine.UI.Image>()[1], 0.5f, 0.2f));
        Assert.True(tick is { G: > 150, R: < 140 }, $"no green tick on the claimed card: {tick}");
        // Samples halfway up the left edge, shifted by -2 to land outside the frame where the ring
        // is drawn.
        var ring = MetaShot.At(page, MetaShot.Point(row.Views[2].frame!, 0f, 0.5f, dx: -2));
        Assert.True(ring is { R: > 180, G: > 140, B: < 120 }, $"no gold ring on the current card: {ring}");
        var locked = MetaShot.At(page, MetaShot.Point(row.Views[3].frame!, 0f, 0.5f, dx: -2));
        Assert.True(locked.R < 120, $"a locked card wears the ring: {locked}");
    }
}
