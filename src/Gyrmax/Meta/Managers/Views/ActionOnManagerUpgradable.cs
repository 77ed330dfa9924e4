using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>
/// Tells its listeners whether some watched manager can level up or cross its palier (a badge on the managers tab),
/// again whenever the manager currency or the roster changes.
/// </summary>
/// <remarks>
/// A change only marks it dirty and it answers once at the end of the frame: a currency flight reports every landing
/// icon, and each answer walks the whole roster.
/// </remarks>
public sealed class ActionOnManagerUpgradable : InjectableBehaviour
{
    [Inject] private GameSettingsModel _gameSettingsModel = null!;
    [Inject] private ManagerProgressionService _progression = null!;
    [Inject] private InventoryModel _inventoryModel = null!;
    [Inject] private ManagerModel _managerModel = null!;

    private bool _dirty;

    /// <summary>The managers watched; empty watches every manager of the balancing list.</summary>
    public List<int> _managerIds = [];
    public bool _revert;
    public Action<bool>? _onChanged;
    public Action? _onEnabled;
    public Action? _onDisabled;

    /// <summary>Renders at once.</summary>
    public void Render()
    {
        _dirty = false;
        bool any = AnyUpgradable();
        _onChanged?.Invoke(any != _revert);
        if (any == _revert)
        {
            _onDisabled?.Invoke();
        }
        else
        {
            _onEnabled?.Invoke();
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _inventoryModel.ResourceChanged.Subscribe(OnResourceChanged);
        _managerModel.ManagerLeveledUp += OnManagerChanged;
        _managerModel.TierTransitionHappened += OnManagerChanged;
        _managerModel.CardsGranted += OnManagerChanged;
    }

    protected override void Start() => Render();

    protected override void LateUpdate()
    {
        if (_dirty)
        {
            Render();
        }
    }

    protected override void OnDestroy()
    {
        _inventoryModel.ResourceChanged.Unsubscribe(OnResourceChanged);
        _managerModel.ManagerLeveledUp -= OnManagerChanged;
        _managerModel.TierTransitionHappened -= OnManagerChanged;
        _managerModel.CardsGranted -= OnManagerChanged;
    }

    private bool AnyUpgradable()
    {
        if (_managerIds.Count > 0)
        {
            return _managerIds.Exists(Upgradable);
        }

        var rows = _managerModel.Settings?.ManagerKpi?.managers;
        return rows is not null && rows.Exists(r => Upgradable(r.id));
    }

    private bool Upgradable(int id) => _progression.CanLevelUp(id) || _progression.CanCrossPalier(id);

    // Only the manager currency pays level-ups; the palier crossings are paid in cards, which the roster events report.
    private void OnResourceChanged(int id, BigNumber amount)
    {
        if (id == _gameSettingsModel.Settings.Get<SimulationSettings>().ManagerCurrency.Id)
        {
            _dirty = true;
        }
    }

    private void OnManagerChanged(int id) => _dirty = true;
}
