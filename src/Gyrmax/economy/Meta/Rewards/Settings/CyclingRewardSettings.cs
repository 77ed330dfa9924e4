namespace Zentrib.Orvo.Runtime;

/// <summary>The sequences a cycling track walks through, wrapping after the last.</summary>
[ContentType]
public sealed class CyclingRewardSettings : SettingsAsset
{
    public RewardSequence[] rewardSequences = [];

    public int Length => rewardSequences?.Length ?? 0;

    public RewardSequence GetRewardSequence(int index) => rewardSequences[index];
}
