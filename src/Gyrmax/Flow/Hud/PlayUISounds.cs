using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Raises a designer event for each inventory change: gained when the change is above zero, spent otherwise.</summary>
/// <remarks>
/// The inventory's change signal also fires when a display-buffer offset moves, with the new offset (zero or less
/// while icons land); those count as spent, as the signal reports them.
/// </remarks>
public sealed class PlayUISounds : InjectableBehaviour
{
    [Inject] private InventoryModel _inventoryModel = null!;
    [Inject] private GeneratorModel _generatorModel = null!;

    public readonly UiEvent onCurrencyGained = new();
    public readonly UiEvent onCurrencySpent = new();
    public readonly UiEvent onModifierPurchased = new();

    protected override void Start()
    {
        _inventoryModel.ResourceChanged.Subscribe(OnResourceChanged);
        _generatorModel.ModifierApplied.Subscribe(OnModifierApplied);
    }

    protected override void OnDestroy()
    {
        _inventoryModel.ResourceChanged.Unsubscribe(OnResourceChanged);
        _generatorModel.ModifierApplied.Unsubscribe(OnModifierApplied);
    }

    private void OnResourceChanged(int resource, BigNumber amount) =>
        (amount > BigNumber.Zero ? onCurrencyGained : onCurrencySpent).Invoke();

    private void OnModifierApplied(int modifier) => onModifierPurchased.Invoke();
}
