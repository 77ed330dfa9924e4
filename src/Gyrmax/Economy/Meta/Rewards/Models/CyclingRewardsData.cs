namespace Zentrib.Orvo.Runtime;

/// <summary>Position in a cycling track: the current sequence and the next bundle to claim in it.</summary>
public sealed class CyclingRewardsData
{
    public int cycleIndex;
    public int rewardIndex;
}
