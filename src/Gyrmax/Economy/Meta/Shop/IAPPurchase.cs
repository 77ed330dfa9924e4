/*
 * Delegates to the store service for payment and to the shop model for the price text, both by the
 * element's skuid.
 */
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>Paid with real money through the store.</summary>
[ContentType]
public sealed class IAPPurchase : APurchase
{
    public ProductType productType;

    [Inject] private IAPService _iapService = null!;
    [Inject] private ShopModel _shopModel = null!;

    public override Task<bool> Execute(ShopElementData element)
    {
        // The method is not async, so a null element throws at the call itself.
        ArgumentNullException.ThrowIfNull(element);
        return _iapService.TryPurchaseItem(element.skuid);
    }

    public override string GetPriceDescription(ShopElementData element)
    {
        ArgumentNullException.ThrowIfNull(element);
        return _shopModel.GetLocalizedPrice(element.skuid);
    }
}
