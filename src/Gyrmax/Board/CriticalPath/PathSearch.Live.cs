/*
 * Builds the route by growing a tree of cells from the root, one shortest walk at a time, to the
 * waypoints and then to a forced cell. Live drives GrowTree, which for each joining waypoint
 * refreshes the tree distances, has ComputeProgressToTree score the reached cells, and calls
 * PickPredecessorForLive for each step of the walk back. The scores hold only for the distances of
 * that same round. Live adds to the tree without clearing it, so it expects a fresh instance.
 */
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

internal sealed partial class PathSearch
{
    // Per reached cell: the most existing cogs a shortest walk from the tree passes, and for that the fewest minables.
    private int[]? _existingCogsTo;
    private int[]? _minablesTo;

    /// <summary>Grows a tree from the root over every waypoint, then through the forced cell when it is not on it yet.</summary>
    public bool Live(Vector2Int root, Vector2Int forced, out Vector2Int[] route)
    {
        route = [];
        if (!IsInside(root))
        {
            return false;
        }

        List<int> waypoints = WaypointIndices(root);
        bool forcedReached;
        if (forced == root)
        {
            if (waypoints.Count == 0)
            {
                // With nothing to connect, the call succeeds with an empty route, not one holding
                // the root.
                return true;
            }

            forcedReached = true;
        }
        else
        {
            // Decided before GrowTree runs, because that removes each waypoint from the list as it
            // joins.
            forcedReached = IsInside(forced) && waypoints.Contains(IndexOf(forced));
        }

        AddToTree(IndexOf(root));
        if (waypoints.Count > 0 && !GrowTree(waypoints, live: true, edges: null))
        {
            return false;
        }

        if (!forcedReached)
        {
            if (!IsInside(forced))
            {
                return false;
            }

            if (!_inTree[IndexOf(forced)] && !GrowTree([IndexOf(forced)], live: true, edges: null))
            {
                return false;
            }
        }

        route = TreeRoute();
        return true;
    }

    /// <summary>Layer by layer from the tree: the best count of existing cogs and, for it, the fewest minables.</summary>
    private void ComputeProgressToTree()
    {
        _existingCogsTo ??= new int[_count];
        _minablesTo ??= new int[_count];
        // Breadth-first order never decreases in cost, so the neighbours one step nearer the tree
        // are already scored.
        for (int k = 0; k < _orderCount; k++)
        {
            int cell = _order[k];
            if (_cost[cell] == 0)
            {
                _existingCogsTo[cell] = 0;
                _minablesTo[cell] = 0;
                continue;
            }

            int addCog = _tops[cell] == TopType.Cog ? 1 : 0;
            int addMinable = _tops[cell] == TopType.Minable ? 1 : 0;
            bool found = false;
            int bestM = 0;
            int bestO = 0;
            int bestR = 0;
            int wanted = _cost[cell] - 1;
            Vector2Int p = PositionOf(cell);
            foreach (Vector2Int offset in CriticalPathCalculator.Orthogonal)
            {
                // Here wanted is at least 0, so an unreached neighbour, at −1, cannot match.
                if (!TryStep(p, offset, out int ni) || _cost[ni] != wanted)
                {
                    continue;
                }

                int m = _existingCogsTo[ni] + addCog;
                int o = _minablesTo[ni] + addMinable;
                int r = RelevanceSize(ni);
                // Cogs outrank minables: 3 cogs with 4 minables beats 2 with 0, and 2 with 0 beats
                // 2 with 1.
                if (!found || m > bestM || (m == bestM && (o < bestO || (o == bestO && r > bestR))))
                {
                    found = true;
                    bestM = m;
                    bestO = o;
                    bestR = r;
                }
            }

            _existingCogsTo[cell] = bestM;
            _minablesTo[cell] = bestO;
        }
    }

    /// <summary>A step into the tree wins; else more existing cogs, then fewer minables, then more shared relevance.</summary>
    private int PickPredecessorForLive(int cell, int currentIndex)
    {
        int[] cogs = _existingCogsTo!;
        int[] minables = _minablesTo!;
        // Starting from the cell that discovered this one means a neighbour must be strictly
        // better to replace it.
        int best = _parent[cell];
        int bestM = best >= 0 ? cogs[best] : int.MinValue;
        int bestO = best >= 0 ? minables[best] : int.MaxValue;
        // The index is the waypoint's place in the list before its removal, as relevance was built
        // then; its own mark is not counted.
        int bestR = best >= 0 ? RelevanceCount(best, currentIndex) : int.MinValue;
        int wanted = _cost[cell] - 1;
        Vector2Int p = PositionOf(cell);
        foreach (Vector2Int offset in CriticalPathCalculator.Orthogonal)
        {
            if (!TryStep(p, offset, out int ni) || _cost[ni] != wanted)
            {
                continue;
            }

            if (_inTree[ni])
            {
                // Reached only from a cell at cost 1; it ends GrowTree's walk.
                return ni;
            }

            int m = cogs[ni];
            int o = minables[ni];
            int r = RelevanceCount(ni, currentIndex);
            if (m > bestM || (m == bestM && (o < bestO || (o == bestO && r > bestR))))
            {
                best = ni;
                bestM = m;
                bestO = o;
                bestR = r;
            }
        }

        return best;
    }
}
