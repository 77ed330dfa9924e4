using Zentrib.Orvo.Runtime;

namespace Idle.Mission;

/// <summary>One mission of a level: its goal type, target value and reward.</summary>
public abstract class AMissionConfig
{
    /// <summary>Unique within a level's configurations.</summary>
    public int ID;

    /// <summary>A mission type value.</summary>
    public int Type;

    public BigNumber TargetValue;

    public RewardBundle? RewardBundle;
}
