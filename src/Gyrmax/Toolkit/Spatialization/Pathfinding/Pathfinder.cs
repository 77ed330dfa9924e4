namespace Zentrib.WembriTools.Runtime.Spatialization;

/// <summary>Breadth-first search over cell neighbour lists: shortest paths and cells within a number of steps.</summary>
/// <remarks>Among equally short paths the first met wins, which follows each cell's neighbour order.</remarks>
public static class Pathfinder
{
    /// <summary>Writes the path end first, start last, into <paramref name="path"/>.</summary>
    /// <returns>The number of cells written, or −1 when no path exists; 1 when start is end.</returns>
    public static int TryGetPathNonAlloc(ACell start, ACell end, ACell[] path, ConditionalPath? checker = null)
    {
        ArgumentNullException.ThrowIfNull(start);
        ArgumentNullException.ThrowIfNull(end);
        ArgumentNullException.ThrowIfNull(path);
        var parent = Search(start, c => c.GetNeighbours(), checker is null ? null : (a, b) => checker(a, b));
        return WritePath(start, end, path, parent);
    }

    /// <summary>Typed form of <see cref="TryGetPathNonAlloc(ACell, ACell, ACell[], ConditionalPath?)"/>.</summary>
    public static int TryGetPathNonAlloc<T>(T start, T end, T[] path, ConditionalPath<T>? checker = null)
        where T : Cell<T>
    {
        ArgumentNullException.ThrowIfNull(start);
        ArgumentNullException.ThrowIfNull(end);
        ArgumentNullException.ThrowIfNull(path);
        var parent = Search(start, c => c.GetNeighboursInternal(), checker is null ? null : (a, b) => checker(a, b));
        return WritePath(start, end, path, parent);
    }

    /// <summary>The cells reachable from <paramref name="start"/> in at most <paramref name="range"/> steps, in the order found.</summary>
    /// <remarks>The start joins the result from the second pass on when a step back to it is allowed.</remarks>
    public static List<T> GetAllReachableCellsInRange<T>(T start, int range, ConditionalPath<T> checker)
        where T : Cell<T>
    {
        ArgumentNullException.ThrowIfNull(start);
        ArgumentNullException.ThrowIfNull(checker);
        var frontier = new List<T> { start };
        var result = new List<T>();
        var inResult = new HashSet<T>();
        for (var pass = 0; pass < range; pass++)
        {
            for (var i = frontier.Count - 1; i >= 0; i--)
            {
                var cell = frontier[i];
                frontier.RemoveAt(i);
                foreach (var neighbour in cell.GetNeighboursInternal())
                {
                    if (neighbour.IsCrossable && checker(cell, neighbour) && inResult.Add(neighbour))
                    {
                        frontier.Add(neighbour);
                        result.Add(neighbour);
                    }
                }
            }
        }

        return result;
    }

    private static Dictionary<TCell, TCell> Search<TCell>(
        TCell start, Func<TCell, IReadOnlyList<TCell>> neighboursOf, Func<TCell, TCell, bool>? checker)
        where TCell : ACell
    {
        var queue = new Queue<TCell>();
        var visited = new HashSet<TCell>();
        var parent = new Dictionary<TCell, TCell>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var cell = queue.Dequeue();
            foreach (var neighbour in neighboursOf(cell))
            {
                if (!neighbour.IsCrossable || visited.Contains(neighbour) || (checker is not null && !checker(cell, neighbour)))
                {
                    continue;
                }

                visited.Add(neighbour);
                queue.Enqueue(neighbour);
                parent[neighbour] = cell;
            }
        }

        return parent;
    }

    private static int WritePath<TCell>(TCell start, TCell end, TCell[] path, Dictionary<TCell, TCell> parent)
        where TCell : ACell
    {
        if (ReferenceEquals(start, end))
        {
            path[0] = start;
            return 1;
        }

        var cell = end;
        var count = 1;
        while (!ReferenceEquals(cell, start))
        {
            path[count - 1] = cell;
            if (!parent.TryGetValue(cell, out var previous))
            {
                return -1;
            }

            cell = previous;
            count++;
        }

        path[count - 1] = start;
        return count;
    }
}
