using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Zentrib.Orvo.Runtime;

/// <summary>Passes when the player holds every listed amount (stored, not the display buffer); the opposite with <see cref="reverse"/>.</summary>
[ContentType]
public sealed class HasInventoryTrigger : ACondition
{
    [Inject] private InventoryModel _inventoryModel = null!;

    public ResourceAmountPair[] items = [];

    public bool reverse;

    public override bool CheckValue() => _inventoryModel.HasEnough(includeBuffer: false, items) != reverse;
}
