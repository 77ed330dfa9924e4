/*
 * Checks scrolling with simulated pointer drags: clipping, normalized position, clamping, inertia
 * and the elastic edge. Build creates the same list for each test and runs a frame, so items have
 * their places before anything is pressed. Drags are given in screen pixels, while content
 * positions are in canvas units, twice as many at the fixture's scale of 0.5. The content's
 * anchored Y is 0 at the top and 600 at the bottom.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Events;
using Gyrmax.Engine.UI.Layout;

namespace Gyrmax.Tests.Engine.UI;

public class ScrollRectTests
{
    private sealed record Scroller(ScrollRect Scroll, RectTransform Content, List<Button> Items);

    // A 400x400 view (200x200 on screen, centred) over a column of ten 100-high buttons.
    private static Scroller Build(UiFixture ui, MovementType movement = MovementType.Clamped)
    {
        Image view = Ui.CreateImage("View", ui.Root, Color.White);
        ((RectTransform)view.Transform).SizeDelta = new Vector2(400, 400);
        RectTransform content = Ui.CreateElement("Content", view.Transform);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        // A pivot and anchors at the top edge make AnchoredPosition.Y the scrolled distance,
        // growing as the content moves up.
        content.Pivot = new Vector2(0.5f, 1);
        // No fitter sizes the content, so 1000 has to match ten items of 100.
        content.SizeDelta = new Vector2(0, 1000);
        content.SceneObject.AddComponent<VerticalLayoutGroup>(g => g.ChildForceExpandWidth = true);
        var items = new List<Button>();
        for (int i = 0; i < 10; i++)
        {
            Button b = Ui.CreateButton($"Item{i}", content, $"{i}", Color.White, Color.Black);
            b.SceneObject.AddComponent<LayoutElement>(e => e.PreferredHeight = 100);
            items.Add(b);
        }

        ScrollRect scroll = view.SceneObject.AddComponent<ScrollRect>(s =>
        {
            s.Content = content;
            s.Horizontal = false;
            s.MovementType = movement;
        });
        // Lays out the items, so the tests can use their rects at once.
        ui.Harness.RunFrame();
        return new Scroller(scroll, content, items);
    }

    [Fact]
    public void Viewport_ClipsRaycastsToItsRect_SoHiddenItemsCannotBePressed()
    {
        using var ui = new UiFixture();
        Scroller s = Build(ui);

        // Item 0 sits at the top of the view; item 5 lies below the view's bottom edge (screen y 380).
        Assert.Same(s.Items[0].GetComponent<Image>(), EventSystem.Raycast(new Vector2(270, 570)));
        // Item 5 starts 500 units, or 250 pixels, below the view's top at 580, so it covers screen
        // Y 280 to 330. Its centre is on screen but outside the view, so clipping alone decides
        // this raycast.
        Rect item5 = ((RectTransform)s.Items[5].Transform).GetWorldRect();
        Assert.True(item5.YMax < 380f);
        Assert.NotSame(s.Items[5].GetComponent<Image>(), EventSystem.Raycast(item5.Center));
        // Build adds no mask itself; it has to arrive with the scroll view.
        Assert.NotNull(s.Scroll.GetComponent<RectMask>());
    }

    [Fact]
    public void NormalizedPosition_RunsFromTopOneToBottomZero_AndMovesTheContent()
    {
        using var ui = new UiFixture();
        Scroller s = Build(ui);
        Assert.Equal(1f, s.Scroll.VerticalNormalizedPosition, 3);

        s.Scroll.VerticalNormalizedPosition = 0f;
        // The range is content height less view height, 1000 - 400.
        Assert.Equal(600f, s.Content.AnchoredPosition.Y, 2);
        s.Scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(300f, s.Content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void Drag_ScrollsClampedAtTheEnds_AndDoesNotClickTheItemItStartedOn()
    {
        using var ui = new UiFixture();
        Scroller s = Build(ui);
        // Without inertia the content stays where the drag left it, so exact positions can be
        // checked.
        s.Scroll.Inertia = false;
        int clicks = 0;
        // The press at Y 500 is 80 pixels, or 160 units, below the view's top, which is on item 1.
        // The content follows the pointer, so the release is over item 1 too, and just the drag
        // rules out a click.
        s.Items[1].OnClick.AddListener(() => clicks++);

        // Drag up by 50 screen pixels = 100 canvas units.
        ui.Drag(new Vector2(270, 500), new Vector2(270, 550));
        Assert.Equal(100f, s.Content.AnchoredPosition.Y, 1);
        Assert.Equal(0, clicks);

        // Pulls down by 600 units with 100 available, so the content must stop at 0.
        ui.Drag(new Vector2(270, 500), new Vector2(270, 200));
        Assert.Equal(0f, s.Content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void Inertia_CarriesAFlingOn_ThenComesToRest()
    {
        using var ui = new UiFixture();
        Scroller s = Build(ui);
        // Fewer steps make a faster fling, about 33 pixels a frame.
        ui.Drag(new Vector2(270, 450), new Vector2(270, 550), steps: 3);
        float released = s.Content.AnchoredPosition.Y;
        ui.Harness.RunFor(0.1);
        Assert.True(s.Content.AnchoredPosition.Y > released + 1f);
        ui.Harness.RunFor(5);
        // The comparison is exact: the velocity must end at zero and not merely become small.
        Assert.Equal(Vector2.Zero, s.Scroll.Velocity);
        Assert.InRange(s.Content.AnchoredPosition.Y, 0f, 600f);
    }

    [Fact]
    public void ElasticEdge_SpringsBackAfterAnOverPull()
    {
        using var ui = new UiFixture();
        Scroller s = Build(ui, MovementType.Elastic);
        s.Scroll.Inertia = false;
        ui.Drag(new Vector2(270, 500), new Vector2(270, 400));
        // Still past the top edge just after release, where the clamped mode would hold 0.
        Assert.True(s.Content.AnchoredPosition.Y < 0f);
        ui.Harness.RunFor(1);
        Assert.Equal(0f, s.Content.AnchoredPosition.Y, 1);
    }
}
