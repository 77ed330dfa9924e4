using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Vexo;

/// <summary>A reward view that also draws the manager bag, which has no icon of the common set.</summary>
public sealed class MetaRewardView : RewardView
{
    public override void SetData(ARewardData? reward)
    {
        base.SetData(reward);
        if (reward is GachaRewardData && icon is not null)
        {
            icon.Sprite = GachaBagSprite.Get();
            icon.Enabled = true;
        }
    }
}
