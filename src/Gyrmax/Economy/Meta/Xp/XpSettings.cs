using Zentrib.WembriTools.Runtime;

namespace Zentrib.Orvo.Runtime;

/// <summary>The experience timeline, the resource that counts as experience and the level-up popup, in the meta bundle.</summary>
[ContentType]
public sealed class XpSettings : SettingsAsset
{
    public RewardTimelineData RewardTimelineData = new();
    public DynamicEnum XpType;
    public DynamicEnum LevelUPPopup;

    public override void Validate(ContentValidation validation)
    {
        ArgumentNullException.ThrowIfNull(validation);
        validation.RequireValue(RewardTimelineData, nameof(RewardTimelineData));
        RewardTimelineData.Validate(validation, nameof(RewardTimelineData));
    }
}
