/*
 * Reduces the balancing rows to one yes-or-no answer and sets the active state of its objects from
 * it. Start subscribes to resource changes and three roster events, then draws the first state;
 * each event leads straight back to Refresh, and OnDestroy drops the same subscriptions.
 */
using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;
using Zentrib.Pelto.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Shows its objects while some manager can level up or cross its palier (a badge on the managers button).</summary>
public sealed class DisplayIfAnyManagerUpgradable : InjectableBehaviour
{
    [Inject] private ManagerProgressionService _progression = null!;
    [Inject] private InventoryModel _inventoryModel = null!;
    [Inject] private ManagerModel _managerModel = null!;

    public List<SceneObject> _objects = [];

    public void Refresh()
    {
        var rows = _managerModel.Settings?.ManagerKpi?.managers;
        // Exists stops at the first manager that qualifies. Unowned managers fail both checks, and
        // missing settings hide the objects.
        var any = rows is not null && rows.Exists(r => _progression.CanLevelUp(r.id) || _progression.CanCrossPalier(r.id));
        foreach (var o in _objects)
        {
            o.SetActive(any);
        }
    }

    protected override void Start()
    {
        _inventoryModel.ResourceChanged.Subscribe(OnResourceChanged);
        _managerModel.ManagerLeveledUp += OnManagerChanged;
        _managerModel.TierTransitionHappened += OnManagerChanged;
        _managerModel.CardsGranted += OnManagerChanged;
        Refresh();
    }

    protected override void OnDestroy()
    {
        _inventoryModel.ResourceChanged.Unsubscribe(OnResourceChanged);
        _managerModel.ManagerLeveledUp -= OnManagerChanged;
        _managerModel.TierTransitionHappened -= OnManagerChanged;
        _managerModel.CardsGranted -= OnManagerChanged;
    }

    private void OnResourceChanged(int id, BigNumber amount) => Refresh();

    /// <summary>
    /// Crossing into a new tier raises two of these events, so Refresh then runs twice.
    /// </summary>
    private void OnManagerChanged(int id) => Refresh();
}
