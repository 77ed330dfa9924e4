using Idle.Mission;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>The game's mission configuration: adds the generator or resource type the mission is about.</summary>
[ContentType]
public sealed class MissionConfig : AMissionConfig
{
    public int targetedID;

    public MissionConfig()
    {
    }

    public MissionConfig(int targetedID, int type, BigNumber targetValue, RewardBundle? rewardBundle)
    {
        this.targetedID = targetedID;
        Type = type;
        TargetValue = targetValue;
        RewardBundle = rewardBundle;
    }
}
