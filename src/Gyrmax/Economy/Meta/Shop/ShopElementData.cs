using Zentrib.WembriTools.Runtime;

namespace Zentrib.Orvo.Runtime;

/// <summary>One item on sale: texts, category, what it gives and how it is paid.</summary>
public sealed class ShopElementData
{
    /// <summary>Item id; for store items also the store product id.</summary>
    public string skuid = string.Empty;

    /// <summary>Attribution token reported with a store purchase's revenue (empty: not reported).</summary>
    public string adjustEventToken = string.Empty;

    public string name = string.Empty;
    public string description = string.Empty;
    public string label = string.Empty;
    public DynamicEnum category;
    public string? sprite;
    public RewardBundle? rewardBundle;

    /// <summary>Discount shown on the card (0: none).</summary>
    public float reduction;

    public APurchase? purchase;

    /// <summary>Run by the shop screen after a successful purchase.</summary>
    public AAction[] success = [];

    /// <summary>Run by the shop screen after a failed purchase.</summary>
    public AAction[] fail = [];

    /// <summary>True when the item is paid through the store as a product of that type.</summary>
    public bool IsStoreProduct(ProductType type) => purchase is IAPPurchase iap && iap.productType == type;
}
