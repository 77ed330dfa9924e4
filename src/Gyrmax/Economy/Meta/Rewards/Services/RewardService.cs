using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// The one door through which reward bundles are granted: a grant is processed at once and, unless
/// silent, queued so that a popup or animation can show it later.
/// </summary>
[Singleton]
public sealed class RewardService : InjectableClass
{
    [Inject] private RewardModel _rewardModel = null!;

    /// <summary>The rewards processed for one grant, raised after each grant.</summary>
    public event Action<List<ARewardData>>? OnBundleProcessed;

    /// <summary>
    /// Grants a bundle; a bundle without rewards is ignored. An exception from a reward stops the
    /// grant and reaches the caller; the queued entry then stays queued.
    /// </summary>
    public void AddRewardBundle(RewardBundle? bundle, float multiplier = 1f, bool silently = false, int origin = 0)
    {
        if (bundle is null || !bundle.HasRewards)
        {
            return;
        }
        var info = new BundleInfo(bundle, multiplier, silently) { origin = origin };
        Grant(info);
    }

    /// <summary>Grants a prepared record with its bundle, multiplier and silent flag.</summary>
    public void AddRewardBundle(BundleInfo info, int origin = 0) =>
        AddRewardBundle(info.bundle, info.multiplier, info.silently, origin);

    /// <summary>
    /// Raises the multiplier of the front entry (the one the next popup shows) and grants the
    /// difference, so the player ends with the bundle times the new multiplier.
    /// </summary>
    /// <remarks>A multiplier not above the stored one grants nothing: the difference is not positive.</remarks>
    public void ApplyMultiplierToLastBundle(float multiplier)
    {
        if (_rewardModel.BundleQueue.Count > 0)
        {
            ApplyMultiplierAt(0, multiplier);
        }
    }

    /// <summary>
    /// Raises the multiplier of the oldest queued grant of <paramref name="bundle"/> (the authored bundle itself),
    /// whatever is queued before it; false when none is queued.
    /// </summary>
    public bool ApplyMultiplierToBundle(RewardBundle bundle, float multiplier)
    {
        var index = IndexOf(bundle);
        if (index < 0)
        {
            return false;
        }
        ApplyMultiplierAt(index, multiplier);
        return true;
    }

    /// <summary>Removes the oldest queued grant of <paramref name="bundle"/> and returns what it granted; null when none is queued.</summary>
    public List<ARewardData>? ConsumeRewardBundle(RewardBundle bundle)
    {
        var index = IndexOf(bundle);
        if (index < 0)
        {
            return null;
        }
        var entry = _rewardModel.BundleQueue[index];
        _rewardModel.BundleQueue.RemoveAt(index);
        return entry.GetRewards();
    }

    private int IndexOf(RewardBundle bundle) => _rewardModel.BundleQueue.FindIndex(b => ReferenceEquals(b.bundle, bundle));

    private void ApplyMultiplierAt(int index, float multiplier)
    {
        var queue = _rewardModel.BundleQueue;
        var entry = queue[index];
        var stored = entry.multiplier > 0f ? entry.multiplier : 1f;
        var delta = multiplier - stored;
        Log.Info($"Applying multiplier {multiplier} (delta {delta}) to last reward bundle");
        if (delta <= 0f)
        {
            return;
        }
        var granted = Process(new BundleInfo(entry.bundle, delta, true));
        entry.processedRewards = Combine(entry.processedRewards, granted) ?? entry.bundle.GetRewards(multiplier);
        entry.multiplier = multiplier;
        queue[index] = entry;
    }

    /// <summary>Removes the front entry and returns what it granted; an empty queue gives an empty list.</summary>
    public List<ARewardData> ConsumeFirstRewardBundle()
    {
        var queue = _rewardModel.BundleQueue;
        if (queue.Count == 0)
        {
            return [];
        }
        var front = queue[0];
        queue.RemoveAt(0);
        return front.GetRewards();
    }

    private void Grant(BundleInfo info)
    {
        var rewards = info.GetRewards();
        if (!info.silently)
        {
            info.processedRewards = rewards;
            _rewardModel.BundleQueue.Add(info);
        }
        ProcessRewards(rewards);
    }

    private List<ARewardData> Process(BundleInfo info)
    {
        var rewards = info.GetRewards();
        ProcessRewards(rewards);
        return rewards;
    }

    private void ProcessRewards(List<ARewardData> rewards)
    {
        foreach (var reward in rewards)
        {
            Log.Info($"Processing reward: {reward}");
            reward.Process();
        }
        OnBundleProcessed?.Invoke(rewards);
    }

    /// <summary>Adds a second grant of the same bundle entry by entry; null when the two do not line up.</summary>
    private static List<ARewardData>? Combine(List<ARewardData>? first, List<ARewardData> second)
    {
        if (first is null || first.Count != second.Count)
        {
            return null;
        }
        var combined = new List<ARewardData>(first.Count);
        for (var i = 0; i < first.Count; i++)
        {
            if (!first[i].MatchType(second[i]))
            {
                return null;
            }
            var sum = first[i].Clone();
            sum.SetAmount(first[i].GetAmount() + second[i].GetAmount());
            combined.Add(sum);
        }
        return combined;
    }
}
