namespace Gyrmax.Engine;

/// <summary>
/// The enabled instances of one kind of behaviour (cameras, world renderers, canvases), in enable order, with
/// the stable sort their passes run each frame.
/// </summary>
internal sealed class EnabledList<T>
    where T : class
{
    /// <summary>The instances, in enable order until the last <see cref="Sort"/>.</summary>
    public List<T> Items { get; } = [];

    /// <summary>Adds <paramref name="item"/> once, at the end.</summary>
    public void Add(T item)
    {
        if (!Items.Contains(item))
        {
            Items.Add(item);
        }
    }

    public void Remove(T item) => Items.Remove(item);

    public void Clear() => Items.Clear();

    /// <summary>
    /// Orders the items so that none stands before one it <paramref name="goesAfter"/>. Insertion sort: stable
    /// (equals keep enable order), allocation-free, and nearly free on the already sorted list of most frames.
    /// </summary>
    public void Sort(Func<T, T, bool> goesAfter)
    {
        List<T> items = Items;
        for (int i = 1; i < items.Count; i++)
        {
            T item = items[i];
            int j = i - 1;
            while (j >= 0 && goesAfter(items[j], item))
            {
                items[j + 1] = items[j];
                j--;
            }

            items[j + 1] = item;
        }
    }
}
