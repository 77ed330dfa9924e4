/*
 * Decides whether an owned manager can gain a level and performs the gain, either as an ordinary
 * step paid in medals or, when ManagerPalierTable reports the level blocked, as a palier step paid
 * in cards. The checks and the two paid steps share TryGetRowAndEntry, which yields the balancing
 * row, the live roster entry and the costs, and fails while settings or roster are absent.
 * LevelUp, CrossPalier and SetManagerLevel edit the entry in place and finish in Commit, which
 * recomputes multipliers, saves and raises the level event. CanReachLevel replays the same rules
 * on local copies.
 */
using Zentrib.WembriTools.Runtime;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Checks and applies manager level-ups (medals), palier crossings (cards) and reward-set levels.</summary>
/// <remarks>Reads <see cref="ManagerModel.Settings"/>, which exists from start-up wave two on.</remarks>
[Singleton]
public sealed class ManagerProgressionService : InjectableClass, IInitialized
{
    [Inject] private ManagerService _managerService = null!;
    [Inject] private InventoryService _inventoryService = null!;
    [Inject] private InventoryModel _inventoryModel = null!;
    [Inject] private GameSettingsModel _gameSettingsModel = null!;
    [Inject] private ManagerModel _managerModel = null!;
    [Inject] private ManagerMultiplierService _multiplierService = null!;

    public Task Initialize() => Task.CompletedTask;

    /// <summary>Medals for the entry's next level; int.MaxValue for an unknown or unowned manager.</summary>
    public int GetLevelCost(int managerId)
    {
        // Prices the step alone: neither the maximum level nor a palier is checked here, so a
        // blocked manager still gets a medal figure.
        if (!TryGetRowAndEntry(managerId, out _, out var entry, out var costs))
        {
            return int.MaxValue;
        }
        return costs.GetCost(ManagerRarity.Rare, entry.level); // the cost does not depend on the rarity
    }

    public bool CanLevelUp(int managerId)
    {
        if (!TryGetRowAndEntry(managerId, out var row, out var entry, out var costs))
        {
            return false;
        }
        // A palier in front rules out paying with medals. CanCrossPalier requires the same check
        // to be true, so the two never both allow a step.
        if (entry.level >= ManagerPalierTable.GetMaxLevel(row.rarity)
            || ManagerPalierTable.IsBlockedByPalier(entry.level, entry.stars, entry.starTier, costs, out _))
        {
            return false;
        }
        return _inventoryModel.HasEnough(ManagerCurrency, costs.GetCost(row.rarity, entry.level), false);
    }

    public bool LevelUp(int managerId)
    {
        if (!CanLevelUp(managerId) || !TryGetRowAndEntry(managerId, out var row, out var entry, out var costs))
        {
            return false;
        }
        // Medal prices are keyed by the level being left, so this is read before the increment:
        // going from 4 to 5 costs GetCost(rarity, 4).
        var cost = costs.GetCost(row.rarity, entry.level);
        // Payment comes before the change: if the inventory refuses the negative amount, the entry
        // keeps its level and nothing is saved.
        if (!_inventoryService.TryAddResource(ManagerCurrency, -cost, 0, false))
        {
            return false;
        }
        entry.level++;
        Commit(managerId);
        return true;
    }

    /// <summary>
    /// Card prices are keyed by the level being entered, unlike medal prices: at level 9 the
    /// crossing needs GetCardCost(10), and owning exactly that many is enough.
    /// </summary>
    public bool CanCrossPalier(int managerId) =>
        TryGetRowAndEntry(managerId, out _, out var entry, out var costs)
        && ManagerPalierTable.IsBlockedByPalier(entry.level, entry.stars, entry.starTier, costs, out _)
        && entry.cardsOwned >= costs.GetCardCost(entry.level + 1);

    /// <summary>Cards the palier in front of the manager costs; 0 when it is not blocked.</summary>
    public int GetPalierCardCost(int managerId)
    {
        if (!TryGetRowAndEntry(managerId, out _, out var entry, out var costs)
            || !ManagerPalierTable.IsBlockedByPalier(entry.level, entry.stars, entry.starTier, costs, out _))
        {
            return 0;
        }
        return costs.GetCardCost(entry.level + 1);
    }

    public bool CrossPalier(int managerId)
    {
        if (!CanCrossPalier(managerId) || !TryGetRowAndEntry(managerId, out var row, out var entry, out var costs))
        {
            return false;
        }
        // The palier index and the card price both depend on the old level, so they must be read
        // before level and stars go up.
        ManagerPalierTable.IsBlockedByPalier(entry.level, entry.stars, entry.starTier, costs, out var index);
        entry.cardsOwned -= costs.GetCardCost(entry.level + 1);
        entry.level++;
        entry.stars++;
        var paliers = ManagerPalierTable.GetPaliersForTier(entry.starTier, costs);
        // Crossing the tier's last palier moves the manager up with its stars reset, provided the
        // rarity allows a next tier. With three paliers, index 2 is the last: 2 stars become 3,
        // then 0 in the new tier. Without a next tier the 3 stars stay.
        if (index == paliers.Count - 1
            && ManagerPalierTable.TryGetAllowedNextTier(entry.starTier, row.rarity, out var next))
        {
            entry.stars = 0;
            entry.starTier = next;
            // Raised before Commit, so listeners see the new level and tier while the multipliers
            // are not yet recomputed; the level event follows.
            _managerModel.DispatchTierTransition(managerId);
        }
        Commit(managerId);
        return true;
    }

    /// <summary>Sets a reward-granted level; adds an unowned manager first. Cards are untouched.</summary>
    public bool SetManagerLevel(int managerId, int targetLevel)
    {
        var settings = _managerModel.Settings;
        var roster = _managerModel.Roster;
        // The row is looked up directly because TryGetRowAndEntry refuses a manager that is not
        // owned yet.
        if (settings?.ManagerKpi == null || roster == null || !settings.ManagerKpi.TryGet(managerId, out var row))
        {
            return false;
        }
        var costs = settings.LevelCost ?? new ManagerLevelCostSettings();
        var target = Math.Clamp(targetLevel, 0, ManagerPalierTable.GetMaxLevel(row.rarity));
        var entry = roster.GetOrAddManager(managerId);
        // A grant at or below the current level is turned down, so a reward cannot take levels
        // away.
        if (entry.level >= target)
        {
            return false;
        }
        entry.level = target;
        // A grant can jump over several paliers, so tier and stars are derived from the new level;
        // the old ones would mislead the next palier check.
        ManagerPalierTable.ResolveTierAndStars(target, row.rarity, costs, out entry.starTier, out entry.stars);
        Commit(managerId);
        return true;
    }

    /// <summary>Whether the cards owned and the medals held would take the manager to targetLevel.</summary>
    public bool CanReachLevel(int managerId, int targetLevel)
    {
        if (!TryGetRowAndEntry(managerId, out var row, out var entry, out var costs))
        {
            return false;
        }
        // A target above the rarity's maximum counts as that maximum, so a manager already there
        // gets true whatever it holds.
        var cap = Math.Min(ManagerPalierTable.GetMaxLevel(row.rarity), targetLevel);
        if (entry.level >= cap)
        {
            return true;
        }
        // The walk spends from copies and leaves the entry alone. From level 3 to 5 with a palier
        // only at the second step, medals grow by GetCost(rarity, 3) and cards drop by
        // GetCardCost(5).
        var (level, tier, stars, cards) = (entry.level, entry.starTier, entry.stars, entry.cardsOwned);
        long medals = 0;
        while (level < cap)
        {
            if (ManagerPalierTable.IsBlockedByPalier(level, stars, tier, costs, out var index))
            {
                var cardCost = costs.GetCardCost(level + 1);
                if (cards < cardCost)
                {
                    return false;
                }
                cards -= cardCost;
                stars++;
                if (index == ManagerPalierTable.GetPaliersForTier(tier, costs).Count - 1
                    && ManagerPalierTable.TryGetAllowedNextTier(tier, row.rarity, out var next))
                {
                    tier = next;
                    stars = 0;
                }
            }
            else
            {
                medals += costs.GetCost(row.rarity, level);
            }
            level++;
        }
        // Cards were checked at each palier; medals are compared once, as the sum of the ordinary
        // steps.
        return _inventoryModel.HasEnough(ManagerCurrency, medals, false);
    }

    /// <summary>Display only: whether the manager's stars unlock its generator's automation badge.</summary>
    public bool IsAutomationUnlocked(int managerId)
    {
        var kpi = _managerModel.Settings?.ManagerKpi;
        var entry = _managerModel.Roster?.GetManager(managerId);
        if (kpi == null || entry == null || !kpi.TryGet(managerId, out var row) || row.automationStars <= 0)
        {
            return false;
        }
        // Stars restart at 0 in a new tier, so any tier above Bronze suffices by itself. With
        // automationStars at 2, Bronze with 1 star is locked, while Bronze with 2 and Silver with
        // 0 are unlocked.
        return entry.starTier > StarTier.Bronze || entry.stars >= row.automationStars;
    }

    private int ManagerCurrency => _gameSettingsModel.Settings.Get<SimulationSettings>().ManagerCurrency.Id;

    /// <summary>
    /// Call it after the entry is fully changed: listeners are told last, when multipliers and save
    /// already reflect the new level.
    /// </summary>
    private void Commit(int managerId)
    {
        _multiplierService.Recompute();
        _managerService.Save();
        _managerModel.DispatchManagerLeveledUp(managerId);
    }

    /// <summary>
    /// Row and entry may be null after a false result and must not be used then; costs is set
    /// either way.
    /// </summary>
    private bool TryGetRowAndEntry(int managerId, out ManagerKPI row, out PlayerManagerState entry,
        out ManagerLevelCostSettings costs)
    {
        var settings = _managerModel.Settings;
        costs = settings?.LevelCost ?? EmptyCosts;
        entry = null!;
        row = null!;
        if (settings?.ManagerKpi == null || !settings.ManagerKpi.TryGet(managerId, out row))
        {
            return false;
        }
        var owned = _managerModel.Roster?.GetManager(managerId);
        if (owned == null)
        {
            return false;
        }
        entry = owned;
        return true;
    }

    // Missing cost lists behave as empty ones: one medal per level, no paliers.
    private static readonly ManagerLevelCostSettings EmptyCosts = new();
}
