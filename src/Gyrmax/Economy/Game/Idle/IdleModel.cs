using Zentrib.Pelto.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>The last offline gain: its rewards and the time away, read by the idle popup.</summary>
[Singleton]
public sealed class IdleModel
{
    private List<AInventoryRewardData> _idleRewards = [];

    public IReadOnlyList<AInventoryRewardData> IdleRewards => _idleRewards;

    public TimeSpan IdleDuration { get; private set; }

    public void SetIdleInfo(IEnumerable<AInventoryRewardData> rewards, TimeSpan duration)
    {
        _idleRewards = [.. rewards ?? []];
        IdleDuration = duration;
    }
}
