using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>A row of the minable balancing table: full health and the pickup it drops.</summary>
public struct MinableConfig
{
    public DynamicEnum id;
    public int level;
    public BigNumber hp;
    public RewardBundle reward;
}
