using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>What to do with the part of a resource above its cap; authored inside settings.</summary>
public abstract class InventoryThreshold
{
    protected InventoryThreshold()
    {
        Injector.Instance.Resolve(this);
    }

    /// <summary>Handles the overflow that was cut from the resource.</summary>
    public abstract void Process(int resourceId, BigNumber overflow);
}
