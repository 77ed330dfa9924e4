/*
 * Exercises the save presets offered in the console: choosing one by index, loading it into the
 * running game, and checking the list at start-up. Loading is judged by the models and by the raw
 * text of four stores, which must stay the same when a preset is refused. Tests that swap or edit
 * the shared preset settings put them back in a finally block.
 */
using Gyrmax.Engine;
using Newtonsoft.Json.Linq;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Tools.Cheats;

/// <summary>The console's save presets: stepping through them, and loading them through the all-or-nothing import.</summary>
public sealed class SavePresetTests : IDisposable
{
    private readonly CheatGame _game = new();
    /// <summary>
    /// Initialisers run in textual order, so the instance is read after the game above has been
    /// built.
    /// </summary>
    private readonly GyrmaxCheatManager _cheats = GyrmaxCheatManager.Instance!;

    public void Dispose() => _game.Dispose();

    private static CheatManagerSettings Settings => CheatGame.Get<MetaSettingsModel>().Settings.Get<CheatManagerSettings>();

    /// <summary>
    /// Raw texts are compared as a whole, so a partial import into any of these four stores shows
    /// up as a difference.
    /// </summary>
    private static string[] Stores() =>
    [
        CheatGame.Get<UserService>().GetRawData(),
        CheatGame.Get<InventoryService>().GetRawData(),
        CheatGame.Get<LevelService>().GetRawData(),
        CheatGame.Get<ManagerService>().GetRawData(),
    ];

    [Fact]
    public void EveryShippedPreset_LoadsFromTheConsole_AndTheGamePlaysOnInIt()
    {
        SavePresetSettings presets = Settings.SavePresetSettings!;
        Assert.True(presets.Count >= 3);
        for (int i = 0; i < presets.Count; i++)
        {
            // Stepping by 0 keeps the starting index for the first preset; each later pass moves
            // on by one.
            CheatGame.Option("Presets", "PresetIndex").Step(i == 0 ? 0 : 1);
            Assert.Equal(presets.GetName(i), CheatGame.Option("Presets", "PresetName").Display());
            var document = JObject.Parse(presets.Get(i).Json);

            CheatGame.Option("Presets", "LoadPreset").Press();
            // The game runs on after the load, so errors that come up just later in play are
            // caught as well.
            _game.Harness.RunFrames(120);

            Assert.Equal(0, _game.Harness.Log.Count(LogLevel.Warning, "nothing was changed"));
            Assert.Equal(0, _game.Harness.Log.Count(LogLevel.Error, string.Empty));
            // UserData is optional in a preset, but one that has it must also bring LevelData, or
            // the width check below fails.
            if (document["UserData"] is { } user)
            {
                Assert.Equal((int)user["level"]!, CheatGame.Get<UserModel>().Data!.level);
                Assert.Equal((int)document["LevelData"]!["width"]!, CheatGame.Get<LevelModel>().Data.width);
            }

            foreach (var (id, amount) in ((JObject)document["InventoryData"]!["Resources"]!).Properties().Select(p => (int.Parse(p.Name, System.Globalization.CultureInfo.InvariantCulture), p.Value)))
            {
                // At least, not exactly, the preset's amount: the game has played 120 frames since
                // the load and may have earned more.
                Assert.True(CheatGame.Get<InventoryModel>().GetResource(id, includeBuffer: false) >= new BigNumber((double)amount["m"]!, (long)amount["e"]!),
                    $"{presets.GetName(i)}: currency {id}");
            }
        }
    }

    [Fact]
    public void PresetIndex_WrapsBothWays_AndTheNameFollows()
    {
        int count = Settings.SavePresetSettings!.Count;
        var index = CheatGame.Option("Presets", "PresetIndex");
        // One step back from 0 gives the last index, and setting the index to count gives 0 again.
        index.Step(-1);

        Assert.Equal(count - 1, _cheats.PlayerProgressionIndex);
        Assert.Equal(Settings.SavePresetSettings.GetName(count - 1), CheatGame.Option("Presets", "PresetName").Display());
        _cheats.PlayerProgressionIndex = count;
        Assert.Equal(0, _cheats.PlayerProgressionIndex);
    }

    /// <summary>
    /// Pairs a case name with part of the warning it must log. The name "hostile" is handled by the
    /// default arm of the switch in the test.
    /// </summary>
    public static TheoryData<string, string> Refused() => new()
    {
        { "no presets", "No SavePresetSettings assigned or empty." },
        { "blank", "Preset 'Blank' has no JSON data." },
        { "hostile", "nothing was changed" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void AnEmptyListABlankOrAHostilePreset_ChangesNothing_AndSaysWhy(string kind, string warning)
    {
        // The settings object belongs to the running game, so the shipped list is kept here and
        // restored even when an assertion fails.
        SavePresetSettings? shipped = Settings.SavePresetSettings;
        try
        {
            Settings.SavePresetSettings = kind switch
            {
                "no presets" => new SavePresetSettings(),
                "blank" => new SavePresetSettings(new SavePreset { Name = "Blank", Json = "  \n" }),
                _ => new SavePresetSettings(new SavePreset { Name = "Hostile", Json = "{\"UserData\": {\"level\": 2, \"$type\": \"System.Object\"}}" }),
            };
            string[] before = Stores();

            // Index 5 fits none of these lists: with one preset it wraps to 0, and with none it is
            // kept at 0.
            _cheats.PlayerProgressionIndex = 5;
            CheatGame.Option("Presets", "LoadPreset").Press();
            _game.Harness.RunFrames(5);

            Assert.Equal(0, _cheats.PlayerProgressionIndex);
            Assert.Equal(kind == "no presets" ? string.Empty : Settings.SavePresetSettings.GetName(0), CheatGame.Option("Presets", "PresetName").Display());
            Assert.Equal(1, _game.Harness.Log.Count(LogLevel.Warning, warning));
            Assert.Equal(before, Stores());
        }
        finally
        {
            Settings.SavePresetSettings = shipped;
        }
    }

    [Theory]
    [InlineData("\"two\"", "the section \"UserData\" cannot be read")]
    [InlineData("99", "outside the levels table")]
    public void APresetTheConsoleCouldNeverLoad_IsRefusedAtStartUp_NamingTheFileAndThePreset(string level, string problem)
    {
        SavePresetSettings shipped = Settings.SavePresetSettings!;
        // The shipped presets must pass first, so that the exception below can come from nothing
        // but the edited level.
        _cheats.CheckPresets();
        SavePreset first = shipped.Get(0);
        string original = first.Json;
        try
        {
            var document = JObject.Parse(original);
            // Parsing the argument gives a string for "two", which fails on its type, and a number
            // for 99, which reads well but has no such level.
            document["UserData"]!["level"] = JToken.Parse(level);
            // The preset is edited in the list itself, which is how CheckPresets sees the change
            // and why the text must be restored afterwards.
            first.Json = document.ToString();

            var error = Assert.Throws<ContentException>(_cheats.CheckPresets);
            Assert.Equal(("tools/save-presets.json", "presets[0].json"), (error.File, error.Field));
            Assert.Contains(problem, error.Message, StringComparison.Ordinal);
        }
        finally
        {
            first.Json = original;
        }
    }
}
