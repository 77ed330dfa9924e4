/*
 * Grows a tree of cells from the root until it holds every waypoint. Each round searches outward
 * from the whole tree, picks the nearest remaining waypoint, walks back from it to the tree and
 * adds the walked cells. The tree, costs and parents live in fields shared with the rest of the
 * class, so a walk is valid only for the search just run.
 */
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

internal sealed partial class PathSearch
{
    /// <summary>Joins the waypoints to the tree one by one, nearest first, preferring steps shared with other waypoints.</summary>
    public bool Bake(Vector2Int root, out Vector2Int[] route, out CriticalPathEdge[] edges)
    {
        route = [];
        edges = [];
        if (root.x < 0 || root.x >= _width || root.y < 0 || root.y >= _rows)
        {
            return false;
        }

        List<int> remaining = WaypointIndices(root);
        if (remaining.Count == 0)
        {
            // Nothing to join counts as success, with an empty route that lacks even the root.
            return true;
        }

        int rootIndex = IndexOf(root);
        AddToTree(rootIndex);
        var routeList = new List<Vector2Int> { root };
        var edgeList = new List<CriticalPathEdge>();
        var walk = new List<int>();

        while (remaining.Count > 0)
        {
            MultiSourceBfs();
            int picked = PickNearest(remaining);
            if (picked < 0)
            {
                // No remaining waypoint can be reached; route and edges stay empty, because they
                // are filled only at the end.
                return false;
            }

            // Must come before RemoveAt: picked is passed on as the waypoint's index in the list
            // these counts were built from.
            BuildRemainingRelevance(remaining);
            int waypoint = remaining[picked];
            remaining.RemoveAt(picked);

            walk.Clear();
            int current = waypoint;
            while (!_inTree[current])
            {
                walk.Add(current);
                current = PickPredecessorForBake(current, picked);
            }

            int previous = current;
            // The walk was gathered from waypoint to tree, so it is read backwards: walk [W, B, A]
            // from tree cell T gives T-A, A-B, B-W, each edge starting at a cell already joined.
            for (int i = walk.Count - 1; i >= 0; i--)
            {
                int cell = walk[i];
                AddToTree(cell);
                routeList.Add(PositionOf(cell));
                edgeList.Add(new CriticalPathEdge(PositionOf(previous), PositionOf(cell)));
                previous = cell;
            }
        }

        route = routeList.ToArray();
        edges = edgeList.ToArray();
        return true;
    }

    /// <summary>A step into the tree wins; else the step on the most other waypoints' shortest walks; ties keep the BFS parent.</summary>
    private int PickPredecessorForBake(int cell, int currentIndex)
    {
        int best = _parent[cell];
        int bestCount = best >= 0 ? RelevanceCount(best, currentIndex) : -1;
        // Only neighbours one step nearer the tree qualify, so the walk stays shortest and must
        // end.
        int wanted = _cost[cell] - 1;
        Vector2Int p = PositionOf(cell);
        foreach (Vector2Int offset in CriticalPathCalculator.Orthogonal)
        {
            var n = new Vector2Int(p.x + offset.x, p.y + offset.y);
            if (!IsKnown(n))
            {
                continue;
            }

            int ni = IndexOf(n);
            if (_cost[ni] != wanted)
            {
                continue;
            }

            if (_inTree[ni])
            {
                return ni;
            }

            int count = RelevanceCount(ni, currentIndex);
            // Strictly greater, so a tie keeps the parent: against a parent count of 1, a
            // neighbour needs 2 to win.
            if (count > bestCount)
            {
                best = ni;
                bestCount = count;
            }
        }

        return best;
    }
}
