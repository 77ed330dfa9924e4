namespace Zentrib.Orvo.Runtime;

/// <summary>Extra amount decorations for the reward kinds its patterns match.</summary>
public sealed class RewardToOptions
{
    public ARewardData[] rewards = [];

    public AAmountOptions[] amountOptions = [];
}
