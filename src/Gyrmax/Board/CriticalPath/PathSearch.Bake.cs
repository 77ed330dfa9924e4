using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

internal sealed partial class PathSearch
{
    /// <summary>Joins the waypoints to the tree one by one, nearest first, preferring steps shared with other waypoints.</summary>
    public bool Bake(Vector2Int root, out Vector2Int[] route, out CriticalPathEdge[] edges)
    {
        route = [];
        edges = [];
        if (!IsInside(root))
        {
            return false;
        }

        List<int> remaining = WaypointIndices(root);
        if (remaining.Count == 0)
        {
            return true;
        }

        AddToTree(IndexOf(root));
        var edgeList = new List<CriticalPathEdge>();
        if (!GrowTree(remaining, live: false, edgeList))
        {
            return false;
        }

        route = TreeRoute();
        edges = edgeList.ToArray();
        return true;
    }

    /// <summary>A step into the tree wins; else the step on the most other waypoints' shortest walks; ties keep the BFS parent.</summary>
    private int PickPredecessorForBake(int cell, int currentIndex)
    {
        int best = _parent[cell];
        int bestCount = best >= 0 ? RelevanceCount(best, currentIndex) : -1;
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
                return ni;
            }

            int count = RelevanceCount(ni, currentIndex);
            if (count > bestCount)
            {
                best = ni;
                bestCount = count;
            }
        }

        return best;
    }
}
