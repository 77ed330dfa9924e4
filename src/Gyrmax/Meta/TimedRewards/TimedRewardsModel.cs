/*
 * Holds the published view of the tracks, while TimedRewardsService owns the rules, saving and
 * resets. The service calls SetEntry when a track is set up or its offers are replaced, and
 * SetProgress after claims, resets and imports; both raise Changed. Readers derive offer states
 * from the stored index.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Vexo;

/// <summary>Publishes each track's entry and progress to the views, popups, tutorial and debug tools.</summary>
[Singleton]
public sealed class TimedRewardsModel
{
    private readonly Dictionary<DynamicEnum, TimedRewardEntry> _entries = [];
    private readonly Dictionary<DynamicEnum, TimedRewardsData> _progress = [];

    /// <summary>A track's entry or progress was published.</summary>
    public event Action<DynamicEnum>? Changed;

    /// <summary>A claim of that track succeeded.</summary>
    public event Action<DynamicEnum>? Claimed;

    public IEnumerable<DynamicEnum> Keys => _entries.Keys;

    public TimedRewardEntry? GetEntry(DynamicEnum key) => _entries.GetValueOrDefault(key);

    /// <summary>
    /// A track without published progress reads as 0, the same as one with nothing claimed.
    /// </summary>
    public int GetRewardIndex(DynamicEnum key) => _progress.TryGetValue(key, out var data) ? data.rewardIndex : 0;

    public bool HasAnyReward(DynamicEnum key) =>
        _entries.TryGetValue(key, out var entry) && GetRewardIndex(key) < entry.Products.Length;

    /// <summary>Index over the last offer's index: above 1 once every offer is claimed.</summary>
    public float GetProgress(DynamicEnum key)
    {
        if (!_entries.TryGetValue(key, out var entry))
        {
            return 0f;
        }
        // One offer or none would make the divisor below zero or negative, so such a track reports
        // 1 whatever its index.
        if (entry.Products.Length < 2)
        {
            return 1f;
        }
        // With 5 offers, index 2 gives 2 / 4 = 0.5 and index 5 gives 1.25.
        return (float)GetRewardIndex(key) / (entry.Products.Length - 1);
    }

    public DailyRewardState GetRewardState(DynamicEnum key, int index)
    {
        if (index < 0)
        {
            return new DailyRewardState { state = RewardState.None, index = index };
        }
        var current = GetRewardIndex(key);
        // With index 2 current, offers 0 and 1 are Claimed, 2 is Claimable and 3 is Locked.
        var state = index < current ? RewardState.Claimed : index == current ? RewardState.Claimable : RewardState.Locked;
        var isFree = _entries.TryGetValue(key, out var entry)
            && index < entry.Products.Length
            && entry.Products[index]?.Data?.purchase is FreePurchase;
        return new DailyRewardState { state = state, isFree = isFree, index = index };
    }

    public void SetEntry(DynamicEnum key, TimedRewardEntry entry, TimedRewardsData data)
    {
        // Both values are stored before Changed fires, so a handler never sees new offers with old
        // progress.
        _entries[key] = entry;
        _progress[key] = data;
        Changed?.Invoke(key);
    }

    public void SetProgress(DynamicEnum key, TimedRewardsData data)
    {
        // The service passes the object it goes on changing, so readers can see a new index before
        // Changed announces it.
        _progress[key] = data;
        Changed?.Invoke(key);
    }

    /// <summary>
    /// TryClaimReward calls this after SetProgress, so handlers read progress that is already up to
    /// date.
    /// </summary>
    public void DispatchClaimed(DynamicEnum key) => Claimed?.Invoke(key);
}
