using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>The items on sale, the store's products and the purchase events.</summary>
[Singleton]
public sealed class ShopModel
{
    private List<StoreProduct>? _iapProducts;
    private HashSet<string> _purchasedNonConsumables = [];

    /// <summary>The item list or the product list changed.</summary>
    public event Action? Changed;

    /// <summary>A purchase attempt ended.</summary>
    public event Action<PurchaseInfo>? Purchase;

    /// <summary>A purchase attempt starts (skuid).</summary>
    public event Action<string>? Checkout;

    public event Action<ShopElementData>? PurchaseCompleted;

    public event Action<ShopElementData, StoreOrder>? PurchaseSucceeded;

    /// <summary>Items on sale, in settings order.</summary>
    public List<ShopElementData> Elements { get; private set; } = [];

    /// <summary>Where the shop was opened from.</summary>
    public ShopOrigin Origin { get; set; }

    /// <summary>True once the store's product list is set.</summary>
    public bool Initialized => _iapProducts is not null;

    public void SetShopElements(List<ShopElementData> elements)
    {
        Elements = elements ?? [];
        Changed?.Invoke();
    }

    public void SetIAPElements(IReadOnlyList<StoreProduct> products)
    {
        _iapProducts = [.. products ?? []];
        Changed?.Invoke();
    }

    /// <summary>Replaces the owned set and takes the owned items off sale.</summary>
    public void SetPurchasedNonConsumables(IEnumerable<string> skuids)
    {
        _purchasedNonConsumables = [.. skuids ?? []];
        Elements.RemoveAll(element => _purchasedNonConsumables.Contains(element.skuid));
        Changed?.Invoke();
    }

    public ShopElementData? GetShopElement(string skuid) => Elements.Find(element => element.skuid == skuid);

    public List<ShopElementData> GetElements(int categoryId) => Elements.FindAll(element => element.category.Id == categoryId);

    public void RemoveShopElement(ShopElementData element)
    {
        Elements.Remove(element);
        Changed?.Invoke();
    }

    public void RemoveShopElement(string skuid)
    {
        if (GetShopElement(skuid) is { } element)
        {
            RemoveShopElement(element);
        }
    }

    public StoreProduct? GetProductById(string skuid) => _iapProducts?.Find(product => product.Id == skuid);

    /// <summary>The product's price text, or "-" while the store has not given it.</summary>
    public string GetLocalizedPrice(string skuid) => GetProductById(skuid)?.LocalizedPriceString ?? "-";

    public float GetPrice(string skuid) => (float)(GetProductById(skuid)?.LocalizedPrice ?? 0m);

    /// <summary>The ISO currency code of the first product; empty without products.</summary>
    public string GetCurrency() => _iapProducts is { Count: > 0 } products ? products[0].IsoCurrencyCode : string.Empty;

    /// <summary>True when the store reports the non-consumable as owned.</summary>
    /// <remarks>Owned items leave <see cref="Elements"/>, so the owned set alone answers.</remarks>
    public bool HasPurchasedItem(string skuid) => skuid is not null && _purchasedNonConsumables.Contains(skuid);

    public void DispatchPurchase(PurchaseInfo info) => Purchase?.Invoke(info);

    public void DispatchCheckout(string skuid) => Checkout?.Invoke(skuid);

    public void DispatchPurchaseCompleted(ShopElementData element) => PurchaseCompleted?.Invoke(element);

    public void DispatchPurchaseSucceeded(ShopElementData element, StoreOrder order)
    {
        PurchaseSucceeded?.Invoke(element, order);
        PurchaseCompleted?.Invoke(element);
    }
}
