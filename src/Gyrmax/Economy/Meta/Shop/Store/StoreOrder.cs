namespace Zentrib.Orvo.Runtime;

/// <summary>A store order: the products in its cart and its transaction id.</summary>
public class StoreOrder(IReadOnlyList<StoreProduct> cart, string? transactionId)
{
    public IReadOnlyList<StoreProduct> Cart { get; } = cart;

    public string? TransactionId { get; } = transactionId;

    /// <summary>The product id of the first cart item, or none.</summary>
    public string? FirstProductId => Cart.Count > 0 ? Cart[0].Id : null;
}
