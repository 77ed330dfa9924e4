using Zentrib.WembriTools.Runtime;

namespace Zentrib.Orvo.Runtime;

/// <summary>The saved inventory: stored amount per resource id, passive-gain stamps and the last save time.</summary>
public sealed class InventoryData : ISaveRecord
{
    /// <summary>Stored amount per resource id (the id of the currency's dynamic enumeration).</summary>
    public Dictionary<int, BigNumber> Resources { get; } = [];

    /// <summary>Per-resource stamp of the last passive gain; kept in the file, read by nothing.</summary>
    public Dictionary<int, DateTime> LastPassiveGain { get; } = [];

    /// <summary>UTC time up to which the time away has been played out (the last change or the last measure); it never moves back.</summary>
    public DateTime LastSaveTime { get; set; }

    /// <summary>The stored amount; an id never seen before is inserted with zero.</summary>
    public BigNumber GetResource(int id)
    {
        if (Resources.TryGetValue(id, out var amount))
        {
            return amount;
        }
        Resources[id] = BigNumber.Zero;
        return BigNumber.Zero;
    }

    /// <summary>Adds a signed amount; refuses (false, no change) a withdrawal larger than the stored amount.</summary>
    public bool TryAddResource(int id, BigNumber amount)
    {
        if (amount.IsZero)
        {
            return true;
        }
        var stored = GetResource(id);
        if (amount.IsNegative && -amount > stored)
        {
            return false;
        }
        Resources[id] = stored + amount;
        return true;
    }

    /// <summary>Overwrites the stored amount, whatever it is.</summary>
    public void SetResource(int id, BigNumber amount) => Resources[id] = amount;

    /// <summary>The passive-gain stamp; a missing id is stamped with the game clock's UTC time first.</summary>
    public DateTime GetLastPassiveGain(int id)
    {
        if (!LastPassiveGain.TryGetValue(id, out var stamp))
        {
            stamp = CustomDateTime.UtcNow;
            LastPassiveGain[id] = stamp;
        }
        return stamp;
    }

    public void SetLastPassiveGain(int id, DateTime time) => LastPassiveGain[id] = time;

    /// <summary>A new record with copies of both dictionaries and the same save time.</summary>
    public InventoryData Clone()
    {
        var copy = new InventoryData { LastSaveTime = LastSaveTime };
        foreach (var (id, amount) in Resources)
        {
            copy.Resources[id] = amount;
        }
        foreach (var (id, stamp) in LastPassiveGain)
        {
            copy.LastPassiveGain[id] = stamp;
        }
        return copy;
    }

    /// <summary>
    /// A stored amount is never negative (spending refuses to overdraw): a negative one read from a file goes back to
    /// zero. A save time that was lost or damaged counts as now: a damaged file must not pay the capped time away. The
    /// calendar's last tick is damage too: as the save time never moves back, it would pay no time away ever again.
    /// </summary>
    public SaveRecordCheck CheckAfterRead()
    {
        var negative = Resources.Where(pair => pair.Value.IsNegative).Select(pair => pair.Key).ToList();
        foreach (var id in negative)
        {
            Resources.Remove(id);
        }
        var timeLost = SaturatingTime.IsCalendarEnd(LastSaveTime);
        if (timeLost)
        {
            LastSaveTime = CustomDateTime.UtcNow;
        }
        return negative.Count > 0 || timeLost ? SaveRecordCheck.Repaired : SaveRecordCheck.Intact;
    }
}
