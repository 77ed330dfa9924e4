namespace Zentrib.Orvo.Runtime;

/// <summary>Framework reward bundles offered for rewarded ads; the game reads its own settings instead.</summary>
[ContentType]
public sealed class RewardSettings : SettingsAsset
{
    public RewardBundle ADForSoftReward = new();
    public RewardBundle ADForSpinReward = new();
}
