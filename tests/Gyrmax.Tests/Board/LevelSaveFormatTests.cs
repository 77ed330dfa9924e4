/*
 * Fixes the text format of a saved level and what is accepted when it is read. Settings builds the
 * shared save settings plus the level converters, with an optional lookup that ties saved kinds
 * back to authored enumerations by name. Some tests compare exact text, others send a record
 * through JsonConvert or through LocalSave and a test folder, and the rest feed hand-written JSON
 * with odd or missing parts. A change to field order, tags or number formatting here changes what
 * existing saves look like.
 */
using Gyrmax.Tests.Harness;
using Newtonsoft.Json;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.Pelto.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Board;

public sealed class LevelSaveFormatTests : IDisposable
{
    // Rewards in the saved states create the shared models they read.
    private readonly Unhosted _unhosted = new();

    // A record that does not read is kept aside under the clock's stamp.
    private readonly FakeWallClock _clock = new();

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so both helpers last for one
    /// case. They are released in the reverse of the order in which they were created.
    /// </summary>
    public void Dispose()
    {
        _clock.Dispose();
        _unhosted.Dispose();
    }

    /// <summary>
    /// A kind is saved with its whole enumeration, not just its id, so it can still be read when
    /// that enumeration is no longer found. This is the text for BoardText.Cog(1).
    /// </summary>
    private const string CogKind =
        "{\"Settings\":{\"enums\":[{\"id\":0,\"name\":\"Main\"},{\"id\":1,\"name\":\"Helper\"}],\"name\":\"enums/cogs\",\"hideFlags\":0},\"Id\":1}";

    /// <summary>
    /// Without a lookup, kinds keep the enumeration that was read from the text; with one, the
    /// enumeration's name is passed to it and the object it returns is used instead.
    /// </summary>
    private static JsonSerializerSettings Settings(Func<string, DynamicEnumSettings?>? resolve = null)
    {
        JsonSerializerSettings settings = SaveJsonSettings.Create();
        LevelService.AppendLevelConverters(settings, resolve);
        return settings;
    }

    [Fact]
    public void Write_TwoCellRecordWithOneCog_MatchesTheDocumentedText()
    {
        var data = new LevelData(2, 2);
        data.floor[1] = new FloorCell(FloorType.Staging, 0);
        data.top[0] = new TopCell(TopType.Cog, 1);
        data.touched[0] = data.touched[1] = true;
        data.SetState(1, new CogState { level = 2, type = BoardText.Cog(1) });

        // The whole text is compared, so field order counts. The derived Count is written too, and
        // a state appears under its id as a string key with the type tag ahead of its fields.
        string json = JsonConvert.SerializeObject(data, Settings());

        Assert.Equal(
            "{\"width\":2,\"floor\":[{\"type\":0,\"id\":0},{\"type\":1,\"id\":0}],\"top\":[{\"type\":1,\"id\":1},{\"type\":0,\"id\":0}]," +
            "\"touched\":[true,true],\"states\":{\"1\":{\"$cellStateType\":\"CogState\",\"level\":2,\"type\":" + CogKind + "}}," +
            "\"deepestYReported\":0,\"Count\":2}",
            json);
    }

    [Fact]
    public void Write_GeneratorState_WritesTheEightFieldsInOrder()
    {
        var data = new LevelData(1, 1);
        // Only four fields matter to the setup; the rest show their defaults in the text, such as
        // -1 for assignedManager. The expected piece ends with the closing brace, so a ninth field
        // after typeOrdinal would fail.
        data.SetState(4, new CogGeneratorState { type = new DynamicEnum(0, null), level = 3, pendingOutputAmount = new BigNumber(1.5, 3) });

        string json = JsonConvert.SerializeObject(data, Settings());

        Assert.Contains(
            "\"4\":{\"$cellStateType\":\"CogGeneratorState\",\"type\":{\"Settings\":null,\"Id\":0},\"level\":3," +
            "\"revolutionsAccumulated\":0.0,\"hasOutputReady\":false,\"pendingOutputAmount\":{\"m\":1.5,\"e\":3}," +
            "\"assignedManager\":-1,\"isAutomated\":false,\"typeOrdinal\":0}",
            json);
    }

    [Fact]
    public void RoundTrip_EveryStateKind_KeepsFieldsAndReattachesAuthoredKinds()
    {
        LevelData data = BoardText.Parse(
            "Cb .m .p",
            "R. .3 .h");
        int generatorId = data.GetFloor(new Vector2Int(0, 0)).id;
        data.GetState<ResourceGeneratorState>(generatorId)!.assignedManager = 7;
        data.deepestYReported = 3;
        var gold = new DynamicEnum(3, new DynamicEnumSettings("enums/currencies", new IdNamePair(3, "Gold")));
        PickupState pickup = data.states.Values.OfType<PickupState>().Single();
        pickup.reward = new RewardBundle(new InventoryRewardData(new ResourceAmountPair(gold, new BigNumber(2.5, 6)), true));
        // The currency enumeration is left out of the catalog on purpose of the check below: its
        // kind keeps the entries from the text, so the reward is compared by numeric id and not by
        // kind equality.
        var catalog = AuthoredEnumCatalog.FromRoots([BoardText.CogKinds, BoardText.MinableKinds, BoardText.GeneratorKinds]);

        string json = JsonConvert.SerializeObject(data, Settings());
        // Writing needs no lookup; reading gets the catalog, which swaps the saved enumerations
        // for the authored objects.
        LevelData back = JsonConvert.DeserializeObject<LevelData>(json, Settings(catalog.Find))!;

        // Writing the read record again must give the same text, which covers the fields that are
        // not checked one by one.
        Assert.Equal(json, JsonConvert.SerializeObject(back, Settings()));
        // Keys are sorted on both sides, so the check is about which ids exist and not about
        // dictionary order.
        Assert.Equal(data.states.Keys.Order(), back.states.Keys.Order());
        Assert.Equal(7, back.GetState<ResourceGeneratorState>(generatorId)!.assignedManager);
        Assert.Equal(3, back.deepestYReported);
        // Equality of kinds needs the same enumeration object, which the re-attachment restores.
        CogState cog = back.GetState<CogState>(back.GetTop(new Vector2Int(1, 0)).id)!;
        Assert.Equal(BoardText.Cog(0), cog.type);
        Assert.Same(BoardText.MinableKinds, back.GetState<MinableState>(back.GetTop(new Vector2Int(1, 1)).id)!.id.Settings);
        var reward = (InventoryRewardData)back.states.Values.OfType<PickupState>().Single().reward!.DisplayRewards.Single();
        Assert.Equal((3, new BigNumber(2.5, 6), true), (reward.ID.Id, reward.Amount, reward.UseBuffer));
        Assert.Contains("\"$rewardType\":\"InventoryRewardData\"", json, StringComparison.Ordinal);
        // The path reaches into the pickup's reward as an array, since a bundle is written as a
        // plain list of rewards. The next line fixes the order of the members, with the type tag
        // first.
        var members = Newtonsoft.Json.Linq.JObject.Parse(json).SelectToken("states.*.reward[0]")!.Children<Newtonsoft.Json.Linq.JProperty>();
        Assert.Equal(["$rewardType", "Origin", "Amount", "AmountPair", "ID", "UseBuffer"], members.Select(m => m.Name));
    }

    // The level store writes the whole record, its cell layers and states through its own quick writers and its
    // own number formatting; the file must hold exactly the text the JSON library's own writing leaves, null states,
    // ids past the cached texts, a reward and awkward amounts included.
    [Fact]
    public void Write_QuickRecordWriters_LeaveTheLibrarysText()
    {
        using var folder = new Gyrmax.Tests.Framework.SaveTestFolder();
        LevelData data = BoardText.Parse(
            "Cb .m .p",
            "R. .3 .h");
        var gold = new DynamicEnum(3, new DynamicEnumSettings("enums/currencies", new IdNamePair(3, "Gold")));
        data.states.Values.OfType<PickupState>().Single().reward =
            new RewardBundle(new InventoryRewardData(new ResourceAmountPair(gold, new BigNumber(2.5, 6)), true));
        ResourceGeneratorState generator = data.states.Values.OfType<ResourceGeneratorState>().Single();
        // One third and 0.1f have no exact binary form, and 1e21 is large enough to need an
        // exponent, so they show up differences between two number formatters.
        generator.pendingOutputAmount = new BigNumber(1.0 / 3.0, 12);
        generator.revolutionsAccumulated = 0.1f;
        data.states.Values.OfType<MinableState>().Single().health = new BigNumber(1e21, 300);
        data.touched[2] = true;
        data.deepestYReported = -2;
        data.SetState(5000, new BoxedCogState { level = 1, type = BoardText.Cog(1) });
        data.states[77] = null;
        JsonSerializerSettings library = Settings();
        // The baseline drops the two converters that hold the quick writers, leaving the record to
        // the library's own writing. Single throws if a converter is missing or registered twice,
        // so the test cannot end up comparing the quick writers with themselves.
        library.Converters.Remove(library.Converters.OfType<CellArrayJsonConverter>().Single());
        library.Converters.Remove(library.Converters.OfType<LevelDataJsonConverter>().Single());
        var store = new LocalSave("LevelData", "", Settings());
        store.SetData("LevelData", data);

        SaveFlush.WriteNow(store);

        string expected = JsonConvert.SerializeObject(new Dictionary<string, LevelData> { ["LevelData"] = data }, library);
        // The text must agree in the file, in the store's raw data and in a direct serialization
        // of the record.
        Assert.Equal(expected, folder.Read("LevelData"));
        Assert.Equal(expected, store.GetRawData());
        // The slice removes the wrapper around the record: {"LevelData": is 13 characters long,
        // and ^1 drops the closing brace.
        Assert.Equal(expected[13..^1], JsonConvert.SerializeObject(data, Settings()));
        // These two checks look at the baseline itself, to prove that the large id and the null
        // state really took part in the comparison.
        Assert.Contains("\"5000\":{\"$cellStateType\":\"BoxedCogState\"", expected, StringComparison.Ordinal);
        Assert.Contains("\"77\":null", expected, StringComparison.Ordinal);
    }

    // Every kind of state, a currency reward in a pickup among them, reads back through the save path untouched;
    // a cog top that lost its state breaks the board's rules and is replaced after the file is kept aside.
    [Theory]
    [InlineData(false, SaveRecordOutcome.Read)]
    [InlineData(true, SaveRecordOutcome.Replaced)]
    public void ReadRecord_FullLevel_IsReadAsWritten_UnlessACogLostItsState(bool dropCogState, SaveRecordOutcome expected)
    {
        using var folder = new Gyrmax.Tests.Framework.SaveTestFolder();
        LevelData data = BoardText.Parse("Cb .m .p", "R. .3 .h");
        var gold = new DynamicEnum(3, new DynamicEnumSettings("enums/currencies", new IdNamePair(3, "Gold")));
        data.states.Values.OfType<PickupState>().Single().reward =
            new RewardBundle(new InventoryRewardData(new ResourceAmountPair(gold, new BigNumber(2.5, 6)), true));
        if (dropCogState)
        {
            // Removes the state alone; the top at (1,0) is still a cog and still names the id, so
            // it now points at nothing.
            data.RemoveState(data.GetTop(new Vector2Int(1, 0)).id);
        }
        var store = new LocalSave("LevelData", "", Settings());
        store.SetData("LevelData", data);
        store.SaveData();
        string written = folder.Read("LevelData");

        // A second store is created so that the record comes from the file and not from the object
        // held by the first one.
        SaveRecordRead<LevelData> read = new LocalSave("LevelData", "", Settings()).ReadRecord("LevelData", () => new LevelData(), "test");

        Assert.Equal(expected, read.Outcome);
        // Only a replaced record leaves a copy behind: one kept file when the cog's state was
        // dropped, none when the record was read.
        Assert.Equal(dropCogState ? 1 : 0, folder.KeptAside("LevelData").Length);
        if (!dropCogState)
        {
            Assert.Equal(written, JsonConvert.SerializeObject(new Dictionary<string, LevelData> { ["LevelData"] = read.Record }, Settings()));
        }
    }

    [Fact]
    public void Read_KindOfUnknownEnumeration_KeepsItsSavedEntries()
    {
        string json = "{\"width\":1,\"floor\":[{\"type\":0,\"id\":0}],\"top\":[{\"type\":1,\"id\":1}],\"touched\":[true]," +
            "\"states\":{\"1\":{\"$cellStateType\":\"CogState\",\"level\":0,\"type\":" + CogKind + "}},\"deepestYReported\":0,\"Count\":1}";

        // This lookup knows no enumeration and returns null, which must leave the saved entries in
        // place instead of clearing them.
        LevelData back = JsonConvert.DeserializeObject<LevelData>(json, Settings(_ => null))!;

        DynamicEnum kind = back.GetState<CogState>(1)!.type;
        Assert.Equal(1, kind.Id);
        Assert.Equal("enums/cogs", kind.Settings!.Name);
        Assert.Equal("Helper", kind.Settings.GetNameFromValue(1));
        // Id and enumeration name match those of the authored kind, but the enumeration is another
        // object, so the two kinds are not equal.
        Assert.NotEqual(BoardText.Cog(1), kind);
    }

    /// <summary>
    /// Each row holds the JSON of one state, a function that picks a value from the record, and the
    /// value expected. Absent fields keep the state's own default, so assignedManager reads as -1
    /// and not 0, and unknown fields are skipped. A null reward stays null while an empty list
    /// becomes a bundle without rewards, and a null state keeps its key.
    /// </summary>
    public static TheoryData<string, Func<LevelData, object?>, object?> ReaderCases => new()
    {
        { "{\"$cellStateType\":\"ResourceGeneratorState\",\"level\":2}", d => d.GetState<ResourceGeneratorState>(1)!.assignedManager, -1 },
        { "{\"$cellStateType\":\"CogState\",\"type\":{\"Settings\":null,\"Id\":1}}", d => d.GetState<CogState>(1)!.level, 0 },
        { "{\"$cellStateType\":\"CogState\",\"type\":{\"Settings\":null,\"Id\":1},\"extra\":5}", d => d.GetState<CogState>(1)!.type.Id, 1 },
        { "{\"$cellStateType\":\"CogState\",\"type\":{\"Settings\":null,\"Id\":1}}", d => d.GetState<CogState>(1)!.type.Settings, null },
        { "{\"$cellStateType\":\"PickupState\",\"reward\":null}", d => d.GetState<PickupState>(1)!.reward, null },
        { "{\"$cellStateType\":\"PickupState\",\"reward\":[]}", d => d.GetState<PickupState>(1)!.reward!.HasRewards, false },
        { "null", d => d.states[1], null },
    };

    [Theory]
    [MemberData(nameof(ReaderCases))]
    public void Read_StateEdgeCases(string state, Func<LevelData, object?> read, object? expected)
    {
        // The single cell has no top and refers to no state, so the state under id 1 is read for
        // its own sake. The deepestYReported and Count fields are left out and are not needed for
        // reading.
        string json = "{\"width\":1,\"floor\":[{\"type\":0,\"id\":0}],\"top\":[{\"type\":0,\"id\":0}],\"touched\":[false],\"states\":{\"1\":" + state + "}}";

        LevelData back = JsonConvert.DeserializeObject<LevelData>(json, Settings())!;

        Assert.Equal(expected, read(back));
    }

    /// <summary>
    /// Tags are case-sensitive and must name a cell state, so cogState and LevelData both fail. A
    /// tag that is missing or is not a string is reported with an empty name.
    /// </summary>
    [Theory]
    [InlineData("{\"$cellStateType\":\"cogState\"}", "cogState")]
    [InlineData("{\"$cellStateType\":\"LevelData\"}", "LevelData")]
    [InlineData("{\"level\":1}", "")]
    [InlineData("{\"$cellStateType\":3}", "")]
    public void Read_UnknownOrMissingTag_FailsNamingTheTag(string state, string name)
    {
        string json = "{\"width\":1,\"states\":{\"1\":" + state + "}}";

        var error = Assert.ThrowsAny<JsonSerializationException>(() => JsonConvert.DeserializeObject<LevelData>(json, Settings()));

        // The reader may wrap the failure in another exception, so the outer and inner messages
        // are joined before searching.
        Assert.Contains("Unknown CellState type '" + name + "'.", error.Message + error.InnerException?.Message);
    }

    [Fact]
    public void Read_UnknownRewardType_Fails()
    {
        // The tag names a framework class and not a reward kind; it must be rejected by name, as
        // an unknown cell state is.
        string json = "{\"width\":1,\"states\":{\"1\":{\"$cellStateType\":\"PickupState\",\"reward\":[{\"$rewardType\":\"System.IO.File\"}]}}}";

        var error = Assert.ThrowsAny<JsonSerializationException>(() => JsonConvert.DeserializeObject<LevelData>(json, Settings()));

        Assert.Contains("Unknown ARewardData type 'System.IO.File'.", error.Message + error.InnerException?.Message);
    }

    [Theory]
    [InlineData("3,4", 3, 4)]
    [InlineData("(3, 4)", 3, 4)]
    [InlineData("-1,12", -1, 12)]
    public void GridPositionKeys_ReadWithOrWithoutParentheses(string key, int x, int y)
    {
        string json = "{\"" + key + "\":5}";
        JsonSerializerSettings settings = Settings();

        var map = JsonConvert.DeserializeObject<Dictionary<Vector2Int, int>>(json, settings)!;

        Assert.Equal(5, map[new Vector2Int(x, y)]);
        // Both spellings are read, but writing uses the short one: "(3, 4)" comes back as "3,4".
        Assert.Equal("{\"" + x + "," + y + "\":5}", JsonConvert.SerializeObject(map, settings));
    }

    [Fact]
    public void AuthoredEnumCatalog_FindsKindsInTablesAndInAuthoredStates()
    {
        var asset = new LevelAsset();
        asset.SetData(BoardText.Parse("C0 .m"));
        // The enumerations sit deep inside: the bundle holds the level settings, these hold the
        // master, and its data holds the asset whose cog and minable states carry the kinds. The
        // catalog is given the bundle alone and has to follow that path.
        var master = new LevelMasterSettings { Data = new GameConfigData(asset) };
        var bundle = new GameConfigData(new LevelsSettings { Levels = [master] });

        var catalog = AuthoredEnumCatalog.FromRoots([bundle]);

        // Same, not Equal, because restoring kinds depends on getting the very object that the
        // content uses. A name that was not met gives null, the answer that makes a reader keep
        // the saved entries.
        Assert.Same(BoardText.MinableKinds, catalog.Find("enums/minables"));
        Assert.Same(BoardText.CogKinds, catalog.Find("enums/cogs"));
        Assert.Null(catalog.Find("enums/unknown"));
    }
}
