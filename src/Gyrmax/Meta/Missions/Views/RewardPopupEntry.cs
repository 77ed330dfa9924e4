using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>A reward kind that opens its own popup when a timeline step pays it, instead of the currency flight.</summary>
public sealed class RewardPopupEntry
{
    /// <summary>Any reward of the kind; only its kind matters.</summary>
    public ARewardData? rewardTypeTag;

    public DynamicEnum popup;

    public bool Matches(ARewardData reward) => rewardTypeTag is not null && reward?.GetType() == rewardTypeTag.GetType();
}
