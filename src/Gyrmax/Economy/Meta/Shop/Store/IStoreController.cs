namespace Zentrib.Orvo.Runtime;

/// <summary>
/// The operations and callbacks of the store that the purchase flow uses. Callbacks arrive on the
/// main thread.
/// </summary>
public interface IStoreController
{
    event Action<IReadOnlyList<StoreProduct>>? ProductsFetched;

    event Action<string>? ProductsFetchFailed;

    /// <summary>Confirmed orders, then orders still waiting for confirmation.</summary>
    event Action<IReadOnlyList<StoreOrder>, IReadOnlyList<StoreOrder>>? PurchasesFetched;

    event Action<string>? PurchasesFetchFailed;

    /// <summary>Paid and waiting for the game to confirm it; delivered again until confirmed.</summary>
    event Action<StoreOrder>? PurchasePending;

    /// <summary>The store confirmed an order, or failed to (a <see cref="FailedStoreOrder"/>).</summary>
    event Action<StoreOrder>? PurchaseConfirmed;

    event Action<FailedStoreOrder>? PurchaseFailed;

    event Action<string>? StoreDisconnected;

    Task Connect();

    void FetchProducts(IReadOnlyList<StoreProductDefinition> definitions);

    void FetchPurchases();

    StoreProduct? GetProductById(string id);

    void Purchase(StoreProduct product);

    void ConfirmOrder(StoreOrder order);

    void RestoreTransactions(Action<bool, string> callback);
}
