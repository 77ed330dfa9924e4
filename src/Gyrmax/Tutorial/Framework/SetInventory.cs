/*
 * Tutorial action that hands the authored currency id and amount to the inventory service in one
 * call, then reports completion. The amount goes through as authored, with no check or rounding
 * here.
 */
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Zentrib.Orvo.Runtime;

/// <summary>Sets a currency to an absolute amount.</summary>
[ContentType]
public sealed class SetInventory : AAction
{
    [Inject] private InventoryService _inventoryService = null!;

    public BigNumber value;

    public DynamicEnum type;

    public override Task<bool> Process()
    {
        _inventoryService.SetResource(type.Id, value);
        return Task.FromResult(true);
    }
}
