/*
 * Passes store calls and event subscriptions on to an inner desktop store, so products, purchases
 * and orders behave normally up to the last step. GetStoreController hands out the wrapper itself,
 * which leads callers to the ConfirmOrder that throws. This lets a test stop a purchase between
 * delivery and confirmation.
 */
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Economy;

/// <summary>The desktop store, except that the app "dies" when it confirms an order.</summary>
internal sealed class InterruptingStore(DesktopStore inner) : IStoreBilling, IStoreController
{
    /// <summary>
    /// The event accessors hand each handler to the inner store, so the wrapper keeps no subscriber
    /// list and has nothing to raise itself.
    /// </summary>
    public event Action<IReadOnlyList<StoreProduct>>? ProductsFetched
    {
        add => inner.ProductsFetched += value;
        remove => inner.ProductsFetched -= value;
    }

    public event Action<string>? ProductsFetchFailed
    {
        add => inner.ProductsFetchFailed += value;
        remove => inner.ProductsFetchFailed -= value;
    }

    public event Action<IReadOnlyList<StoreOrder>, IReadOnlyList<StoreOrder>>? PurchasesFetched
    {
        add => inner.PurchasesFetched += value;
        remove => inner.PurchasesFetched -= value;
    }

    public event Action<string>? PurchasesFetchFailed
    {
        add => inner.PurchasesFetchFailed += value;
        remove => inner.PurchasesFetchFailed -= value;
    }

    public event Action<StoreOrder>? PurchasePending
    {
        add => inner.PurchasePending += value;
        remove => inner.PurchasePending -= value;
    }

    public event Action<StoreOrder>? PurchaseConfirmed
    {
        add => inner.PurchaseConfirmed += value;
        remove => inner.PurchaseConfirmed -= value;
    }

    public event Action<FailedStoreOrder>? PurchaseFailed
    {
        add => inner.PurchaseFailed += value;
        remove => inner.PurchaseFailed -= value;
    }

    public event Action<string>? StoreDisconnected
    {
        add => inner.StoreDisconnected += value;
        remove => inner.StoreDisconnected -= value;
    }

    public Task InitializeServicesAsync(string environment) => inner.InitializeServicesAsync(environment);

    /// <summary>
    /// It must return the wrapper: with the inner store's controller, callers would bypass the
    /// throwing ConfirmOrder and the order would go through.
    /// </summary>
    public IStoreController GetStoreController() => this;

    public Task Connect() => inner.Connect();

    public void FetchProducts(IReadOnlyList<StoreProductDefinition> definitions) => inner.FetchProducts(definitions);

    public void FetchPurchases() => inner.FetchPurchases();

    public StoreProduct? GetProductById(string id) => inner.GetProductById(id);

    /// <summary>
    /// The purchase really reaches the inner store, which is what creates an order to leave
    /// unconfirmed.
    /// </summary>
    public void Purchase(StoreProduct product) => inner.Purchase(product);

    /// <summary>
    /// The inner store is not told of the confirmation, so the order stays open there, whatever the
    /// caller did before this call.
    /// </summary>
    public void ConfirmOrder(StoreOrder order) => throw new InvalidOperationException("the app was closed before confirming");

    public void RestoreTransactions(Action<bool, string> callback) => inner.RestoreTransactions(callback);
}
