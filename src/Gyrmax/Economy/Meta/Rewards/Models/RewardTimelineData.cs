using Gyrmax.Engine;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// An ordered list of steps, each needing an amount of progress and paying a bundle. Level L means
/// L steps completed; the bundle of step i belongs to reaching level i + 1, at progress T[i].
/// </summary>
/// <remarks>
/// T is the cumulative threshold table. Below the first step T[-1] reads as 0, past the last step
/// T[N] reads as T[N-1], and a step of zero size counts as complete, so no query indexes outside the
/// table or divides by zero, also on an empty timeline.
/// </remarks>
public sealed class RewardTimelineData
{
    public TimelineStep[] Steps = [];

    private int[] _progressLookupTable = [];

    public int MaxLevel => Steps?.Length ?? 0;

    public int MaxProgress => GetProgressFromLevel(MaxLevel);

    private int[] Table
    {
        get
        {
            var count = MaxLevel;
            if (_progressLookupTable.Length == 0 && count > 0)
            {
                var table = new int[count];
                var sum = 0;
                for (var i = 0; i < count; i++)
                {
                    sum += Steps[i].amountToReachNext;
                    table[i] = sum;
                }
                _progressLookupTable = table;
            }
            return _progressLookupTable;
        }
    }

    /// <summary>0 below level 0, T[level] inside, the total from the last level on.</summary>
    public int GetProgressFromLevel(int level)
    {
        var table = Table;
        if (level < 0 || table.Length == 0)
        {
            return 0;
        }
        return table[Math.Min(level, table.Length - 1)];
    }

    /// <summary>The index of the first threshold above the progress, or N when every one is reached.</summary>
    public int GetLevelFromProgress(int progress)
    {
        var table = Table;
        int lo = 0, hi = table.Length;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (progress < table[mid])
            {
                hi = mid;
            }
            else
            {
                lo = mid + 1;
            }
        }
        return lo;
    }

    /// <summary>The bundle of step <paramref name="level"/>, or none outside the steps.</summary>
    public RewardBundle? GetRewardForLevel(int level) =>
        level >= 0 && level < MaxLevel ? Steps[level].rewardBundle : null;

    /// <summary>One new bundle holding the rewards of steps 0 to last claimed - 1.</summary>
    public RewardBundle GetUnlockedRewards(int lastClaimed) => Join(0, lastClaimed);

    /// <summary>One new bundle holding the rewards of steps last claimed to N - 1.</summary>
    public RewardBundle GetLockedRewards(int lastClaimed) => Join(lastClaimed, MaxLevel);

    public bool TryGetClaimedBundles(int progress, int lastClaimed, out List<RewardBundle> bundles)
    {
        _ = progress;
        bundles = Collect(0, lastClaimed);
        return true;
    }

    public bool TryGetUnclaimedBundles(int progress, int lastClaimed, out List<RewardBundle> bundles)
    {
        var level = GetLevelFromProgress(progress);
        if (level <= lastClaimed)
        {
            bundles = [];
            return false;
        }
        bundles = Collect(lastClaimed, level);
        Log.Info($"Adding {bundles.Count} bundles");
        return true;
    }

    public bool TryGetClaimedBundle(int progress, int lastClaimed, out RewardBundle bundle)
    {
        var found = TryGetClaimedBundles(progress, lastClaimed, out var bundles);
        bundle = Join(bundles);
        return found;
    }

    public bool TryGetUnclaimedBundle(int progress, int lastClaimed, out RewardBundle bundle)
    {
        var found = TryGetUnclaimedBundles(progress, lastClaimed, out var bundles);
        bundle = Join(bundles);
        return found;
    }

    /// <summary>True when the progress sits exactly on the threshold of the level it reaches; none at level 0.</summary>
    public bool TryGetBundle(int progress, out RewardBundle? bundle)
    {
        var level = GetLevelFromProgress(progress);
        bundle = null;
        if (progress != Threshold(level - 1))
        {
            return false;
        }
        bundle = GetRewardForLevel(level - 1);
        return true;
    }

    /// <summary>1 when a level above the claimed one is reached, else the fraction made in the current level.</summary>
    public float GetCurrentLevelProgress(int progress, int lastClaimed)
    {
        var level = GetLevelFromProgress(progress);
        return level > lastClaimed ? 1f : Ratio(progress, Threshold(level - 1), Threshold(level));
    }

    public TimelineStepInfo GetLastLevelInfo(int progress, int lastClaimed)
    {
        var claimedThreshold = GetProgressFromLevel(lastClaimed);
        if (progress >= claimedThreshold)
        {
            return new TimelineStepInfo(lastClaimed, progress, claimedThreshold, 1f);
        }
        var level = GetLevelFromProgress(progress);
        return new TimelineStepInfo(level, progress, Threshold(level), Ratio(progress, Threshold(level - 1), Threshold(level)));
    }

    /// <summary>One step info per level from the claimed one to the reached one; empty below the claimed one.</summary>
    public TimelineStepInfo[] GetLevelInfo(int progress, int lastClaimed)
    {
        var level = GetLevelFromProgress(progress);
        if (level < lastClaimed)
        {
            return [];
        }
        var infos = new TimelineStepInfo[level - lastClaimed + 1];
        for (var k = lastClaimed; k <= level; k++)
        {
            infos[k - lastClaimed] = GetLastLevelInfo(progress, k);
        }
        return infos;
    }

    /// <summary>Overall progress in [0, 1]; 1 once the last level is reached.</summary>
    public float GetGlobalProgress(int progress)
    {
        var count = MaxLevel;
        if (count == 0)
        {
            return 0f;
        }
        var level = GetLevelFromProgress(progress);
        return Math.Min(1f, (level + GetLastLevelInfo(progress, level).progress) / count);
    }

    /// <summary>T[i] with T[-1] = 0 and T[N] = the total.</summary>
    private int Threshold(int index) => index < 0 ? 0 : GetProgressFromLevel(index);

    private static float Ratio(int progress, int lo, int hi) => hi == lo ? 1f : (float)(progress - lo) / (hi - lo);

    private List<RewardBundle> Collect(int from, int to)
    {
        var bundles = new List<RewardBundle>();
        for (var i = Math.Max(0, from); i < Math.Min(to, MaxLevel); i++)
        {
            if (Steps[i].rewardBundle is { } bundle)
            {
                bundles.Add(bundle);
            }
        }
        return bundles;
    }

    private RewardBundle Join(int from, int to) => Join(Collect(from, to));

    private static RewardBundle Join(List<RewardBundle> bundles)
    {
        var joined = new RewardBundle();
        foreach (var bundle in bundles)
        {
            joined.AddBundle(bundle);
        }
        return joined;
    }

    /// <summary>Checks an authored timeline: at least one step, no negative step, a bundle on every step.</summary>
    public void Validate(ContentValidation validation, string field)
    {
        ArgumentNullException.ThrowIfNull(validation);
        validation.Require(MaxLevel > 0, field + ".Steps", "must hold at least one step");
        for (var i = 0; i < MaxLevel; i++)
        {
            validation.Require(Steps[i].amountToReachNext >= 0, $"{field}.Steps[{i}].amountToReachNext", "must not be negative");
            validation.RequireValue(Steps[i].rewardBundle, $"{field}.Steps[{i}].rewardBundle");
        }
    }
}
