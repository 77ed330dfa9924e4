using Zentrib.Orvo.Runtime;

namespace Quorlin.Vexo;

/// <summary>The state of one offer card of a track, built on request.</summary>
public sealed class DailyRewardState
{
    public RewardState state;

    /// <summary>The offer is paid by a free purchase.</summary>
    public bool isFree;

    public int index;
}
