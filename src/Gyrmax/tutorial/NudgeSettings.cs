using Zentrib.Orvo.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>The hints offered between tutorials; no nudge trigger kind exists, so none is shown.</summary>
[ContentType]
public sealed class NudgeSettings : SettingsAsset
{
}
