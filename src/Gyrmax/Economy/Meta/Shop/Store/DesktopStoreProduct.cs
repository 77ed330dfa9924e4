namespace Zentrib.Orvo.Runtime;

/// <summary>One product of the desktop store's local catalogue.</summary>
public sealed class DesktopStoreProduct
{
    public string id = string.Empty;
    public string priceText = string.Empty;
    public decimal price;
    public string currency = "EUR";
}
