namespace Zentrib.Orvo.Runtime;

/// <summary>Every store order already delivered, by transaction id, confirmed or not: each is granted once.</summary>
public sealed class IAPOrdersData
{
    public HashSet<string> DeliveredOrders { get; } = [];
}
