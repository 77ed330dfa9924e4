namespace Zentrib.Orvo.Runtime;

/// <summary>The store's kind of product.</summary>
public enum ProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
    Unknown = 3,
}
