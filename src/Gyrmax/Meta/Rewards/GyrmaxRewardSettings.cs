using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>The game's reward tuning in the meta bundle: ad-funded bundles, boost durations and multipliers, income factors.</summary>
[ContentType]
public sealed class GyrmaxRewardSettings : SettingsAsset
{
    /// <summary>The ad-for-cash popup offers its first reward.</summary>
    public RewardBundle? AdForSoft { get; set; }

    /// <summary>Granted by the ad break before the interstitial.</summary>
    public RewardBundle? AdBreak { get; set; }

    /// <summary>Minimum time a placed cog needs to destroy a minable for an ad break to trigger.</summary>
    public float AdBreakMinTimeToKillSeconds { get; set; } = 3f;

    /// <summary>Factor of the ad-for-cash reward when the ad was watched; set in content (validated above 0).</summary>
    public float AdForSoftRewardedMultiplier { get; set; }

    public float BoostDurationInMinutes { get; set; } = 5f;

    public float RevenueBoostMultiplier { get; set; } = 2f;

    public float RotationBoostDurationInMinutes { get; set; } = 5f;

    public float RotationBoostMultiplier { get; set; } = 2f;

    public float AutomatedGeneratorIncomeFactor { get; set; } = 1f;

    public float ManualGeneratorIncomeFactor { get; set; } = 1f;

    /// <summary>The ad-for-cash factor to apply: one left at 0 or below reads as 1, so watching never pays less than declining.</summary>
    public float EffectiveAdForSoftMultiplier => AdForSoftRewardedMultiplier > 0f ? AdForSoftRewardedMultiplier : 1f;

    public override void Validate(ContentValidation validation)
    {
        ArgumentNullException.ThrowIfNull(validation);
        validation.Require(AdForSoftRewardedMultiplier > 0f, nameof(AdForSoftRewardedMultiplier),
            "must be above 0 (watching the ad would pay less than declining)");
    }
}
