/*
 * Covers moving a whole save through the clipboard, along with the cheats that reset saves, set
 * the level and unlock managers. An export gathers the stores into one JSON document with a
 * section per store, and an import returns null on success or the reason for refusing. The tests
 * snapshot the stores' raw texts before an action and compare them afterwards, because an import
 * must apply completely or not at all. Calls go through CheatConsoleOptions when the console's own
 * display matters, and otherwise straight to the cheat manager.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Flow;
using Newtonsoft.Json.Linq;
using Quorlin.Gyrmax;
using Quorlin.Vexo;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Cheats;

namespace Gyrmax.Tests.Tools.Cheats;

/// <summary>Export of every save to the clipboard and its import back, on the shipped content's services.</summary>
public sealed class SaveTransferTests : IDisposable
{
    private readonly CheatGame _game = new();
    private readonly GyrmaxCheatManager _cheats = GyrmaxCheatManager.Instance!;

    public void Dispose() => _game.Dispose();

    private static TimedRewardsService Tracks => FlowGame.Get<TimedRewardsService>();

    /// <summary>
    /// Takes the first two tracks in settings order. The reset test relies on that order, since it
    /// treats the second one as the gacha track.
    /// </summary>
    private static DynamicEnum[] TrackKeys => FlowGame.Get<MetaSettingsModel>().Settings.Get<TimeRewardSettings>().Entries.Take(2).Select(e => e.Key).ToArray();

    // Every listed store's whole text as written, in a fixed order.
    private static string[] Stores() =>
    [
        FlowGame.Get<UserService>().GetRawData(),
        FlowGame.Get<InventoryService>().GetRawData(),
        FlowGame.Get<MissionService>().GetRawData(),
        FlowGame.Get<CalendarService>().GetRawData(),
        FlowGame.Get<ManagerService>().GetRawData(),
        FlowGame.Get<XpService>().GetRawData(),
        .. TrackKeys.Select(Tracks.GetRawData),
        FlowGame.Get<LevelService>().GetRawData(),
        FlowGame.Get<BoostService>().GetRawData(),
    ];

    [Fact]
    public void Export_ListsEveryStoreInOrder_AndImportAfterAResetRestoresEachByteForByte()
    {
        // Makes the inventory differ from its defaults, so that the reset visibly changes it and
        // the import has something to restore.
        FlowGame.Get<InventoryService>().TryAddResource(FlowGame.Cash.Id, new BigNumber(12345, 0), 0, false);
        string[] before = Stores();
        var resets = TrackKeys.Select(Tracks.GetNextResetTime).ToArray();

        CheatConsoleOptions.CopySaveToClipboard();
        string document = Application.ClipboardText;
        var names = JObject.Parse(document).Properties().Select(p => p.Name).ToList();
        Assert.Equal(["UserData", "InventoryData", "Missions", "Calendar", "ManagerData", "XpData"], names.Take(6));
        Assert.Equal(["LevelData", "BoostState"], names.TakeLast(2));
        // Six fixed sections, two reward tracks and the two closing sections make ten.
        Assert.Equal(10, names.Count);

        _cheats.Reset();
        // Without this check, a reset that did nothing would let the comparison after the import
        // pass for free.
        Assert.NotEqual(before[1], FlowGame.Get<InventoryService>().GetRawData());

        Assert.Null(_cheats.LoadSaveFromClipboard());
        _game.Harness.RunFrames(5);

        Assert.Equal(before, Stores());
        // Reset times are compared besides the raw texts, to show that the running service also
        // works from the restored state.
        Assert.Equal(resets, TrackKeys.Select(Tracks.GetNextResetTime).ToArray());
    }

    /// <summary>
    /// Pairs a case name with part of the reason that must be shown. The name selects how the test
    /// below spoils the document.
    /// </summary>
    public static TheoryData<string, string> Hostile() => new()
    {
        { "truncated", "not readable JSON" },
        { "not json", "not readable JSON" },
        { "array", "not a JSON object" },
        { "type name", "$type" },
        { "wrong type", "\"InventoryData\" cannot be read" },
        { "level out of range", "outside the levels table" },
        { "one bad section", "\"BoostState\" cannot be read" },
        { "no sections", "none of the save sections" },
        { "NaN", "\"InventoryData\" cannot be read" },
        { "id member", "$id" },
        { "ref member", "$ref" },
        { "values member", "$values" },
        { "deep nesting", "not readable JSON" },
        { "level below zero", "outside the levels table" },
        { "daily index below zero", "rewardIndex -5 is outside the track's 0 to" },
        { "daily index past the track", "rewardIndex 2147483647 is outside the track's 0 to" },
        { "user id too long", "more than the 64 an id can have" },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void AHostileDocument_ChangesNothing_AndSaysWhy(string kind, string reason)
    {
        string good = _cheats.GetCombinedSaveJson();
        var doc = JObject.Parse(good);
        // Changes the user in the otherwise good document, so an import that applied UserData
        // before failing on another section would show in the stores.
        doc["UserData"]!["UUID"] = "someone-else";
        // Cases missing here are those that replace the whole text further down.
        switch (kind)
        {
            case "type name":
                doc["InventoryData"]!["$type"] = "System.IO.FileInfo, System.IO.FileSystem";
                break;
            case "wrong type":
                doc["InventoryData"] = "lots";
                break;
            case "level out of range":
                doc["UserData"]!["level"] = 999;
                break;
            case "one bad section":
                // BoostState comes last in the export, so this catches an import that applies
                // sections as it reads them.
                doc["BoostState"] = new JArray(1, 2);
                break;
            case "NaN":
                doc["InventoryData"]!["LastSaveTime"] = double.NaN;
                break;
            case "id member":
                doc["UserData"]!["$id"] = "1";
                break;
            case "ref member":
                doc["XpData"] = new JObject { ["$ref"] = "1" };
                break;
            case "values member":
                doc["Missions"]!["$values"] = new JArray();
                break;
            case "level below zero":
                doc["UserData"]!["level"] = -1;
                break;
            case "daily index below zero":
                // This case and the next try both ends of the track's index range, which starts at
                // 0.
                doc["daily_rewards"]!["rewardIndex"] = -5;
                break;
            case "daily index past the track":
                doc["daily_rewards"]!["rewardIndex"] = int.MaxValue;
                break;
            case "user id too long":
                // One character over the limit of 64, so the boundary itself is tested.
                doc["UserData"]!["UUID"] = new string('u', UserData.MaxIdLength + 1);
                break;
        }

        string text = kind switch
        {
            "truncated" => good[..(good.Length / 2)],
            "not json" => "UserData: yes",
            "array" => "[1, 2]",
            "no sections" => "{\"Unknown\": {}}",
            "deep nesting" => "{\"UserData\": " + new string('[', 10_000) + new string(']', 10_000) + "}",
            _ => doc.ToString(),
        };
        // Taken after the document is built and right before the import, so any difference comes
        // from the import alone.
        string[] before = Stores();
        Application.ClipboardText = text;

        // Through the console, as a tester pastes it: the console shows why nothing changed.
        CheatConsoleOptions.LoadSaveFromClipboard();
        _game.Harness.RunFrames(3);

        // Reads the reason from the option that the console shows; Single also fails the test if
        // that option is missing or listed twice.
        DebugOption shown = CheatConsoleOptions.Group.GetOptions().Single(o => o.Name == nameof(CheatConsoleOptions.LastImport));
        Assert.StartsWith("Not loaded: ", CheatConsoleOptions.LastImport, StringComparison.Ordinal);
        Assert.Contains(reason, shown.Display(), StringComparison.Ordinal);
        Assert.Equal(1, _game.Harness.Log.Count(LogLevel.Warning, "nothing was changed"));
        Assert.Equal(before, Stores());
    }

    [Fact]
    public void AGoodImport_IsShownAsLoaded_AndAHugePaste_IsLoggedOnlyInPart()
    {
        // The game's own export must be accepted by its import.
        Application.ClipboardText = _cheats.GetCombinedSaveJson();
        CheatConsoleOptions.LoadSaveFromClipboard();
        Assert.Equal("Loaded", CheatConsoleOptions.LastImport);

        // Ten mebibytes in one string, far more than should reach the log.
        Application.ClipboardText = "{\"UserData\": \"" + new string('x', 10 * 1024 * 1024) + "\"}";
        CheatConsoleOptions.LoadSaveFromClipboard();

        // Both imports log a line with this prefix; the run of x picks out the second.
        LogEntry pasted = Assert.Single(_game.Harness.Log.Entries, e => e.Message.StartsWith("Loading save from clipboard: ", StringComparison.Ordinal) && e.Message.Contains("xxx", StringComparison.Ordinal));
        // The 200 spare characters leave room for the prefix and for the closing note on how much
        // was left out.
        Assert.InRange(pasted.Message.Length, GyrmaxCheatManager.LoggedImportChars, GyrmaxCheatManager.LoggedImportChars + 200);
        Assert.EndsWith("more characters not logged)", pasted.Message, StringComparison.Ordinal);
        Assert.StartsWith("Not loaded: ", CheatConsoleOptions.LastImport, StringComparison.Ordinal);
    }

    [Fact]
    public void AUserOnlyDocument_AtTheSameLevel_LoadsTheUser_AndLeavesEveryOtherStoreAsItWas()
    {
        string[] before = Stores();
        var user = JObject.Parse(FlowGame.Get<UserService>().GetRawData())["UserData"]!;
        user["UUID"] = "tester-7";

        // A document may hold just some of the sections; those it leaves out are not treated as
        // empty.
        Assert.Null(_cheats.LoadFromJson(new JObject { ["UserData"] = user }.ToString()));
        _game.Harness.RunFrames(30);

        Assert.Equal("tester-7", FlowGame.User.UUID);
        // Index 0 is the user store, the one expected to change. The rest must still match after
        // 30 frames.
        Assert.Equal(before[1..], Stores()[1..]);
    }

    [Fact]
    public void AUserOnlyDocument_ForAnotherLevel_BindsTheBoardToThatLevelsGrid_AndKeepsTheOldLevelFileAside()
    {
        var user = JObject.Parse(FlowGame.Get<UserService>().GetRawData())["UserData"]!;
        user["level"] = 2;
        string aside = Path.Combine(_game.Harness.DataFolder, "LevelData.data");
        // The level file has to exist already, or there would be nothing to set aside.
        Assert.True(File.Exists(aside));

        Assert.Null(_cheats.LoadFromJson(new JObject { ["UserData"] = user }.ToString()));
        _game.Harness.RunFrames(60);

        var grid = FlowGame.Levels.GetLevelSettings(2).GetData<LevelAsset>();
        Assert.Equal(2, FlowGame.User.level);
        // Same instance, not just equal content: the board must use the cell provider of level 2's
        // own asset.
        Assert.Same(grid.CellProvider, FlowGame.Get<LevelModel>().CellProvider);
        Assert.Equal(grid.Data.width, FlowGame.Get<LevelModel>().Data.width);
        // The digits after bad- and whatever follows them vary, so they are replaced before
        // comparing. The one-element list also proves that a single copy was kept.
        Assert.Equal(["LevelData.data.bad-x"], Directory.GetFiles(_game.Harness.DataFolder, "LevelData.data.bad-*").Select(f => System.Text.RegularExpressions.Regex.Replace(Path.GetFileName(f), @"bad-\d+.*", "bad-x")));
        Assert.Equal(0, _game.Harness.Log.Count(LogLevel.Error, string.Empty));
        // The level file was readable: the log must not send a maintainer looking for damage.
        Assert.Equal(0, _game.Harness.Log.Count(LogLevel.Warning, "Unreadable"));
        Assert.Equal(1, _game.Harness.Log.Count(LogLevel.Info, "The current LevelData file is kept as"));
    }

    [Fact]
    public void ResetAllSaves_KeepsBoostsAndTheGachaTrack_AndDropsEveryStoredPreference()
    {
        // Two unrelated preferences stand for the whole store, as the reset is expected to clear
        // them all.
        StoredPrefs.SetFloat("TimeScale", 3f);
        StoredPrefs.SetInt("CogsLevel", 4);
        string boosts = FlowGame.Get<BoostService>().GetRawData();
        string gacha = Tracks.GetRawData(TrackKeys[1]);
        FlowGame.Get<InventoryService>().TryAddResource(FlowGame.Cash.Id, 999, 0, false);

        CheatConsoleOptions.ResetAllSaves();
        _game.Harness.RunFrame();

        Assert.Equal((boosts, gacha), (FlowGame.Get<BoostService>().GetRawData(), Tracks.GetRawData(TrackKeys[1])));
        Assert.False(StoredPrefs.HasKey("TimeScale") || StoredPrefs.HasKey("CogsLevel"));
        Assert.Equal(0, FlowGame.User.level);
        // A fresh inventory may hold some cash, so the test asks only that the added 999 is gone.
        Assert.True(FlowGame.Held(FlowGame.Cash) < 999);
    }

    [Fact]
    public void AnEmptyClipboard_IsReported()
    {
        // Blank text counts as empty, and the problem comes back as the returned message, not as
        // an exception.
        Application.ClipboardText = "  ";
        Assert.Equal("Clipboard is empty.", _cheats.LoadSaveFromClipboard());
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1000)]
    public void LoadLevel_OutOfRange_IsRefused_AndNothingIsSaved(int level)
    {
        string user = FlowGame.Get<UserService>().GetRawData();
        CheatConsoleOptions.LevelToLoad = level;

        // The level is tried directly and then through the console option, which accounts for the
        // two warnings expected below.
        Assert.False(_cheats.LoadLevelNow(level));
        CheatConsoleOptions.LoadLevelNow();
        _game.Harness.RunFrames(3);

        Assert.Equal(user, FlowGame.Get<UserService>().GetRawData());
        Assert.Equal(2, _game.Harness.Log.Count(LogLevel.Warning, "outside the levels table"));
    }

    [Fact]
    public void TheLoadLevelValue_WritesTheUsersLevelAtOnce_AndRefusesOneOutsideTheTable()
    {
        string userFile = Path.Combine(_game.Harness.DataFolder, "UserData.data");
        _cheats.LoadLevel = 2;
        Assert.Equal(2, _cheats.LoadLevel);
        // No frame is run before the file is read, so the setter itself must have saved the level.
        Assert.Equal(2, (int)JObject.Parse(File.ReadAllText(userFile))["UserData"]!["level"]!);

        // Too high and below zero are each refused with a warning, and the file keeps level 2.
        _cheats.LoadLevel = 1000;
        _cheats.LoadLevel = -1;
        Assert.Equal(2, (int)JObject.Parse(File.ReadAllText(userFile))["UserData"]!["level"]!);
        Assert.Equal(2, _game.Harness.Log.Count(LogLevel.Warning, "outside the levels table"));
    }

    [Fact]
    public void UnlockAllManagers_TwiceGivesTwentyCardsToEveryManager_AndSignalsEachTime()
    {
        var model = FlowGame.Get<ManagerModel>();
        var ids = model.Settings!.ManagerKpi!.GetAll().Select(m => m.id).ToList();
        // A manager not yet in the roster counts as owning 0 cards, so the sum below works for new
        // and owned managers alike.
        var before = ids.ToDictionary(id => id, id => model.Roster!.GetManager(id)?.cardsOwned ?? 0);
        var granted = new List<int>();
        model.CardsGranted += granted.Add;

        _cheats.UnlockAllManagers();
        _cheats.UnlockAllManagers();

        Assert.NotEmpty(ids);
        // Each of the two calls adds 10 cards, also for managers already unlocked by the first.
        Assert.All(ids, id => Assert.Equal(before[id] + 20, model.Roster!.GetManager(id)!.cardsOwned));
        // Signals come once per manager in settings order, and the full round repeats for the
        // second call.
        Assert.Equal(ids.Concat(ids), granted);
        Assert.Contains("cardsOwned", FlowGame.Get<ManagerService>().GetRawData(), StringComparison.Ordinal);
    }
}
