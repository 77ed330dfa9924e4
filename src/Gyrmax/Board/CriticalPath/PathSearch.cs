using Zentrib.WembriTools.Runtime.Spatialization;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>
/// One critical-route computation over a level: the grid is read once into index arrays, and the
/// searches (multi-source distances, per-waypoint relevance, predecessor picking) run on them.
/// </summary>
internal sealed partial class PathSearch
{
    private const int Unreached = -1;

    private readonly int _width;
    private readonly int _rows;
    private readonly int _count;
    private readonly bool[] _known;
    private readonly bool[] _traversable;
    private readonly TopType[] _tops;
    private readonly LevelData _record;

    // The tree: cells in the order they joined, and a membership mark.
    private readonly List<int> _treeCells = [];
    private readonly bool[] _inTree;

    // Buffers of the multi-source search from the tree.
    private readonly int[] _cost;
    private readonly int[] _parent;
    private readonly int[] _order;
    private int _orderCount;

    // Buffers of the single-source search from a waypoint.
    private readonly int[] _singleCost;
    private readonly int[] _singleQueue;

    // Relevance: per cell, the indices (in the remaining list) of waypoints whose shortest walks pass it.
    private readonly List<int>?[] _relevance;

    public PathSearch(LevelData record, GridCellProvider cellProvider)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(cellProvider);
        _record = record;
        _width = record.width;
        _rows = _width > 0 ? record.Count / _width : 0;
        _count = _width * _rows;
        _known = new bool[_count];
        _traversable = new bool[_count];
        _tops = new TopType[_count];
        for (int i = 0; i < _count; i++)
        {
            int x = i % _width;
            int y = i / _width;
            _known[i] = cellProvider.TryGetCell(x, y, out _);
            TopType top = record.top[i].type;
            _tops[i] = top;
            _traversable[i] = record.floor[i].type != FloorType.Blocked &&
                (top == TopType.None || top == TopType.Cog || top == TopType.Minable || top == TopType.Pickup);
        }

        _inTree = new bool[_count];
        _cost = new int[_count];
        _parent = new int[_count];
        _order = new int[_count];
        _singleCost = new int[_count];
        _singleQueue = new int[_count];
        _relevance = new List<int>?[_count];
    }

    private bool IsInside(Vector2Int p) => p.x >= 0 && p.x < _width && p.y >= 0 && p.y < _rows;

    /// <summary>The neighbour of <paramref name="p"/> one <paramref name="offset"/> away, when it is a cell of the grid.</summary>
    private bool TryStep(Vector2Int p, Vector2Int offset, out int neighbour)
    {
        var n = new Vector2Int(p.x + offset.x, p.y + offset.y);
        neighbour = IsInside(n) ? IndexOf(n) : Unreached;
        return neighbour != Unreached && _known[neighbour];
    }

    private int IndexOf(Vector2Int p) => p.y * _width + p.x;

    private Vector2Int PositionOf(int index) => new(index % _width, index / _width);

    private void AddToTree(int index)
    {
        _inTree[index] = true;
        _treeCells.Add(index);
    }

    /// <summary>
    /// Joins the waypoints to the tree one by one, the nearest first, each along a walk back from it that
    /// the mode's predecessor rule picks; records the joining edges when asked. False when one is unreachable.
    /// </summary>
    private bool GrowTree(List<int> remaining, bool live, List<CriticalPathEdge>? edges)
    {
        var walk = new List<int>();
        while (remaining.Count > 0)
        {
            MultiSourceBfs();
            int picked = PickNearest(remaining);
            if (picked < 0)
            {
                return false;
            }

            BuildRemainingRelevance(remaining);
            int waypoint = remaining[picked];
            remaining.RemoveAt(picked);
            if (live)
            {
                ComputeProgressToTree();
            }

            walk.Clear();
            int current = waypoint;
            while (!_inTree[current])
            {
                walk.Add(current);
                current = live ? PickPredecessorForLive(current, picked) : PickPredecessorForBake(current, picked);
            }

            int previous = current;
            for (int i = walk.Count - 1; i >= 0; i--)
            {
                int cell = walk[i];
                AddToTree(cell);
                edges?.Add(new CriticalPathEdge(PositionOf(previous), PositionOf(cell)));
                previous = cell;
            }
        }

        return true;
    }

    /// <summary>The tree's cells in the order they joined it.</summary>
    private Vector2Int[] TreeRoute()
    {
        var route = new Vector2Int[_treeCells.Count];
        for (int i = 0; i < route.Length; i++)
        {
            route[i] = PositionOf(_treeCells[i]);
        }

        return route;
    }

    /// <summary>Distances from every tree cell (seeded in joining order), with each cell's discoverer.</summary>
    private void MultiSourceBfs()
    {
        Array.Fill(_cost, Unreached);
        Array.Fill(_parent, Unreached);
        _orderCount = 0;
        foreach (int cell in _treeCells)
        {
            _cost[cell] = 0;
            _order[_orderCount++] = cell;
        }

        _orderCount = Spread(_cost, _order, _orderCount, _parent);
    }

    /// <summary>Distances from one cell (which need not be traversable itself) into <see cref="_singleCost"/>.</summary>
    private void ComputeCost(int source)
    {
        Array.Fill(_singleCost, Unreached);
        _singleCost[source] = 0;
        _singleQueue[0] = source;
        Spread(_singleCost, _singleQueue, 1, parent: null);
    }

    /// <summary>
    /// Breadth-first from the cells already queued (their costs set): every unreached traversable neighbour
    /// gets one more than the cell that found it, and that cell as its parent when parents are kept. Returns
    /// the count of queued cells, which are in the order they were reached.
    /// </summary>
    private int Spread(int[] cost, int[] queue, int queued, int[]? parent)
    {
        for (int head = 0; head < queued; head++)
        {
            int cell = queue[head];
            Vector2Int p = PositionOf(cell);
            foreach (Vector2Int offset in CriticalPathCalculator.Orthogonal)
            {
                if (!TryStep(p, offset, out int ni) || cost[ni] != Unreached || !_traversable[ni])
                {
                    continue;
                }

                cost[ni] = cost[cell] + 1;
                if (parent != null)
                {
                    parent[ni] = cell;
                }

                queue[queued++] = ni;
            }
        }

        return queued;
    }

    /// <summary>Marks every cell on some shortest walk from each reachable remaining waypoint to the tree.</summary>
    private void BuildRemainingRelevance(List<int> remaining)
    {
        foreach (List<int>? set in _relevance)
        {
            set?.Clear();
        }

        for (int i = 0; i < remaining.Count; i++)
        {
            int waypoint = remaining[i];
            int target = _cost[waypoint];
            if (target == Unreached)
            {
                continue;
            }

            ComputeCost(waypoint);
            for (int x = 0; x < _count; x++)
            {
                if (_singleCost[x] != Unreached && _cost[x] != Unreached && _singleCost[x] + _cost[x] == target)
                {
                    (_relevance[x] ??= []).Add(i);
                }
            }
        }
    }

    private int RelevanceSize(int cell) => _relevance[cell]?.Count ?? 0;

    private int RelevanceCount(int cell, int currentIndex)
    {
        List<int>? set = _relevance[cell];
        if (set == null)
        {
            return 0;
        }

        return set.Contains(currentIndex) ? set.Count - 1 : set.Count;
    }

    /// <summary>The remaining waypoint the tree reaches at the smallest cost (the earlier on ties); -1 when none.</summary>
    private int PickNearest(List<int> remaining)
    {
        int best = -1;
        int bestCost = int.MaxValue;
        for (int i = 0; i < remaining.Count; i++)
        {
            int cost = _cost[remaining[i]];
            if (cost != Unreached && cost < bestCost)
            {
                best = i;
                bestCost = cost;
            }
        }

        return best;
    }

    private List<int> WaypointIndices(Vector2Int root)
    {
        var result = new List<int>();
        foreach (Vector2Int w in CriticalPathCalculator.BuildWaypoints(_record, root))
        {
            if (IsInside(w))
            {
                result.Add(IndexOf(w));
            }
        }

        return result;
    }
}
