/*
 * Drives two popups, a shared modal backdrop and the popup queue through a headless game and
 * checks what the views show. Requests go in through the service, the model keeps the list of open
 * ids, and the views follow the model and animate as the harness advances time. Model changes are
 * visible as soon as a call returns, while fades and scales need frames, so the tests read ids and
 * states directly after a call and alphas after running the clock. The constructor builds a fresh
 * layer for each test, and Dispose tears the harness down.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Framework.Views;

public sealed class PopupViewTests : IDisposable
{
    private const int A = 1;
    private const int B = 2;
    private const int NoView = 9;

    /// <summary>
    /// Field initialisers run from top to bottom, so the harness exists before the popup model is
    /// fetched from the injector. Keep this order.
    /// </summary>
    private readonly GameHarness _harness = new();
    private readonly PopupService _service;
    private readonly PopupModel _model = Injector.Instance.Get<PopupModel>();
    private readonly DisplayPopups _display;
    private readonly Popup _a;
    private readonly Popup _b;
    private readonly CanvasGroup _modal;

    public PopupViewTests()
    {
        _service = PopupTestSetup.Start();
        var canvas = Ui.CreateCanvas("Ui");
        var layer = PopupViews.CreateLayer(canvas.Transform);
        _a = PopupViews.Create<Popup>(layer, new DynamicEnum(A, null), "settings.title");
        _b = PopupViews.Create<Popup>(layer, new DynamicEnum(B, null), "rate.title");
        _display = PopupViews.FinishLayer(layer);
        _modal = _display.modal!;
        _harness.RunFrame();
    }

    public void Dispose() => _harness.Dispose();

    /// <summary>
    /// Sends the request through the service, as game code would, instead of touching a view. By
    /// default the popup goes on top and dims what is behind it.
    /// </summary>
    private void Open(int id, AddStrategy strategy = AddStrategy.Top, bool noModal = false) =>
        _service.RequestPopupOpen(new PopupData(id, strategy, noModal));

    private static float Alpha(Popup popup) => popup.GetComponent<CanvasGroup>()!.Alpha;

    [Fact]
    public void Open_FadesAndScalesInOverTheBackdrop_ThenHide_ReversesAndClosesTheId()
    {
        Assert.False(_a.SceneObject.ActiveSelf);
        Open(A);
        Assert.Equal(PopupState.Opening, _a.State);
        // 0.15 s falls inside the opening animation. The wide range proves that the fade is under
        // way without tying the test to an easing curve. With the 0.25 s below, 0.4 s have passed,
        // which is enough to finish.
        _harness.RunFor(0.15);
        Assert.InRange(Alpha(_a), 0.2f, 0.95f);
        Assert.InRange(_modal.Alpha, 0.2f, 0.95f);
        _harness.RunFor(0.25);
        Assert.Equal(PopupState.Open, _a.State);
        Assert.Equal((1f, 1f), (Alpha(_a), _a.ContentContainer!.LocalScale.X));
        Assert.Equal(1f, _modal.Alpha);
        Assert.True(_modal.Transform.GetSiblingIndex() == _a.Transform.GetSiblingIndex() - 1, "the backdrop lies just below the popup");

        _a.Hide();
        // Hide takes the id out of the model at once, while the view stays in Closing until its
        // animation ends. For that time the model and the view disagree on purpose.
        Assert.False(_model.IsPopupOpen);
        Assert.Equal(PopupState.Closing, _a.State);
        _harness.RunFor(0.4);
        Assert.Equal(PopupState.Closed, _a.State);
        Assert.False(_a.SceneObject.ActiveSelf);
        Assert.Equal(0f, _modal.Alpha);
        Assert.False(_modal.BlocksRaycasts);
    }

    [Fact]
    public void TwoModalPopups_ShareTheBackdrop_WhichFadesOnceWhenTheLastCloses()
    {
        Open(A);
        _harness.RunFor(0.4);
        Open(B);
        Assert.Equal(1f, _modal.Alpha); // already dim: no second fade
        // The backdrop moves up the sibling order to sit right under B, so it now covers A as
        // well.
        Assert.True(_modal.Transform.GetSiblingIndex() == _b.Transform.GetSiblingIndex() - 1);
        _harness.RunFor(0.4);

        _b.Hide();
        _harness.RunFor(0.4);
        // A is still open, so closing B must neither fade the backdrop nor let clicks through.
        Assert.Equal(1f, _modal.Alpha);
        Assert.True(_modal.BlocksRaycasts);

        _a.Hide();
        // Clicks are released inside the Hide call, before the fade has run, so the player need
        // not wait for the dimming to clear.
        Assert.False(_modal.BlocksRaycasts);
        _harness.RunFor(0.17);
        Assert.InRange(_modal.Alpha, 0.05f, 0.5f);
        _harness.RunFor(0.2);
        Assert.Equal(0f, _modal.Alpha);
    }

    [Fact]
    public void NoModalPopup_LeavesTheBackdropClearButBlockingUntilItCloses()
    {
        Open(A, noModal: true);
        _harness.RunFor(0.5);
        Assert.Equal(0f, _modal.Alpha);
        Assert.True(_modal.BlocksRaycasts);
        _a.Hide();
        Assert.False(_modal.BlocksRaycasts);
    }

    [Fact]
    public void QueuedPopup_WaitsForTheOneBefore()
    {
        Open(A);
        Open(B, AddStrategy.Queue);
        // A full second is far longer than an opening takes, which shows that B waits for A to
        // close and not merely for A to finish opening.
        _harness.RunFor(1);
        Assert.Equal(PopupState.Closed, _b.State);

        _a.Hide();
        // B starts inside A's Hide call, with no frame in between, so it does not wait for A's
        // closing animation.
        Assert.Equal(PopupState.Opening, _b.State);
        _harness.RunFor(0.4);
        Assert.Equal(PopupState.Open, _b.State);
        Assert.Equal(PopupState.Closed, _a.State);
    }

    [Fact]
    public void CloseCurrentPopup_WaitsUntilTheTopPopupIsOpen_AndHideSendsOneCloseOnly()
    {
        var closes = new List<int>();
        _model.PopupClosed.Subscribe(closes.Add);
        Open(A);
        // A is still Opening here, so the call is ignored and the id stays in the model.
        _display.CloseCurrentPopup();
        Assert.True(_model.IsPopupOpened(A));

        _harness.RunFor(0.4);
        _display.CloseCurrentPopup();
        Assert.Equal(PopupState.Closing, _a.State);
        // A second Hide during the closing animation must not dispatch the id again: the list ends
        // as one A, not two.
        _a.Hide();
        _harness.RunFor(0.4);
        Assert.Equal([A], closes);
    }

    // A popup the display has no view for used to stay open in the model for ever and hold the queue.
    [Fact]
    public void PopupWithoutAView_IsLoggedAndClosed_SoTheQueueMovesOn()
    {
        Open(NoView);
        // The unknown popup was already dropped inside its own request, so this queued one finds
        // nothing ahead of it and opens without a frame being run.
        Open(A, AddStrategy.Queue);
        Assert.False(_model.IsPopupOpened(NoView));
        Assert.True(_harness.Log.Contains(LogLevel.Error, "No view shows popup 9"));
        Assert.Equal(PopupState.Opening, _a.State);
    }

    [Fact]
    public void CloseAll_HidesEveryView_AndTheAllSentinelHidesThemAtOnce()
    {
        Open(A);
        Open(B);
        // Both popups are stopped partway through opening, so the close has to work from the
        // Opening state too.
        _harness.RunFor(0.1);
        _service.RequestPopupCloseAll();
        Assert.Equal((PopupState.Closing, PopupState.Closing), (_a.State, _b.State));
        _harness.RunFor(0.4);
        Assert.Equal((PopupState.Closed, PopupState.Closed), (_a.State, _b.State));

        Open(A);
        Open(B);
        _harness.RunFor(0.1);
        // Dispatching the sentinel straight on the model skips the closing animation: both views
        // are Closed when the call returns, unlike the service call above, which leaves them
        // Closing.
        _model.DispatchPopupClosed(PopupTestSetup.AllPopup);
        Assert.Equal((PopupState.Closed, PopupState.Closed), (_a.State, _b.State));
        Assert.False(_b.SceneObject.ActiveSelf);
        Assert.False(_model.IsPopupOpen);
    }

    [Fact]
    public void SetActiveWhilePopupActive_FollowsThePopup_OrItsAbsence()
    {
        var shown = new SceneObject("OnlyWithA").AddComponent<SetActiveWhilePopupActive>(s => s.popup = new DynamicEnum(A, null));
        var hidden = new SceneObject("OnlyWithout").AddComponent<SetActiveWhilePopupActive>(s =>
        {
            // The sentinel id together with revert makes the object active while no popup is open.
            // It starts active, goes off when A opens and returns when A hides.
            s.popup = new DynamicEnum(PopupTestSetup.AllPopup, null);
            s.revert = true;
        });
        Assert.Equal((false, true), (shown.SceneObject.ActiveSelf, hidden.SceneObject.ActiveSelf));
        Open(A);
        // The first object was inactive until now, so its component has to keep listening while
        // its own object is switched off.
        Assert.Equal((true, false), (shown.SceneObject.ActiveSelf, hidden.SceneObject.ActiveSelf));
        _a.Hide();
        Assert.Equal((false, true), (shown.SceneObject.ActiveSelf, hidden.SceneObject.ActiveSelf));
    }

    [Fact]
    public void RequestPopupOpen_OpensItsPopupOnTop()
    {
        var button = new SceneObject("Button").AddComponent<RequestPopupOpen>(r => r.popup = new DynamicEnum(B, null));
        Open(A);
        button.RequestPopup();
        Assert.Equal(B, _model.GetLastPopup());
        Assert.Equal(PopupState.Opening, _b.State);
    }

    [Fact]
    public void CloseButton_HidesThePopup()
    {
        Open(A);
        _harness.RunFor(0.4);
        var close = _a.CloseButton!;
        // The click goes by screen position. The popup has finished scaling in by now, so the
        // button is at its final place.
        _harness.ClickScreen(close);
        Assert.Equal(PopupState.Closing, _a.State);
        Assert.False(_model.IsPopupOpen);
    }
}
