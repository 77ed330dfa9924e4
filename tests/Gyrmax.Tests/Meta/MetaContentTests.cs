/*
 * Loads the game's shipped meta content through the real loader and checks the promises its data
 * must keep, then feeds the loader broken content and expects an error naming the field. Shipped
 * content is read from the located content folder, broken content from a temporary folder written
 * by the test. The unhosted models and the fake clock must exist before any load, since rewards
 * and reset schedules are checked against them, and they are released only after the folder is
 * deleted.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Quorlin.Vexo;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Meta;

public sealed class MetaContentTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "gyrmax-meta-content-" + Guid.NewGuid().ToString("N"));

    // Loading reward content creates the shared models its rewards read.
    private readonly Unhosted _unhosted = new();

    // A track's reset schedule is checked against the next resets from now.
    private readonly FakeWallClock _clock = new();

    public MetaContentTests() => Directory.CreateDirectory(_root);

    public void Dispose()
    {
        Directory.Delete(_root, recursive: true);
        _clock.Dispose();
        _unhosted.Dispose();
    }

    /// <summary>
    /// Throws when the folder cannot be found, so a wrong working directory fails the tests and
    /// does not let them pass unseen.
    /// </summary>
    private static ContentLoader ShippedContent() =>
        new(ContentFolder.Locate() ?? throw new InvalidOperationException("content folder not found"), ContentTypes.FromGameAssembly());

    [Fact]
    public void ShippedManagers_LoadWithAPalierInEveryTier()
    {
        var settings = ShippedContent().Load<ManagerSettings>("meta/managers/manager_settings");

        Assert.InRange(settings.ManagerKpi!.managers.Count, 6, 9);
        foreach (var rarity in Enum.GetValues<ManagerRarity>())
        {
            // A rarity without any manager would leave nothing of that kind to collect.
            Assert.Contains(settings.ManagerKpi.managers, m => m.rarity == rarity);
        }
        foreach (var tier in Enum.GetValues<StarTier>())
        {
            Assert.NotEmpty(ManagerPalierTable.GetPaliersForTier(tier, settings.LevelCost!));
        }
        // 600 is the highest level a manager can reach, so levels 0 to 599 each have their own
        // entry and none falls back to the one-medal default.
        Assert.Equal(600, settings.LevelCost!.medalCostPerLevel!.Count);
        // Index 599 is the last level that can still be raised and lies past shorter value lists,
        // so the last value is read. At least 1 means a manager does not reduce its generator's
        // income there.
        Assert.All(settings.ManagerKpi.managers, m => Assert.True(settings.PowerKpi!.GetPassiveValue(m.passivePowerId, 599) >= 1f));
    }

    [Fact]
    public void ShippedGachaPool_RollsOnlyShippedManagers()
    {
        var content = ShippedContent();
        var pool = content.Load<GachaPoolSettings>("meta/gacha/gacha_pool");
        var managers = content.Load<ManagerKPISettings>("meta/managers/manager_kpi");

        // Fixed seeds cover many rolls yet repeat exactly, so a failure can be replayed from its
        // seed.
        for (var seed = 0; seed < 50; seed++)
        {
            var results = pool.RollMultiFragment(new SeededGachaRandom(seed));

            Assert.InRange(results.Count, 2, 3);
            // One roll must not list a manager twice, and the shares of its 2 or 3 managers must
            // add up to 10 fragments.
            Assert.Equal(results.Count, results.Select(r => r.managerId).Distinct().Count());
            Assert.Equal(10, results.Sum(r => r.fragmentCount));
            // The pool and the balancing rows are loaded separately, so nothing but this check
            // ties an id in one to a row in the other.
            Assert.All(results, r => Assert.True(managers.TryGet(r.managerId, out _)));
        }
    }

    [Fact]
    public void SameSeed_ReplaysTheSameRoll()
    {
        var pool = ShippedContent().Load<GachaPoolSettings>("meta/gacha/gacha_pool");

        // Each roll gets a new random source. Sharing one would continue its sequence, and the
        // second roll would start elsewhere.
        Assert.Equal(pool.RollMultiFragment(new SeededGachaRandom(7)), pool.RollMultiFragment(new SeededGachaRandom(7)));
    }

    [Fact]
    public void ShippedTracks_AreTheDailyRewardsAndTheDailyGacha()
    {
        var tracks = ShippedContent().Load<TimeRewardSettings>("meta/timedrewards/time_rewards");

        // Tracks are taken by position, so reordering the entries in the content breaks this test
        // even if their data is unchanged.
        var daily = tracks.Entries[0];
        Assert.Equal("daily_rewards", daily.Key.Settings!.GetNameFromValue(daily.Key.Id));
        Assert.Equal(7, daily.Products.Length);
        // A day's row: the first offer free, each later one paid by an ad or a currency, and nothing the next board wipes.
        Assert.IsType<FreePurchase>(daily.Products[0].Data.purchase);
        Assert.All(daily.Products.Skip(1), p => Assert.True(p.Data.purchase is RewardedPurchase or InventoryPurchase, $"{p.Data.skuid} is free"));
        // The cash id is read from the simulation settings, so the check follows the content if
        // the upgrade currency changes.
        var cash = ShippedContent().Load<SimulationSettings>("board/simulation").UpgradeCurrency;
        // Only inventory rewards carry a currency id. Other kinds of reward pass.
        Assert.All(daily.Products, p => Assert.All(p.Data.rewardBundle!.Rewards,
            r => Assert.False(r is Zentrib.Pelto.Runtime.AInventoryRewardData inventory && inventory.ID.Id == cash.Id, $"{p.Data.skuid} pays cash")));
        Assert.Null(daily.ResetSchedule); // every day at 00:00 UTC

        var gacha = tracks.Entries[1];
        Assert.Equal("gacha_daily", gacha.Key.Settings!.GetNameFromValue(gacha.Key.Id));
        // Both the number of offers and their order are fixed: one free pull, then three paid by
        // ads.
        Assert.Equal([typeof(FreePurchase), typeof(RewardedPurchase), typeof(RewardedPurchase), typeof(RewardedPurchase)],
            gacha.Products.Select(p => p.Data.purchase!.GetType()));
        // Each offer must hold exactly one reward, and it must be a gacha roll.
        Assert.All(gacha.Products, p => Assert.IsType<GachaRewardData>(Assert.Single(p.Data.rewardBundle!.Rewards)));
    }

    [Fact]
    public void ShippedRewardSettings_SetTheAdMultiplier()
    {
        var settings = ShippedContent().Load<GyrmaxRewardSettings>("meta/rewards/reward_settings");

        Assert.Equal(3f, settings.AdForSoftRewardedMultiplier);
        // The amount is worked out when granted, from the income provider, so the content holds a
        // multiplier and not a fixed sum.
        var adForSoft = Assert.IsType<Zentrib.Pelto.Runtime.DynamicInventoryRewardData>(Assert.Single(settings.AdForSoft!.Rewards));
        Assert.Equal(10f, Assert.IsType<IncomeInventoryProvider>(adForSoft.provider).multiplier); // ten cycles of income
        Assert.True(settings.AdBreak!.HasRewards);
    }

    /// <summary>
    /// The first track is sound and has no schedule. The key and cron of the second are filled in
    /// by each case, which is why the expected field starts with Entries[1].
    /// </summary>
    private const string TwoTracks = """
        {"$class":"TimeRewardSettings","Entries":[
          {"Key":{"enum":"tracks","name":"a"},"Products":[]},
          {"Key":{"enum":"tracks","name":"%KEY%"},"Products":[],"ResetSchedule":{"cron":"%CRON%"}}]}
        """;

    /// <summary>
    /// In the second case the cron asks for 30 February, a date that never comes, so there is no
    /// next reset to find.
    /// </summary>
    [Theory]
    [InlineData("a", "0 0 * * *", "Entries[1].Key")]            // two tracks would share one file
    [InlineData("b", "0 0 30 2 *", "Entries[1].ResetSchedule")] // would reset at every poll
    [InlineData("b/c", "0 0 * * *", "Entries[1].Key")]          // not a file name
    public void BrokenTracks_FailNamingTheField(string key, string cron, string field)
    {
        // All three names are declared, "b/c" included, so that case fails for its slash and not
        // as an unknown name.
        File.WriteAllText(Path.Combine(_root, "tracks.json"), """{"name":"tracks","enums":[{"id":1,"name":"a"},{"id":2,"name":"b"},{"id":3,"name":"b/c"}]}""");
        File.WriteAllText(Path.Combine(_root, "rewards.json"), TwoTracks.Replace("%KEY%", key, StringComparison.Ordinal).Replace("%CRON%", cron, StringComparison.Ordinal));

        var error = Assert.Throws<ContentException>(() => new ContentLoader(_root, ContentTypes.FromGameAssembly()).Load<TimeRewardSettings>("rewards"));

        Assert.Contains(field, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row is the file name to write, its JSON and the field the error must name. The ranges
    /// and ids fail on their own: a minimum of 3 above a maximum of 2, and a second manager
    /// repeating id 1. The two ManagerSettings rows fail only when their sections are read
    /// together: a reachable tier without a palier, and a manager whose power exists but has no
    /// values.
    /// </summary>
    public static TheoryData<string, string, string> BrokenContent => new()
    {
        {
            "pool.json", """{"$class":"GachaPoolSettings","_managerCountRange":{"x":3,"y":2}}""", "_managerCountRange"
        },
        {
            // An Epic manager reaches Silver, whose range holds no palier.
            "managers.json", """
            {"$class":"ManagerSettings",
             "ManagerKpi":{"$class":"ManagerKPISettings","managers":[{"id":1,"rarity":1,"passivePowerId":"p"}]},
             "PowerKpi":{"$class":"PowerKPICatalogSettings","passivePowers":[{"powerId":"p","values":[1.5]}]},
             "LevelCost":{"$class":"ManagerLevelCostSettings","cardCostPerLevel":[0,0,0,0,5]}}
            """, "LevelCost.cardCostPerLevel"
        },
        {
            "managers.json", """
            {"$class":"ManagerSettings",
             "ManagerKpi":{"$class":"ManagerKPISettings","managers":[{"id":1,"rarity":0,"passivePowerId":"p"}]},
             "PowerKpi":{"$class":"PowerKPICatalogSettings","passivePowers":[{"powerId":"p","values":[]}]},
             "LevelCost":{"$class":"ManagerLevelCostSettings","cardCostPerLevel":[0,0,0,0,5]}}
            """, "ManagerKpi.managers[0].passivePowerId"
        },
        {
            "kpi.json", """{"$class":"ManagerKPISettings","managers":[{"id":1},{"id":1}]}""", "managers[1].id"
        },
    };

    [Theory]
    [MemberData(nameof(BrokenContent))]
    public void BrokenMetaContent_FailsNamingTheField(string file, string json, string field)
    {
        File.WriteAllText(Path.Combine(_root, file), json);

        // Loading as the base SettingsAsset lets one test serve several classes, with $class
        // choosing the real one. The name is passed with its extension here, which the loader
        // accepts as well as the bare name.
        var error = Assert.Throws<ContentException>(() => new ContentLoader(_root, ContentTypes.FromGameAssembly()).Load<SettingsAsset>(file));

        Assert.Contains(field, error.Message, StringComparison.Ordinal);
    }
}
