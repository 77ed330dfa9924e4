namespace Zentrib.Orvo.Runtime;

/// <summary>A sequence of bundles claimed one after another.</summary>
[ContentType]
public sealed class RewardSequence : SettingsAsset
{
    public RewardBundle[] sequence = [];
}
