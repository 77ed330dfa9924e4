using Zentrib.Common;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>The effects of generator upgrades: bursts, bounce recipes, and the step text's offset.</summary>
[ContentType]
public sealed class LevelFeedbackSettings : SettingsAsset
{
    public FeedbackBurst? StepVfx;
    public FeedbackBurst? UpgradeVfx;
    public FeedbackBurst? UnlockVfx;
    public ScriptableTween? UpgradeTween;
    public ScriptableTween? UnlockTween;
    public ScriptableTween? StepUpgradeTween;

    /// <summary>Whether a floating step text is shown on a step upgrade.</summary>
    public bool UpgradeStepFloatingText = true;

    /// <summary>Offset of the step text along the world's right axis.</summary>
    public float StepUpgradeFeedbackXOffset;
}
