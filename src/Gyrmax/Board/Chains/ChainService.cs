using System.Runtime.InteropServices;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>
/// Carries power from the root cog through orthogonally adjacent cogs and keeps each cell's chain state.
/// </summary>
/// <remarks>The whole board is recomputed on each change; the search buffers are reused between calls.</remarks>
[Singleton]
public class ChainService : InjectableClass
{
    /// <summary>Neighbour offsets; the order decides which neighbour is queued first.</summary>
    public static readonly Vector2Int[] Orthogonal = [new(0, 1), new(0, -1), new(1, 0), new(-1, 0)];

    [Inject] private LevelModel _levelModel = null!;
    [Inject] private GameSettingsModel _gameSettings = null!;
    [Inject] private CogSimulationModel _cogSimulationModel = null!;
    [Inject] private UserModel _userModel = null!;

    private readonly Dictionary<Vector2Int, CogRuntimeState> _states = new();
    private int[] _visitedStamp = [];
    private int[] _queue = [];
    private int[] _depth = [];
    private int _stamp;

    /// <summary>The stored state of the cell; a new unpowered state (not stored) when it has none.</summary>
    public virtual CogRuntimeState GetState(Vector2Int position) =>
        _states.TryGetValue(position, out CogRuntimeState? state) ? state : new CogRuntimeState();

    /// <summary>The stored state of the cell without allocating one when there is none.</summary>
    public bool TryGetStoredState(Vector2Int position, out CogRuntimeState state) =>
        _states.TryGetValue(position, out state!);

    /// <summary>True when the cell's stored state is powered.</summary>
    public bool IsPowered(Vector2Int position) =>
        _states.TryGetValue(position, out CogRuntimeState? state) && state.isPowered;

    /// <summary>Exchanges the entries of the two cells; a side without one empties the other.</summary>
    public void MigrateState(Vector2Int from, Vector2Int to)
    {
        bool hasFrom = _states.Remove(from, out CogRuntimeState? fromState);
        bool hasTo = _states.Remove(to, out CogRuntimeState? toState);
        if (hasFrom)
        {
            _states[to] = fromState!;
        }

        if (hasTo)
        {
            _states[from] = toState!;
        }
    }

    /// <summary>The power root of the live record (first powering cog generator in index order).</summary>
    public bool TryGetPowerRootPosition(out Vector2Int position) =>
        CriticalPathCalculator.TryFindPowerRoot(_levelModel.Data, out position);

    /// <summary>Recomputes every chain state, treating <paramref name="excluded"/> as empty, then fires ChainRecomputed.</summary>
    public void RecomputeChains(Vector2Int? excluded = null)
    {
        int nTeeth = BoardSettings.Current(_gameSettings, _userModel).GetData<CogSimulationSettings>().nTeeth;
        double now = _cogSimulationModel.CurrentSimTime;
        LevelData data = _levelModel.Data;
        int count = data.Count;
        EnsureBuffers(count);
        int stamp = NextStamp();
        int excludedIndex = excluded is Vector2Int ex && data.IsInBounds(ex) ? data.IndexOf(ex) : -1;

        int head = 0;
        int tail = 0;
        if (TryGetPowerRootPosition(out Vector2Int root) && data.IsInBounds(root))
        {
            int rootIndex = data.IndexOf(root);
            if (IsCogAt(data, rootIndex, excludedIndex))
            {
                _visitedStamp[rootIndex] = stamp;
                _queue[tail] = rootIndex;
                _depth[tail] = 0;
                tail++;
            }
        }

        int width = data.width;
        while (head < tail)
        {
            int index = _queue[head];
            int depth = _depth[head];
            head++;
            Vector2Int p = data.PositionOf(index);
            Reach(p, depth, nTeeth, now);

            foreach (Vector2Int offset in Orthogonal)
            {
                var n = new Vector2Int(p.x + offset.x, p.y + offset.y);
                if (!data.IsInBounds(n))
                {
                    continue;
                }

                int ni = n.y * width + n.x;
                if (_visitedStamp[ni] == stamp || !IsCogAt(data, ni, excludedIndex))
                {
                    continue;
                }

                _visitedStamp[ni] = stamp;
                _queue[tail] = ni;
                _depth[tail] = depth + 1;
                tail++;
            }
        }

        // Visited cells are exactly the reached cogs, so the stamp doubles as the reached set.
        foreach (KeyValuePair<Vector2Int, CogRuntimeState> entry in _states)
        {
            Vector2Int p = entry.Key;
            bool reached = data.IsInBounds(p) && _visitedStamp[data.IndexOf(p)] == stamp;
            if (!reached)
            {
                entry.Value.isPowered = false;
            }
        }

        _levelModel.ChainRecomputed.Fire();
    }

    private void Reach(Vector2Int p, int depth, int nTeeth, double now)
    {
        bool clockwise = (depth & 1) == 0;
        ref CogRuntimeState? slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_states, p, out bool existed);
        slot ??= new CogRuntimeState();
        CogRuntimeState state = slot;
        if (!existed || state.isClockwise != clockwise)
        {
            state.activeSince = now;
        }

        state.isClockwise = clockwise;
        state.isPowered = true;
        state.chainPhase = (((p.x + p.y) % 2 + 2) % 2) * 0.5f / nTeeth;
    }

    private static bool IsCogAt(LevelData data, int index, int excludedIndex) =>
        index != excludedIndex && data.top[index].type == TopType.Cog;

    private void EnsureBuffers(int count)
    {
        if (_visitedStamp.Length < count)
        {
            _visitedStamp = new int[count];
            _queue = new int[count];
            _depth = new int[count];
            _stamp = 0;
        }
    }

    private int NextStamp()
    {
        if (_stamp == int.MaxValue)
        {
            Array.Clear(_visitedStamp);
            _stamp = 0;
        }

        return ++_stamp;
    }
}
