using Zentrib.Pelto.Runtime;

namespace Zentrib.Orvo.Runtime;

/// <summary>The offline-gain computation shared by the framework's and the game's idle services.</summary>
public static class IdleRewards
{
    /// <summary>
    /// One clone per entry with a positive duration and a reward, paying the entry's amount per
    /// minute for min(duration, minutes away); nothing for an entry whose paid minutes are not positive.
    /// </summary>
    public static List<AInventoryRewardData> Compute(IdleSettings settings, double totalMinutes)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var rewards = new List<AInventoryRewardData>();
        foreach (var entry in settings.Rewards ?? [])
        {
            var duration = entry?.Duration ?? 0f;
            if (entry?.reward is not { } reward || duration <= 0f)
            {
                continue;
            }
            var minutes = Math.Min(duration, totalMinutes);
            if (minutes <= 0d)
            {
                continue;
            }
            var clone = (AInventoryRewardData)reward.Clone();
            clone.SetAmount(reward.GetAmount() * minutes);
            rewards.Add(clone);
        }
        return rewards;
    }
}
