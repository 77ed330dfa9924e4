using Gyrmax.Engine;
using Zentrib.Pelto.Runtime;

namespace Zentrib.Orvo.Runtime;

public sealed partial class IAPService
{
    /// <summary>
    /// Grants the item of a paid order once. The awaited purchase is queued for the reward popup;
    /// an order delivered again by the store (after an interruption) is granted silently and
    /// without the display buffer, since no popup will fly it.
    /// </summary>
    private void Deliver(StoreOrder order, ShopElementData element, bool awaited)
    {
        var transactionId = order.TransactionId;
        if (transactionId is not null && _orders.DeliveredOrders.Contains(transactionId))
        {
            return;
        }
        if (element.rewardBundle is { } bundle)
        {
            var copy = bundle.Clone();
            if (!awaited)
            {
                foreach (var reward in copy.Rewards)
                {
                    if (reward is AInventoryRewardData inventory)
                    {
                        inventory.UseBuffer = false;
                    }
                }
                Log.Info($"[IAP] Delivering interrupted order {transactionId} for {element.skuid}");
            }
            _rewardService.AddRewardBundle(copy, 1f, !awaited, 0);
        }
        if (transactionId is not null)
        {
            _orders.DeliveredOrders.Add(transactionId);
            SaveOrders();
        }
    }

    private void LoadOrders()
    {
        _ordersStore = new LocalSave(OrdersKey, string.Empty, SaveJsonSettings.Create());
        var read = _ordersStore.ReadRecord(OrdersKey, () => new IAPOrdersData(), nameof(IAPService));
        _orders = read.Record;
        if (read.Outcome is SaveRecordOutcome.Repaired or SaveRecordOutcome.Replaced)
        {
            SaveOrders();
        }
    }

    private void SaveOrders()
    {
        if (_ordersStore is null)
        {
            return;
        }
        _ordersStore.SetData(OrdersKey, _orders);
        _ordersStore.SaveData();
    }
}
