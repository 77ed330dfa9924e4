/*
 * Pins the arithmetic behind manager levels: medal and card costs, and the paliers, which are
 * levels that must be crossed with cards. ManagerLevelCostSettings holds the two cost lists, and
 * the static ManagerPalierTable derives tiers, stars, blocks and progress from them. Nothing is
 * saved or started, and the two shared cost tables are only read. Tier ranges end at levels 100,
 * 300 and 600.
 */
using Quorlin.Gyrmax;

namespace Gyrmax.Tests.Meta;

public class ManagerPalierTableTests
{
    /// <summary>
    /// Each pair is a palier's level and its card cost. With a single palier in Bronze, the other
    /// tiers are empty.
    /// </summary>
    private static readonly ManagerLevelCostSettings OnePalierAtFive = MetaFixtures.Costs((5, 5));

    // Bronze 10/50/100, Silver 150/200/280, Gold 400/600.
    private static readonly ManagerLevelCostSettings AllTiers =
        MetaFixtures.Costs((10, 2), (50, 4), (100, 8), (150, 10), (200, 12), (280, 14), (400, 20), (600, 30));

    [Fact]
    public void Costs_FollowTheListsWithTheirFallbacks()
    {
        var costs = new ManagerLevelCostSettings();
        // The two lists count differently. Medal costs are indexed by the current level, so level
        // 2 reads the third entry, 7. Card costs start at level 1, so level 5 reads the fifth
        // entry, 5.
        costs.SetCosts([0, -3, 7], [0, 0, 0, 0, 5]);

        // Entries of 0 or below, and levels outside the list, cost one medal.
        Assert.Equal([1, 1, 1, 7, 1], new[] { -1, 0, 1, 2, 3 }.Select(l => costs.GetCost(ManagerRarity.Rare, l)));
        Assert.Equal(5, costs.GetCardCost(5));
        Assert.Equal(0, costs.GetCardCost(4));
        Assert.Equal(0, costs.GetCardCost(0));
        Assert.Equal(0, costs.GetCardCost(6));
        Assert.Equal([5], costs.GetPalierLevels(0, 100));
        // The lower bound is exclusive, so a palier is not found again from its own level.
        Assert.Empty(costs.GetPalierLevels(5, 100));

        // Null lists are accepted and behave as empty ones: one medal for a level, no card cost
        // and no paliers.
        costs.SetCosts(null, null);
        Assert.Equal(1, costs.GetCost(ManagerRarity.Legendary, 3));
        Assert.Equal(0, costs.GetCardCost(1));
        Assert.Empty(costs.GetPalierLevels(0, 600));
    }

    [Fact]
    public void PaliersForTier_SplitAtTheTierBoundaries()
    {
        Assert.Equal([10, 50, 100], ManagerPalierTable.GetPaliersForTier(StarTier.Bronze, AllTiers));
        Assert.Equal([150, 200, 280], ManagerPalierTable.GetPaliersForTier(StarTier.Silver, AllTiers));
        // Upper bounds belong to the lower tier, which is why 100 is listed under Bronze and not
        // under Silver.
        Assert.Equal([400, 600], ManagerPalierTable.GetPaliersForTier(StarTier.Gold, AllTiers));
    }

    [Theory]
    // level, stars, blocked, index
    [InlineData(3, 0, false, -1)]
    [InlineData(4, 0, true, 0)]
    [InlineData(4, 1, false, -1)] // already crossed in this tier
    [InlineData(5, 1, false, -1)]
    public void IsBlockedByPalier_OnlyBeforeAnUncrossedPalier(int level, int stars, bool blocked, int index)
    {
        // A block needs the next level to be a palier and too few stars to have crossed it. Level
        // 4 with 0 stars is blocked by index 0; with 1 star it is free.
        Assert.Equal(blocked, ManagerPalierTable.IsBlockedByPalier(level, stars, StarTier.Bronze, OnePalierAtFive, out var i));
        Assert.Equal(index, i);
    }

    [Theory]
    // level, tier, previous, next, progress
    [InlineData(0, StarTier.Bronze, 0, 10, 0f)]
    [InlineData(30, StarTier.Bronze, 10, 50, 0.5f)]
    [InlineData(100, StarTier.Bronze, 100, 100, 1f)]
    [InlineData(120, StarTier.Silver, 100, 150, 0.4f)]
    [InlineData(290, StarTier.Silver, 280, 280, 1f)]
    [InlineData(500, StarTier.Gold, 400, 600, 0.5f)]
    public void StepBounds_RunFromPreviousPalierOrTierStart(int level, StarTier tier, int previous, int next, float progress)
    {
        ManagerPalierTable.GetStepBounds(level, tier, AllTiers, out var p, out var n);
        Assert.Equal((previous, next), (p, n));
        // Progress is the share of the step covered: level 30 between 10 and 50 gives 20 / 40 =
        // 0.5. Past the tier's last palier both bounds are equal and the answer is 1, with no
        // division by zero. The last argument is the number of decimals compared.
        Assert.Equal(progress, ManagerPalierTable.GetStepProgress(level, tier, AllTiers), 4);
    }

    [Fact]
    public void StepBounds_TierWithoutPaliers_StandsAtTheTierStart()
    {
        ManagerPalierTable.GetStepBounds(150, StarTier.Silver, OnePalierAtFive, out var p, out var n);
        // Both bounds fall back to the Silver start, 100, and not to the level asked for.
        Assert.Equal((100, 100), (p, n));
        Assert.Equal(1f, ManagerPalierTable.GetStepProgress(150, StarTier.Silver, OnePalierAtFive));
    }

    [Theory]
    // rarity, level, tier, stars
    [InlineData(ManagerRarity.Epic, 0, StarTier.Bronze, 0)]
    [InlineData(ManagerRarity.Epic, 99, StarTier.Bronze, 2)]
    [InlineData(ManagerRarity.Epic, 100, StarTier.Silver, 0)] // standing on the last Bronze palier counts as crossed
    [InlineData(ManagerRarity.Epic, 250, StarTier.Silver, 2)]
    [InlineData(ManagerRarity.Epic, 300, StarTier.Silver, 3)] // Epic never reaches Gold
    [InlineData(ManagerRarity.Rare, 100, StarTier.Bronze, 3)]
    [InlineData(ManagerRarity.Legendary, 280, StarTier.Gold, 0)]
    [InlineData(ManagerRarity.Legendary, 450, StarTier.Gold, 1)]
    public void ResolveTierAndStars_AtEachBoundary(ManagerRarity rarity, int level, StarTier tier, int stars)
    {
        // Stars count the paliers passed inside the resolved tier: level 250 has passed 150 and
        // 200, so Silver with 2. Passing a tier's last palier moves up with 0 stars unless the
        // rarity's top tier is reached, where all stars are kept.
        ManagerPalierTable.ResolveTierAndStars(level, rarity, AllTiers, out var t, out var s);
        Assert.Equal((tier, stars), (t, s));
    }

    [Theory]
    [InlineData(ManagerRarity.Rare, 100, StarTier.Bronze)]
    [InlineData(ManagerRarity.Epic, 300, StarTier.Silver)]
    [InlineData(ManagerRarity.Legendary, 600, StarTier.Gold)]
    public void RarityFixesMaximumLevelAndTier(ManagerRarity rarity, int maxLevel, StarTier maxTier)
    {
        // The maximum level is the end of the rarity's highest tier, so these two answers must
        // move together.
        Assert.Equal(maxLevel, ManagerPalierTable.GetMaxLevel(rarity));
        Assert.Equal(maxTier, ManagerPalierTable.GetMaxTier(rarity));
    }
}
