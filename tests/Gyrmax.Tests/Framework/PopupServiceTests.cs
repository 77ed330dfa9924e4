/*
 * Checks how PopupService decides when a requested popup opens, waits, closes or is dropped, with
 * PopupModel holding the open list and the queue and UIModel holding the click block. Numeric ids
 * stand for popups, and the constructor records opens and closes in one event list, to which the
 * close callbacks made by Request also add. The tests compare that list to pin down the order of
 * effects as well as the final state. Delays pass only when the harness runs simulated time.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Framework;

public sealed class PopupServiceTests : IDisposable
{
    /// <summary>
    /// Means "whichever popup" when passed to IsPopupOpened. It is not the id of a popup that can
    /// be opened.
    /// </summary>
    private const int All = PopupTestSetup.AllPopup;
    private const int A = 1;
    private const int B = 2;
    private const int C = 3;
    private const int D = 4;

    private readonly GameHarness _harness;
    private readonly PopupService _service;
    private readonly PopupModel _model;
    private readonly UIModel _ui;
    private readonly List<string> _events = [];

    public PopupServiceTests()
    {
        _harness = new GameHarness();
        _service = PopupTestSetup.Start();
        _model = Injector.Instance.Get<PopupModel>();
        _ui = Injector.Instance.Get<UIModel>();
        _model.PopupOpened.Subscribe(p => _events.Add("open " + p.popup));
        _model.PopupClosed.Subscribe(id => _events.Add("closed " + id));
    }

    public void Dispose()
    {
        _harness.Dispose();
    }

    /// <summary>
    /// The callback adds its own line to the shared event list, so a test can see that it runs
    /// before the model's closed event.
    /// </summary>
    private PopupData Request(int id, AddStrategy strategy, float delay = 0f) =>
        new(id, strategy, delay: delay, onClose: () => _events.Add("callback " + id));

    private int[] Open() => _model.OpenedPopups.Select(p => p.popup).ToArray();

    [Fact]
    public void Queue_OpensAtOnceWhenNothingIsOpen()
    {
        // The one-second delay is ignored because nothing is open: the popup shows without the
        // clock moving and clicks stay free.
        _service.RequestPopupOpen(Request(A, AddStrategy.Queue, delay: 1f));
        Assert.Equal([A], Open());
        Assert.False(_ui.IsBlockingClick);
    }

    [Fact]
    public void Queue_WaitsForTheCloseThenOpensAfterItsDelayWithClicksBlocked()
    {
        _service.RequestPopupOpen(Request(A, AddStrategy.Top));
        _service.RequestPopupOpen(Request(B, AddStrategy.Queue, delay: 1f));
        _service.RequestPopupOpen(Request(C, AddStrategy.Queue));
        Assert.Equal([A], Open());

        // Closing A takes B off the queue, but its one-second delay starts only now. Until it ends
        // nothing is open and clicks are blocked, while C keeps its place in the queue.
        _service.RequestPopupClose(A);
        Assert.Empty(Open());
        Assert.True(_ui.IsBlockingClick);
        Assert.NotNull(_ui.BlockingIgnoredTargets);
        Assert.Empty(_ui.BlockingIgnoredTargets!);
        Assert.False(_model.PopupQueueEmpty); // C still waits

        // After 0.9 seconds the delay is still running, and the next 0.2 takes the total to 1.1,
        // past its end.
        _harness.RunFor(0.9);
        Assert.Empty(Open());
        _harness.RunFor(0.2);
        Assert.Equal([B], Open());
        Assert.False(_ui.IsBlockingClick);

        // One dequeue per close: C opens only once B closes.
        _service.RequestPopupCloseLast();
        Assert.Equal([C], Open());
        Assert.Equal(["open 1", "callback 1", "closed 1", "open 2", "callback 2", "closed 2", "open 3"], _events);
    }

    [Fact]
    public void QueueEmpty_IsTrueDuringTheDelayOfTheLastQueuedRequest()
    {
        _service.RequestPopupOpen(Request(A, AddStrategy.Top));
        _service.RequestPopupOpen(Request(B, AddStrategy.Queue, delay: 1f));
        _service.RequestPopupCloseLast();
        // B has left the queue but has not opened yet, so an empty queue does not mean that no
        // popup is on its way. Code that needs to know this must look at the click block too.
        Assert.True(_model.PopupQueueEmpty);
        Assert.True(_ui.IsBlockingClick);
    }

    [Fact]
    public void Top_OpensOverWhatIsOpen_AndCloseLastClosesItThenAdvancesTheQueue()
    {
        _service.RequestPopupOpen(Request(A, AddStrategy.Top));
        _service.RequestPopupOpen(Request(C, AddStrategy.Queue));
        _service.RequestPopupOpen(Request(B, AddStrategy.Top));
        Assert.Equal([A, B], Open());
        Assert.Equal(B, _model.GetLastPopup());

        _service.RequestPopupCloseLast();
        // C is a Queue request and A is still open: it goes back to the end of the queue.
        Assert.Equal([A], Open());
        Assert.Equal([C], _model.QueuedPopups.Select(p => p.popup));
    }

    /// <summary>
    /// A and B are open and C is queued when D arrives. A closes, then B, and only then does the
    /// queue advance, so C opens before D lands on top. The queue must not move after A alone, or C
    /// would be opened while B still had to close.
    /// </summary>
    [Fact]
    public void CloseOther_ClosesAllOldestFirst_OpensTheQueuedOne_ThenItselfOnTop()
    {
        _service.RequestPopupOpen(Request(A, AddStrategy.Top));
        _service.RequestPopupOpen(Request(B, AddStrategy.Top));
        _service.RequestPopupOpen(Request(C, AddStrategy.Queue));
        _events.Clear();

        _service.RequestPopupOpen(Request(D, AddStrategy.CloseOther));
        Assert.Equal([C, D], Open());
        Assert.Equal(["callback 1", "closed 1", "callback 2", "closed 2", "open 3", "open 4"], _events);
    }

    /// <summary>
    /// The duplicate is dropped without an event and without entering the queue, so it will not
    /// reopen after A closes either.
    /// </summary>
    [Theory]
    [InlineData(AddStrategy.Top)]
    [InlineData(AddStrategy.Queue)]
    public void RequestingAnOpenPopup_DoesNothing(AddStrategy strategy)
    {
        _service.RequestPopupOpen(Request(A, AddStrategy.Top));
        _events.Clear();
        _service.RequestPopupOpen(Request(A, strategy));
        Assert.Equal([A], Open());
        Assert.Empty(_model.QueuedPopups);
        Assert.Empty(_events);
    }

    [Fact]
    public void RequestingAnOpenPopup_WithCloseOther_ClosesEverythingAndReopensIt()
    {
        _service.RequestPopupOpen(Request(A, AddStrategy.Top));
        _service.RequestPopupOpen(Request(B, AddStrategy.Top));
        // CloseOther closes the open popups first, so A is no longer a duplicate when its own
        // request is handled.
        _service.RequestPopupOpen(Request(A, AddStrategy.CloseOther));
        Assert.Equal([A], Open());
    }

    [Fact]
    public void ClosingAnIdThatIsNotOpen_DoesNotAdvanceTheQueue()
    {
        _service.RequestPopupOpen(Request(A, AddStrategy.Top));
        _service.RequestPopupOpen(Request(B, AddStrategy.Queue));
        // C was never opened, so this close has no effect. If it moved the queue, B would be taken
        // out while A is still open.
        _service.RequestPopupClose(C);
        Assert.Equal([A], Open());
        Assert.Single(_model.QueuedPopups);
    }

    [Fact]
    public void BlockedId_IsDropped_AlsoWhenItsTurnInTheQueueComes()
    {
        // The block list is checked both when a request arrives and when a queued one gets its
        // turn. Passing null lifts the block, which lets B enter the queue before it is blocked
        // again.
        _service.SetModeBlockPopup([B]);
        _service.RequestPopupOpen(Request(B, AddStrategy.Top));
        Assert.Empty(Open());

        _service.SetModeBlockPopup(null);
        _service.RequestPopupOpen(Request(A, AddStrategy.Top));
        _service.RequestPopupOpen(Request(B, AddStrategy.Queue));
        _service.SetModeBlockPopup([B]);
        _service.RequestPopupCloseLast();
        Assert.Empty(Open());
        // B is discarded when its turn comes and not put back, so a blocked request cannot hold up
        // the queue.
        Assert.True(_model.PopupQueueEmpty);
    }

    [Fact]
    public void ThrowingCloseCallback_IsLoggedAndTheCloseGoesOn()
    {
        _service.RequestPopupOpen(new PopupData(A, AddStrategy.Top, onClose: () => throw new InvalidOperationException("boom")));
        _service.RequestPopupOpen(Request(B, AddStrategy.Top));
        _service.RequestPopupOpen(Request(C, AddStrategy.Queue));
        _events.Clear();

        _service.RequestPopupCloseAll();
        // There is no "callback 1" because that callback threw, but "closed 1" follows, B closes
        // as usual and C still gets its turn.
        Assert.Equal(["closed 1", "callback 2", "closed 2", "open 3"], _events);
        Assert.True(_harness.Log.Contains(LogLevel.Error, "Close callback of popup 1 failed"));
    }

    [Fact]
    public void PopupWithoutView_IsLoggedAndClosedAtOnce_SoTheQueueMovesOn()
    {
        // The catalog says which ids have a view, and here only A lacks one. A is still announced
        // as open, then closed at once with its callback, so listeners see a matching pair of
        // events.
        _model.SetViewCatalog(id => id != A);
        _service.RequestPopupOpen(Request(A, AddStrategy.Queue));
        Assert.Empty(Open());
        Assert.True(_model.PopupQueueEmpty);
        Assert.Equal(["open 1", "callback 1", "closed 1"], _events);
        Assert.True(_harness.Log.Contains(LogLevel.Error, "No view shows popup 1"));

        _service.RequestPopupOpen(Request(B, AddStrategy.Queue));
        Assert.Equal([B], Open());
    }

    [Fact]
    public void AllSentinel_CountsAnyOpenPopup()
    {
        Assert.False(_model.IsPopupOpened(All));
        _service.RequestPopupOpen(Request(A, AddStrategy.Top));
        Assert.True(_model.IsPopupOpened(All));
        Assert.True(_model.IsPopupOpened(A));
        Assert.False(_model.IsPopupOpened(B));
    }

    [Fact]
    public void PopupData_EqualsByIdAndPrintsItsRequest()
    {
        // Equality looks at the id alone: the strategy and the delay differ here and the two still
        // compare equal.
        Assert.Equal(new PopupData(A, AddStrategy.Top), new PopupData(A, AddStrategy.Queue, delay: 3f));
        Assert.Equal("Popup: 1, AddStrategy: Queue, NoModal: True", new PopupData(A, AddStrategy.Queue, noModal: true).ToString());
    }
}
