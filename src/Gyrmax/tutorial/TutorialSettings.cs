using Zentrib.Orvo.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>The tutorials to run, in the order they are tried.</summary>
public sealed class TutorialSettings : SettingsAsset
{
}
