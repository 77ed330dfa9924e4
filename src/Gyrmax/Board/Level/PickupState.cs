using Zentrib.Orvo.Runtime;
namespace Quorlin.Gyrmax;

/// <summary>What a destroyed minable leaves; granted when a cog moves onto it or it is tapped.</summary>
[ContentType]
public class PickupState : CellState
{
    public RewardBundle? reward;

    public override CellState Clone() => new PickupState { reward = reward?.Clone() };
}
