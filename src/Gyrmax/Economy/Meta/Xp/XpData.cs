namespace Zentrib.Orvo.Runtime;

/// <summary>The saved experience record; the claimed level is recomputed at every start.</summary>
public sealed class XpData
{
    public int lastLevelClaimed;
}
