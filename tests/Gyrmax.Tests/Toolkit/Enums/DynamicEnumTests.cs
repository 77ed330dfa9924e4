/*
 * Checks an id-plus-settings value that acts as an enum whose names live in an asset. Equality and
 * hashing include the asset, while conversion to int and JSON carry the id alone, so a
 * deserialised value has to be given its asset again. Name and index lookups go through the
 * asset's entry list.
 */
using Newtonsoft.Json;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Toolkit.Enums;

public sealed class DynamicEnumTests
{
    /// <summary>
    /// Id 2 is entered twice on purpose, so that lookups by id have to choose between "Upgrade" and
    /// "Duplicate".
    /// </summary>
    private static readonly DynamicEnumSettings Currencies = new(
        "Currency", new IdNamePair(1, "Soft"), new IdNamePair(2, "Upgrade"), new IdNamePair(2, "Duplicate"));

    private static readonly DynamicEnumSettings Popups = new("Popup", new IdNamePair(2, "Shop"));

    [Fact]
    public void Equality_SameIdFromTwoAssets_DiffersThoughBothConvertToTheSameInteger()
    {
        var upgrade = new DynamicEnum(2, Currencies);
        var shop = new DynamicEnum(2, Popups);

        // Comparing the integers would treat Upgrade and Shop as equal; comparing the values does
        // not.
        Assert.NotEqual(upgrade, shop);
        Assert.False(upgrade == shop);
        Assert.Equal(2, (int)upgrade);
        Assert.Equal((int)upgrade, (int)shop);
        Assert.Equal(new DynamicEnum(2, Currencies), upgrade);
        // A value without an asset is legal and equals another with the same id.
        Assert.Equal(new DynamicEnum(7, null), new DynamicEnum(7, null));
    }

    [Fact]
    public void HashKeys_ValuesFromTwoAssets_KeepSeparateEntries()
    {
        var table = new Dictionary<DynamicEnum, string>
        {
            [new DynamicEnum(2, Currencies)] = "currency",
            [new DynamicEnum(2, Popups)] = "popup",
        };

        // Index 1 is the Upgrade entry. The key is a newly obtained value, so the lookup works by
        // equality and not by reference.
        Assert.Equal("currency", table[Currencies.GetDynamicEnums()[1]]);
        Assert.Equal(2, table.Count);
    }

    /// <summary>
    /// Id 9 has no entry, so the name part is empty and only the asset name and the space remain.
    /// </summary>
    [Theory]
    [InlineData(1, "Currency Soft")]
    [InlineData(2, "Currency Upgrade")]
    [InlineData(9, "Currency ")]
    public void ToString_NamesTheAssetAndTheFirstEntryOfTheId(int id, string expected) =>
        Assert.Equal(expected, new DynamicEnum(id, Currencies).ToString());

    /// <summary>
    /// A failed lookup sets the out value to -1, so 0 stays usable as a real id.
    /// </summary>
    [Theory]
    [InlineData("Upgrade", true, 2)]
    [InlineData("upgrade", false, -1)]
    [InlineData("Missing", false, -1)]
    public void TryGetValueFromName_IsExactAndCaseSensitive(string name, bool found, int id)
    {
        Assert.Equal(found, Currencies.TryGetValueFromName(name, out var value));
        Assert.Equal(id, value);
    }

    [Fact]
    public void Lookups_DuplicateIdAndEmptyAsset_TakeTheFirstEntryOrNothing()
    {
        Assert.Equal(1, Currencies.GetIndexFromValue(2));
        Assert.Equal("Upgrade", Currencies.GetNameFromValue(2));
        Assert.Equal(string.Empty, Currencies.GetNameFromValue(42));
        Assert.Equal(-1, Currencies.GetIndexFromValue(42));
        Assert.Empty(new DynamicEnumSettings().GetDynamicEnums());
    }

    [Fact]
    public void Json_WritesOnlyTheIdAndReadsBackAValueWithoutAsset()
    {
        var json = JsonConvert.SerializeObject(new DynamicEnum(2, Currencies));
        Assert.Equal("{\"id\":2}", json);

        var read = JsonConvert.DeserializeObject<DynamicEnum>(json);
        Assert.Equal(2, read.Id);
        Assert.Null(read.Settings);
        // The value read back has no asset, so it equals the original only after WithSettings
        // attaches one.
        Assert.Equal(new DynamicEnum(2, Currencies), read.WithSettings(Currencies));
    }

    [Fact]
    public void Json_SettingsAsset_ReadsItsAuthoredNames()
    {
        var asset = JsonConvert.DeserializeObject<DynamicEnumSettings>(
            "{\"name\":\"Cog\",\"enums\":[{\"id\":0,\"name\":\"Iron\"},{\"id\":3,\"name\":\"Brass\"}]}")!;

        Assert.Equal("Cog Brass", asset.Get("Brass").ToString());
        // TryParse looks the name up in the asset of the value it is called on: Iron's asset also
        // holds Brass, with id 3.
        Assert.True(asset.GetDynamicEnums()[0].TryParse("Brass", out var brass));
        Assert.Equal(3, brass);
    }
}
