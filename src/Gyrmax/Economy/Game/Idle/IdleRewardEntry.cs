using Zentrib.Pelto.Runtime;

namespace Zentrib.Orvo.Runtime;

/// <summary>One offline gain: a reward per minute away, the longest absence paid and an optional reminder.</summary>
public sealed class IdleRewardEntry
{
    /// <summary>Its amount is the gain per minute away.</summary>
    public AInventoryRewardData? reward;

    public AIdleDurationProvider? durationProvider = new ConstantIdleDurationProvider();

    public string notificationId = string.Empty;
    public string notificationTitle = string.Empty;
    public string notificationBody = string.Empty;

    /// <summary>The longest absence paid, in minutes.</summary>
    public float Duration => durationProvider?.GetDuration() ?? 0f;
}
