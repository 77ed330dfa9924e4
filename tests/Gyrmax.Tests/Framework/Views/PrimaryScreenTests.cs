/*
 * Checks that the footer tabs, the screen carousel and the small components around them all follow
 * one UI model. A tab click or a direct call sets the primary screen in the model; the footer then
 * resizes its tabs and the carousel slides its strip. Flags such as IsOn change within the call,
 * while sizes and positions need frames to settle. The last tests cover components that react to
 * the visible bars, the loading flag and the current screen.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Framework.Views;

public sealed class PrimaryScreenTests : IDisposable
{
    /// <summary>
    /// The ids 0, 1 and 2 match the positions in this array. The tests rely on it: the same number
    /// serves as screen id, tab index and carousel element index.
    /// </summary>
    private static readonly ScreenTab[] Tabs =
    [
        new(new DynamicEnum(0, null), "board", "screens.board"),
        new(new DynamicEnum(1, null), "shop", "screens.shop"),
        new(new DynamicEnum(2, null), "managers", "screens.managers"),
    ];

    private readonly GameHarness _harness = new();
    private readonly UIModel _ui = Injector.Instance.Get<UIModel>();
    private readonly ShowPrimaryScreens _screens;
    private readonly Footer _footer;

    public PrimaryScreenTests()
    {
        var canvas = Ui.CreateCanvas("Ui");
        _screens = ScreenViews.CreateScreens(canvas.Transform, Tabs);
        _footer = ScreenViews.CreateFooter(canvas.Transform, Tabs);
        _harness.RunFrames(3);
    }

    public void Dispose() => _harness.Dispose();

    /// <summary>
    /// The property shares its name with its type. C# resolves Carousel.elements and the like to
    /// this instance, since those members are not static.
    /// </summary>
    private Carousel Carousel => _screens.carousel!;

    [Fact]
    public void TabClick_SwitchesTheScreen_GrowsItsTabAndSlidesTheCarousel()
    {
        var shop = _footer.tabs[1];
        Assert.True(_footer.tabs[0].IsOn);
        Assert.Equal(ScreenViews.TabSize, ((RectTransform)shop.Transform).SizeDelta);
        var notFocused = 0;
        shop.clickedNotFocused.AddListener(() => notFocused++);

        _harness.ClickScreen(shop);
        Assert.Equal(1, _ui.PrimaryScreen);
        Assert.Equal(1, notFocused);
        Assert.True(shop.IsOn && !_footer.tabs[0].IsOn);
        Assert.True(Carousel.IsMoving);
        // The old and the new page are both active during the slide, because both are partly in
        // view.
        Assert.True(Carousel.elements[0].SceneObject.ActiveSelf && Carousel.elements[1].SceneObject.ActiveSelf);

        _harness.RunFor(0.5);
        // The 0.5 s above is enough for the tab to reach 1.2 times its normal size in both
        // directions.
        Assert.Equal(ScreenViews.TabSize * 1.2f, ((RectTransform)shop.Transform).SizeDelta);
        // Page 1 is reached by moving the strip left by one of its own widths; the last argument
        // compares to one decimal place.
        Assert.Equal(-((RectTransform)Carousel.Transform).Size.X, ((RectTransform)Carousel.Transform).AnchoredPosition.X, 1);
        // Once the slide has ended, the pages out of view are switched off again.
        Assert.Equal([false, true, false], Carousel.elements.Select(e => e.SceneObject.ActiveSelf));
        Assert.Equal(ScreenViews.TabSize, ((RectTransform)_footer.tabs[0].Transform).SizeDelta);
    }

    [Fact]
    public void ClickOnTheCurrentTab_RaisesAlreadyFocused_AndChangesNothing()
    {
        var board = _footer.tabs[0];
        var already = 0;
        board.clickedAlreadyFocused.AddListener(() => already++);
        var changes = 0;
        _ui.PrimaryScreenChanged.Subscribe(_ => changes++);
        _harness.ClickScreen(board);
        // One "already focused" event, no model change, and screen 0 still current.
        Assert.Equal((1, 0, 0), (already, changes, _ui.PrimaryScreen));
    }

    [Fact]
    public void SwitchDuringATabAnimation_StartsFromTheSizesSetAtOnce()
    {
        _ui.SetPrimaryScreen(1, 0f, true);
        // Three frames leave the shop tab partway through growing, so the next switch interrupts
        // it.
        _harness.RunFrames(3);
        _ui.SetPrimaryScreen(2, 0f, true);
        var shop = (RectTransform)_footer.tabs[1].Transform;
        // No frame has run since the switch, yet the width is already back to normal and the
        // height is at the full 1.2. The shrinking starts from these set values and not from the
        // half-grown size.
        Assert.Equal(new Vector2(ScreenViews.TabSize.X, ScreenViews.TabSize.Y * 1.2f), shop.SizeDelta);
        _harness.RunFor(0.4);
        Assert.Equal(ScreenViews.TabSize, shop.SizeDelta);
        Assert.Equal(ScreenViews.TabSize * 1.2f, ((RectTransform)_footer.tabs[2].Transform).SizeDelta);
    }

    [Fact]
    public void ScreenOutsideTheTabs_LeavesTheFooterAsItIs_AndFocusOnTheCurrentPageDoesNothing()
    {
        // No tab has id 7, so the footer keeps its last selected tab instead of clearing them all.
        _ui.SetPrimaryScreen(7, 0f, false);
        Assert.True(_footer.tabs[0].IsOn);

        var strip = (RectTransform)Carousel.Transform;
        var before = strip.AnchoredPosition;
        // Animation is asked for, but the target is the page already current, so no movement
        // starts and the strip keeps its position.
        Carousel.FocusOn(Carousel.CurrentIndex, true);
        Assert.False(Carousel.IsMoving);
        Assert.Equal(before, strip.AnchoredPosition);
    }

    [Fact]
    public void PrimaryScreen_RaisesFocusWhenItBecomesCurrent()
    {
        var focused = 0;
        Carousel.elements[2].SceneObject.GetComponent<PrimaryScreen>()!.onFocused.AddListener(() => focused++);
        // Going 1, 2, 0 enters the watched page once and leaves it once. The count of one shows
        // that leaving raises nothing.
        _ui.SetPrimaryScreen(1, 0f, false);
        _ui.SetPrimaryScreen(2, 0f, false);
        _ui.SetPrimaryScreen(0, 0f, false);
        Assert.Equal(1, focused);
    }

    /// <summary>
    /// Each row holds the configured bars, the bars shown and the expected result. In the second
    /// row the header is missing, so the result is false. In the third nothing is required, so it
    /// is true whatever is shown.
    /// </summary>
    public static TheoryData<UIState, UIState, bool> States => new()
    {
        { UIState.Footer | UIState.Header, UIState.Footer | UIState.Header, true },
        { UIState.Footer | UIState.Header, UIState.Footer, false },
        { UIState.None, UIState.Footer, true },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void ActionOnUIState_IsOnOnlyWhileEveryConfiguredBarIsShown(UIState configured, UIState current, bool expected)
    {
        var changes = new List<bool>();
        var action = new SceneObject("Bars").AddComponent<ActionOnUIState>(a => a.value = configured);
        action.onChanged.AddListener(changes.Add);
        _harness.RunFrame();
        changes.Clear();
        // Sets a different state first, so that the call under test is a real change. For Footer
        // and Header the detour is None, otherwise it is both bars. Clearing afterwards leaves
        // just the event from the last call. In the None row the result is true before and after,
        // yet one event is expected, so the event does not depend on the result flipping.
        _ui.SetUIState(current == (UIState.Footer | UIState.Header) ? UIState.None : UIState.Footer | UIState.Header);
        changes.Clear();
        _ui.SetUIState(current);
        Assert.Equal([expected], changes);
    }

    [Fact]
    public void LoadingOverlay_AndScreenSwitch_FollowTheUIModel()
    {
        var overlay = ScreenViews.CreateLoadingOverlay(Ui.CreateCanvas("Top").Transform);
        Assert.False(overlay.SceneObject.ActiveSelf);
        _ui.SetIsLoading(true);
        Assert.True(overlay.SceneObject.ActiveSelf);
        _ui.SetIsLoading(false);
        Assert.False(overlay.SceneObject.ActiveSelf);

        var enabled = new List<bool>();
        var onShop = new SceneObject("OnShop").AddComponent<ActionOnPrimaryScreen>(a => a.screen = new DynamicEnum(1, null));
        // The listener is attached before the first frame, so it also records the starting value:
        // false on screen 0, then true once the button has switched to screen 1.
        onShop.onChanged.AddListener(enabled.Add);
        var button = new SceneObject("GoShop").AddComponent<SetPrimaryScreen>(s => s.screen = new DynamicEnum(1, null));
        _harness.RunFrame();
        button.SetScreen();
        Assert.Equal([false, true], enabled);
    }
}
