using Zentrib.WembriTools.Runtime;

namespace Zentrib.Orvo.Runtime;

/// <summary>A resource and an amount of it: initial inventory entries, prices and inventory reward amounts.</summary>
public struct ResourceAmountPair
{
    public DynamicEnum resource;
    public BigNumber amount;

    public ResourceAmountPair(DynamicEnum resource, BigNumber amount)
    {
        this.resource = resource;
        this.amount = amount;
    }
}
