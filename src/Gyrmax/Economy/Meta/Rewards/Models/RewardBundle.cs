using System.Text;
using Newtonsoft.Json;
using Zentrib.Pelto.Runtime;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// An authored list of rewards that expands into the concrete list to grant: equal rewards merged,
/// amounts multiplied, every entry a fresh clone.
/// </summary>
public sealed class RewardBundle
{
    /// <summary>The authored rewards; null reads as empty.</summary>
    [JsonProperty("rewards")]
    private ARewardData[]? _rewards;

    private Predicate<ARewardData>? _filter;
    private IComparer<ARewardData>? _sorter;

    public RewardBundle()
    {
    }

    public RewardBundle(params ARewardData[] rewards)
    {
        _rewards = rewards;
    }

    /// <summary>The authored rewards (empty when none).</summary>
    [JsonIgnore]
    public ARewardData[] Rewards => _rewards ??= [];

    [JsonIgnore]
    public bool HasRewards => Rewards.Length > 0;

    /// <summary>The authored rewards themselves, for display: no merging, cloning or multiplying.</summary>
    [JsonIgnore]
    public IReadOnlyList<ARewardData> DisplayRewards => Rewards;

    /// <summary>
    /// Expands the bundle into new reward objects. A multiplier of zero or below means ×1; with a
    /// predicate only accepted entries are multiplied. <paramref name="origin"/> is not recorded:
    /// clones never carry an origin.
    /// </summary>
    public List<ARewardData> GetRewards(float multiplier = 1f, Predicate<ARewardData>? predicate = null, int origin = 0)
    {
        _ = origin;
        var authored = Rewards;
        // A cache left behind by a display query must not reach a grant: amounts are computed now.
        Reset();
        var result = new List<ARewardData>(authored.Length);
        var factor = new BigNumber(multiplier, 0);
        foreach (var reward in authored)
        {
            if (reward is null)
            {
                continue;
            }
            var merged = false;
            foreach (var entry in result)
            {
                if (!entry.MatchType(reward))
                {
                    continue;
                }
                var added = multiplier > 0f && (predicate is null || predicate(entry))
                    ? reward.GetAmount() * factor
                    : reward.GetAmount();
                entry.SetAmount(entry.GetAmount() + added);
                merged = true;
                break;
            }
            if (merged || !ApplyFilter(reward))
            {
                continue;
            }
            var clone = reward.Clone();
            if (multiplier > 0f && (predicate is null || predicate(clone)))
            {
                clone.SetAmount(clone.GetAmount() * factor);
            }
            result.Add(clone);
        }
        if (_sorter is not null)
        {
            result.Sort(_sorter);
        }
        Reset();
        return result;
    }

    /// <summary>The entries of a ×1 expansion that are of type T, in order.</summary>
    public List<T> GetRewardsOfType<T>() where T : ARewardData
    {
        var result = new List<T>();
        foreach (var reward in GetRewards())
        {
            if (reward is T typed)
            {
                result.Add(typed);
            }
        }
        return result;
    }

    /// <summary>The entries of a ×1 expansion that are instances of any of the given types.</summary>
    public List<ARewardData> GetRewardsOfTypes(params Type[] types)
    {
        ArgumentNullException.ThrowIfNull(types);
        var result = new List<ARewardData>();
        foreach (var reward in GetRewards())
        {
            foreach (var type in types)
            {
                if (type.IsInstanceOfType(reward))
                {
                    result.Add(reward);
                    break;
                }
            }
        }
        return result;
    }

    public void AddFilter(Predicate<ARewardData>? filter) => _filter = filter;

    /// <summary>Orders the expansion; the game sets none.</summary>
    public void SetSorter(IComparer<ARewardData>? sorter) => _sorter = sorter;

    public bool ApplyFilter(ARewardData reward) => _filter is null || _filter(reward);

    /// <summary>Drops the per-grant caches of every authored reward.</summary>
    public void Reset()
    {
        foreach (var reward in Rewards)
        {
            reward?.Reset();
        }
    }

    /// <summary>Appends the other bundle's reward objects themselves (not clones).</summary>
    public void AddBundle(RewardBundle? other)
    {
        if (other is null || !other.HasRewards)
        {
            return;
        }
        _rewards = [.. Rewards, .. other.Rewards];
    }

    /// <summary>
    /// A new bundle of copies (filter and sorter not copied). A computed reward stays computed, so
    /// its amount is the one at the time it is granted, not at the time of the copy.
    /// </summary>
    public RewardBundle Clone()
    {
        var copies = new ARewardData[Rewards.Length];
        for (var i = 0; i < copies.Length; i++)
        {
            var reward = Rewards[i];
            copies[i] = reward is DynamicInventoryRewardData dynamic ? dynamic.CloneDynamic() : reward?.Clone()!;
        }
        return new RewardBundle(copies);
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        foreach (var reward in GetRewards())
        {
            text.Append(reward).Append('\n');
        }
        return text.ToString();
    }
}
