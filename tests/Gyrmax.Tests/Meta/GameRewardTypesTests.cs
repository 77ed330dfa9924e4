/*
 * Checks manager and gacha rewards against a roster with three known managers. Some tests call
 * Process directly, while others send a bundle through RewardService, which grants it and queues
 * it for display unless told to be silent. A gacha reward rolls when it is granted and keeps its
 * results, so the queued bundle can show what the player received. Scripted draws make chosen
 * rolls exact.
 */
using System.Numerics;
using Quorlin.Gyrmax;
using Quorlin.Vexo;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Meta;

public sealed class GameRewardTypesTests : IDisposable
{
    private readonly ManagerWorld _world = new(
        MetaFixtures.Costs((5, 5)),
        ManagerWorld.Row(1, ManagerRarity.Rare),
        ManagerWorld.Row(2, ManagerRarity.Epic),
        ManagerWorld.Row(3, ManagerRarity.Legendary));

    /// <summary>
    /// Collects the manager id from each CardsGranted event, so tests can tell a card grant from a
    /// level grant.
    /// </summary>
    private readonly List<int> _cardsGranted = [];

    public GameRewardTypesTests() => _world.Model.CardsGranted += _cardsGranted.Add;

    public void Dispose() => _world.Dispose();

    private static RewardService Rewards => Injector.Instance.Get<RewardService>();

    /// <summary>
    /// The first grant creates the entry with 3 cards and the second raises it to 7. Each grant
    /// raises its own event, and the saved roster must already hold the total.
    /// </summary>
    [Fact]
    public void ManagerCards_CreateTheEntry_ThenAddToIt()
    {
        new ManagerRewardData(2, 3, 0).Process();
        new ManagerRewardData(2, 4, 0).Process();

        var entry = _world.Model.Roster!.GetManager(2)!;
        Assert.Equal((7, 0, StarTier.Bronze), (entry.cardsOwned, entry.level, entry.starTier));
        Assert.Equal([2, 2], _cardsGranted);
        Assert.Contains("\"cardsOwned\":7", _world.SavedRoster(), StringComparison.Ordinal);
    }

    /// <summary>
    /// A target level above 0 replaces the card grant: the 9 cards are ignored, no event is raised,
    /// and level 20 brings the Silver tier.
    /// </summary>
    [Fact]
    public void ManagerLevel_SetsTheLevel_WithoutCards()
    {
        new ManagerRewardData(3, 9, 20).Process();

        var entry = _world.Model.Roster!.GetManager(3)!;
        Assert.Equal((20, 0, StarTier.Silver), (entry.level, entry.cardsOwned, entry.starTier));
        Assert.Empty(_cardsGranted);
    }

    [Fact]
    public void BundleMultiplier_ScalesCards_ButNotATargetLevel()
    {
        var bundle = new RewardBundle(new ManagerRewardData(1, 3, 0), new ManagerRewardData(1, 2, 0), new ManagerRewardData(2, 1, 10));

        var rewards = bundle.GetRewards(1.5f);

        Assert.Equal(2, rewards.Count); // the two rewards of manager 1 merge
        var cards = (ManagerRewardData)rewards[0];
        var level = (ManagerRewardData)rewards[1];
        Assert.Equal(7, cards.CardCount); // (3 + 2) x 1.5, truncated
        Assert.Equal(10, level.TargetLevel);
        // For a level reward the amount is the target level, and the bundle multiplier leaves it
        // at 10, not 15.
        Assert.Equal(10, (int)level.GetAmount());
        Assert.Equal("Manager_1", cards.GetAnalyticsName());
        Assert.Equal("1", cards.GetName());
    }

    [Fact]
    public void Clones_CopyTheirFields_AndNeverTheOrigin()
    {
        var origin = new DynamicEnum(5, null);
        // Typed as the base class so that Clone and the comparisons run through the members shared
        // by both kinds.
        ARewardData[] rewards =
        [
            new ManagerRewardData(1, 3, 4) { Origin = origin },
            new GachaRewardData(Pool(Rare(1))) { Origin = origin },
        ];

        foreach (var reward in rewards)
        {
            var clone = reward.Clone();
            Assert.NotSame(reward, clone);
            Assert.Equal(reward.GetType(), clone.GetType());
            Assert.Equal(reward.GetAmount(), clone.GetAmount());
            Assert.Equal(reward.GetAnalyticsName(), clone.GetAnalyticsName());
            Assert.True(reward.MatchType(clone));
            // The clone has to start without an origin although its source has one.
            Assert.Equal(default, clone.Origin);
        }
        var manager = (ManagerRewardData)rewards[0].Clone();
        Assert.Equal((1, 3, 4), (manager.ManagerId, manager.CardCount, manager.TargetLevel));
        // The pool is shared configuration, so the clone refers to the same instance.
        Assert.Same(((GachaRewardData)rewards[1]).Pool, ((GachaRewardData)rewards[1].Clone()).Pool);
    }

    [Fact]
    public void Gacha_GrantsEachResult_AndTheShownBundleCarriesTheMergedRoll()
    {
        // Must be set before the bundle is added, because adding it rolls. The draws mean 2 slots
        // and no Epic or Legendary; 0.1 and 0.9 give the odd card to the first slot, so the shares
        // are 3 and 2. The picks 0.5 x 2 = 1 and 0.5 x 1 take managers 1 and 2.
        Injector.Instance.Get<GachaRandomSource>().SetRandom(new ScriptedGachaRandom(2, 0, 0, 0.1, 0.9, 0.5, 0.5));
        var pool = Pool(Rare(1), Rare(2));

        Rewards.AddRewardBundle(new RewardBundle(new GachaRewardData(pool)));

        var shown = Injector.Instance.Get<RewardModel>().BundleQueue[0];
        Assert.True(GachaRewardData.TryGetRolledResults(shown, out var results));
        // The cards in the roster and the cards shown must come from the same roll; a second roll
        // for display could differ.
        Assert.Equal(results.Sum(r => r.fragmentCount), _world.Model.Roster!.Managers.Sum(m => m.cardsOwned));
        Assert.Equal([new(1, 3, 0), new GachaFragmentResult(2, 2, 0)], results);
        Assert.True(GachaRewardData.TryGetRolledResults(Rewards.ConsumeFirstRewardBundle(), out var consumed));
        Assert.Equal(results, consumed);
    }

    [Fact]
    public void TwoPoolsInOneBundle_RollTwice_AndTheBundleShowsBoth()
    {
        // One-entry pools give one card of a known manager, so the outcome does not depend on the
        // random draws.
        Rewards.AddRewardBundle(new RewardBundle(new GachaRewardData(Pool(Rare(1))), new GachaRewardData(Pool(Rare(2)))));
        Rewards.AddRewardBundle(new RewardBundle(new GachaRewardData(Pool(Rare(3)))), 1f, silently: true);
        Rewards.AddRewardBundle(new RewardBundle(new GachaRewardData(Pool(Rare(1)))));

        // Three bundles were added but the silent one is not queued, so index 1 is the third.
        var queue = Injector.Instance.Get<RewardModel>().BundleQueue;
        Assert.True(GachaRewardData.TryGetRolledResults(queue[0], out var first));
        Assert.True(GachaRewardData.TryGetRolledResults(queue[1], out var second));
        Assert.Equal([1, 2], first.Select(r => r.managerId));
        Assert.Equal([1], second.Select(r => r.managerId)); // the silent roll of manager 3 shows in neither
    }

    /// <summary>
    /// Rewards of the same pool merge into one, so the roll happens once and gives 1 card instead
    /// of 2.
    /// </summary>
    [Fact]
    public void SamePoolTwiceInABundle_RollsOnce()
    {
        var pool = Pool(Rare(1));

        Rewards.AddRewardBundle(new RewardBundle(new GachaRewardData(pool), new GachaRewardData(pool)));

        Assert.Equal(1, _world.Model.Roster!.GetManager(1)!.cardsOwned);
    }

    // A slot without a candidate hands its cards to the last pick, here a level result: they are granted too.
    [Fact]
    public void LevelResultCarryingCards_GrantsTheLevelAndTheCards()
    {
        // The shares are 3 and 2. The first slot picks manager 2 for its level, and the second
        // slot, finding nobody, passes on its 2 cards.
        Injector.Instance.Get<GachaRandomSource>().SetRandom(new ScriptedGachaRandom(2, 0, 0, 0.1, 0.9, 0.5));
        var pool = GachaPoolSettings.Create("levels", 5, new Vector2Int(2, 2), Vector2.Zero, Vector2.Zero,
            new RarityPoolConfig { rarity = ManagerRarity.Rare, entries = [new GachaPoolEntry { managerId = 2, weight = 1, targetLevel = 10 }] });

        Rewards.AddRewardBundle(new RewardBundle(new GachaRewardData(pool)));

        var entry = _world.Model.Roster!.GetManager(2)!;
        Assert.True(GachaRewardData.TryGetRolledResults(Injector.Instance.Get<RewardModel>().BundleQueue[0], out var shown));
        Assert.Equal([new GachaFragmentResult(2, 2, 10)], shown);
        Assert.Equal((10, 2), (entry.level, entry.cardsOwned));
    }

    [Fact]
    public void MergedResults_AddCards_AndKeepTheHighestLevel()
    {
        var first = new GachaRewardData(Pool(Rare(1)));
        // Before Process there are no results, and the method reports this by returning false.
        Assert.False(GachaRewardData.TryGetRolledResults([first], out _)); // not rolled yet

        first.Process();
        var second = new GachaRewardData(Pool(Rare(1)));
        second.Process();

        // Both rolls gave manager 1 a single card, so they combine into one result of 1 + 1 = 2.
        Assert.True(GachaRewardData.TryGetRolledResults([first, second], out var merged));
        Assert.Equal([new GachaFragmentResult(1, 2, 0)], merged);
    }

    /// <summary>
    /// A null pool is a valid state: processing does nothing, and the name, sprite and result
    /// getters still answer without throwing.
    /// </summary>
    [Fact]
    public void GachaWithoutPool_GrantsNothing()
    {
        var reward = new GachaRewardData(null);

        reward.Process();

        Assert.Equal("Gacha_null", reward.GetAnalyticsName());
        Assert.Equal("", reward.GetName());
        Assert.Null(reward.GetSprite());
        Assert.Empty(reward.RolledResults);
        Assert.Empty(_world.Model.Roster!.Managers);
    }

    private static GachaPoolEntry Rare(int id) => new() { managerId = id, weight = 1 };

    /// <summary>
    /// One entry gives 1 card in 1 slot; several give 5 cards over as many slots as entries. The
    /// Epic and Legendary ranges are zero, so everything falls to Rare.
    /// </summary>
    private static GachaPoolSettings Pool(params GachaPoolEntry[] rare) =>
        GachaPoolSettings.Create("pool", rare.Length == 1 ? 1 : 5, new Vector2Int(rare.Length, rare.Length), Vector2.Zero, Vector2.Zero,
            new RarityPoolConfig { rarity = ManagerRarity.Rare, entries = [.. rare] });
}
