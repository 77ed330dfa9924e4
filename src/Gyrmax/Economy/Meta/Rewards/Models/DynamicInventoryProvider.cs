using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Pelto.Runtime;

/// <summary>Computes an amount at grant time (the game's income-based amounts derive from it).</summary>
public abstract class DynamicInventoryProvider
{
    protected DynamicInventoryProvider()
    {
        Injector.Instance.Resolve(this);
    }

    public abstract Zentrib.Orvo.Runtime.BigNumber ComputeValue();

    public abstract DynamicInventoryProvider Clone();
}
