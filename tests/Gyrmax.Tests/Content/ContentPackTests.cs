/*
 * Loads the shipped content to check its levels, settings and texts, then breaks copies of it to
 * check that the loader and the staleness test react. Tests of intact content read the shipped
 * folder directly. Tests that change something first call CopyShippedContent and work in the
 * temporary copy, so the shipped files stay as they are. Levels exist as a painted text and a
 * baked JSON file; the pack loads the baked one, so an edit to a text takes effect only after
 * baking.
 */
using Gyrmax.Tests.Harness;
using Newtonsoft.Json.Linq;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;

namespace Gyrmax.Tests.Content;

public sealed class ContentPackTests : IDisposable
{
    /// <summary>
    /// Only a path at first: the folder appears when a test calls CopyShippedContent, which is why
    /// Dispose checks that it exists.
    /// </summary>
    private readonly string _copy = Path.Combine(Path.GetTempPath(), "gyrmax-content-" + Guid.NewGuid().ToString("N"));
    private readonly Unhosted _unhosted = new();

    public void Dispose()
    {
        _unhosted.Dispose();
        if (Directory.Exists(_copy))
        {
            Directory.Delete(_copy, recursive: true);
        }
    }

    /// <summary>
    /// Finds the content folder, or throws when there is none, so a missing folder shows up as that
    /// and not as a failed content check. The content damage tests copy from it too.
    /// </summary>
    public static string ShippedContent => Gyrmax.Engine.ContentFolder.Locate() ?? throw new InvalidOperationException("no content folder");

    [Fact]
    public void ShippedPack_LoadsWithTwelveLevelsGrowingToTwelveBySixteen_AndEveryLevelBakesCleanIntoItsShippedFile()
    {
        ContentPack pack = ContentPack.Load(new ContentLoader(ShippedContent, ContentTypes.FromGameAssembly()));

        LevelsSettings levels = pack.Game.Get<LevelsSettings>();
        Assert.Equal(12, levels.Count);
        LevelData last = levels.Levels[^1].GetData<LevelAsset>().Data;
        // Cells are stored in one flat list, so the height is the count divided by the width: 192
        // / 12 = 16.
        Assert.Equal((12, 16), (last.width, last.Count / last.width));
        foreach (string text in LevelContent.FindLevelTexts(ShippedContent))
        {
            // Bakes in memory and writes nothing, so the comparison below is with the file as
            // shipped. It is an exact text match, where even a difference in whitespace fails.
            BakedLevel baked = LevelContent.BakeFile(ShippedContent, text);
            Assert.True(baked.RouteFound, text + ": " + baked.Diagnosis);
            // The recorded solutions play the shipped baked files: a painted change must be baked and committed.
            Assert.True(BakedLevelWriter.ToJson(baked.Asset) == File.ReadAllText(LevelContent.BakedPathOf(text)),
                text + " differs from its baked file: run bake-levels");
        }
    }

    [Fact]
    public void ShippedAbTestSettings_DefaultConfigurationHoldsBothBundlesTheTutorialsAndTheMetaSettings()
    {
        var loader = new ContentLoader(ShippedContent, ContentTypes.FromGameAssembly());
        ABTestSettings settings = loader.Load<ABTestSettings>("ab-test");

        AppConfig config = settings.defaultConfig;
        // Assert.Same asks for the same instance, not equal content: the bundle inside the
        // configuration and the one loaded by name must be one object. Both therefore go through
        // the same loader.
        Assert.Same(loader.Load<GameConfigData>(ContentPack.GameBundle), config.gameConfig);
        Assert.NotNull(config.tutorialSettings);
        Assert.NotNull(config.nudgeSettings);
        Assert.True(config.metaConfig.TryGet(out ShopSettings shop) && shop.ShopElements.Length > 0);
        Assert.True(config.metaConfig.TryGet(out RateSettings _));
        Assert.True(config.metaConfig.TryGet(out UISettings _));
        Assert.True(config.metaConfig.TryGet(out DefaultInventorySettings defaults) && defaults.initialResources.Length == 5);
    }

    [Fact]
    public void ShippedLevels_FirstIsTheSmallTeachingLevel_AndBoardsGrow()
    {
        LevelsSettings levels = ContentPack.Load(new ContentLoader(ShippedContent, ContentTypes.FromGameAssembly())).Game.Get<LevelsSettings>();
        LevelData first = levels.Levels[0].GetData<LevelAsset>().Data;

        Assert.Equal(2, first.top.Count(t => t.type == TopType.Cog));
        Assert.Single(first.floor, f => f.type == FloorType.Target);
        Assert.DoesNotContain(first.floor, f => f.type == FloorType.ResourceGenerator);
        int[] sizes = [.. levels.Levels.Select(l => l.GetData<LevelAsset>().Data.Count)];
        // Comparing the sizes with their sorted copy allows neighbouring levels of equal size, but
        // no level smaller than the one before it.
        Assert.Equal(sizes.Order(), sizes);
    }

    [Fact]
    public void Strings_HaveEveryKeyTheContentNames()
    {
        var strings = JObject.Parse(File.ReadAllText(Path.Combine(ShippedContent, "strings", "en.json")));
        // Collects quoted strings that start with one of the listed prefixes and a dot. A path
        // such as "levels/level03.json" has a slash there and does not match; a name such as
        // "levels.json" does, and is dropped by the .json filter.
        string[] named = [.. Directory.GetFiles(ShippedContent, "*.json", SearchOption.AllDirectories)
            .SelectMany(f => System.Text.RegularExpressions.Regex.Matches(File.ReadAllText(f), "\"((?:levels|generators|currencies|cogs|notifications)\\.[a-z0-9_.A-Z]+)\"")
                .Select(m => m.Groups[1].Value))
            .Where(k => !k.EndsWith(".json", StringComparison.Ordinal))
            .Distinct()];

        // Assert.All passes on an empty list, so this catches a pattern that finds nothing.
        Assert.NotEmpty(named);
        Assert.All(named, key => Assert.True(strings.ContainsKey(key), key + " has no English text"));
    }

    /// <summary>
    /// Each entry holds a label for failure messages, an action that damages the content copy at
    /// the given root, and the text the error must contain. The JSON edits call ToList before
    /// removing, because removing from an array while enumerating it would throw. A removal that
    /// matches nothing leaves the content intact, and the test then fails for want of an exception.
    /// </summary>
    public static TheoryData<string, Action<string>, string> RemovedRows => new()
    {
        {
            "a cog level",
            root => EditJson(root, "board/cog-kpi.json", j => ((JArray)j["cogs"]!).Where(c => (int)c["level"]! == 2 && (string)c["type"]!["name"]! == "Brass").ToList().ForEach(c => c.Remove())),
            "board/cog-kpi.json: field 'cogs': 'Brass' has rows up to level 5 but none for level 2"
        },
        {
            "a currency display entry",
            root => EditJson(root, "economy/inventory-views.json", j => ((JArray)j["items"]!).Where(c => (string?)c["type"]!["name"] == "Gems").ToList().ForEach(c => c.Remove())),
            "economy/inventory-views.json: field 'items': the currency 'Gems' (id 4) of enums/currencies has no display entry"
        },
        {
            "the power root",
            root =>
            {
                string path = Path.Combine(root, "levels", "level03.txt");
                // Paints over the '@' cell, which leaves the level without a power root. Replace
                // does nothing if the pattern is absent, so a repainted level03 needs a new
                // pattern here.
                File.WriteAllText(path, File.ReadAllText(path).Replace("R.@..", "R.S..", StringComparison.Ordinal));
                // Bakes every level whatever the file times say, so the change is sure to reach
                // level03.json, the file the error names.
                LevelContent.BakeAll(root, onlyStale: false, TextWriter.Null);
            },
            "levels/level03.json: field 'data.floor': needs exactly one power root (a cog generator of kind 0), found 0"
        },
        {
            "a generator balancing row",
            root => EditJson(root, "board/generator-kpi/level02.json", j => ((JArray)j["resourceGenerators"]!)[0].Remove()),
            "board/generator-kpi/level02.json: field 'resourceGenerators': 'CashMill' ordinal 0 (the generator at (0, 0) of levels/level02.json) has no row"
        },
        {
            "a generator view row",
            root => EditJson(root, "board/generator-views.json", j => ((JArray)j["generators"]!).Where(g => (string?)g["id"]!["name"] == "CashMill").ToList().ForEach(g => g.Remove())),
            "board/generator-views.json: field 'generators': the generator kind 'CashMill' of levels/level02.json has no view row"
        },
        {
            "the baked route",
            root => EditJson(root, "levels/level03.json", j => j["criticalPath"] = new JArray()),
            "levels/level03.json: field 'criticalPath': is empty"
        },
        {
            "the currency a mill pays",
            root =>
            {
                string path = Path.Combine(root, "levels", "level02.txt");
                // Changes the kind that the letter R stands for in this level's text. The grid
                // keeps its generator at (0, 0), but its kind now matches no currency.
                File.WriteAllText(path, File.ReadAllText(path).Replace("R ResourceGenerator CashMill", "R ResourceGenerator Foundry", StringComparison.Ordinal));
                LevelContent.BakeAll(root, onlyStale: false, TextWriter.Null);
            },
            "levels/level02.json: field 'data.states': the resource generator 'Foundry' at (0, 0) pays no currency of enums/currencies"
        },
    };

    /// <summary>
    /// Copies the content, applies one removal and loads the pack. The expected text only has to
    /// occur in the message, so more may stand around it.
    /// </summary>
    [Theory]
    [MemberData(nameof(RemovedRows))]
    public void Load_WithARequiredRowRemoved_FailsNamingFileFieldAndRow(string what, Action<string> remove, string expected)
    {
        CopyShippedContent();
        remove(_copy);

        var error = Assert.Throws<ContentException>(() => ContentPack.Load(new ContentLoader(_copy, ContentTypes.FromGameAssembly())));

        Assert.True(error.Message.Contains(expected, StringComparison.Ordinal), what + ": " + error.Message);
    }

    // The build copies each level's text a moment after its baked file; counted stale, every launch baked all
    // levels again (a fifth of a second) only to find the same records.
    [Theory]
    [InlineData(-0.2, false)]
    [InlineData(-10, true)]
    public void IsStale_BakedFileJustOlderThanItsText_OnlyWhenTheTextWasEditedLater(double bakedOffsetSeconds, bool stale)
    {
        CopyShippedContent();
        string text = Path.Combine(_copy, "levels", "level01.txt");
        // Sets the baked file's time relative to its text, so the result doesn't depend on the
        // times the copying left. Being 0.2 s older must count as fresh and 10 s older as stale;
        // the exact limit between them is not pinned down.
        File.SetLastWriteTimeUtc(Path.Combine(_copy, "levels", "level01.json"), File.GetLastWriteTimeUtc(text).AddSeconds(bakedOffsetSeconds));

        Assert.Equal(stale, LevelContent.IsStale(text));
    }

    /// <summary>
    /// Recreates the folder tree file by file under the copy. It may run once per test, as
    /// File.Copy refuses to overwrite.
    /// </summary>
    private void CopyShippedContent()
    {
        foreach (string file in Directory.GetFiles(ShippedContent, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(_copy, Path.GetRelativePath(ShippedContent, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    /// <summary>
    /// Rewrites one JSON file under the root after the edit. The layout may change, so this suits
    /// files that are parsed, not ones compared as text.
    /// </summary>
    private static void EditJson(string root, string file, Action<JObject> edit)
    {
        string path = Path.Combine(root, file);
        JObject json = JObject.Parse(File.ReadAllText(path));
        edit(json);
        File.WriteAllText(path, json.ToString());
    }
}
