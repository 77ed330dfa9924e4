/*
 * Covers how managers gain levels: ordinary steps paid in medals, paliers paid in cards, and the
 * direct path of SetManagerLevel. Each test puts a manager in the roster at a chosen level, gives
 * it medals or cards, calls the service and compares the entry, the balances and the events. The
 * constructor writes three events into one list, so their order relative to each other is checked
 * too. Three rows give one manager of each rarity, and the manager ids in the test data refer to
 * them.
 */
using Quorlin.Gyrmax;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Meta;

public sealed class ManagerProgressionServiceTests : IDisposable
{
    // Bronze's only palier is level 5 (5 cards); medals cost 1, 2, 3, ... per level.
    private readonly ManagerWorld _world = new(
        MetaFixtures.Costs(Enumerable.Range(1, 600).ToList(), (5, 5)),
        ManagerWorld.Row(1, ManagerRarity.Rare, automationStars: 1),
        ManagerWorld.Row(2, ManagerRarity.Epic, automationStars: 3),
        ManagerWorld.Row(3, ManagerRarity.Legendary));

    private readonly List<string> _events = [];

    public ManagerProgressionServiceTests()
    {
        // Subscribed after the world has started, so start-up events are not recorded and refused
        // actions can be checked with an empty list.
        _world.Model.ManagerLeveledUp += id => _events.Add("level " + id);
        _world.Model.TierTransitionHappened += id => _events.Add("tier " + id);
        _world.Model.MultiplierChanged += () => _events.Add("multipliers");
    }

    public void Dispose() => _world.Dispose();

    private static ManagerProgressionService Progression => Injector.Instance.Get<ManagerProgressionService>();

    [Fact]
    public void LevelUp_SpendsTheLevelsMedals_UntilAPalierBlocks()
    {
        var entry = _world.Own(1, level: 3);
        _world.GiveMedals(100);

        // The cost is looked up by the current level: the list starts 1, 2, 3, 4, so level 3 costs
        // 4 and 100 medals become 96.
        Assert.Equal(4, Progression.GetLevelCost(1));
        Assert.True(Progression.LevelUp(1));

        Assert.Equal(4, entry.level);
        Assert.Equal(96, _world.Medals);
        // Multipliers change before the level-up is announced, so a level-up listener already
        // reads the new income.
        Assert.Equal(["multipliers", "level 1"], _events);
        Assert.Contains("\"level\":4", _world.SavedRoster(), StringComparison.Ordinal);
        Assert.False(Progression.CanLevelUp(1)); // level 5 is a palier
        Assert.False(Progression.LevelUp(1));
        Assert.Equal(5, Progression.GetPalierCardCost(1));
        Assert.Equal(96, _world.Medals);
    }

    [Fact]
    public void LevelUp_WithoutEnoughMedals_ChangesNothing()
    {
        var entry = _world.Own(1, level: 3);
        // One medal less than the 4 that level 3 costs.
        _world.GiveMedals(3);

        Assert.False(Progression.LevelUp(1));

        Assert.Equal(3, entry.level);
        Assert.Equal(3, _world.Medals);
        Assert.Empty(_events);
    }

    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 300)]
    [InlineData(3, 600)]
    public void AtTheRaritysMaximumLevel_NoMoreLevelUps(int managerId, int maxLevel)
    {
        _world.Own(managerId, level: maxLevel, stars: 1);
        // More medals than any level costs, and no palier lies next, so the rarity's maximum is
        // what refuses the step.
        _world.GiveMedals(1_000_000);

        Assert.False(Progression.CanLevelUp(managerId));
    }

    [Theory]
    // rarity row, tier after crossing, stars after crossing, tier transition raised
    [InlineData(1, StarTier.Bronze, 1, false)] // Rare cannot leave Bronze and keeps the star
    [InlineData(2, StarTier.Silver, 0, true)]
    [InlineData(3, StarTier.Silver, 0, true)]
    public void CrossPalier_SpendsCards_AndMovesUpATierWhenTheRarityAllows(int managerId, StarTier tier, int stars, bool transition)
    {
        var entry = _world.Own(managerId, level: 4, cards: 7);

        // Crossing takes the manager from level 4 to the palier level itself. It costs 5 of the 7
        // cards, which leaves 2, and no medals are given because none are needed.
        Assert.True(Progression.CanCrossPalier(managerId));
        Assert.True(Progression.CrossPalier(managerId));

        Assert.Equal((5, 2, tier, stars), (entry.level, entry.cardsOwned, entry.starTier, entry.stars));
        // A tier change is announced first, then the multipliers, then the level.
        Assert.Equal(transition
            ? ["tier " + managerId, "multipliers", "level " + managerId]
            : ["multipliers", "level " + managerId], _events);
    }

    [Fact]
    public void CrossPalier_WithTooFewCards_OrNoPalierAhead_IsRefused()
    {
        _world.Own(1, level: 4, cards: 4);
        // Cards are plentiful, but level 3 comes next and is no palier. The refusal is for the
        // place, while manager 1 is refused for holding 4 cards of the 5 needed.
        _world.Own(2, level: 2, cards: 50);

        Assert.False(Progression.CanCrossPalier(1));
        Assert.False(Progression.CrossPalier(1));
        Assert.False(Progression.CrossPalier(2));
        Assert.Equal(0, Progression.GetPalierCardCost(2));
        Assert.Empty(_events);
    }

    [Fact]
    public void UnknownOrUnownedManager_AnswersTheDefaults()
    {
        _world.GiveMedals(100);

        // Manager 1 has a row but no roster entry, and 99 has neither. Both answer the largest
        // integer, so a comparison with the medals held can never find the level affordable.
        Assert.Equal(int.MaxValue, Progression.GetLevelCost(1));
        Assert.Equal(int.MaxValue, Progression.GetLevelCost(99));
        Assert.False(Progression.CanLevelUp(1));
        Assert.False(Progression.LevelUp(99));
        Assert.False(Progression.SetManagerLevel(99, 10));
        Assert.False(Progression.IsAutomationUnlocked(1));
    }

    [Fact]
    public void SetManagerLevel_AddsAnUnownedManager_AndResolvesItsTier()
    {
        Assert.True(Progression.SetManagerLevel(2, 10));

        var entry = _world.Model.Roster!.GetManager(2)!;
        // Level 10 is past Bronze's only palier, so the Epic manager lands in Silver with 0 stars.
        // No medals or cards were given, so this path is free.
        Assert.Equal((10, StarTier.Silver, 0, 0), (entry.level, entry.starTier, entry.stars, entry.cardsOwned));
        Assert.Equal(["multipliers", "level 2"], _events); // no tier transition on this path
    }

    [Fact]
    public void SetManagerLevel_NotAboveTheCurrentLevel_FailsButKeepsTheNewEntry()
    {
        var entry = _world.Own(1, level: 8);

        Assert.False(Progression.SetManagerLevel(1, 8));
        // The manager is added at level 0 before the comparison, and 0 is not above 0. The call
        // fails, but the new roster entry stays.
        Assert.False(Progression.SetManagerLevel(3, 0));

        Assert.Equal(8, entry.level);
        Assert.NotNull(_world.Model.Roster!.GetManager(3));
        Assert.Empty(_events);
    }

    [Fact]
    public void SetManagerLevel_ClampsToTheRaritysMaximum()
    {
        // A target above the maximum is lowered to it and still counts as success.
        Assert.True(Progression.SetManagerLevel(1, 150));

        Assert.Equal(100, _world.Model.Roster!.GetManager(1)!.level);
    }

    [Theory]
    // level, cards, medals, target, reachable: levels 3..4 cost 4 + 5 medals... see the cost table above
    [InlineData(3, 5, 4 + 6, 6, true)]   // 3->4 costs 4, the palier costs 5 cards, 5->6 costs 6
    [InlineData(3, 4, 1000, 6, false)]   // not enough cards for the palier
    [InlineData(3, 5, 9, 6, false)]      // one medal short
    [InlineData(7, 0, 0, 7, true)]       // already there
    public void CanReachLevel_SumsMedalsAndSpendsCardsOnPaliers(int level, int cards, int medals, int target, bool reachable)
    {
        // From level 5 on the manager must hold the star for the palier it has passed, or the
        // entry would contradict its own level.
        _world.Own(1, level: level, cards: cards, stars: level >= 5 ? 1 : 0);
        _world.GiveMedals(medals);

        // From 3 to 6 the medals are 4 for level 3 and 6 for level 5, together 10. Level 4's own
        // medal cost is not charged, as the palier step takes 5 cards instead. With 9 medals the
        // target is out of reach.
        Assert.Equal(reachable, Progression.CanReachLevel(1, target));
    }

    [Theory]
    [InlineData(2, StarTier.Bronze, 2, false)]
    [InlineData(2, StarTier.Bronze, 3, true)]
    [InlineData(2, StarTier.Silver, 0, true)]
    [InlineData(3, StarTier.Gold, 5, false)] // automationStars 0: never
    public void AutomationBadge_NeedsStarsOrAHigherTier(int managerId, StarTier tier, int stars, bool unlocked)
    {
        _world.Own(managerId, level: 1, stars: stars, tier: tier);

        // The badge needs automationStars stars while in Bronze: 2 of 3 is too few, 3 is enough.
        // In Silver it is unlocked even with 0 stars. A setting of 0 disables it at any level of
        // progress.
        Assert.Equal(unlocked, Progression.IsAutomationUnlocked(managerId));
    }
}
