namespace Zentrib.Orvo.Runtime;

/// <summary>One step of a reward timeline: the progress it needs and the bundle it pays.</summary>
public struct TimelineStep
{
    public int amountToReachNext;
    public RewardBundle rewardBundle;
}
