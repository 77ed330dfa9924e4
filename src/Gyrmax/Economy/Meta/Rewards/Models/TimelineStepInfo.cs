namespace Zentrib.Orvo.Runtime;

/// <summary>Where a progress value stands in one level of a timeline.</summary>
public struct TimelineStepInfo
{
    public int currentLevel;
    public int currentXp;
    public int totalXp;
    public float progress;

    public TimelineStepInfo(int currentLevel, int currentXp, int totalXp, float progress)
    {
        this.currentLevel = currentLevel;
        this.currentXp = currentXp;
        this.totalXp = totalXp;
        this.progress = progress;
    }
}
