/*
 * Turns the level's critical path into gifts in two stages that share a cached minable count and a
 * reward budget. SimulationReady runs OnLevelStart, which copies the route, sets both numbers and
 * queues the opening helpers; MinableDestroyed runs OnMinableDestroyed, which recounts and may
 * queue one more. Nothing is placed here: GiftService holds each gift until it can go on the
 * board. Initialize must run first, since only those two signals drive the stages.
 */
using System.Globalization;
using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>
/// Grants helper cogs as gifts: at level start enough to fill the critical route less its obstacles, the helpers
/// already present and the level's delta; then one each time a destroyed minable shortens the route's blocked
/// stretch, at most as many as the route had minables at the start.
/// </summary>
/// <remarks>A level without a baked route tracks nothing: the previous level's route is never carried over.</remarks>
[Singleton]
public class HelperCogService : InjectableClass, IInitialized
{
    [Inject] private LevelModel _levelModel = null!;
    [Inject] private GameSettingsModel _gameSettings = null!;
    [Inject] private UserModel _userModel = null!;
    [Inject] private SimulationModel _simulationModel = null!;
    [Inject] private GiftService _giftService = null!;

    /// <summary>
    /// The count to beat: a recount must be strictly below it to earn a gift, and then replaces it.
    /// </summary>
    private int _cachedRemaining = -1;
    /// <summary>
    /// Stays the starting route for the whole level, even after a path through another cell has
    /// lowered the cached count.
    /// </summary>
    private Vector2Int[] _bakedRoute = [];
    private HashSet<Vector2Int> _bakedRouteCells = new();
    /// <summary>
    /// Starts equal to the cached count and never drops below it: a reward takes exactly one off
    /// the budget but at least one off the count.
    /// </summary>
    private int _remainingRewardBudget;

    /// <summary>Minables on the tracked route as last counted; −1 when no route is tracked.</summary>
    public int CachedRemaining => _cachedRemaining;

    /// <summary>How many more helpers destroyed minables may still earn on this level.</summary>
    public int RemainingRewardBudget => _remainingRewardBudget;

    public Task Initialize()
    {
        Log.Info("[HelperCogService] Initialize");
        _simulationModel.SimulationReady.Subscribe(OnLevelStart);
        _levelModel.MinableDestroyed.Subscribe(OnMinableDestroyed);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Looked up on each access, so a gift earned mid-level takes the helper type in force at that
    /// moment.
    /// </summary>
    private HelperCogSettings Settings => BoardSettings.Current(_gameSettings, _userModel).GetData<HelperCogSettings>();

    private void OnLevelStart()
    {
        Log.Info("[HelperCogService] OnLevelStart");
        Vector2Int[] route = _levelModel.CriticalPath;
        if (route.Length == 0)
        {
            _bakedRoute = [];
            _bakedRouteCells = new HashSet<Vector2Int>();
            // The −1 makes OnMinableDestroyed return at once; 0 would mean a tracked route with no
            // minables on it.
            _cachedRemaining = -1;
            _remainingRewardBudget = 0;
            Log.Info("[HelperCogService] OnLevelStart: no baked critical path for this level (never baked, or no other Generator/Target) — nothing to grant.");
            return;
        }

        LevelData data = _levelModel.Data;
        // Cloned so that later writes to the model's array cannot alter the tracked route; the set
        // beside it serves only the membership test.
        _bakedRoute = (Vector2Int[])route.Clone();
        _bakedRouteCells = new HashSet<Vector2Int>(route);
        int blocked = CountMinables(data, route);
        _cachedRemaining = blocked;
        _remainingRewardBudget = blocked;

        HelperCogSettings settings = Settings;
        // With 12 route cells, 4 of them blocked and a delta of 1, nStart is 7; one helper on the
        // board and one still queued leave 5 to grant. Queued gifts must count, or they would be
        // granted a second time.
        int nStart = route.Length - (blocked + settings.helperCogDelta);
        int existing = CountHelpers(data, settings.type) + _giftService.PendingCount(settings.type);
        int toSpawn = nStart - existing;
        Log.Info(string.Format(CultureInfo.InvariantCulture,
            "[HelperCogService] OnLevelStart: routeLength={0} blocked={1} helperCogDelta={2} nStartHelper={3} existing={4} toSpawn={5} helperType.Id={6}",
            route.Length, blocked, settings.helperCogDelta, nStart, existing, toSpawn, settings.type.Id));
        // A negative toSpawn skips the loop: surplus helpers stay on the board.
        for (int i = 0; i < toSpawn; i++)
        {
            _giftService.RegisterGift(settings.type, 0);
        }
    }

    /// <summary>
    /// Picks a route that includes the destroyed cell, counts its minables on the live board and
    /// rewards only a new low. From a cached 4, a recount of 2 grants one gift, not two, and leaves
    /// 2 cached with a budget of 3; a later recount of 3 earns nothing.
    /// </summary>
    private void OnMinableDestroyed(Vector2Int position)
    {
        if (_cachedRemaining < 0)
        {
            return;
        }

        if (_remainingRewardBudget <= 0)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture,
                "[HelperCogService] OnMinableDestroyed: position={0}, reward budget exhausted for this level — no reward.", position));
            return;
        }

        LevelData data = _levelModel.Data;
        Vector2Int[] route;
        // A cell on the starting route needs no path search. For any other cell, a path from the
        // power root forced through it is computed, and each branch either assigns the route or
        // returns.
        if (_bakedRouteCells.Contains(position))
        {
            route = _bakedRoute;
        }
        else if (!CriticalPathCalculator.TryFindPowerRoot(data, out Vector2Int root))
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture,
                "[HelperCogService] OnMinableDestroyed: position={0}, no power root — cannot recompute.", position));
            return;
        }
        else if (_levelModel.CellProvider == null ||
                 !CriticalPathCalculator.TryComputeCriticalPath(data, _levelModel.CellProvider, root, position, out route))
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture,
                "[HelperCogService] OnMinableDestroyed: position={0}, forced-waypoint path unreachable — no reward.", position));
            return;
        }

        int remaining = CountMinables(data, route);
        if (remaining < _cachedRemaining)
        {
            // Both numbers are updated before the gift is registered, because RegisterGift may try
            // to place the box immediately.
            _cachedRemaining = remaining;
            _remainingRewardBudget--;
            _giftService.RegisterGift(Settings.type, 0);
            Log.Info(string.Format(CultureInfo.InvariantCulture,
                "[HelperCogService] OnMinableDestroyed: position={0}, remaining improved to {1} — registered 1 gift, {2} reward(s) left this level.",
                position, remaining, _remainingRewardBudget));
        }
        else
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture,
                "[HelperCogService] OnMinableDestroyed: position={0}, remaining={1} not below cached={2} — no reward.",
                position, remaining, _cachedRemaining));
        }
    }

    private static int CountMinables(LevelData data, Vector2Int[] route)
    {
        int count = 0;
        foreach (Vector2Int p in route)
        {
            // The bounds test comes first so that GetTop is never asked about a cell outside the
            // board.
            if (data.IsInBounds(p) && data.GetTop(p).type == TopType.Minable)
            {
                count++;
            }
        }

        return count;
    }

    // Helpers on the board, open or boxed, of any level.
    private static int CountHelpers(LevelData data, DynamicEnum kind)
    {
        int count = 0;
        foreach (CellState? state in data.states.Values)
        {
            // Kinds match by id, as in GiftService.PendingCount, so the two sums can be added; a
            // null state matches neither pattern.
            if ((state is CogState cog && cog.type.Id == kind.Id) || (state is BoxedCogState box && box.type.Id == kind.Id))
            {
                count++;
            }
        }

        return count;
    }
}
