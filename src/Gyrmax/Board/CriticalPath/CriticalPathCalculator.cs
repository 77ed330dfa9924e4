using Zentrib.WembriTools.Runtime.Spatialization;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>
/// The critical route of a level: a tree joining the power root to every other generator socket and
/// every target along shortest grid walks. The bake stores it in the level; the live growth forces it
/// through a cell for the helper-cog grants.
/// </summary>
public static partial class CriticalPathCalculator
{
    /// <summary>Neighbour offsets; every search visits neighbours in this order.</summary>
    public static readonly Vector2Int[] Orthogonal = [new(0, 1), new(0, -1), new(1, 0), new(-1, 0)];

    /// <summary>The first cell in index order whose floor is a cog generator holding the powering state.</summary>
    public static bool TryFindPowerRoot(LevelData record, out Vector2Int position)
    {
        ArgumentNullException.ThrowIfNull(record);
        for (int i = 0; i < record.floor.Length; i++)
        {
            FloorCell floor = record.floor[i];
            if (floor.type == FloorType.CogGenerator && record.GetState<CogGeneratorState>(floor.id) is { IsPowering: true })
            {
                position = record.PositionOf(i);
                return true;
            }
        }

        position = default;
        return false;
    }

    /// <summary>Every generator socket but the root in index order, then every target in index order.</summary>
    public static List<Vector2Int> BuildWaypoints(LevelData record, Vector2Int root)
    {
        ArgumentNullException.ThrowIfNull(record);
        var waypoints = new List<Vector2Int>();
        for (int i = 0; i < record.floor.Length; i++)
        {
            FloorType type = record.floor[i].type;
            Vector2Int p = record.PositionOf(i);
            if ((type == FloorType.ResourceGenerator || type == FloorType.CogGenerator) && p != root)
            {
                waypoints.Add(p);
            }
        }

        for (int i = 0; i < record.floor.Length; i++)
        {
            if (record.floor[i].type == FloorType.Target)
            {
                waypoints.Add(record.PositionOf(i));
            }
        }

        return waypoints;
    }

    /// <summary>The bake: the route (root first) and its edges; false with both empty when a waypoint is unreachable.</summary>
    public static bool TryComputeCriticalPath(
        LevelData record, GridCellProvider cellProvider, Vector2Int root,
        out Vector2Int[] route, out CriticalPathEdge[] edges)
    {
        var search = new PathSearch(record, cellProvider);
        return search.Bake(root, out route, out edges);
    }

    /// <summary>The bake without its edges.</summary>
    public static bool TryComputeCriticalPath(
        LevelData record, GridCellProvider cellProvider, Vector2Int root, out Vector2Int[] route) =>
        TryComputeCriticalPath(record, cellProvider, root, out route, out _);

    /// <summary>The live growth from the root over every waypoint, forced through <paramref name="forcedWaypoint"/>.</summary>
    public static bool TryComputeCriticalPath(
        LevelData record, GridCellProvider cellProvider, Vector2Int root, Vector2Int forcedWaypoint,
        out Vector2Int[] route)
    {
        var search = new PathSearch(record, cellProvider);
        return search.Live(root, forcedWaypoint, out route);
    }
}
