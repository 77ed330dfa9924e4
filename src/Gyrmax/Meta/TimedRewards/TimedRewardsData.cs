namespace Quorlin.Vexo;

/// <summary>The saved progress of one track: the index of the next offer, i.e. offers claimed since the last reset.</summary>
public sealed class TimedRewardsData
{
    public int rewardIndex;
}
