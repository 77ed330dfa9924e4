using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.Pelto.Runtime;

/// <summary>A reward paid into an inventory resource.</summary>
public abstract class AInventoryRewardData : ARewardData
{
    /// <summary>The resource.</summary>
    public DynamicEnum ID;

    /// <summary>The grant waits in the display buffer until a flight pays it out.</summary>
    public bool UseBuffer = true;

    public abstract ResourceAmountPair AmountPair { get; }
}
