/*
 * Checks the geometry behind tutorial targets and the click filters built on it. Providers turn
 * canvas elements or world bounds into screen rectangles, BlockClickExcept decides which points
 * the blocker catches, and the click blocker joins both under the UI model. Layout is given in
 * canvas units but clicks and rectangles are in pixels, at two units to a pixel, so coordinates
 * halve between setup and assertion. Elements are placed from the bottom-left corner to keep that
 * sum simple.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Framework.Views;

public sealed class ScreenTargetTests : IDisposable
{
    private readonly GameHarness _harness = new();
    private readonly Canvas _canvas;

    public ScreenTargetTests()
    {
        _harness.RunFrame();
        _canvas = Ui.CreateCanvas("Ui");
    }

    public void Dispose() => _harness.Dispose();

    /// <summary>A 100×60 canvas-unit element centred at canvas (x, y) from the bottom-left: half that in pixels at 540×960.</summary>
    private RectTransform Element(string name, float x, float y)
    {
        var rect = Ui.CreateElement(name, _canvas.Transform);
        // With both anchors on the same point, SizeDelta is the full size and not a difference
        // from the parent's size.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(100f, 60f);
        rect.AnchoredPosition = new Vector2(x, y);
        return rect;
    }

    [Fact]
    public void CanvasTarget_MeasuresItsRectInPixels_AndOutsideACanvasHasNone()
    {
        var target = Element("Button", 400f, 300f).SceneObject.AddComponent<Target>();
        ((TargetCanvasRectProvider)(target.targetRectProvider = new TargetCanvasRectProvider())).Initialize(target);
        _harness.RunFrame();
        Assert.True(target.TryGetScreenRect(out var rect));
        // A ScreenRect holds centre and size: (400, 300) becomes (200, 150), and 100×60 becomes
        // 50×30.
        Assert.Equal(new ScreenRect(new Vector2(200f, 150f), new Vector2(50f, 30f)), rect);
        Assert.True(target.IsInCanvas);

        var provider = new TargetCanvasRectProvider();
        // This target sits on an object with no canvas above it, so the provider returns false and
        // leaves the output at its default.
        provider.Initialize(new SceneObject("Loose").AddComponent<Target>());
        Assert.False(provider.TryGetScreenRect(out var none));
        Assert.Equal(default, none);
    }

    [Fact]
    public void WorldTarget_WithoutBounds_HasNoRect()
    {
        // The provider chain is complete but no box is assigned at its end. The missing bounds
        // must come through as "no rectangle" and not as an exception.
        var target = new SceneObject("Cog").AddComponent<Target>(t => t.targetRectProvider = new TargetWorldRectProvider { Provider = new BoundBoxProvider() });
        Assert.False(target.TryGetScreenRect(out _));
        Assert.False(target.IsInCanvas);
        Assert.Null(new ColliderProvider().GetBounds());
    }

    [Fact]
    public void BoundsBox_ContainsItsEdges_ClampsToItself_AndBoundsItsTurnedCorners()
    {
        var obj = new SceneObject("Box");
        obj.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        // The box is 2 wide, so it reaches 1 from its centre, and it is turned by 45° about the
        // vertical axis. Heights are unaffected by the turn, which is why the checks below move
        // along Y.
        obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        var box = obj.AddComponent<BoundsBox>(b => b.SizeLocal = new Vector3(2f, 2f, 2f));

        Assert.True(box.Contains(new Vector3(10f, 1f, 0f)));
        Assert.False(box.Contains(new Vector3(10f, 1.01f, 0f)));
        // The point is straight above the box, so just its height is clamped, from 5 to 1.
        Assert.Equal(new Vector3(10f, 1f, 0f), box.ClosestPoint(new Vector3(10f, 5f, 0f)));

        // GetWorldCorners writes into the caller's buffer, which needs room for all eight corners.
        Span<Vector3> corners = stackalloc Vector3[8];
        box.GetWorldCorners(corners);
        // This pins part of the corner order: index 0 is on the bottom face and index 2 on the
        // top.
        Assert.Equal(-1f, corners[0].Y, 4);
        Assert.Equal(1f, corners[2].Y, 4);
        var aabb = box.ToAABB();
        // Turned by 45°, the 2×2 base reaches half its diagonal along X, √2 or about 1.41, instead
        // of 1. The centre does not move.
        Assert.Equal(MathF.Sqrt(2f), aabb.Extents.X, 4);
        Assert.Equal(10f, aabb.Center.X, 4);
    }

    [Fact]
    public void BlockClickExcept_PassesStrictlyInsideItsRects_AndReportsTheRest()
    {
        var blocker = Ui.CreateImage("Blocker", _canvas.Transform, Color.Clear);
        ((RectTransform)blocker.Transform).StretchToFill();
        var filter = blocker.SceneObject.AddComponent<BlockClickExcept>();
        var outside = new List<Vector2>();
        filter.OutOfTarget += outside.Add;

        // A valid location means that the blocker catches the press. Before Block has been called
        // it catches nothing, so clicks pass to what lies beneath.
        Assert.False(filter.IsRaycastLocationValid(new Vector2(10f, 10f)));
        // Null means no exceptions: the blocker catches presses everywhere, and OutOfTarget stays
        // silent.
        filter.Block(null);
        Assert.True(filter.IsRaycastLocationValid(new Vector2(10f, 10f)));
        Assert.Empty(outside);

        // Centre 100 and size 40 span 80 to 120 on both axes. 110 is inside and passes through;
        // 120 lies on the edge, so it is caught and reported.
        filter.Block([new ScreenRect(new Vector2(100f, 100f), new Vector2(40f, 40f))]);
        Assert.False(filter.IsRaycastLocationValid(new Vector2(110f, 110f)));
        Assert.True(filter.IsRaycastLocationValid(new Vector2(120f, 100f)), "the edge is outside");
        Assert.Equal([new Vector2(120f, 100f)], outside);
    }

    [Fact]
    public void ClickBlocker_CatchesEveryPress_ButLetsThroughTheIgnoredTargets()
    {
        var ui = Injector.Instance.Get<UIModel>();
        var open = Ui.CreateButton("Open", _canvas.Transform, "Open", Color.White, Color.Black);
        Place(open, 200f, 600f);
        // The tag is what a provider's filter is run against. The other button gets none, so it
        // cannot be let through.
        open.SceneObject.AddComponent<TargetTag>();
        var closed = Ui.CreateButton("Closed", _canvas.Transform, "Closed", Color.White, Color.Black);
        Place(closed, 700f, 600f);
        // Created after the buttons, so it is a later sibling and lies over them.
        ScreenViews.CreateClickBlocker(_canvas.Transform);
        open.SceneObject.AddComponent<Target>();
        var clicks = new List<string>();
        open.OnClick.AddListener(() => clicks.Add("open"));
        closed.OnClick.AddListener(() => clicks.Add("closed"));
        var blocked = new List<Vector3>();
        ui.InputBlocked.Subscribe(blocked.Add);
        _harness.RunFrame();

        ui.BlockClick([]);
        // The second button's centre at canvas (700, 600) is (350, 300) in pixels; the first one's
        // is (100, 300).
        _harness.ClickScreen(new Vector2(350f, 300f));
        Assert.Empty(clicks);
        Assert.Equal([new Vector3(350f, 300f, 0f)], blocked);

        ui.BlockClick([new NamedProvider("Open")]);
        _harness.ClickScreen(new Vector2(100f, 300f));
        _harness.ClickScreen(new Vector2(350f, 300f));
        Assert.Equal(["open"], clicks);
        // The press let through to the first button is not reported as blocked, so the count rises
        // by one for the second button's press.
        Assert.Equal(2, blocked.Count);

        ui.UnblockClick();
        _harness.ClickScreen(new Vector2(350f, 300f));
        Assert.Equal(["open", "closed"], clicks);

        // Over UI, unless the hit is UI the caller counts as its own.
        Assert.True(ScreenPointUIBlocker.IsScreenPointBlockedByUI(new Vector2(350f, 300f)));
        // The predicate has to accept the button's label too, as the hit may land on the child
        // text and not on the button itself.
        Assert.False(ScreenPointUIBlocker.IsScreenPointBlockedByUI(new Vector2(350f, 300f), obj => obj.Name is "Closed" or "Label"));
        Assert.False(ScreenPointUIBlocker.IsScreenPointBlockedByUI(new Vector2(270f, 900f)));
    }

    private static void Place(Component component, float x, float y)
    {
        var rect = (RectTransform)component.Transform;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(200f, 120f);
        rect.AnchoredPosition = new Vector2(x, y);
    }

    /// <summary>
    /// Lets through tagged objects by their scene object's name, standing in for the game's own
    /// target lookups.
    /// </summary>
    private sealed class NamedProvider(string name) : ATargetProvider
    {
        public override bool Filter(TargetTag tag) => tag.SceneObject.Name == name;
    }
}
