using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>
/// A row of the generator balancing table. Levels are 1-based: <c>income[L − 1]</c> is one cycle's output at
/// level L (its length is the maximum level) and <c>costs[L]</c> the price of the upgrade from L to L + 1.
/// </summary>
public struct GeneratorConfig
{
    /// <summary>The generator kind; a resource generator's currency, a cog generator's box kind.</summary>
    public DynamicEnum id;
    /// <summary>Tells apart rows of the same kind.</summary>
    public int typeOrdinal;
    public BigNumber[] costs;
    public BigNumber[] income;
    /// <summary>The step (tier) of each level; consecutive levels share a step.</summary>
    public int[] steps;
    /// <summary>Revolutions of one production cycle at each level.</summary>
    public float[] cycleRevolutions;
    /// <summary>Premium-currency price of automation.</summary>
    public BigNumber automationCost;
    public RewardBundle? unlockBundle;

    public readonly BigNumber GetIncome(int level) => income[level - 1];

    public readonly float GetCycleRevolutions(int level) => cycleRevolutions[level - 1];

    public readonly BigNumber GetCost(int index) => costs[index];

    public readonly BigNumber GetAutomationCost() => automationCost;
}
