namespace Quorlin.Gyrmax;

/// <summary>Static rules on tiers and paliers: level caps per rarity and tier, palier queries and step progress.</summary>
public static class ManagerPalierTable
{
    public static int GetMaxLevel(ManagerRarity rarity) => rarity switch
    {
        ManagerRarity.Epic => 300,
        ManagerRarity.Legendary => 600,
        _ => 100,
    };

    public static StarTier GetMaxTier(ManagerRarity rarity) => rarity switch
    {
        ManagerRarity.Epic => StarTier.Silver,
        ManagerRarity.Legendary => StarTier.Gold,
        _ => StarTier.Bronze,
    };

    /// <summary>The level just below the tier's range (exclusive start).</summary>
    public static int GetTierStartLevel(StarTier tier) => tier switch
    {
        StarTier.Silver => 100,
        StarTier.Gold => 300,
        _ => 0,
    };

    /// <summary>The highest level of the tier's range (inclusive).</summary>
    public static int GetTierLevelCap(StarTier tier) => tier switch
    {
        StarTier.Silver => 300,
        StarTier.Gold => 600,
        _ => 100,
    };

    /// <summary>The tier after this one; false for Gold.</summary>
    public static bool TryGetNextTier(StarTier tier, out StarTier next)
    {
        switch (tier)
        {
            case StarTier.Bronze:
                next = StarTier.Silver;
                return true;
            case StarTier.Silver:
                next = StarTier.Gold;
                return true;
            default:
                next = tier;
                return false;
        }
    }

    /// <summary>Whether the rarity allows moving up from this tier.</summary>
    public static bool TryGetAllowedNextTier(StarTier tier, ManagerRarity rarity, out StarTier next) =>
        TryGetNextTier(tier, out next) && next <= GetMaxTier(rarity);

    public static IReadOnlyList<int> GetPaliersForTier(StarTier tier, ManagerLevelCostSettings levelCost) =>
        levelCost.GetTierPaliers(tier);

    /// <summary>The first palier of the tier above level, with its index in the tier's list.</summary>
    public static bool TryGetNextPalier(int level, StarTier tier, ManagerLevelCostSettings levelCost,
        out int palierLevel, out int palierIndex)
    {
        var paliers = GetPaliersForTier(tier, levelCost);
        for (var i = 0; i < paliers.Count; i++)
        {
            if (paliers[i] > level)
            {
                palierLevel = paliers[i];
                palierIndex = i;
                return true;
            }
        }
        palierLevel = -1;
        palierIndex = -1;
        return false;
    }

    public static bool IsAtPalier(int level, StarTier tier, ManagerLevelCostSettings levelCost, out int palierIndex)
    {
        var paliers = GetPaliersForTier(tier, levelCost);
        for (var i = 0; i < paliers.Count; i++)
        {
            if (paliers[i] == level)
            {
                palierIndex = i;
                return true;
            }
        }
        palierIndex = -1;
        return false;
    }

    /// <summary>True when the next level is a palier of this tier not yet crossed (its index is at least stars).</summary>
    public static bool IsBlockedByPalier(int level, int stars, StarTier tier, ManagerLevelCostSettings levelCost,
        out int palierIndex)
    {
        if (TryGetNextPalier(level, tier, levelCost, out var palier, out var index) && palier == level + 1 && index >= stars)
        {
            palierIndex = index;
            return true;
        }
        palierIndex = -1;
        return false;
    }

    /// <summary>The palier step around level: the previous palier (or the tier's start) and the next one.</summary>
    public static void GetStepBounds(int level, StarTier tier, ManagerLevelCostSettings levelCost,
        out int previous, out int next)
    {
        var paliers = GetPaliersForTier(tier, levelCost);
        if (TryGetNextPalier(level, tier, levelCost, out var palier, out var index))
        {
            next = palier;
            previous = index == 0 ? GetTierStartLevel(tier) : paliers[index - 1];
            return;
        }
        previous = next = paliers.Count > 0 ? paliers[^1] : GetTierStartLevel(tier);
    }

    /// <summary>Progress through the current palier step, in [0, 1].</summary>
    public static float GetStepProgress(int level, StarTier tier, ManagerLevelCostSettings levelCost)
    {
        GetStepBounds(level, tier, levelCost, out var previous, out var next);
        if (previous >= next)
        {
            return 1f;
        }
        return Math.Clamp((float)(level - previous) / (next - previous), 0f, 1f);
    }

    /// <summary>The tier and stars a manager of that rarity holds at a level set directly (a reward).</summary>
    public static void ResolveTierAndStars(int level, ManagerRarity rarity, ManagerLevelCostSettings levelCost,
        out StarTier tier, out int stars)
    {
        tier = StarTier.Bronze;
        while (true)
        {
            var paliers = GetPaliersForTier(tier, levelCost);
            var last = paliers.Count > 0 ? paliers[^1] : GetTierLevelCap(tier);
            if (last > level || !TryGetAllowedNextTier(tier, rarity, out var next))
            {
                break;
            }
            tier = next;
        }
        stars = 0;
        foreach (var palier in GetPaliersForTier(tier, levelCost))
        {
            if (palier <= level)
            {
                stars++;
            }
        }
    }
}
