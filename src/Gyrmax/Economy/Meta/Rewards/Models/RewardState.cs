namespace Zentrib.Orvo.Runtime;

/// <summary>Claim state of a reward in a track.</summary>
public enum RewardState
{
    None = 0,
    Locked = 1,
    Claimable = 2,
    Claimed = 4,
}
