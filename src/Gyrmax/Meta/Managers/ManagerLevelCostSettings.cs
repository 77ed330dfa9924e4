using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>Medal cost per level and card cost per palier, shared by every manager.</summary>
/// <remarks>The lists are read-only once loaded; <see cref="SetCosts"/> is the only way to change them.</remarks>
[ContentType]
public sealed class ManagerLevelCostSettings : SettingsAsset
{
    /// <summary>Entry L: medals to go from level L to L + 1.</summary>
    public List<int>? medalCostPerLevel = [];

    /// <summary>Entry L - 1 above 0 makes level L a palier; the entry is its card cost.</summary>
    public List<int>? cardCostPerLevel = [];

    // Palier lists per tier, built on first use: the upgrade indicators ask for them on every currency change.
    private readonly Dictionary<StarTier, IReadOnlyList<int>> _tierPaliers = [];

    public void SetCosts(List<int>? medals, List<int>? cards)
    {
        medalCostPerLevel = medals;
        cardCostPerLevel = cards;
        _tierPaliers.Clear();
    }

    /// <summary>Medal cost of the next level; 1 outside the list and for entries below 1. The rarity is not used.</summary>
    public int GetCost(ManagerRarity rarity, int currentLevel)
    {
        _ = rarity;
        if (medalCostPerLevel == null || currentLevel < 0 || currentLevel >= medalCostPerLevel.Count)
        {
            return 1;
        }
        return Math.Max(1, medalCostPerLevel[currentLevel]);
    }

    /// <summary>Cards needed to cross the palier at targetLevel; 0 when it is not a palier.</summary>
    public int GetCardCost(int targetLevel)
    {
        if (cardCostPerLevel == null || targetLevel < 1 || targetLevel > cardCostPerLevel.Count)
        {
            return 0;
        }
        return cardCostPerLevel[targetLevel - 1];
    }

    /// <summary>Palier levels L with from &lt; L &lt;= to, ascending.</summary>
    public List<int> GetPalierLevels(int fromLevelExclusive, int toLevelInclusive)
    {
        var result = new List<int>();
        if (cardCostPerLevel == null)
        {
            return result;
        }
        var last = Math.Min(toLevelInclusive, cardCostPerLevel.Count);
        for (var level = Math.Max(1, fromLevelExclusive + 1); level <= last; level++)
        {
            if (cardCostPerLevel[level - 1] > 0)
            {
                result.Add(level);
            }
        }
        return result;
    }

    /// <summary>The paliers of one tier, cached.</summary>
    internal IReadOnlyList<int> GetTierPaliers(StarTier tier)
    {
        if (!_tierPaliers.TryGetValue(tier, out var paliers))
        {
            paliers = GetPalierLevels(ManagerPalierTable.GetTierStartLevel(tier), ManagerPalierTable.GetTierLevelCap(tier));
            _tierPaliers[tier] = paliers;
        }
        return paliers;
    }
}
