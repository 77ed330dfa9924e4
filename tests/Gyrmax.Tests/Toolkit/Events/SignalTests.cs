/*
 * Checks how Signal and its typed forms keep, order and run their listeners. Each test builds its
 * own signal, subscribes callbacks that write labels into the shared _calls list, fires, and
 * compares the labels with the expected run order. The main concern is change during a firing:
 * listeners that add, remove, clear or fire again while the signal is still going through its
 * list. Several tests fire a second time, because some changes take effect in a later firing.
 */
using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime.Signals;

namespace Gyrmax.Tests.Toolkit.Events;

public sealed class SignalTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the list starts empty; a
    /// test that checks two firings separately has to clear it in between.
    /// </summary>
    private readonly List<string> _calls = [];

    /// <summary>
    /// Labels carry the subscription index when an order occurs more than once, so ties can be told
    /// apart. In the third row -1000 is subscribed at indexes 0 and 4 and 5 at indexes 1 and 3,
    /// which must give -1000#0,-1000#4,0,5#1,5#3; an unstable sort could swap the equal ones.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, -1000, 0 }, "-1000,0,5")]
    [InlineData(new[] { 0, 5, -1000 }, "-1000,0,5")]
    [InlineData(new[] { -1000, 5, 0, 5, -1000 }, "-1000#0,-1000#4,0,5#1,5#3")]
    public void Fire_MixedOrders_RunsAscendingWithEqualOrdersInSubscriptionOrder(int[] orders, string expected)
    {
        var signal = new Signal();
        var counts = orders.GroupBy(o => o).ToDictionary(g => g.Key, g => g.Count());
        for (var i = 0; i < orders.Length; i++)
        {
            var order = orders[i];
            var label = counts[order] > 1 ? $"{order}#{i}" : $"{order}";
            // The label is declared inside the loop, so each callback captures its own value.
            signal.Subscribe(() => _calls.Add(label), order);
        }

        signal.Fire();

        Assert.Equal(expected, string.Join(",", _calls));
    }

    [Fact]
    public void Subscribe_DuringFiring_WaitsForTheNextFiringAndTakesItsSortedPlace()
    {
        var signal = new Signal();
        var added = false;
        signal.Subscribe(() => _calls.Add("first"));
        signal.Subscribe(() =>
        {
            _calls.Add("adder");
            // The guard keeps the second firing from adding another early listener, which would
            // make a third firing differ.
            if (!added)
            {
                added = true;
                // Order -1000 belongs ahead of both present listeners, so the second firing shows
                // that the new entry was sorted and not just appended.
                signal.Subscribe(() => _calls.Add("early"), -1000);
            }
        }, 10);

        signal.Fire();
        Assert.Equal(["first", "adder"], _calls);

        _calls.Clear();
        signal.Fire();
        Assert.Equal(["early", "first", "adder"], _calls);
    }

    [Fact]
    public void Unsubscribe_DuringFiring_SkipsALaterListenerAndDropsAnEarlierOne()
    {
        var signal = new Signal();
        Action early = () => _calls.Add("early");
        Action late = () => _calls.Add("late");
        signal.Subscribe(early, -1);
        signal.Subscribe(() =>
        {
            _calls.Add("remover");
            // The early listener has already run in this firing, so its removal shows up in the
            // count and in the next firing, while late is still ahead and must be skipped at once.
            // One of three listeners is left.
            signal.Unsubscribe(early);
            signal.Unsubscribe(late);
        });
        signal.Subscribe(late, 1);

        signal.Fire();
        Assert.Equal(["early", "remover"], _calls);
        Assert.Equal(1, signal.ListenerCount);

        _calls.Clear();
        signal.Fire();
        Assert.Equal(["remover"], _calls);
    }

    [Fact]
    public void ListenerThatRemovesAndResubscribesItself_RunsOncePerFiring()
    {
        var signal = new Signal();
        var runs = 0;
        // Each use of Self as an argument may create a new delegate, but delegates with the same
        // method and target are equal, so Unsubscribe still finds the earlier subscription.
        void Self()
        {
            runs++;
            signal.Unsubscribe(Self);
            signal.Subscribe(Self);
        }

        signal.Subscribe(Self);
        signal.Fire();
        // If the fresh subscription joined the firing in progress, Self would keep adding itself
        // and the count would pass 1.
        Assert.Equal(1, runs);
        signal.Fire();
        signal.Fire();
        Assert.Equal(3, runs);
        Assert.Equal(1, signal.ListenerCount);
    }

    [Fact]
    public void Fire_ListenerThrows_OthersStillRunAndItRunsAgainNextTime()
    {
        using var capture = Log.Capture();
        var signal = new Signal<int>();
        var failures = 0;
        signal.Subscribe(v => _calls.Add($"before {v}"), -1);
        // This listener sits between orders -1 and 1, so the after entries prove that its
        // exception did not end the loop. Two failures in two firings prove that it stays
        // subscribed.
        signal.Subscribe(_ =>
        {
            failures++;
            throw new InvalidOperationException("listener failed");
        });
        signal.Subscribe(v => _calls.Add($"after {v}"), 1);

        signal.Fire(1);
        signal.Fire(2);

        Assert.Equal(["before 1", "after 1", "before 2", "after 2"], _calls);
        Assert.Equal(2, failures);
        Assert.Equal(2, capture.Count(LogLevel.Error, "listener failed"));
    }

    [Fact]
    public void Unsubscribe_CallbackSubscribedTwice_RemovesBoth()
    {
        var signal = new Signal();
        Action twice = () => _calls.Add("x");
        signal.Subscribe(twice);
        signal.Subscribe(twice);
        signal.Fire();
        Assert.Equal(2, _calls.Count);

        signal.Unsubscribe(twice);
        signal.Fire();
        Assert.Equal(2, _calls.Count);
        Assert.Equal(0, signal.ListenerCount);
    }

    [Fact]
    public void Fire_ReentrantFromAListener_RunsEveryListenerOncePerFiringInOrder()
    {
        // With a single firing flag the inner firing would prune and re-sort under the outer loop.
        var signal = new Signal<int>();
        Action<int> removed = d => _calls.Add($"removed@{d}");
        signal.Subscribe(d =>
        {
            _calls.Add($"a@{d}");
            if (d == 0)
            {
                // The outer firing runs a@0, then the inner one runs a@1, c@1 and new@1, and the
                // outer one resumes with c@0. The removed listener runs in neither, and new@0 is
                // missing because the listener was added while the outer firing was under way.
                signal.Unsubscribe(removed);
                signal.Subscribe(x => _calls.Add($"new@{x}"), -1000);
                signal.Fire(1);
            }
        });
        signal.Subscribe(removed, 1);
        signal.Subscribe(d => _calls.Add($"c@{d}"), 2);

        signal.Fire(0);

        // The inner firing sees the listener added by the outer one, but unsorted until the outer firing ends.
        Assert.Equal(["a@0", "a@1", "c@1", "new@1", "c@0"], _calls);

        _calls.Clear();
        // With both firings over, the list is sorted, so the listener of order -1000 now comes
        // first.
        signal.Fire(5);
        Assert.Equal(["new@5", "a@5", "c@5"], _calls);
    }

    [Fact]
    public void TypedSignals_PassTheirArgumentsAndIgnoreNullCallbacks()
    {
        var two = new Signal<int, string>();
        var three = new Signal<int, string, bool>();
        var four = new Signal<int, string, bool, double>();
        two.Subscribe(null);
        two.Subscribe((a, b) => _calls.Add($"{a}{b}"));
        three.Subscribe((a, b, c) => _calls.Add($"{a}{b}{c}"));
        four.Subscribe((a, b, c, d) => _calls.Add($"{a}{b}{c}{d}"));

        two.Fire(1, "x");
        three.Fire(2, "y", true);
        four.Fire(3, "z", false, 0.5);

        Assert.Equal(["1x", "2yTrue", "3zFalse0.5"], _calls);
        Assert.Equal(1, two.ListenerCount);
    }

    [Fact]
    public void Clear_DuringFiring_StopsTheRestAndEmptiesTheList()
    {
        var signal = new Signal();
        signal.Subscribe(() =>
        {
            _calls.Add("clearer");
            signal.Clear();
        });
        signal.Subscribe(() => _calls.Add("later"), 1);

        signal.Fire();
        // The second firing finds an empty list, so clearer is recorded once in total.
        signal.Fire();

        Assert.Equal(["clearer"], _calls);
        Assert.Equal(0, signal.ListenerCount);
    }
}
