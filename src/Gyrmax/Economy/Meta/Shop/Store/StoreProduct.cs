namespace Zentrib.Orvo.Runtime;

/// <summary>A product as the store knows it, with its price in the player's currency.</summary>
public sealed record StoreProduct(StoreProductDefinition Definition, string LocalizedPriceString, decimal LocalizedPrice, string IsoCurrencyCode)
{
    public string Id => Definition.Id;
}
