using System.Diagnostics.CodeAnalysis;
using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>Shows an object only while a resource's stored amount passes a threshold (badges, locks).</summary>
[SuppressMessage("Naming", "CA1708", Justification = "The scene contract names the field condition and its type Condition.")]
public sealed class SetActiveOnResource : InjectableBehaviour
{
    /// <summary>How the stored amount is compared with the threshold.</summary>
    public enum Condition
    {
        GreaterOrEqual = 0,
        LessOrEqual = 1,
    }

    [Inject] private InventoryModel _inventoryModel = null!;

    public DynamicEnum resource;

    public BigNumber threshold;

    public Condition condition;

    /// <summary>The object switched; its own object when none.</summary>
    public SceneObject? target;

    public bool invert;

    protected override void OnCreated()
    {
        base.OnCreated();
        _inventoryModel.Changed.Subscribe(Refresh);
        Refresh();
    }

    protected override void OnDestroy() => _inventoryModel.Changed.Unsubscribe(Refresh);

    /// <summary>Re-reads the stored amount (without the display buffer) and switches the target.</summary>
    public void Refresh()
    {
        var amount = _inventoryModel.GetResource(resource.Id, false);
        var passes = condition == Condition.GreaterOrEqual ? amount >= threshold : amount <= threshold;
        (target ?? SceneObject).SetActive(passes != invert);
    }
}
