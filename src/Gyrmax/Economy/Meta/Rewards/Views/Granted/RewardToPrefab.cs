using Gyrmax.Engine;

namespace Zentrib.Orvo.Runtime;

/// <summary>The view template that a row uses for one kind of reward.</summary>
public sealed class RewardToPrefab
{
    /// <summary>The kind of reward this template shows (a pattern matched by type).</summary>
    public ARewardData? reward;

    /// <summary>Makes the view under the given parent.</summary>
    public Func<Transform, RewardView>? prefab;
}
