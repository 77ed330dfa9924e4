namespace Zentrib.Orvo.Runtime;

/// <summary>What one timeline step shows: locked or not, and the progress it needs.</summary>
public struct TimelineRewardState
{
    /// <summary>Shown in the unlock label.</summary>
    public int totalXpNeeded;

    public int index;

    public bool isLocked;

    public TimelineRewardState(int totalXpNeeded, int index, bool isLocked)
    {
        this.totalXpNeeded = totalXpNeeded;
        this.index = index;
        this.isLocked = isLocked;
    }
}
