namespace Zentrib.Orvo.Runtime;

/// <summary>The desktop store's own saved orders: paid and waiting for confirmation, and confirmed.</summary>
public sealed class DesktopStoreState
{
    public List<DesktopStoreOrder> Pending { get; } = [];

    public List<DesktopStoreOrder> Confirmed { get; } = [];

    public int NextOrder { get; set; } = 1;
}
