/*
 * Handles the store's events. At start-up, fetched products trigger the purchase fetch, whose
 * answer records ownership and completes the task Initialize waits on. For a purchase, the pending
 * event delivers the item, saves, confirms the order and answers TryPurchaseItem through Answer;
 * the later confirmed event reports the revenue noted while pending.
 */
using Gyrmax.Engine;
using Quorlin.Mirabon;
using Zentrib.Pelto.Runtime;

namespace Zentrib.Orvo.Runtime;

public sealed partial class IAPService
{
    /// <summary>
    /// Initialize calls this before connecting, so events raised during the connection already have
    /// their handlers.
    /// </summary>
    private void Register(IStoreController controller)
    {
        controller.ProductsFetched += OnProductsFetched;
        controller.ProductsFetchFailed += OnProductsFetchFailed;
        controller.PurchasesFetched += OnPurchasesFetched;
        controller.PurchasesFetchFailed += OnPurchasesFetchFailed;
        controller.PurchasePending += OnPurchasePending;
        controller.PurchaseConfirmed += OnPurchaseConfirmed;
        controller.PurchaseFailed += OnPurchaseFailed;
        controller.StoreDisconnected += OnStoreDisconnected;
    }

    private void OnProductsFetched(IReadOnlyList<StoreProduct> products)
    {
        Log.Info($"[IAP] Products fetched: {products.Count}");
        Initialized = true;
        _shopModel.SetIAPElements(products);
        // The ownership task stays open here; it is completed by the outcome of this second fetch.
        _controller?.FetchPurchases();
    }

    private void OnProductsFetchFailed(string reason)
    {
        Log.Error($"[IAP] Failed to fetch products: {reason}");
        // Completing the task lets Initialize go on without waiting out FetchTimeout.
        _ownershipTcs?.TrySetResult(false);
    }

    private void OnPurchasesFetched(IReadOnlyList<StoreOrder> confirmed, IReadOnlyList<StoreOrder> pending)
    {
        // Pending orders are only counted here; delivery happens in OnPurchasePending.
        Log.Info($"[IAP] Purchases fetched. Confirmed: {confirmed.Count}, Pending: {pending.Count}");
        var owned = new List<string>();
        foreach (var order in confirmed)
        {
            foreach (var item in order.Cart)
            {
                // Keeps each id once, and only if it belongs to a known non-consumable; two orders
                // for the same item give one entry.
                if (!owned.Contains(item.Id) && FindElement(item.Id) is { } element && element.IsStoreProduct(ProductType.NonConsumable))
                {
                    owned.Add(item.Id);
                }
            }
        }
        foreach (var skuid in owned)
        {
            _userService.AddPurchasedItem(skuid);
        }
        _shopModel.SetPurchasedNonConsumables(owned);
        _ownershipTcs?.TrySetResult(true);
    }

    private void OnPurchasesFetchFailed(string reason)
    {
        Log.Error($"[IAP] Failed to fetch purchases: {reason}");
        _ownershipTcs?.TrySetResult(false);
    }

    /// <summary>The store has taken the payment: deliver, record, save, then confirm.</summary>
    private void OnPurchasePending(StoreOrder order)
    {
        var productId = order.FirstProductId;
        if (productId is null)
        {
            // With no product there is nothing to deliver. The null id passed to Answer settles
            // whichever purchase is waiting.
            _controller?.ConfirmOrder(order);
            Answer(null, new PurchaseInfo(string.Empty, false, "Unknown product in pending order"));
            return;
        }
        var element = FindElement(productId);
        if (element is not null)
        {
            // An order nobody is waiting for, such as one left from an earlier run, is delivered
            // without the reward popup.
            Deliver(order, element, awaited: _purchaseTcs is not null && productId == _awaitedSkuid);
            // Runs even when Deliver skips an order already granted, so ownership is recorded for
            // a repeated order too.
            if (element.IsStoreProduct(ProductType.NonConsumable))
            {
                _shopModel.RemoveShopElement(productId);
                _userService.AddPurchasedItem(productId);
            }
            if (!string.IsNullOrEmpty(element.adjustEventToken))
            {
                // Has to be stored before ConfirmOrder, because the confirmed event takes the
                // entry out again.
                _pendingRevenueInfo[productId] = (order.TransactionId, element.adjustEventToken);
            }
        }
        // What was delivered must be on disk before the store forgets the order: while it cannot be written the order
        // stays with the store, which delivers it again at the next start (the delivered-orders record keeps that
        // second delivery from paying twice once it is on disk).
        if (SaveFlush.FlushAll())
        {
            _controller?.ConfirmOrder(order);
        }
        else
        {
            Log.Warning($"[IAP] Purchase {productId} not confirmed: progress cannot be saved; the store delivers it again at the next start");
            SaveStatus.ReportPurchaseKept();
        }
        // Comes last, so the waiting buyer is answered after delivery and the save attempt. An
        // unconfirmed order still counts as a success, since the item was granted.
        Answer(productId, new PurchaseInfo(productId, element is not null, null));
    }

    private void OnPurchaseConfirmed(StoreOrder order)
    {
        // A failed confirmation arrives through this same event and must leave before revenue is
        // reported.
        if (order is FailedStoreOrder failed)
        {
            Log.Warning("[IAP] Purchase confirmation failed: " + failed.Details);
            return;
        }
        Log.Info("[IAP] Purchase confirmed.");
        // The id stays among the delivered ones: a store that delivers the order again is not paid twice.
        TrackAdjustRevenue(order);
    }

    private void OnPurchaseFailed(FailedStoreOrder order)
    {
        var productId = order.FirstProductId ?? string.Empty;
        Log.Error($"[IAP] Purchase failed: {productId}, Reason: {order.FailureReason}, Details: {order.Details}");
        // Passes the raw id, not the empty-string fallback: a failure that names no product then
        // settles the waiting purchase instead of matching nothing.
        Answer(order.FirstProductId, new PurchaseInfo(productId, false, order.Details));
    }

    private void OnStoreDisconnected(string reason) => Log.Warning($"[IAP] Store disconnected: {reason}");

    private void TrackAdjustRevenue(StoreOrder order)
    {
        if (order.Cart.Count == 0)
        {
            return;
        }
        var product = order.Cart[0];
        // Taking the entry out means one noted purchase is reported once; products without an
        // event token have no entry and report nothing.
        if (_pendingRevenueInfo.Remove(product.Id, out var info))
        {
            MirabonSDK.TrackIAPPurchase(info.token, (double)product.LocalizedPrice, product.IsoCurrencyCode, info.transactionId ?? string.Empty);
        }
    }
}
