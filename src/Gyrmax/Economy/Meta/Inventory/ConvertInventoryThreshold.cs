using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>Converts a capped resource's overflow into another resource at an exchange rate.</summary>
[ContentType]
public sealed class ConvertInventoryThreshold : InventoryThreshold
{
    public int targetResourceId;
    public float exchangeRate = 1f;

    [Inject] private InventoryService _inventoryService = null!;

    public override void Process(int resourceId, BigNumber overflow) =>
        _inventoryService.TryAddResource(targetResourceId, overflow * exchangeRate, 0, false);
}
