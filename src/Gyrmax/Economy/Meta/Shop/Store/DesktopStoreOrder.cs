namespace Zentrib.Orvo.Runtime;

/// <summary>A saved desktop-store order: its transaction id and the product bought.</summary>
public sealed class DesktopStoreOrder
{
    public string TransactionId { get; set; } = string.Empty;

    public string ProductId { get; set; } = string.Empty;
}
