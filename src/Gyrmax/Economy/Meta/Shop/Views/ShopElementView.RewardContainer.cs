using Gyrmax.Engine;
using Zentrib.Pelto.Runtime;
using Gyrmax.Engine.UI;

namespace Zentrib.Orvo.Runtime;

public sealed partial class ShopElementView
{
    /// <summary>A place on the card for rewards of the kinds of its samples.</summary>
    public sealed class RewardContainer
    {
        /// <summary>For the designer.</summary>
        public string name = string.Empty;

        public RectTransform? container;

        /// <summary>Sample rewards: the container accepts rewards that match one of them.</summary>
        public ARewardData[]? rewardsData;

        /// <summary>A fixed view shown in place of made ones.</summary>
        public RewardChip? overrideReward;

        /// <summary>Whether one of the samples matches the reward's kind.</summary>
        public bool Match(ARewardData reward)
        {
            foreach (var sample in rewardsData ?? [])
            {
                if (sample is not null && sample.MatchType(reward))
                {
                    return true;
                }
            }
            return false;
        }

        /// <summary>Removes the made reward views (a fixed view stays).</summary>
        public void Clear()
        {
            if (overrideReward is not null || container is null)
            {
                return;
            }
            foreach (var child in container.Children)
            {
                SceneObject.Destroy(child.SceneObject);
            }
        }
    }
}
