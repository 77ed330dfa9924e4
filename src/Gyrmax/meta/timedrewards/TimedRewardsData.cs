using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Vexo;

/// <summary>The saved progress of one track: the index of the next offer, i.e. offers claimed since the last reset.</summary>
public sealed class TimedRewardsData
{
    public int rewardIndex;
}
