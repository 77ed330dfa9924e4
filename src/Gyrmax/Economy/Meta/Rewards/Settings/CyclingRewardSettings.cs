/*
 * Holds a track's reward sequences in order and requires at least one on validation.
 */
namespace Zentrib.Orvo.Runtime;

/// <summary>The sequences a cycling track walks through, wrapping after the last.</summary>
[ContentType]
public sealed class CyclingRewardSettings : SettingsAsset
{
    public RewardSequence[] rewardSequences = [];

    public int Length => rewardSequences?.Length ?? 0;

    /// <summary>
    /// Does no wrapping itself: with three sequences only 0 to 2 are valid, and any other index
    /// throws.
    /// </summary>
    public RewardSequence GetRewardSequence(int index) => rewardSequences[index];

    public override void Validate(ContentValidation validation)
    {
        ArgumentNullException.ThrowIfNull(validation);
        validation.Require(Length > 0, nameof(rewardSequences), "must hold at least one sequence");
    }
}
