namespace Zentrib.WembriTools.Runtime.Signals;

/// <summary>The ordered listener list shared by every signal arity.</summary>
/// <remarks>
/// Entries are kept sorted by (order, subscription number), so equal orders run in subscription order on every run.
/// A depth counter, not a flag, marks firing: a re-entrant firing never prunes or sorts under an outer one,
/// and removals while firing only blank entries so indices never shift under a running loop.
/// </remarks>
internal sealed class ListenerList<TCallback>
    where TCallback : Delegate
{
    private static readonly Comparison<Entry> ByOrder = Compare;

    private readonly List<Entry> _entries = [];
    private int _firingDepth;
    private bool _pendingSort;
    private bool _pendingPrune;
    private long _nextSequence;

    public int Count => _entries.Count;

    public bool IsFiring => _firingDepth > 0;

    public void Subscribe(TCallback? callback, int order)
    {
        if (callback is null)
        {
            return;
        }

        var entry = new Entry(callback, order, _nextSequence++);
        if (_firingDepth > 0)
        {
            // Lies past the running count, so it first runs at the next firing, in its sorted place.
            _entries.Add(entry);
            _pendingSort = true;
            return;
        }

        _entries.Insert(UpperBound(order), entry);
    }

    public void Unsubscribe(TCallback? callback)
    {
        if (callback is null)
        {
            return;
        }

        if (_firingDepth == 0)
        {
            _entries.RemoveAll(e => callback.Equals(e.Callback));
            return;
        }

        for (var i = 0; i < _entries.Count; i++)
        {
            if (callback.Equals(_entries[i].Callback))
            {
                _entries[i] = _entries[i] with { Callback = null };
                _pendingPrune = true;
            }
        }
    }

    public void Clear()
    {
        if (_firingDepth == 0)
        {
            _entries.Clear();
            return;
        }

        for (var i = 0; i < _entries.Count; i++)
        {
            _entries[i] = _entries[i] with { Callback = null };
        }

        _pendingPrune = true;
    }

    /// <summary>Starts a firing and returns the number of entries it covers.</summary>
    public int BeginFire()
    {
        _firingDepth++;
        return _entries.Count;
    }

    public TCallback? CallbackAt(int index) => _entries[index].Callback;

    public void EndFire()
    {
        _firingDepth--;
        if (_firingDepth > 0)
        {
            return;
        }

        if (_pendingPrune)
        {
            _pendingPrune = false;
            _entries.RemoveAll(e => e.Callback is null);
        }

        if (_pendingSort)
        {
            _pendingSort = false;
            _entries.Sort(ByOrder);
        }
    }

    private static int Compare(Entry a, Entry b)
    {
        var byOrder = a.Order.CompareTo(b.Order);
        return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
    }

    private int UpperBound(int order)
    {
        int low = 0, high = _entries.Count;
        while (low < high)
        {
            var mid = (low + high) >>> 1;
            if (_entries[mid].Order <= order)
            {
                low = mid + 1;
            }
            else
            {
                high = mid;
            }
        }

        return low;
    }

    private readonly record struct Entry(TCallback? Callback, int Order, long Sequence);
}
