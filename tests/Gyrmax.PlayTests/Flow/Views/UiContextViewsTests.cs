/*
 * Builds small UI trees on a bare harness and checks how they answer the shared context and the
 * footer. ScrollList makes a scroll view with known sizes, so the expected scroll positions can be
 * worked out by hand. The first test sends focus and scroll requests to two such views and then
 * removes one. The second drives a footer element's selection and samples the button's position
 * during its delay, its slide and its return.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Flow.Views;

/// <summary>The scroll views that answer the UI context's scroll requests, and the footer's sliding second button.</summary>
public sealed class UiContextViewsTests : IDisposable
{
    private readonly GameHarness _harness = new();

    public void Dispose() => _harness.Dispose();

    private static ContextModel Context => Injector.Instance.Get<ContextModel>();

    /// <summary>A 400-high viewport over eight 200-high rows, at the top, answering the context's requests.</summary>
    private (ScrollRect Scroll, List<RectTransform> Rows) ScrollList(string name)
    {
        Canvas canvas = Ui.CreateCanvas(name);
        RectTransform viewport = Ui.CreateElement("Viewport", canvas.Transform, Vector2.Zero, new Vector2(600f, 400f));
        RectTransform content = Ui.CreateElement("Content", viewport);
        // Anchored and pivoted at the top edge, the content has its rows at negative Y, counted
        // down from the top.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, 1600f);
        var rows = new List<RectTransform>();
        for (int i = 0; i < 8; i++)
        {
            RectTransform row = Ui.CreateElement($"Row{i}", content);
            row.AnchorMin = row.AnchorMax = new Vector2(0.5f, 1f);
            row.SizeDelta = new Vector2(600f, 200f);
            // Row centres lie 200 apart: row 0 at -100, row 1 at -300, row 5 at -1100.
            row.AnchoredPosition = new Vector2(0f, -100f - (200f * i));
            rows.Add(row);
        }

        ScrollRect scroll = viewport.SceneObject.AddComponent<ScrollRect>(s => (s.Content, s.Viewport, s.Horizontal, s.Inertia) = (content, viewport, false, false));
        DisplayScrollFocus.AddTo(viewport.SceneObject);
        _harness.RunFrame();
        // A normalized position of 1 is the top, and 0 is the bottom.
        scroll.VerticalNormalizedPosition = 1f;
        return (scroll, rows);
    }

    [Fact]
    public void FocusRequest_ScrollsOnlyTheViewHoldingTheTarget_AndScrollSwitchReachesThemAll()
    {
        (ScrollRect shop, List<RectTransform> shopRows) = ScrollList("Shop");
        (ScrollRect managers, _) = ScrollList("Managers");

        Context.RequestFocusOn(shopRows[5]);
        _harness.RunFor(0.5);

        // Row 5's centre is 1100 down, and centring it in the 400-high viewport takes 1100 - 200 =
        // 900. The content can scroll 1600 - 400 = 1200, so the result is 1 - 0.75 = 0.25.
        Assert.Equal(1f - (900f / 1200f), shop.VerticalNormalizedPosition, 1e-3f);
        // This view doesn't hold the target row, so it must still be at the top.
        Assert.Equal(1f, managers.VerticalNormalizedPosition, 1e-3f);
        Assert.True(shop.Enabled, "scrolling comes back once the focus scroll ends");

        Context.SetScroll.Fire(false);
        Assert.False(shop.Enabled);
        Assert.False(managers.Enabled);
        Context.SetScroll.Fire(true);
        Assert.True(shop.Enabled && managers.Enabled);

        // A scroll view that went away stops listening; the request still reaches the one left.
        SceneObject.Destroy(managers.SceneObject);
        // Gives the destroyed view a frame to go away before the next request is sent.
        _harness.RunFrame();
        Context.RequestFocusOn(shopRows[1]);
        _harness.RunFor(0.5);
        // Row 1's centre is 300 down, so the offset is 300 - 200 = 100 and the position about
        // 0.917.
        Assert.Equal(1f - (100f / 1200f), shop.VerticalNormalizedPosition, 1e-3f);
    }

    [Fact]
    public void FooterDoubleButton_SlidesOutAfterItsDelay_AndBackFromWhereItStands()
    {
        Canvas canvas = Ui.CreateCanvas("Footer");
        RectTransform tab = Ui.CreateElement("Tab", canvas.Transform, Vector2.Zero, new Vector2(200f, 150f));
        RectTransform second = Ui.CreateElement("Second", tab, Vector2.Zero, new Vector2(100f, 100f));
        RectTransform onMark = Ui.CreateElement("On", tab, new Vector2(0f, 120f), new Vector2(100f, 100f));
        FooterElement element = tab.SceneObject.AddComponent<FooterElement>();
        FooterDoubleButton button = tab.SceneObject.AddComponent<FooterDoubleButton>(b =>
        {
            b.Container = second;
            b.OnRect = onMark;
        });
        _harness.RunFrame();

        element.Select(animate: true);
        _harness.RunFor(0.3);
        // After 0.3 seconds the delay is still running, so the button hasn't left its start.
        Assert.Equal(Vector2.Zero, second.AnchoredPosition);
        _harness.RunFor(0.6);
        // By 0.9 seconds the delay and the slide are both over, and the button stands on the
        // mark's Y.
        Assert.Equal(120f, second.AnchoredPosition.Y, 1e-3f);

        // Back without animation jumps; out again and back mid-slide turns round from where it stands.
        element.Deselect(animate: false);
        Assert.Equal(Vector2.Zero, second.AnchoredPosition);
        element.Select(animate: true);
        _harness.RunFor(0.7);
        float midway = second.AnchoredPosition.Y;
        // The sample has to fall inside the slide, or the turn back would start from an end point
        // and prove nothing.
        Assert.InRange(midway, 1f, 119f);
        element.Deselect(animate: true);
        _harness.RunFor(0.45);
        // A return that began at the mark could still be above the midway point here. The lower
        // bound shows that it slides back instead of jumping.
        Assert.InRange(second.AnchoredPosition.Y, 1f, midway + 1e-3f);
        _harness.RunFor(0.5);
        Assert.Equal(0f, second.AnchoredPosition.Y, 1e-3f);
        Assert.False(button.IsOn);
    }
}
