using Gyrmax.Engine;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// The store billing stand-in of the desktop build: a local catalogue, a confirm step (a dialog when
/// one is installed, else the configured answer) and orders kept in the data folder until the game
/// confirms them, so an order interrupted before its confirmation comes back at the next start.
/// </summary>
/// <remarks>Connection and fetches answer at once: start-up never waits on the fetch time-out.</remarks>
public sealed class DesktopStore : IStoreBilling, IStoreController
{
    private const string StateKey = "DesktopStore";
    private const string OrderPrefix = "desktop-";

    private readonly DesktopStoreSettings _settings;
    private readonly LocalSave _store;
    private readonly DesktopStoreState _state;
    private readonly List<StoreProduct> _products = [];

    public DesktopStore(DesktopStoreSettings? settings = null)
    {
        _settings = settings ?? new DesktopStoreSettings();
        _store = new LocalSave(StateKey, string.Empty, SaveJsonSettings.Create());
        _state = ReadState();
    }

    public event Action<IReadOnlyList<StoreProduct>>? ProductsFetched;
#pragma warning disable CS0067 // The local catalogue never fails a fetch and never disconnects.
    public event Action<string>? ProductsFetchFailed;
    public event Action<IReadOnlyList<StoreOrder>, IReadOnlyList<StoreOrder>>? PurchasesFetched;
    public event Action<string>? PurchasesFetchFailed;
#pragma warning restore CS0067
    public event Action<StoreOrder>? PurchasePending;
    public event Action<StoreOrder>? PurchaseConfirmed;
    public event Action<FailedStoreOrder>? PurchaseFailed;
#pragma warning disable CS0067
    public event Action<string>? StoreDisconnected;
#pragma warning restore CS0067

    /// <summary>
    /// Asks the player to confirm a purchase: the window's panel when the game has a window, none
    /// (the configured answer) headless.
    /// </summary>
    public Func<StoreProduct, Task<DesktopStoreAnswer>>? ConfirmDialog { get; set; } =
        Application.IsHeadless ? null : DesktopStoreDialog.Ask;

    /// <summary>The answer given when no dialog is installed.</summary>
    public DesktopStoreAnswer ConfirmAnswer
    {
        get => _settings.confirmAnswer;
        set => _settings.confirmAnswer = value;
    }

    /// <summary>Orders paid and not yet confirmed by the game.</summary>
    public int PendingCount => _state.Pending.Count;

    public Task InitializeServicesAsync(string environment) => Task.CompletedTask;

    public IStoreController GetStoreController() => this;

    public Task Connect() => Task.CompletedTask;

    public void FetchProducts(IReadOnlyList<StoreProductDefinition> definitions)
    {
        ArgumentNullException.ThrowIfNull(definitions);
        _products.Clear();
        foreach (var definition in definitions)
        {
            if (Array.Find(_settings.products ?? [], entry => entry.id == definition.Id) is { } entry)
            {
                _products.Add(new StoreProduct(definition, entry.priceText, entry.price, entry.currency));
            }
        }
        ProductsFetched?.Invoke(_products);
    }

    /// <summary>Reports the saved orders, then delivers again every order still waiting for confirmation.</summary>
    public void FetchPurchases()
    {
        var confirmed = _state.Confirmed.ConvertAll(ToOrder);
        var pending = _state.Pending.ConvertAll(ToOrder);
        PurchasesFetched?.Invoke(confirmed, pending);
        foreach (var order in pending)
        {
            PurchasePending?.Invoke(order);
        }
    }

    public StoreProduct? GetProductById(string id) => _products.Find(product => product.Id == id);

    public void Purchase(StoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        PurchaseAsync(product).Forget("desktop store purchase");
    }

    public void ConfirmOrder(StoreOrder order)
    {
        ArgumentNullException.ThrowIfNull(order);
        var index = _state.Pending.FindIndex(saved => saved.TransactionId == order.TransactionId);
        if (index < 0)
        {
            PurchaseConfirmed?.Invoke(new FailedStoreOrder(order.Cart, order.TransactionId, "Unknown", "No pending order with this transaction id"));
            return;
        }
        _state.Confirmed.Add(_state.Pending[index]);
        _state.Pending.RemoveAt(index);
        Save();
        PurchaseConfirmed?.Invoke(order);
    }

    public void RestoreTransactions(Action<bool, string> callback) =>
        callback?.Invoke(false, "Restore is not available on the desktop store");

    private async Task PurchaseAsync(StoreProduct product)
    {
        var answer = ConfirmDialog is { } dialog ? await dialog(product).ConfigureAwait(true) : _settings.confirmAnswer;
        Log.Info($"[DesktopStore] {product.Id}: {answer}");
        switch (answer)
        {
            case DesktopStoreAnswer.Approve:
                var saved = new DesktopStoreOrder { TransactionId = OrderPrefix + _state.NextOrder++.ToString(System.Globalization.CultureInfo.InvariantCulture), ProductId = product.Id };
                _state.Pending.Add(saved);
                Save();
                PurchasePending?.Invoke(ToOrder(saved));
                break;
            case DesktopStoreAnswer.Cancel:
                PurchaseFailed?.Invoke(new FailedStoreOrder([product], null, "UserCancelled", "The player cancelled the purchase"));
                break;
            case DesktopStoreAnswer.Fail:
                PurchaseFailed?.Invoke(new FailedStoreOrder([product], null, "PaymentDeclined", "The payment was declined"));
                break;
            case DesktopStoreAnswer.NoAnswer:
            default:
                break;
        }
    }

    private StoreOrder ToOrder(DesktopStoreOrder saved)
    {
        var product = GetProductById(saved.ProductId) ??
            new StoreProduct(new StoreProductDefinition(saved.ProductId, ProductType.Unknown), "-", 0m, string.Empty);
        return new StoreOrder([product], saved.TransactionId);
    }

    /// <summary>The saved orders; a damaged record is mended or kept aside and started empty, never an error.</summary>
    private DesktopStoreState ReadState()
    {
        var read = _store.ReadRecord(StateKey, () => new DesktopStoreState(), nameof(DesktopStore), CheckState);
        if (read.Outcome is SaveRecordOutcome.Repaired or SaveRecordOutcome.Replaced)
        {
            // The damaged file is kept aside: write what the store goes on with.
            _store.SetData(StateKey, read.Record);
            _store.SaveData();
        }
        return read.Record;
    }

    private static SaveRecordCheck CheckState(DesktopStoreState state)
    {
        // Order ids are handed out from NextOrder: it must stay past every saved order, or a new order reuses an id.
        var highest = state.Pending.Concat(state.Confirmed).Select(OrderNumber).DefaultIfEmpty(0).Max();
        if (state.NextOrder > highest && state.NextOrder > 0)
        {
            return SaveRecordCheck.Intact;
        }
        state.NextOrder = highest + 1;
        return SaveRecordCheck.Repaired;
    }

    private static int OrderNumber(DesktopStoreOrder order) =>
        order.TransactionId.StartsWith(OrderPrefix, StringComparison.Ordinal) &&
        int.TryParse(order.TransactionId.AsSpan(OrderPrefix.Length), System.Globalization.NumberStyles.None,
            System.Globalization.CultureInfo.InvariantCulture, out var number)
            ? number
            : 0;

    private void Save()
    {
        _store.SetData(StateKey, _state);
        _store.SaveData();
    }
}
