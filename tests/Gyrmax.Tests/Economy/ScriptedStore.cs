using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Economy;

/// <summary>The desktop store with scripted faults: a product fetch that never answers, or an app that "dies" when it confirms.</summary>
internal sealed class ScriptedStore : IStoreBilling, IStoreController
{
    private readonly DesktopStore inner;
    private IReadOnlyList<StoreOrder> _confirmed = [];
    private Action<StoreOrder>? _pending;

    public ScriptedStore(DesktopStore inner)
    {
        this.inner = inner;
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
        add
        {
            inner.PurchasePending += value;
            _pending += value;
        }
        remove
        {
            inner.PurchasePending -= value;
            _pending -= value;
        }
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

    public IStoreController GetStoreController() => this;

    public Task Connect() => inner.Connect();

    public void FetchProducts(IReadOnlyList<StoreProductDefinition> definitions)
    {
        if (!SilentFetch)
        {
            inner.FetchProducts(definitions);
        }
    }

    public void FetchPurchases()
    {
        inner.FetchPurchases();
        if (RedeliverConfirmed)
        {
            foreach (var order in _confirmed)
            {
                _pending?.Invoke(order);
            }
        }
    }

    public StoreProduct? GetProductById(string id) => inner.GetProductById(id);

    public void Purchase(StoreProduct product) => inner.Purchase(product);

    public void ConfirmOrder(StoreOrder order)
    {
        if (DieOnConfirm)
        {
            throw new InvalidOperationException("the app was closed before confirming");
        }
        inner.ConfirmOrder(order);
    }

    public void RestoreTransactions(Action<bool, string> callback) => inner.RestoreTransactions(callback);
}
