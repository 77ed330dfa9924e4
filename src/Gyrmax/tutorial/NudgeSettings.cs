using Zentrib.Orvo.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>The hints offered between tutorials.</summary>
public sealed class NudgeSettings : SettingsAsset
{
}
