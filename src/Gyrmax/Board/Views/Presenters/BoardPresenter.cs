using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>
/// Base of the presenters that bring a level scene's views in line with the level model every frame, walking
/// the cells in index order. They spawn missing views and remove stale ones; they never change the model.
/// </summary>
/// <remarks>
/// Each frame, while the scene's registry is bound and <see cref="CanPresent"/> holds: <see cref="BeginFrame"/>
/// once, then, unless it declined, <see cref="PresentCell"/> for every cell. The walk allocates nothing.
/// </remarks>
public abstract class BoardPresenter : InjectableBehaviour
{
    [Inject] private LevelModel _levelModel = null!;
    [Inject] private GameSettingsModel _gameSettings = null!;
    [Inject] private UserModel _userModel = null!;
    [Inject] private CogSimulationModel _cogSimulationModel = null!;
    private int _cachedLevel = -1;
    private LevelMasterSettings? _master;
    private CogSimulationSettings? _simSettings;
    private int _outgoingCheckedLevel = int.MinValue;
    private int _currentIndex;

    protected LevelModel LevelModel => _levelModel;

    /// <summary>The scene's registry, or null while the headless one is bound.</summary>
    protected LevelView? LevelView => _levelModel.View as LevelView;

    /// <summary>The current board level's settings, looked up again only when the level changes.</summary>
    protected LevelMasterSettings Master
    {
        get
        {
            int level = _userModel.Data?.level ?? 0;
            if (_master is null || level != _cachedLevel)
            {
                _cachedLevel = level;
                _simSettings = null;
                _master = BoardSettings.Current(_gameSettings, _userModel);
                OnLevelSettingsChanged(_master);
            }

            return _master;
        }
    }

    /// <summary>The current level's cog simulation settings (turn rate and teeth), cached with <see cref="Master"/>.</summary>
    protected CogSimulationSettings SimSettings
    {
        get
        {
            LevelMasterSettings master = Master;
            return _simSettings ??= master.GetData<CogSimulationSettings>();
        }
    }

    /// <summary>The simulated clock.</summary>
    protected double SimTime => _cogSimulationModel.CurrentSimTime;

    /// <summary>Turns made since the simulation started at the level's tick rate: what turning sockets show.</summary>
    protected float TurnsSinceStart => (float)(SimTime * SimSettings.baseTicksPerSecond);

    protected sealed override void Update()
    {
        LevelView? levelView = LevelView;
        if (levelView is null || IsOutgoing(levelView) || !CanPresent())
        {
            return;
        }

        LevelData data = LevelModel.Data;
        if (!BeginFrame(levelView, data))
        {
            return;
        }

        for (int i = 0; i < data.Count; i++)
        {
            PresentCell(levelView, data, i);
        }
    }

    // The scene of the level being left: the next level's record is already in the model while the curtain falls,
    // and drawn here its cogs would appear on the old board.
    // Looked up again only when the user record's level moves.
    private bool IsOutgoing(LevelView levelView)
    {
        int level = _userModel.Data?.level ?? 0;
        if (level != _outgoingCheckedLevel)
        {
            _outgoingCheckedLevel = level;
            _currentIndex = BoardSettings.CurrentIndex(_gameSettings, _userModel);
        }

        return levelView.BoardLevel >= 0 && levelView.BoardLevel != _currentIndex;
    }

    /// <summary>Whether this frame presents at all (checked before anything else is read).</summary>
    protected virtual bool CanPresent() => true;

    /// <summary>Work done once a frame before the cell walk; false skips the walk.</summary>
    protected virtual bool BeginFrame(LevelView levelView, LevelData data) => true;

    /// <summary>Brings the views of the cell at <paramref name="index"/> in line with the model.</summary>
    protected virtual void PresentCell(LevelView levelView, LevelData data, int index)
    {
    }

    /// <summary>Called when <see cref="Master"/> switches to another level's settings.</summary>
    protected virtual void OnLevelSettingsChanged(LevelMasterSettings master)
    {
    }

    /// <summary>The generator socket at <paramref name="index"/> with its state and registered view, when it has all three.</summary>
    protected static bool TryGetGenerator(
        LevelView levelView, LevelData data, int index, out Vector2Int position, out GridGeneratorState state, out GridGeneratorView view)
    {
        FloorCell floor = data.floor[index];
        position = default;
        view = null!;
        if (!LevelService.IsGeneratorType((int)floor.type) || data.GetState<GridGeneratorState>(floor.id) is not { } found)
        {
            state = null!;
            return false;
        }

        state = found;
        position = data.PositionOf(index);
        if (!levelView.TryGetView(position, out GridGeneratorView? registered) || registered is null)
        {
            return false;
        }

        view = registered;
        return true;
    }

    /// <summary>The minable at <paramref name="index"/> with its state, when the cell holds one.</summary>
    protected static bool TryGetMinable(LevelData data, int index, out Vector2Int position, out MinableState state)
    {
        TopCell top = data.top[index];
        position = default;
        if (top.type != TopType.Minable || data.GetState<MinableState>(top.id) is not { } found)
        {
            state = null!;
            return false;
        }

        state = found;
        position = data.PositionOf(index);
        return true;
    }

    /// <summary>Drops the <paramref name="dead"/> positions from <paramref name="map"/> and empties the list for the next frame.</summary>
    protected static void RemoveDead<T>(Dictionary<Vector2Int, T> map, List<Vector2Int> dead)
    {
        foreach (Vector2Int position in dead)
        {
            map.Remove(position);
        }

        dead.Clear();
    }
}
