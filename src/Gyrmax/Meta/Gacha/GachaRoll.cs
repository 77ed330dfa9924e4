namespace Quorlin.Gyrmax;

/// <summary>The splitting steps of a multi-fragment roll, kept apart from the pool so each can be checked alone.</summary>
public static class GachaRoll
{
    /// <summary>Rarity order of a roll's percentages, fragments and results.</summary>
    public static readonly ManagerRarity[] RollOrder = [ManagerRarity.Epic, ManagerRarity.Legendary, ManagerRarity.Rare];

    /// <summary>One multi-fragment roll over the pool's rarities.</summary>
    /// <param name="onMissingRarity">Told of a rarity that got slots but has no candidates configured, with its lost fragments.</param>
    public static List<GachaFragmentResult> Roll(IReadOnlyList<RarityPoolConfig>? rarities, int fragmentTotal,
        int minManagers, int maxManagers, float minEpic, float maxEpic, float minLegendary, float maxLegendary,
        IGachaRandom random, Action<ManagerRarity, int>? onMissingRarity = null)
    {
        var slots = random.Range(minManagers, maxManagers + 1);
        var epic = random.Range(minEpic, maxEpic);
        var legendary = random.Range(minLegendary, maxLegendary);
        var rare = Math.Max(0f, 100f - epic - legendary);
        float[] percents = [epic, legendary, rare];
        var fragments = LargestRemainderSplit(percents, fragmentTotal);
        var slotsPerRarity = AllocateSlots(percents, fragments, slots);

        var results = new List<GachaFragmentResult>();
        var excluded = new HashSet<int>();
        for (var r = 0; r < RollOrder.Length; r++)
        {
            if (slotsPerRarity[r] <= 0)
            {
                continue;
            }
            var config = rarities?.FirstOrDefault(c => c.rarity == RollOrder[r]);
            if (config == null)
            {
                onMissingRarity?.Invoke(RollOrder[r], fragments[r]);
                continue;
            }
            var shares = EvenSplit(fragments[r], slotsPerRarity[r], random);
            var firstOfRarity = results.Count;
            foreach (var share in shares)
            {
                if (TryPickWeighted(config.entries, excluded, random, out var entry))
                {
                    excluded.Add(entry.managerId);
                    var cards = entry.targetLevel > 0 ? 0 : share;
                    results.Add(new GachaFragmentResult(entry.managerId, cards, entry.targetLevel));
                }
                else if (results.Count > firstOfRarity)
                {
                    // No candidate left: the last pick of this rarity takes the share (granted as cards too).
                    var last = results[^1];
                    last.fragmentCount += share;
                    results[^1] = last;
                }
            }
        }
        return results;
    }

    /// <summary>Splits total by percentages: floors first, then one unit per index by largest remainder.</summary>
    /// <remarks>
    /// When the percentages sum to well under 100, more units can be left than there are indices;
    /// they go round-robin over the same order so the counts always add up to total.
    /// </remarks>
    public static int[] LargestRemainderSplit(IReadOnlyList<float> percents, int total)
    {
        var n = percents.Count;
        var counts = new int[n];
        var remainders = new float[n];
        var sum = 0;
        for (var i = 0; i < n; i++)
        {
            var x = percents[i] / 100f * total;
            counts[i] = (int)MathF.Floor(x);
            remainders[i] = x - counts[i];
            sum += counts[i];
        }
        var leftover = total - sum;
        if (leftover <= 0 || n == 0)
        {
            return counts;
        }
        var order = Enumerable.Range(0, n).OrderByDescending(i => remainders[i]).ToArray();
        for (var k = 0; k < leftover; k++)
        {
            counts[order[k % n]]++;
        }
        return counts;
    }

    /// <summary>Slots per rarity: one for each rarity that has fragments, the extra ones split by percentage.</summary>
    public static int[] AllocateSlots(IReadOnlyList<float> percents, IReadOnlyList<int> fragments, int totalSlots)
    {
        var slots = new int[fragments.Count];
        var present = new List<int>();
        for (var i = 0; i < fragments.Count; i++)
        {
            if (fragments[i] > 0)
            {
                present.Add(i);
                slots[i] = 1;
            }
        }
        if (present.Count == 0)
        {
            return slots;
        }
        var extra = Math.Max(totalSlots, present.Count) - present.Count;
        if (extra > 0)
        {
            var presentPercents = present.Select(i => percents[i]).ToArray();
            var shares = LargestRemainderSplit(presentPercents, extra);
            for (var k = 0; k < present.Count; k++)
            {
                slots[present[k]] += shares[k];
            }
        }
        return slots;
    }

    /// <summary>Splits total evenly over slots; the odd units go to slots drawn at random.</summary>
    public static int[] EvenSplit(int total, int slots, IGachaRandom random)
    {
        if (slots <= 0)
        {
            return [];
        }
        var values = new int[slots];
        Array.Fill(values, total / slots);
        var remainder = total % slots;
        // One draw per slot, whatever the remainder, so a replayed seed stays in step.
        var keys = new float[slots];
        for (var j = 0; j < slots; j++)
        {
            keys[j] = random.Value();
        }
        var order = Enumerable.Range(0, slots).OrderBy(j => keys[j]).ToArray();
        for (var k = 0; k < remainder; k++)
        {
            values[order[k]]++;
        }
        return values;
    }

    /// <summary>A weighted pick among the entries whose manager is not excluded; false when none is left.</summary>
    public static bool TryPickWeighted(IReadOnlyList<GachaPoolEntry> entries, ISet<int> excluded, IGachaRandom random,
        out GachaPoolEntry picked)
    {
        var candidates = new List<GachaPoolEntry>();
        var total = 0f;
        foreach (var entry in entries)
        {
            if (!excluded.Contains(entry.managerId))
            {
                candidates.Add(entry);
                total += entry.weight;
            }
        }
        if (candidates.Count == 0)
        {
            picked = new GachaPoolEntry();
            return false;
        }
        var t = total * random.Value();
        foreach (var candidate in candidates)
        {
            if (candidate.weight >= t)
            {
                picked = candidate;
                return true;
            }
            t -= candidate.weight;
        }
        picked = candidates[^1];
        return true;
    }
}
