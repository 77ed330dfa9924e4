using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Caches one income multiplier per generator position from the assigned managers' passive powers.</summary>
/// <remarks>The board reads <see cref="GetIncomeMultiplier"/> for every cycle and projection, so it is one lookup; only <see cref="Recompute"/> walks the roster.</remarks>
[Singleton]
public sealed class ManagerMultiplierService : InjectableClass, IInitialized
{
    [Inject] private LevelModel _levelModel = null!;
    [Inject] private ManagerModel _managerModel = null!;
    [Inject] private GameSettingsModel _gameSettingsModel = null!;

    private readonly Dictionary<Vector2Int, float> _multipliers = [];
    private bool _subscribed;

    /// <summary>Start-up wave two: installs the manager settings, follows assignments and computes once.</summary>
    public Task Initialize()
    {
        _managerModel.SetSettings(_gameSettingsModel.Settings.Get<ManagerSettings>());
        if (!_subscribed)
        {
            _managerModel.AssignmentChanged += OnAssignmentChanged;
            _subscribed = true;
        }
        Recompute();
        return Task.CompletedTask;
    }

    /// <summary>The multiplier of the generator at that position; 1 when none is cached.</summary>
    public float GetIncomeMultiplier(Vector2Int position) =>
        _multipliers.TryGetValue(position, out var multiplier) ? multiplier : 1f;

    public void Recompute()
    {
        _multipliers.Clear();
        var settings = _managerModel.Settings;
        var roster = _managerModel.Roster;
        var data = _levelModel.Data;
        if (settings?.PowerKpi == null || roster == null)
        {
            return;
        }
        {
            foreach (var position in LevelService.GetGeneratorSocketPositions(data))
            {
                var state = data.GetState<GridGeneratorState>(data.GetFloor(position).id);
                if (state == null || state.assignedManager == -1)
                {
                    continue;
                }
                var entry = roster.GetManager(state.assignedManager);
                if (entry == null || settings.ManagerKpi == null
                    || !settings.ManagerKpi.TryGet(state.assignedManager, out var row)
                    || string.IsNullOrEmpty(row.passivePowerId))
                {
                    continue;
                }
                _multipliers[position] = settings.PowerKpi.GetPassiveValue(row.passivePowerId, entry.level);
            }
        }
        _managerModel.DispatchMultiplierChanged();
    }

    private void OnAssignmentChanged(Vector2Int position) => Recompute();
}
