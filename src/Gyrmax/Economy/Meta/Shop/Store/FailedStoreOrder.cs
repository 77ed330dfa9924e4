namespace Zentrib.Orvo.Runtime;

/// <summary>An order the store could not complete, with why.</summary>
public sealed class FailedStoreOrder(IReadOnlyList<StoreProduct> cart, string? transactionId, string failureReason, string details)
    : StoreOrder(cart, transactionId)
{
    public string FailureReason { get; } = failureReason;

    public string Details { get; } = details;
}
