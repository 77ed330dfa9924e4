using Gyrmax.Engine;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Meta;

public sealed class MetaContentTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "gyrmax-meta-content-" + Guid.NewGuid().ToString("N"));

    public MetaContentTests() => Directory.CreateDirectory(_root);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private static ContentLoader ShippedContent() =>
        new(ContentFolder.Locate() ?? throw new InvalidOperationException("content folder not found"), ContentTypes.FromGameAssembly());

    [Fact]
    public void ShippedManagers_LoadWithAPalierInEveryTier()
    {
        var settings = ShippedContent().Load<ManagerSettings>("meta/managers/manager_settings");

        Assert.InRange(settings.ManagerKpi!.managers.Count, 6, 9);
        foreach (var rarity in Enum.GetValues<ManagerRarity>())
        {
            Assert.Contains(settings.ManagerKpi.managers, m => m.rarity == rarity);
        }
        foreach (var tier in Enum.GetValues<StarTier>())
        {
            Assert.NotEmpty(ManagerPalierTable.GetPaliersForTier(tier, settings.LevelCost!));
        }
        Assert.Equal(600, settings.LevelCost!.medalCostPerLevel!.Count);
        Assert.All(settings.ManagerKpi.managers, m => Assert.True(settings.PowerKpi!.GetPassiveValue(m.passivePowerId, 599) >= 1f));
    }

    [Fact]
    public void ShippedGachaPool_RollsOnlyShippedManagers()
    {
        var content = ShippedContent();
        var pool = content.Load<GachaPoolSettings>("meta/gacha/gacha_pool");
        var managers = content.Load<ManagerKPISettings>("meta/managers/manager_kpi");

        for (var seed = 0; seed < 50; seed++)
        {
            var results = pool.RollMultiFragment(new SeededGachaRandom(seed));

            Assert.InRange(results.Count, 2, 3);
            Assert.Equal(results.Count, results.Select(r => r.managerId).Distinct().Count());
            Assert.Equal(10, results.Sum(r => r.fragmentCount));
            Assert.All(results, r => Assert.True(managers.TryGet(r.managerId, out _)));
        }
    }

    [Fact]
    public void SameSeed_ReplaysTheSameRoll()
    {
        var pool = ShippedContent().Load<GachaPoolSettings>("meta/gacha/gacha_pool");

        Assert.Equal(pool.RollMultiFragment(new SeededGachaRandom(7)), pool.RollMultiFragment(new SeededGachaRandom(7)));
    }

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

        var error = Assert.Throws<ContentException>(() => new ContentLoader(_root, ContentTypes.FromGameAssembly()).Load<SettingsAsset>(file));

        Assert.Contains(field, error.Message, StringComparison.Ordinal);
    }
}
