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
        // The first offer is free; the second waits for an ad, watched to its end.
        Task<bool> free = service.TryClaimReward(daily);
        shot.Run(() => free.IsCompleted, 60);
        Assert.True(free.Result);
        Task<bool> watched = service.TryClaimReward(daily);
        shot.Run(() => Canvas.Active.Any(c => c.SceneObject.Name == "AdOverlay"), 120);
        Button close = Canvas.Active.Single(c => c.SceneObject.Name == "AdOverlay").SceneObject
            .GetComponentsInChildren<Button>().Single(b => b.SceneObject.Name == "Close");
        shot.Run(() => close.Interactable, 600);
        close.OnClick.Invoke();
        shot.Run(() => watched.IsCompleted, 120);
        Assert.True(watched.Result);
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
        // A later offer names its way to pay on its corner: the blue ad tag, or a price with its currency's icon.
        var adTag = MetaShot.At(page, MetaShot.Point(row.Views[2].adTag!.GetComponent<Image>()!, 0.1f, 0.5f));
        Assert.True(adTag is { B: > 170, R: < 120 }, $"no ad tag on the third card: {adTag}");
        Text coinPrice = row.Views[3].priceTag!;
        Assert.Equal("¢150", coinPrice.Value);
        Assert.True(coinPrice.SceneObject.ActiveInHierarchy);
        Assert.Contains(Enumerable.Range(0, 40), i =>
            MetaShot.At(page, MetaShot.Point(coinPrice, 0.1f + (i * 0.02f), 0.5f)) is { R: > 200, G: > 160, B: < 120 });
        // Each price stands on a pill like the ad tag's, seen against the page at both of its ends (a pill in the
        // page's own colour left the price floating on the card's edge).
        foreach (int day in new[] { 3, 6 })
        {
            Graphic pricePill = row.Views[day].priceTag!.Transform.Parent!.SceneObject.GetComponent<Image>()!;
            var page0 = MetaShot.At(page, MetaShot.Point(pricePill, 0.5f, 1f, dy: -8));
            foreach (float fx in new[] { 0.06f, 0.94f })
            {
                var end = MetaShot.At(page, MetaShot.Point(pricePill, fx, 0.75f));
                Assert.True(Math.Abs(end.R - page0.R) + Math.Abs(end.G - page0.G) + Math.Abs(end.B - page0.B) > 60,
                    $"no pill under the price of card {day + 1}: {end} on the page's {page0}");
            }
        }
        Assert.False(row.Views[0].rewardedMarkers[0].ActiveInHierarchy);
        // The reset time stands beside the row, between its bar and its cards, and is drawn.
        Text resets = screen.SceneObject.GetComponentsInChildren<Text>().Single(t => t.SceneObject.Name == "ResetsIn");
        Assert.StartsWith("New rewards in ", resets.Value, StringComparison.Ordinal);
        Rect resetRect = ((RectTransform)resets.Transform).GetWorldRect();
        foreach (DailyRewardView card in row.Views)
        {
            Rect c = ((RectTransform)card.Transform).GetWorldRect();
            Assert.False(resetRect.X < c.XMax && c.X < resetRect.XMax && resetRect.Y < c.YMax && c.Y < resetRect.YMax, $"the reset time lies on a card: {resetRect} {c}");
        }
        Assert.Contains(Enumerable.Range(0, 60), i =>
            MetaShot.At(page, MetaShot.Point(resets, 0.2f + (i * 0.01f), 0.5f)) is var (r, g, b) && r + g + b > 360);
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

    [DisplayFact]
    public void InAWideWindow_TheRowItsResetTimeAndTheBagCardStayInside()
    {
        using var shot = new MetaShot(width: 1280, height: 720);
        shot.Frames(30);
        MetaScreens.Get<UIModel>().SetPrimaryScreen(MetaScreens.ScreenId("DailyRewards"), 0f, false);
        shot.Frames(120);
        DailyRewardsScreen screen = SceneObject.FindObjectsOfType<DailyRewardsScreen>().Single();
        PngImage page = shot.Take("daily-rewards-wide");
        Text resets = screen.SceneObject.GetComponentsInChildren<Text>().Single(t => t.SceneObject.Name == "ResetsIn");
        Assert.Contains(Enumerable.Range(0, 60), i =>
            MetaShot.At(page, MetaShot.Point(resets, 0.2f + (i * 0.01f), 0.5f)) is var (r, g, b) && r + g + b > 360);
        foreach (Component card in screen.row!.Views.Append<Component>(screen.bagCard!.view!))
        {
            Rect c = ((RectTransform)card.Transform).GetWorldRect();
            Assert.True(c.X >= 0 && c.Y >= 0 && c.XMax <= MetaShot.Width && c.YMax <= MetaShot.Height, $"a card lies outside the window: {c}");
        }
    }
}
