using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Builds the shop at start-up (owned non-consumables hidden), starts the store, and runs a
/// purchase: takes the payment and delivers the item's rewards.
/// </summary>
/// <remarks>
/// Delivery happens here, once per paid purchase: a store item is delivered by the purchase flow
/// before its order is confirmed (so an interrupted order is delivered at the next start), every
/// other kind right after its payment. Callers run only the item's success or fail actions.
/// </remarks>
[Singleton]
public sealed class ShopService : InjectableClass, IInitialized
{
    [Inject] private ShopModel _shopModel = null!;
    [Inject] private ShopSettingsModel _shopSettingsModel = null!;
    [Inject] private UserModel _userModel = null!;
    [Inject] private IAPService _iapService = null!;
    [Inject] private RewardService _rewardService = null!;

    public async Task Initialize()
    {
        var elements = new List<ShopElementData>();
        var definitions = new List<StoreProductDefinition>();
        foreach (var settings in _shopSettingsModel.Settings?.ShopElements ?? [])
        {
            if (settings?.Data is not { } element)
            {
                continue;
            }
            if (element.IsStoreProduct(ProductType.NonConsumable) && _userModel.HasPurchasedItem(element.skuid))
            {
                continue;
            }
            elements.Add(element);
            if (element.purchase is IAPPurchase iap)
            {
                definitions.Add(new StoreProductDefinition(element.skuid, iap.productType));
            }
        }
        _shopModel.SetShopElements(elements);
        await _iapService.Initialize(definitions);
    }

    /// <summary>
    /// Pays for the item and delivers it; false for an unknown item (no events) or a payment that
    /// did not go through. An exception from the payment reaches the caller.
    /// </summary>
    public async Task<bool> TryPurchase(string skuid)
    {
        var element = _shopModel.GetShopElement(skuid);
        if (element is null)
        {
            return false;
        }
        _shopModel.DispatchCheckout(skuid);
        var paid = element.purchase is { } purchase && await purchase.Execute(element);
        if (paid && element.purchase is not IAPPurchase)
        {
            Deliver(element);
        }
        _shopModel.DispatchPurchase(new PurchaseInfo(skuid, paid, null));
        return paid;
    }

    public Task<bool> RestorePurchases() => _iapService.RestorePurchases();

    /// <summary>Grants a copy of the item's bundle, queued for the reward popup.</summary>
    internal void Deliver(ShopElementData element)
    {
        if (element.rewardBundle is { } bundle)
        {
            _rewardService.AddRewardBundle(bundle.Clone(), 1f, false, 0);
        }
    }
}
