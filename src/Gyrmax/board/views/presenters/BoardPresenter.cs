using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>
/// Base of the presenters that bring a level scene's views in line with the level model every frame, walking
/// the cells in index order. They spawn missing views and remove stale ones; they never change the model.
/// </summary>
public abstract class BoardPresenter : InjectableBehaviour
{
    [Inject] private LevelModel _levelModel = null!;
    [Inject] private GameSettingsModel _gameSettings = null!;
    [Inject] private UserModel _userModel = null!;
    private int _cachedLevel = -1;
    private LevelMasterSettings? _master;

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
                _master = BoardSettings.Current(_gameSettings, _userModel);
                OnLevelSettingsChanged(_master);
            }

            return _master;
        }
    }

    /// <summary>Called when <see cref="Master"/> switches to another level's settings.</summary>
    protected virtual void OnLevelSettingsChanged(LevelMasterSettings master)
    {
    }
}
