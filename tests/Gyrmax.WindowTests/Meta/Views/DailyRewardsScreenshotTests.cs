using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Quorlin.Vexo;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Meta.Views;

/// <summary>The daily rewards in a window: the footer tab's red dot, then the screen's row after two claims.</summary>
public sealed class DailyRewardsScreenshotTests
{
    private static Graphic Part(Component root, string name) =>
        root.SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true).First(g => g.Name == name);

    [DisplayFact]
    public void Tab_WearsARedDotWhileAnOfferWaits_AndTheScreenDrawsClaimedClaimableAndLockedCardsApart()
    {
        using var shot = new MetaShot();
        shot.Frames(30);
        FooterElement tab = SceneObject.FindObjectsOfType<Footer>().Single().tabs[MetaScreens.ScreenId("DailyRewards")];
        PngImage board = shot.Take("daily-tab");
        var dot = MetaShot.At(board, MetaShot.Point(Part(tab, "Dot"), 0.5f, 0.5f));
        Assert.True(dot is { R: > 170, G: < 110, B: < 110 }, $"no red dot on the daily tab: {dot}");
        var icon = MetaShot.At(board, MetaShot.Point(Part(tab, "Icon"), 0.5f, 0.5f));
        Assert.False(icon is { R: > 150, G: > 110, B: < 110 }, $"the daily icon is brass while another screen is open: {icon}");

        var service = MetaScreens.Get<TimedRewardsService>();
        DynamicEnum daily = MetaScreens.Get<TimedRewardsModel>().Keys.Single(k => k.Settings!.GetNameFromValue(k.Id) == "daily_rewards");
        for (int i = 0; i < 2; i++)
        {
            Task<bool> claim = service.TryClaimReward(daily);
            shot.Run(() => claim.IsCompleted, 60);
            Assert.True(claim.Result);
        }
        MetaScreens.Get<PopupService>().RequestPopupCloseAll();
        shot.Frames(30);
        // The popup id still opens the page, now as the screen.
        MetaScreens.Get<PopupService>().RequestPopupOpen(new PopupData(MetaScreens.PopupId("DailyRewards")));
        shot.Frames(120);
        Assert.Equal(MetaScreens.ScreenId("DailyRewards"), MetaScreens.Get<UIModel>().PrimaryScreen);
        DailyRewardsScreen screen = SceneObject.FindObjectsOfType<DailyRewardsScreen>().Single();
        PngImage page = shot.Take("daily-rewards");

        DisplayDailyRewards row = screen.row!;
        // The claimed card's tick is green; the current card wears a gold ring; a locked card shows the dark pill.
        var tick = MetaShot.At(page, MetaShot.Point(row.Views[0].claimedMarkers[0].GetComponentsInChildren<Image>()[1], 0.5f, 0.2f));
        Assert.True(tick is { G: > 150, R: < 140 }, $"no green tick on the claimed card: {tick}");
        var ring = MetaShot.At(page, MetaShot.Point(row.Views[2].frame!, 0f, 0.5f, dx: -2));
        Assert.True(ring is { R: > 180, G: > 140, B: < 120 }, $"no gold ring on the current card: {ring}");
        var locked = MetaShot.At(page, MetaShot.Point(row.Views[3].frame!, 0f, 0.5f, dx: -2));
        Assert.True(locked.R < 120, $"a locked card wears the ring: {locked}");
        // The bag card sits under the row, on the page; the selected tab's icon turns brass and its dot is gone.
        var bag = MetaShot.At(page, MetaShot.Point(screen.bagCard!.view!.frame!, 0.5f, 0.5f));
        Assert.False(bag is { R: < 40, G: < 40, B: < 40 }, $"no bag card drawn: {bag}");
        // Its badge counts today's bags: the count fits on the brass pill, brass at both of its ends.
        Text count = screen.bagCard.view.indexLabels[0];
        Assert.Contains('/', count.Value);
        Graphic badge = count.Transform.Parent!.SceneObject.GetComponent<Image>()!;
        Assert.True(count.PreferredWidth < ((RectTransform)badge.Transform).Rect.Width - 8f, $"'{count.Value}' runs off its badge");
        foreach (float fx in new[] { 0.12f, 0.88f })
        {
            var end = MetaShot.At(page, MetaShot.Point(badge, fx, 0.5f));
            Assert.True(end is { R: > 160, G: > 120, B: < 110 }, $"no brass at {fx} of the bag badge: {end}");
        }
        var selected = MetaShot.At(page, MetaShot.Point(Part(tab, "Icon"), 0.5f, 0.2f));
        Assert.True(selected is { R: > 150, G: > 110, B: < 110 }, $"the selected daily icon is not brass: {selected}");
        Assert.False(tab.notif!.ActiveInHierarchy);
    }
}
