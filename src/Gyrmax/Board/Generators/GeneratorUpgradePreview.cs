using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>What a generator's next level brings, for the panel to say before the player pays.</summary>
public struct GeneratorUpgradePreview
{
    /// <summary>A cog generator: each upgrade hands out a boxed cog.</summary>
    public bool handsOutCog;

    /// <summary>The level (0-based) of the boxed cog the next upgrade hands out.</summary>
    public int cogLevel;

    /// <summary>The resource a resource generator pays.</summary>
    public DynamicEnum currency;

    /// <summary>A resource generator's income per cycle now, multipliers included.</summary>
    public BigNumber income;

    /// <summary>Its income per cycle at the next level.</summary>
    public BigNumber nextIncome;
}
