namespace Zentrib.Orvo.Runtime;

/// <summary>Store orders already delivered but not yet confirmed by the store, by transaction id.</summary>
public sealed class IAPOrdersData
{
    public HashSet<string> DeliveredOrders { get; } = [];
}
