namespace Gyrmax.Engine;

/// <summary>
/// The behaviours that are enabled and active, in the order they became so. Removal leaves a hole that is
/// compacted after the frame's iteration, so adds and removes during Update never disturb the loop.
/// </summary>
internal sealed class BehaviourList
{
    private Behaviour?[] _items = new Behaviour?[64];
    private int _holes;

    public int Count { get; private set; }

    public Behaviour? this[int index] => _items[index];

    public void Add(Behaviour behaviour)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        behaviour.ListIndex = Count;
        _items[Count++] = behaviour;
    }

    public void Remove(Behaviour behaviour)
    {
        var index = behaviour.ListIndex;
        if (index >= 0 && index < Count && ReferenceEquals(_items[index], behaviour))
        {
            _items[index] = null;
            _holes++;
        }

        behaviour.ListIndex = -1;
    }

    /// <summary>Closes the holes left by removals; call only outside an iteration.</summary>
    public void Compact()
    {
        if (_holes == 0)
        {
            return;
        }

        var write = 0;
        for (var read = 0; read < Count; read++)
        {
            var item = _items[read];
            if (item is null)
            {
                continue;
            }

            item.ListIndex = write;
            _items[write++] = item;
        }

        Array.Clear(_items, write, Count - write);
        Count = write;
        _holes = 0;
    }

    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
        _holes = 0;
    }
}
