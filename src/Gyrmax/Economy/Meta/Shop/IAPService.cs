using Gyrmax.Engine;
using Zentrib.Pelto.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Connects the shop to the store: fetches products and past purchases, turns the callback-driven
/// purchase into an awaitable answer with a time-out, delivers paid orders and confirms them,
/// records owned non-consumables and reports revenue once the store confirms.
/// </summary>
/// <remarks>
/// An order is delivered before it is confirmed, and its transaction id is recorded as delivered
/// until the store confirms it: an order interrupted before delivery comes back from the store at
/// the next start and is delivered then, and one interrupted after delivery is only confirmed.
/// A store answer is matched to the awaited purchase by product id, so a late answer for an
/// earlier purchase never settles the current one.
/// </remarks>
[Singleton]
public sealed partial class IAPService : InjectableClass
{
    private const string OrdersKey = "IAPOrders";

    [Inject] private ShopModel _shopModel = null!;
    [Inject] private UserService _userService = null!;
    [Inject] private ShopSettingsModel _shopSettingsModel = null!;
    [Inject] private RewardService _rewardService = null!;
    [Inject] private StoreBillingModel _storeBillingModel = null!;
    [Inject] private MetaSettingsModel _metaSettingsModel = null!;

    private readonly Dictionary<string, (string? transactionId, string token)> _pendingRevenueInfo = [];
    private IStoreController? _controller;
    private TaskCompletionSource<PurchaseInfo>? _purchaseTcs;
    private string? _awaitedSkuid;
    private TaskCompletionSource<bool>? _ownershipTcs;
    private LocalSave? _ordersStore;
    private IAPOrdersData _orders = new();

    /// <summary>The shipped wait for the store's product fetch, in seconds.</summary>
    public const float DefaultFetchTimeout = 15f;

    /// <summary>The shipped wait for the store's purchase answer, in seconds.</summary>
    public const float DefaultPurchaseTimeout = 90f;

    /// <summary>Seconds to wait for the product fetch; the host puts the shipped value back for every run.</summary>
    public static float FetchTimeout { get; set; } = DefaultFetchTimeout;

    /// <summary>Seconds to wait for a purchase answer; the host puts the shipped value back for every run.</summary>
    public static float PurchaseTimeout { get; set; } = DefaultPurchaseTimeout;

    /// <summary>True once the store's products were fetched.</summary>
    public bool Initialized { get; private set; }

    /// <summary>Starts the store, connects and fetches products and purchases; never fails.</summary>
    public async Task Initialize(IReadOnlyList<StoreProductDefinition> definitions)
    {
        LoadOrders();
        var billing = _storeBillingModel.Billing ??= new DesktopStore(
            _metaSettingsModel.Settings.TryGet<DesktopStoreSettings>(out var desktop) ? desktop : null);
        try
        {
            await billing.InitializeServicesAsync("production");
        }
#pragma warning disable CA1031 // The store is optional: every failure is logged and the shop works without it.
        catch (Exception e)
        {
            Log.Error(e.ToString());
            return;
        }
        try
        {
            _controller = billing.GetStoreController();
        }
        catch (Exception e)
        {
            Log.Error($"[IAP] Failed to get store controller: {e}");
            return;
        }
        Register(_controller);
        var ownership = new TaskCompletionSource<bool>();
        _ownershipTcs = ownership;
        try
        {
            await _controller.Connect();
            _controller.FetchProducts(definitions);
        }
        catch (Exception e)
        {
            Log.Error($"[IAP] Failed to connect to store: {e}");
            return;
        }
#pragma warning restore CA1031
        if (!await Awaiting.WithTimeout(ownership.Task, FetchTimeout))
        {
            Log.Warning("[IAP] Timed out waiting for store product/ownership fetch.");
        }
    }

    /// <summary>Buys a store item; true once the store has taken the payment and the item was delivered.</summary>
    public async Task<bool> TryPurchaseItem(string skuid)
    {
        Log.Info("[IAP] RequestPurchase started...");
        if (!Initialized || _controller is null)
        {
            Log.Info("[IAP] Store not initialized.");
            return false;
        }
        var product = _controller.GetProductById(skuid);
        if (product is null)
        {
            return false;
        }
        var tcs = new TaskCompletionSource<PurchaseInfo>();
        _purchaseTcs = tcs;
        _awaitedSkuid = skuid;
        _controller.Purchase(product);
        var answered = await Awaiting.WithTimeout(tcs.Task, PurchaseTimeout);
        if (_purchaseTcs == tcs)
        {
            _purchaseTcs = null;
            _awaitedSkuid = null;
        }
        if (!answered)
        {
            Log.Error("[IAP] Purchase timed out: " + skuid);
            return false;
        }
        return (await tcs.Task.ConfigureAwait(true)).success;
    }

    /// <summary>Restores past store purchases where the platform supports it; false elsewhere.</summary>
    public Task<bool> RestorePurchases()
    {
        if (!(OperatingSystem.IsIOS() || OperatingSystem.IsMacOS()) || _controller is null)
        {
            Log.Info("[IAP] RestorePurchases is not supported on this platform.");
            return Task.FromResult(false);
        }
        return RestoreOnStore(_controller);
    }

    private static async Task<bool> RestoreOnStore(IStoreController controller)
    {
        var tcs = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        Log.Info("[IAP] RestorePurchases started...");
        controller.RestoreTransactions((success, message) =>
        {
            Log.Info($"[IAP] RestorePurchases result: {success} {message}");
            tcs.TrySetResult(success);
        });
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        using var registration = timeout.Token.Register(() => tcs.TrySetResult(false));
        return await tcs.Task.ConfigureAwait(true);
    }

    private ShopElementData? FindElement(string skuid) =>
        _shopModel.GetShopElement(skuid) ?? _shopSettingsModel.Settings?.FindElement(skuid);

    private void Answer(string? productId, PurchaseInfo info)
    {
        if (_purchaseTcs is { } tcs && (productId is null || productId == _awaitedSkuid))
        {
            tcs.TrySetResult(info);
        }
    }
}
