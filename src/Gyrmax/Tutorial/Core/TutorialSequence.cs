using Zentrib.Orvo.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>The steps of one tutorial.</summary>
[ContentType]
public sealed class TutorialSequence : SettingsAsset
{
    public TutorialStep[] steps = [];

    public int StepCount => steps.Length;
}
