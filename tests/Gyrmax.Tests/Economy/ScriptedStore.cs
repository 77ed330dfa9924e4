/*
 * Wraps a DesktopStore behind both billing interfaces, so a test can script store misbehaviour
 * while products and orders still come from the inner store. Event subscriptions are passed on to
 * it; FetchProducts, FetchPurchases and ConfirmOrder also consult the switches, which are set when
 * the object is created. For redelivery the wrapper keeps the last confirmed orders and its own
 * list of pending-order handlers.
 */
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Economy;

/// <summary>The desktop store with scripted faults: a product fetch that never answers, or an app that "dies" when it confirms.</summary>
internal sealed class ScriptedStore : IStoreBilling, IStoreController
{
    private readonly DesktopStore _inner;
    private IReadOnlyList<StoreOrder> _confirmed = [];
    /// <summary>
    /// A second copy of the handlers, because C# lets only the declaring class raise an event, so
    /// the inner store's cannot be invoked from here.
    /// </summary>
    private Action<StoreOrder>? _pending;

    public ScriptedStore(DesktopStore inner)
    {
        _inner = inner;
        // Subscribed ahead of handlers added through the wrapper, so the list is already current
        // when those run.
        inner.PurchasesFetched += (confirmed, _) => _confirmed = confirmed;
    }

    /// <summary>Every fetch of purchases also delivers the confirmed orders again, as a faulty store might.</summary>
    public bool RedeliverConfirmed { get; init; }

    /// <summary>The product request is never answered.</summary>
    public bool SilentFetch { get; init; }

    /// <summary>Confirming an order throws, as if the app closed at that moment.</summary>
    public bool DieOnConfirm { get; init; }

    public event Action<IReadOnlyList<StoreProduct>>? ProductsFetched
    {
        add => _inner.ProductsFetched += value;
        remove => _inner.ProductsFetched -= value;
    }

    public event Action<string>? ProductsFetchFailed
    {
        add => _inner.ProductsFetchFailed += value;
        remove => _inner.ProductsFetchFailed -= value;
    }

    public event Action<IReadOnlyList<StoreOrder>, IReadOnlyList<StoreOrder>>? PurchasesFetched
    {
        add => _inner.PurchasesFetched += value;
        remove => _inner.PurchasesFetched -= value;
    }

    public event Action<string>? PurchasesFetchFailed
    {
        add => _inner.PurchasesFetchFailed += value;
        remove => _inner.PurchasesFetchFailed -= value;
    }

    public event Action<StoreOrder>? PurchasePending
    {
        add
        {
            _inner.PurchasePending += value;
            _pending += value;
        }
        remove
        {
            // Both lists must shrink together, or a redelivery would still reach a handler that
            // has unsubscribed.
            _inner.PurchasePending -= value;
            _pending -= value;
        }
    }

    public event Action<StoreOrder>? PurchaseConfirmed
    {
        add => _inner.PurchaseConfirmed += value;
        remove => _inner.PurchaseConfirmed -= value;
    }

    public event Action<FailedStoreOrder>? PurchaseFailed
    {
        add => _inner.PurchaseFailed += value;
        remove => _inner.PurchaseFailed -= value;
    }

    public event Action<string>? StoreDisconnected
    {
        add => _inner.StoreDisconnected += value;
        remove => _inner.StoreDisconnected -= value;
    }

    public Task InitializeServicesAsync(string environment) => _inner.InitializeServicesAsync(environment);

    /// <summary>
    /// Returns the wrapper itself; handing out the inner controller would let callers bypass the
    /// switches.
    /// </summary>
    public IStoreController GetStoreController() => this;

    public Task Connect() => _inner.Connect();

    public void FetchProducts(IReadOnlyList<StoreProductDefinition> definitions)
    {
        // A skipped request raises neither ProductsFetched nor ProductsFetchFailed, so only the
        // caller's own time limit can end its wait.
        if (!SilentFetch)
        {
            _inner.FetchProducts(definitions);
        }
    }

    public void FetchPurchases()
    {
        // The inner fetch goes first so that PurchasesFetched can refresh _confirmed before the
        // loop offers those orders as pending.
        _inner.FetchPurchases();
        if (RedeliverConfirmed)
        {
            foreach (var order in _confirmed)
            {
                _pending?.Invoke(order);
            }
        }
    }

    public StoreProduct? GetProductById(string id) => _inner.GetProductById(id);

    public void Purchase(StoreProduct product) => _inner.Purchase(product);

    public void ConfirmOrder(StoreOrder order)
    {
        if (DieOnConfirm)
        {
            // Thrown before the inner store hears of the confirmation, so the order stays pending
            // there for a later run to find.
            throw new InvalidOperationException("the app was closed before confirming");
        }
        _inner.ConfirmOrder(order);
    }

    public void RestoreTransactions(Action<bool, string> callback) => _inner.RestoreTransactions(callback);
}
