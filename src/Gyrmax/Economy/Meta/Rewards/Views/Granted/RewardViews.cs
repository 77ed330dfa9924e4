using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;

namespace Zentrib.Orvo.Runtime;

/// <summary>A row of reward views that pop in one after another; the fewer rewards, the bigger each view.</summary>
public sealed class RewardViews : Behaviour
{
    private readonly List<RewardView> _rewardViews = [];
    private Sequence _sequence;

    /// <summary>Makes a view under the given parent.</summary>
    public Func<Transform, RewardView>? rewardViewPrefab;

    /// <summary>Parent of the created views.</summary>
    public Transform? content;

    /// <summary>Templates for particular reward kinds; the first entry that matches wins.</summary>
    public RewardToPrefab[] rewardToPrefabOverrides = [];

    public float minScale = 1f;
    public float maxScale = 2f;
    public int maxRewards = 6;
    public Ease ease = Ease.OutBounce;
    public float delayBetweenRewards = 0.1f;
    public float popDuration = 0.35f;

    /// <summary>Reward kinds never shown (they still count in the scale).</summary>
    public ARewardData[] ignoredReward = [];

    /// <summary>The views of the last <see cref="SetData"/>.</summary>
    public IReadOnlyList<RewardView> Views => _rewardViews;

    /// <summary>Replaces the row by one view per reward.</summary>
    public void SetData(IReadOnlyList<ARewardData>? rewards)
    {
        _sequence.Stop();
        foreach (RewardView view in _rewardViews)
        {
            view.SceneObject.SetActive(false);
            SceneObject.Destroy(view.SceneObject, 0.1f);
        }

        _rewardViews.Clear();
        if (rewards is not { Count: > 0 })
        {
            return;
        }

        float s = minScale + ((maxScale - minScale) * Math.Clamp(1f - (rewards.Count / (float)(maxRewards - 1)), 0f, 1f));
        foreach (ARewardData reward in rewards)
        {
            if (ShouldIgnore(reward))
            {
                continue;
            }

            if (TemplateFor(reward) is not { } template)
            {
                continue;
            }

            RewardView view = template(content ?? Transform);
            view.SetData(reward);
            view.Transform.LocalScale = new Vector3(s, s, s);
            _rewardViews.Add(view);
        }
    }

    /// <summary>The pop-in: each active view scales from zero back to its size, one after another.</summary>
    public Sequence Animate()
    {
        _sequence.Stop();
        _sequence = Sequence.Create();
        int i = 0;
        foreach (RewardView view in _rewardViews)
        {
            if (!view.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            Vector3 size = view.Transform.LocalScale;
            view.Transform.LocalScale = Vector3.Zero;
            _sequence = _sequence.Insert(i * delayBetweenRewards, Tween.LocalScale(view.Transform, size, popDuration, ease));
            i++;
        }

        return _sequence;
    }

    protected override void OnDestroy() => _sequence.Stop();

    private Func<Transform, RewardView>? TemplateFor(ARewardData reward)
    {
        foreach (RewardToPrefab entry in rewardToPrefabOverrides)
        {
            if (entry.reward is { } pattern && entry.prefab is not null && pattern.MatchType(reward))
            {
                return entry.prefab;
            }
        }

        return rewardViewPrefab;
    }

    private bool ShouldIgnore(ARewardData reward)
    {
        foreach (ARewardData pattern in ignoredReward)
        {
            if (pattern.MatchType(reward))
            {
                Log.Info($"Ignoring reward {reward}");
                return true;
            }
        }

        return false;
    }
}
