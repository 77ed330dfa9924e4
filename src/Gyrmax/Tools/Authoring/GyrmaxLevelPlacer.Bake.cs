/*
 * Checks whether a level's waypoints can be reached from its power root and explains in text why a
 * route could not be baked. TryComputeBakedCriticalPath finds the root, asks
 * CriticalPathCalculator for the route and, if that fails, calls DescribeUnreachableWaypoints.
 * That method floods the grid from the root, lists the waypoints without a reached neighbour and
 * draws the same reached set as a character map. IsTraversable decides for both the flood and the
 * map which cells can be passed, so a change to it alters both. The methods are static and work
 * only from their arguments and shared constants.
 */
using System.Globalization;
using System.Text;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Spatialization;

namespace Quorlin.Gyrmax;

public partial class GyrmaxLevelPlacer
{
    public const string NoPowerRootMessage = "no power root (no CogGenerator socket with IsPowering=true)";

    /// <summary>
    /// The legend must stay in step with the characters chosen in BuildReachabilityMap.
    /// </summary>
    private const string MapHeader =
        "reachability map (R=root, G/T=reachable generator/target, g/t=UNREACHABLE generator/target, #=blocked, .=reached, ?=disconnected):";

    /// <summary>The baked route and its edges from the power root; false with both empty and a message naming what failed.</summary>
    public static bool TryComputeBakedCriticalPath(
        LevelData data, GridCellProvider provider,
        out Vector2Int[] route, out CriticalPathEdge[] edges, out string? errorMessage)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(provider);
        // A missing root is reported separately because both the route search and the diagnosis
        // need a starting cell.
        if (!CriticalPathCalculator.TryFindPowerRoot(data, out Vector2Int root))
        {
            route = [];
            edges = [];
            errorMessage = NoPowerRootMessage;
            return false;
        }

        if (CriticalPathCalculator.TryComputeCriticalPath(data, provider, root, out route, out edges))
        {
            errorMessage = null;
            return true;
        }

        // Overwrites whatever the calculator left in the out parameters, so a failed call hands
        // back empty arrays.
        route = [];
        edges = [];
        errorMessage = DescribeUnreachableWaypoints(data, provider, root);
        return false;
    }

    /// <summary>The baked route without its edges.</summary>
    public static bool TryComputeBakedCriticalPath(
        LevelData data, GridCellProvider provider, out Vector2Int[] route, out string? errorMessage) =>
        TryComputeBakedCriticalPath(data, provider, out route, out _, out errorMessage);

    /// <summary>The waypoints next to no reached cell (sockets, then targets) and the reachability map.</summary>
    public static string DescribeUnreachableWaypoints(LevelData data, GridCellProvider provider, Vector2Int root)
    {
        ArgumentNullException.ThrowIfNull(data);
        // The provider is null-checked inside this call.
        HashSet<Vector2Int> reached = ComputeReachableFromRoot(data, provider, root);
        var unreachable = new List<Vector2Int>();
        foreach (Vector2Int socket in LevelService.GetGeneratorSocketPositions(data))
        {
            // The root is where the flood starts, so it is not reported as a waypoint. Other
            // sockets are judged by their neighbours, because a socket floor with an empty top is
            // not traversable and the flood does not enter it.
            if (socket != root && !IsAdjacentToAny(socket, reached))
            {
                unreachable.Add(socket);
            }
        }

        foreach (Vector2Int target in LevelService.GetTargetPositions(data))
        {
            if (!IsAdjacentToAny(target, reached))
            {
                unreachable.Add(target);
            }
        }

        // If every waypoint has a reached neighbour the list is empty, and the map still follows.
        return string.Format(CultureInfo.InvariantCulture, "root={0}, unreachable waypoint(s): {1}\n", root, string.Join(", ", unreachable))
            + BuildReachabilityMap(data, reached, root);
    }

    /// <summary>True when the level has a power root and some other socket or a target.</summary>
    public static bool HasAnyWaypoint(LevelData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!CriticalPathCalculator.TryFindPowerRoot(data, out Vector2Int root))
        {
            return false;
        }

        // The root alone does not count, since a route needs somewhere to go.
        foreach (Vector2Int socket in LevelService.GetGeneratorSocketPositions(data))
        {
            if (socket != root)
            {
                return true;
            }
        }

        return LevelService.GetTargetPositions(data).Any();
    }

    /// <summary>Breadth-first search from the root over traversable grid cells; the root is always reached.</summary>
    public static HashSet<Vector2Int> ComputeReachableFromRoot(LevelData data, GridCellProvider provider, Vector2Int root)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(provider);
        // The root is added without a traversability test; as a socket with an empty top it would
        // fail that test and the search would end before it began.
        var reached = new HashSet<Vector2Int> { root };
        var queue = new Queue<Vector2Int>();
        queue.Enqueue(root);
        while (queue.Count > 0)
        {
            Vector2Int p = queue.Dequeue();
            foreach (Vector2Int step in Orthogonal)
            {
                Vector2Int n = p + step;
                // The provider check comes before IsTraversable so that level data is read only
                // for cells the grid has.
                if (!reached.Contains(n) && provider.TryGetCell(n, out _) && IsTraversable(data, n))
                {
                    // Marking a cell when it is queued, not when it is taken out, keeps it from
                    // being queued again by another neighbour.
                    reached.Add(n);
                    queue.Enqueue(n);
                }
            }
        }

        return reached;
    }

    /// <summary>
    /// Tests only the cells one Orthogonal step away; whether the position itself is in the set
    /// makes no difference.
    /// </summary>
    public static bool IsAdjacentToAny(Vector2Int position, HashSet<Vector2Int> positions)
    {
        ArgumentNullException.ThrowIfNull(positions);
        foreach (Vector2Int step in Orthogonal)
        {
            if (positions.Contains(position + step))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a route may pass the cell: never a blocked floor; cogs, minables and pickups pass; an empty top only on open floor.</summary>
    public static bool IsTraversable(LevelData data, Vector2Int position)
    {
        ArgumentNullException.ThrowIfNull(data);
        FloorType floor = data.GetFloor(position).type;
        // Checked before the top, so a cog on a blocked floor still does not pass.
        if (floor == FloorType.Blocked)
        {
            return false;
        }

        // A passable top overrides the floor kind: a Target floor with a Cog passes, while the
        // same floor with an empty top does not.
        return data.GetTop(position).type switch
        {
            TopType.Cog or TopType.Minable or TopType.Pickup => true,
            TopType.None => floor is FloorType.Empty or FloorType.Staging or FloorType.Gift,
            _ => false,
        };
    }

    /// <summary>One line per row from the top: the row number in 3 characters, a blank, then a character per cell.</summary>
    public static string BuildReachabilityMap(LevelData data, HashSet<Vector2Int> reached, Vector2Int root)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(reached);
        var text = new StringBuilder(MapHeader).Append('\n');
        // The guard avoids dividing by a zero width. Integer division drops an incomplete last
        // row: 23 cells at width 5 give 4 rows.
        int rows = data.width > 0 ? data.Count / data.width : 0;
        // Rows run from the highest y down, so y grows upwards in the printed map.
        for (int y = rows - 1; y >= 0; y--)
        {
            // Row 7 starts with two blanks, the 7 and one more blank, which keeps columns aligned
            // up to row 999.
            text.Append(y.ToString(CultureInfo.InvariantCulture).PadLeft(3)).Append(' ');
            for (int x = 0; x < data.width; x++)
            {
                var p = new Vector2Int(x, y);
                FloorType floor = data.GetFloor(p).type;
                bool near = IsAdjacentToAny(p, reached);
                // The first match wins, so the order matters. The root comes before the generator
                // test, and generator and target floors come before the reached test, so they keep
                // their letter even when the flood passed through them. Their case depends on a
                // reached neighbour, as in DescribeUnreachableWaypoints. A question mark is a cell
                // that could be passed but that the flood did not reach.
                char c = p == root ? 'R'
                    : floor is FloorType.ResourceGenerator or FloorType.CogGenerator ? (near ? 'G' : 'g')
                    : floor == FloorType.Target ? (near ? 'T' : 't')
                    : reached.Contains(p) ? '.'
                    : IsTraversable(data, p) ? '?'
                    : '#';
                text.Append(c);
            }

            text.Append('\n');
        }

        return text.ToString();
    }
}
