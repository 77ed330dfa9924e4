/*
 * Exercises ContentLoader, which turns JSON files into typed game settings, against small files
 * written to a temporary folder. The fixtures stand in for game content: a "$class" tag picks a
 * concrete type from an allow list, and "$asset" pulls in another file, which is shared within one
 * loader. Tests write files, load them through a new loader, and check either the built objects or
 * the ContentException, whose File and Field must lead an author to the faulty spot. The last
 * tests cover the allow list itself.
 */
using Newtonsoft.Json;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Framework;

internal abstract class ARewardFixture
{
    /// <summary>
    /// Starts at -1, so a value read from a file can be told from one that was never set.
    /// </summary>
    public int amount = -1;
}

internal sealed class CoinRewardFixture : ARewardFixture;

internal sealed class GemRewardFixture : ARewardFixture
{
    public BigNumber gems = BigNumber.Zero;
}

/// <summary>
/// Derives from the right base but is left out of the allow list, so its refusal must come from the
/// list and not from a type mismatch.
/// </summary>
internal sealed class NotAllowedRewardFixture : ARewardFixture;

internal sealed class ShopFixtureSettings : SettingsAsset
{
    public DynamicEnum currency = new(-1, null);
    public DynamicEnum[] popups = [];
    public DynamicEnumSettings? names = null!;
    public ARewardFixture[] rewards = [];
    public BigNumber price = BigNumber.Zero;
    public int maxItems = 1;

    /// <summary>
    /// The loader runs this as part of a load, and a failed requirement surfaces as a
    /// ContentException with "maxItems" as its field. The file name is added outside this method.
    /// </summary>
    public override void Validate(ContentValidation validation)
    {
        validation.Require(maxItems > 0, "maxItems", "must be at least 1");
    }
}

internal class PropertyKindsBaseFixture : SettingsAsset
{
    public virtual int Overridden { get; set; } = -1;
}

/// <summary>
/// Holds one property for each way a value can be stored: public, private and init setters, a
/// setter with logic, an override, and a private property under another JSON name. A loader that
/// bypasses setters must still get the ones with logic right.
/// </summary>
internal sealed class PropertyKindsFixture : PropertyKindsBaseFixture
{
    private int _doubled = -1;

    /// <summary>
    /// Counts runs of the overriding setter. The base initialiser of -1 writes the backing field
    /// directly, so the count starts at 0 and one load must make it 1.
    /// </summary>
    public int OverrideSets { get; private set; }

    public int Plain { get; set; } = -1;

    [JsonProperty]
    public string Private { get; private set; } = "";

    public int Init { get; init; } = -1;

    /// <summary>
    /// The setter changes its input, which reveals whether it ran: 5 in the file must read back as
    /// 10.
    /// </summary>
    public int Doubled { get => _doubled; set => _doubled = value * 2; }

    public override int Overridden
    {
        get => base.Overridden;
        set
        {
            OverrideSets++;
            base.Overridden = value;
        }
    }

    /// <summary>
    /// Gives the test a view of the private property, which is filled from the JSON name "hidden".
    /// </summary>
    public BigNumber Price => Hidden;

    [JsonProperty("hidden")]
    private BigNumber Hidden { get; set; } = BigNumber.Zero;
}

public sealed class ContentLoaderTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the random name gives each its own folder,
    /// and Dispose removes it with its contents.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "gyrmax-content-" + Guid.NewGuid().ToString("N"));
    private readonly ContentTypes _types = new ContentTypes()
        .Allow<CoinRewardFixture>().Allow<GemRewardFixture>().Allow<ShopFixtureSettings>();

    public ContentLoaderTests() => Directory.CreateDirectory(_root);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private void Write(string file, string json)
    {
        var full = Path.Combine(_root, file);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, json);
    }

    /// <summary>
    /// Each call gives a loader with nothing loaded yet. A test about shared assets must therefore
    /// keep one loader and use it for its loads.
    /// </summary>
    private ContentLoader Loader() => new(_root, _types);

    private ContentException LoadFails(string file) =>
        Assert.Throws<ContentException>(() => Loader().Load<ShopFixtureSettings>(file));

    [Fact]
    public void Load_BuildsTaggedMembersAndSharesReferencedAssets()
    {
        Write("meta/shop.json", """
            {"$class":"ShopFixtureSettings","rewards":[{"$class":"CoinRewardFixture","amount":5},{"$class":"GemRewardFixture","gems":"1.5e30"}],
             "price":{"m":2,"e":3}}
            """);
        // Names the same file with and without its extension. Both spellings must yield one
        // instance, and the null between them must keep its place, so the second reference is at
        // index 2.
        Write("game.json", """{"settings":[{"$asset":"meta/shop"},null,{"$asset":"meta/shop.json"}]}""");

        var loader = Loader();
        var bundle = loader.Load<GameConfigData>("game");
        var shop = bundle.Get<ShopFixtureSettings>();
        Assert.Same(shop, bundle.Settings[2]);
        Assert.Same(shop, loader.Load<ShopFixtureSettings>("meta/shop"));
        Assert.Equal("meta/shop", shop.Name);
        Assert.True(shop.IsEnabled);
        Assert.Equal(5, Assert.IsType<CoinRewardFixture>(shop.rewards[0]).amount);
        Assert.Equal(new BigNumber(1.5, 30), Assert.IsType<GemRewardFixture>(shop.rewards[1]).gems);
        // The object form of a big number gives mantissa and exponent: 2 with exponent 3 is 2000.
        Assert.Equal((BigNumber)2000, shop.price);
    }

    /// <summary>
    /// Each row holds the JSON, the start of the expected field path and a part of the message. The
    /// last row is malformed JSON; its empty message part matches anything, so there only the file
    /// and the place are checked.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { """{"rewards":[{"$class":"CoinRewardFixture"},{"$class":"FileInfo"}]}""", "rewards[1].$class", "type tag 'FileInfo' is not an allowed content type" },
        { """{"rewards":[{"$class":"NotAllowedRewardFixture"}]}""", "rewards[0].$class", "not an allowed content type" },
        { """{"rewards":[{"$class":"ShopFixtureSettings"}]}""", "rewards[0].$class", "type tag 'ShopFixtureSettings' is not a ARewardFixture" },
        { """{"rewards":[{"amount":1}]}""", "rewards[0]", "needs a \"$class\" type tag" },
        { """{"rewards":[{"$class":"CoinRewardFixture","amuont":1}]}""", "rewards[0].amuont", "Could not find member 'amuont'" },
        { """{"rewards":[{"$class":"GemRewardFixture","gems":"lots"}]}""", "rewards[0].gems", "'lots' is not a big number" },
        { """{"maxItems":0}""", "maxItems", "must be at least 1" },
        { """{"rewards":[{"$asset":"missing"}]}""", "rewards[0]", "content file 'missing' does not exist" },
        { """{"price":{"m":1}}""", "price", "needs exactly \"m\" and \"e\"" },
        { """{"rewards":[}""", "rewards", "" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void BrokenContent_FailsNamingFileAndField(string json, string field, string problem)
    {
        Write("shop.json", json);
        var error = LoadFails("shop");
        Assert.Equal("shop.json", error.File);
        // Only the start of the path is compared, because the reported position may go deeper than
        // the row states.
        Assert.StartsWith(field, error.Field, StringComparison.Ordinal);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
        Assert.StartsWith("shop.json: ", error.Message, StringComparison.Ordinal);
    }

    // Auto-properties are set without calling their accessors: every other property must still run its own.
    [Fact]
    public void Properties_OfEveryKind_AreSetAsTheirAccessorsWould()
    {
        Write("kinds.json", """
            {"$class":"PropertyKindsFixture","Plain":3,"Private":"p","Init":4,"Doubled":5,"Overridden":6,"hidden":{"m":1.5,"e":2}}
            """);

        var kinds = new ContentLoader(_root, new ContentTypes().Allow<PropertyKindsFixture>()).Load<PropertyKindsFixture>("kinds");

        // Doubled is 10 because its setter ran on 5. Init and Private show that restricted setters
        // are still filled.
        Assert.Equal((3, "p", 4, 10), (kinds.Plain, kinds.Private, kinds.Init, kinds.Doubled));
        Assert.Equal((6, 1), (kinds.Overridden, kinds.OverrideSets));
        Assert.Equal(new BigNumber(1.5, 2), kinds.Price);
    }

    [Fact]
    public void EnumerationValues_AreTiedToTheSharedEnumerationAsset()
    {
        Write("enums/popups.json", """{"name":"Popups","enums":[{"id":4,"name":"Rate"},{"id":9,"name":"Shop"}]}""");
        // The currency has an id but no enumeration, so it stays untied. The first popup is looked
        // up by name, "Shop" giving id 9, and the second by id 4.
        Write("shop.json", """
            {"currency":{"id":2},"names":{"$asset":"enums/popups"},
             "popups":[{"enum":"enums/popups","name":"Shop"},{"enum":"enums/popups","id":4}]}
            """);
        var loader = Loader();
        var shop = loader.Load<ShopFixtureSettings>("shop");
        var popups = loader.Load<DynamicEnumSettings>("enums/popups");
        Assert.Equal(new DynamicEnum(2, null), shop.currency);
        // Equality here includes the enumeration, so the loader must tie both values to the asset
        // that it also returns for a direct load.
        Assert.Equal([new DynamicEnum(9, popups), new DynamicEnum(4, popups)], shop.popups);
        Assert.Same(popups, shop.names);
    }

    /// <summary>
    /// A wrong name or id is reported at the entry as a whole, but a missing enumeration file at
    /// its "enum" member, since that is the text to correct.
    /// </summary>
    [Theory]
    [InlineData("""{"popups":[{"enum":"enums/popups","name":"Gone"}]}""", "popups[0]", "'Gone' is not an entry of enums/popups")]
    [InlineData("""{"popups":[{"enum":"enums/popups","id":5}]}""", "popups[0]", "5 is not an id of enums/popups")]
    [InlineData("""{"rewards":[{"$class":"CoinRewardFixture"}],"popups":[{"enum":"enums/missing","id":5}]}""", "popups[0].enum", "'enums/missing' does not exist")]
    public void BrokenEnumerationValue_FailsNamingTheField(string json, string field, string problem)
    {
        Write("enums/popups.json", """{"name":"Popups","enums":[{"id":4,"name":"Rate"}]}""");
        Write("shop.json", json);
        var error = LoadFails("shop");
        Assert.Equal(field, error.Field);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// A reference to a file that does not exist is the fault of the file that holds it, so the
    /// error names game.json and the "$asset" member. A fault inside an existing file is reported
    /// against that file instead, as the next test shows.
    /// </summary>
    [Fact]
    public void MissingReferencedFile_NamesTheReferencingFile()
    {
        Write("game.json", """{"settings":[{"$asset":"meta/gone"}]}""");
        var error = Assert.Throws<ContentException>(() => Loader().Load<GameConfigData>("game"));
        Assert.Equal("game.json", error.File);
        Assert.Equal("settings[0].$asset", error.Field);
        Assert.Contains("'meta/gone' does not exist", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void FaultInReferencedFile_NamesThatFile()
    {
        Write("meta/shop.json", """{"$class":"ShopFixtureSettings","maxItems":-1}""");
        Write("game.json", """{"settings":[{"$asset":"meta/shop"}]}""");
        var error = Assert.Throws<ContentException>(() => Loader().Load<GameConfigData>("game"));
        Assert.Equal("meta/shop.json", error.File);
        Assert.Equal("maxItems", error.Field);
    }

    /// <summary>
    /// "$type" is Json.NET's own tag for naming a .NET type. The loader must treat such an object
    /// as untagged and ask for "$class", so content cannot choose types beyond the allow list.
    /// </summary>
    [Fact]
    public void LibraryTypeNames_AreNeverHonoured()
    {
        Write("game.json", """{"settings":[{"$type":"System.IO.FileInfo, System.IO.FileSystem","fileName":"x"}]}""");
        var error = Assert.Throws<ContentException>(() => Loader().Load<GameConfigData>("game"));
        Assert.Contains("needs a \"$class\" type tag", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void PathsOutsideTheContentFolder_AreRefused()
    {
        // The file is never created, yet the message is about the '..' in the path and not about a
        // missing file.
        var error = Assert.Throws<ContentException>(() => Loader().Load<GameConfigData>("../secrets"));
        Assert.Contains("without '..'", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ContentTypes_RefuseAbstractAndDuplicateNames()
    {
        Assert.Throws<ArgumentException>(() => new ContentTypes().Allow<ARewardFixture>());
        // Tags carry the simple class name, so two classes called CoinRewardFixture would make a
        // tag ambiguous, even though their full names differ.
        Assert.Throws<ArgumentException>(() => new ContentTypes().Allow<CoinRewardFixture>().Allow<Nested.CoinRewardFixture>());
    }

    [Fact]
    public void GameAllowList_IsScannedOnce_ButEachLoaderExtendsItsOwnCopy()
    {
        ContentTypes first = ContentTypes.FromGameAssembly();
        ContentTypes second = ContentTypes.FromGameAssembly();

        Assert.NotSame(first, second);
        Assert.True(first.IsAllowed(typeof(IdleSettings)));
        Assert.Equal(first.Names, second.Names);
        // Allowing a type on one copy must reach neither the copy handed out earlier nor one
        // requested later, or loaders would change each other's rules.
        first.Allow<CoinRewardFixture>();
        Assert.True(first.IsAllowed(typeof(CoinRewardFixture)));
        Assert.False(second.IsAllowed(typeof(CoinRewardFixture)));
        Assert.False(ContentTypes.FromGameAssembly().IsAllowed(typeof(CoinRewardFixture)));
    }
}

/// <summary>
/// Exists to hold a second class with the same simple name as a fixture above, for the
/// duplicate-name check.
/// </summary>
internal static class Nested
{
    public sealed class CoinRewardFixture : ARewardFixture;
}
