/*
 * Pays from the player's inventory through InventoryService and takes the price text from the
 * resource's view settings.
 */
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>Paid with an amount of an inventory currency, measured against what the player sees.</summary>
[ContentType]
public sealed class InventoryPurchase : APurchase
{
    public DynamicEnum resourceType;
    public int amount;

    [Inject] private InventoryService _inventoryService = null!;
    [Inject] private MetaSettingsModel _metaSettingsModel = null!;

    /// <summary>
    /// The price is added as a negative amount, so 50 is sent as -50, and the service's answer
    /// becomes the payment result.
    /// </summary>
    public override Task<bool> Execute(ShopElementData element) =>
        Task.FromResult(_inventoryService.TryAddResource(resourceType.Id, -amount, 0, false));

    public override string GetPriceDescription(ShopElementData element) =>
        _metaSettingsModel.Settings.Get<InventoryViewSettings>().GetItemInfo(resourceType.Id).info.FormatAmount(amount, true);
}
