/*
 * Runs the framework's cheats inside a started game and checks their effect on the models, the
 * stored preferences and the save files. Tests mostly find an option by category and name through
 * CheatGame, then press or step it as the console would, and run frames where later work could
 * matter. Some set a cheat's property directly to reach values that stepping would not. Restart is
 * used to show what survives in StoredPrefs and is applied again at start-up.
 */
using Gyrmax.Engine;
using Quorlin.Mirabon;
using Zentrib.Orvo.Runtime;
using Zentrib.Orvo.Runtime.Cheats;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Cheats;

namespace Gyrmax.Tests.Tools.Cheats;

/// <summary>The framework's cheats, driven through their console options in the running game.</summary>
public sealed class FrameworkCheatTests : IDisposable
{
    private readonly CheatGame _game = new();

    public void Dispose() => _game.Dispose();

    private static InventoryModel Inventory => CheatGame.Get<InventoryModel>();

    private static BigNumber Held(int id) => Inventory.GetResource(id, includeBuffer: false);

    [Fact]
    public void TheRegistry_PutsEveryCheatInTheConsole_PickersBeforeTheirCheat()
    {
        // Order matters here as well as content: the keyboard test below counts Tab presses from
        // this category list.
        Assert.Equal(["Inventory", "Mirabon", "User", "Tutorial", "Time", "Cogs", "Save", "Currency", "Presets", "Managers"],
            DebugConsole.Categories().ToArray());
        Assert.Equal(["Value", "Type", "Mantissa", "Exponent", "AddResources", "ShowCurrencyGain", "Reset"],
            DebugConsole.Options("Inventory").Select(o => o.Name));
        Assert.Equal(["TimeScale", "DateOffset"], DebugConsole.Options("Time").Select(o => o.Name));
    }

    [Fact]
    public void AddResources_OnAFreshInstall_AddsOneHundredThousandOfThePickedCurrency()
    {
        var cheat = CheatGame.Cheat<InventoryCheat>();
        Assert.Equal("1", CheatGame.Option("Inventory", "Mantissa").Display());
        Assert.Equal("5", CheatGame.Option("Inventory", "Exponent").Display());

        // Stepping off the first entry shows that the picked currency is credited, not merely the
        // default one.
        CheatGame.Option("Inventory", "Type").Step(1);
        int picked = cheat.Type.GetCurrentValue();
        BigNumber before = Held(picked);
        string file = Path.Combine(_game.Harness.DataFolder, "InventoryData.data");
        // Read before the press, so the last assertion shows that the save file was rewritten and
        // not just the model in memory.
        string saved = File.ReadAllText(file);
        CheatGame.Option("Inventory", "AddResources").Press();
        _game.Harness.RunFrame();

        Assert.Equal("Coins", CheatGame.Option("Inventory", "Value").Display());
        // Mantissa 1 and exponent 5 make 1 × 10^5, which is 100,000.
        Assert.Equal(before + new BigNumber(1, 5), Held(picked));
        Assert.NotEqual(saved, File.ReadAllText(file));
    }

    /// <summary>
    /// Mantissa is held to -1 to 1, so 3 becomes 1 and -2 becomes -1. NaN and infinity are not
    /// clamped but ignored, leaving the defaults 1 and 5.
    /// </summary>
    [Theory]
    [InlineData("Mantissa", 3f, 1f)]
    [InlineData("Mantissa", -2f, -1f)]
    [InlineData("Mantissa", 0.5f, 0.5f)]
    [InlineData("Mantissa", float.NaN, 1f)]
    [InlineData("Exponent", 7.9f, 7.9f)]
    [InlineData("Exponent", float.PositiveInfinity, 5f)]
    public void MantissaAndExponent_AreKeptInRange_AndNonNumbersRefused(string option, float set, float stored)
    {
        var cheat = CheatGame.Cheat<InventoryCheat>();
        if (option == "Mantissa")
        {
            cheat.Mantissa = set;
        }
        else
        {
            cheat.Exponent = set;
        }

        Assert.Equal(stored, option == "Mantissa" ? cheat.Mantissa : cheat.Exponent);
        // A refused value must not reach the preferences either, so the key exists just for finite
        // input.
        Assert.Equal(float.IsFinite(set), StoredPrefs.HasKey("Inventory" + option));
    }

    [Fact]
    public void TheAmount_TruncatesTheExponent_AndAnOverdrawChangesNothing()
    {
        var cheat = CheatGame.Cheat<InventoryCheat>();
        // The stored exponent keeps its fraction, but the amount uses 7, giving 10^7; rounding
        // would have given 10^8.
        cheat.Exponent = 7.9f;
        Assert.Equal(new BigNumber(1, 7), cheat.Amount);

        int id = cheat.Type.GetCurrentValue();
        string saved = CheatGame.Get<InventoryService>().GetRawData();
        cheat.Mantissa = -1f;
        // Precondition for the overdraw: less than 10^7 is held, so taking that much away would go
        // below zero.
        Assert.True(Held(id) < new BigNumber(1, 7));
        CheatGame.Option("Inventory", "AddResources").Press();

        Assert.Equal(saved, CheatGame.Get<InventoryService>().GetRawData());
        Assert.Equal(0, _game.Harness.Log.Count(LogLevel.Error, string.Empty));
    }

    [Fact]
    public void ShowCurrencyGain_FliesTheAmount_WithoutChangingWhatIsHeldOrShown()
    {
        var cheat = CheatGame.Cheat<InventoryCheat>();
        int id = cheat.Type.GetCurrentValue();
        var requests = new List<CurrencyGainData[]>();
        CheatGame.Get<CurrencyGainModel>().CurrencyGainedStarted += requests.Add;
        BigNumber held = Held(id);

        CheatGame.Option("Inventory", "ShowCurrencyGain").Press();
        // Running on after the press gives the delayed gain time to play, so a credit that arrived
        // late would be caught below.
        _game.Harness.RunFor(4);

        CurrencyGainData gain = Assert.Single(Assert.Single(requests));
        Assert.Equal((id, new BigNumber(1, 5), 0.5f, false, false), (gain.gain.resource.Id, gain.gain.amount, gain.delay, gain.hideAmount, gain.hideCurrencies));
        Assert.Equal(held, Held(id));
        // The buffered reading must match too, since an amount waiting in the buffer would show
        // here and not in the line above.
        Assert.Equal(held, Inventory.GetResource(id, includeBuffer: true));
    }

    [Fact]
    public void ResetButtons_RebuildTheInventoryAndTheUserRecordFromDefaults()
    {
        var inventory = CheatGame.Get<InventoryService>();
        // Taken before anything is changed, this is the reference that the reset inventory must
        // match.
        string fresh = inventory.GetRawData();
        CheatGame.Option("Inventory", "AddResources").Press();
        CheatGame.Get<UserModel>().Data!.level = 2;
        // Puts level 2 on disk first, so finding level 0 in the file later proves that the reset
        // saved its result.
        CheatGame.Get<UserService>().ForceSave();

        CheatGame.Option("Inventory", "Reset").Press();
        CheatGame.Option("User", "Reset").Press();
        _game.Harness.RunFrame();

        Assert.Equal(Normalise(fresh), Normalise(inventory.GetRawData()));
        Assert.Equal(0, CheatGame.Get<UserModel>().Data!.level);
        Assert.Matches("\"level\": ?0[,}]", File.ReadAllText(Path.Combine(_game.Harness.DataFolder, "UserData.data")));
    }

    [Fact]
    public void TheRemoteConfigOverride_IsStored_AndReappliedWhenTheDebugMenuStartsAgain()
    {
        Assert.False(MirabonSDK.RemoteConfig.OverrideEnabled);
        CheatGame.Option("Mirabon", "Override Remote Config").Press();
        Assert.True(MirabonSDK.RemoteConfig.OverrideEnabled);
        Assert.Equal(1, StoredPrefs.GetInt("MirabonRemoteConfigOverride"));

        // The override has to come back from the stored 1, because nothing presses the option
        // again after the restart.
        _game.Restart();

        Assert.True(MirabonSDK.RemoteConfig.OverrideEnabled);
        Assert.Equal("On", CheatGame.Option("Mirabon", "Override Remote Config").Display());
    }

    /// <summary>
    /// The range is 0.1 to 10, so 0 is raised to 0.1 and 50 lowered to 10. NaN is refused and the
    /// scale stays at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(50f, 10f)]
    [InlineData(2.5f, 2.5f)]
    [InlineData(float.NaN, 1f)]
    public void TimeScale_IsClampedStoredAndApplied(float set, float expected)
    {
        TimeCheat.TimeScale = set;

        Assert.Equal(expected, GameTime.TimeScale);
        Assert.Equal(expected, StoredPrefs.GetFloat("TimeScale", 1f));
    }

    [Fact]
    public void AStoredTimeScale_IsAppliedUnclampedAtTheNextStart_ButOneTheEngineCannotRunAtIsRefused()
    {
        // Writing the preference directly bypasses the setter's clamp. At start-up 20 is applied
        // although the setter would cap it at 10, while -3 is refused with a warning and the scale
        // is 1.
        StoredPrefs.SetFloat("TimeScale", 20f);
        _game.Restart();
        Assert.Equal(20f, GameTime.TimeScale);

        StoredPrefs.SetFloat("TimeScale", -3f);
        _game.Restart();
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Equal(1, _game.Harness.Log.Count(LogLevel.Warning, "stored time scale -3 is refused"));
    }

    [Fact]
    public void DateOffset_ReadsWholeDays_MovesTheGameClock_AndRefusesADateOutsideTheCalendar()
    {
        var option = CheatGame.Option("Time", "DateOffset");
        Assert.Equal("0", option.Display());
        // 36 hours is 1.5 days and reads as 1; -36 hours reads as -1, not -2, so the fraction is
        // cut towards zero.
        CustomDateTime.Offset = TimeSpan.FromHours(36);
        Assert.Equal(1, TimeCheat.DayOffset);
        CustomDateTime.Offset = TimeSpan.FromHours(-36);
        Assert.Equal(-1, TimeCheat.DayOffset);

        int raised = 0;
        CustomDateTime.OffsetChanged += () => raised++;
        DateTime before = CustomDateTime.UtcNow;
        // The step starts from the whole-day reading of -1, so it lands on exactly 0 and the half
        // day is lost.
        option.Step(1);
        Assert.Equal(TimeSpan.FromDays(0), CustomDateTime.Offset);
        TimeCheat.DayOffset = 3;
        Assert.Equal(TimeSpan.FromDays(3), CustomDateTime.Offset);
        Assert.Equal(2, raised);
        // The clock was read at an offset of -1.5 days and is now at 3, a move of 4.5 days. Exact
        // equality also needs the underlying clock to stand still between the two reads.
        Assert.Equal(TimeSpan.FromDays(4.5), CustomDateTime.UtcNow - before);

        // Both offsets would put the date beyond what DateTime can hold. Each is refused with a
        // warning and the offset of 3 days stays.
        TimeCheat.DayOffset = int.MaxValue;
        TimeCheat.DayOffset = -5_000_000;
        Assert.Equal(TimeSpan.FromDays(3), CustomDateTime.Offset);
        Assert.Equal(2, _game.Harness.Log.Count(LogLevel.Warning, "outside the calendar"));
        _game.Harness.RunFrames(3);
        Assert.Null(CheatGame.Get<Zentrib.Orvo.Runtime.Sample.StartUpModel>().Failure);
    }

    [Fact]
    public void WithTheKeyboard_TheTimeCheatSpeedsTheGameAndMovesTheClockADay()
    {
        Tap(Key.F1);
        // Time is the fifth category, so four Tabs reach it from Inventory.
        for (int i = 0; i < 4; i++)
        {
            Tap(Key.Tab);
        }

        Assert.Equal("Time", DebugConsole.View!.CurrentCategory);
        // The first Right raises TimeScale from 1 to 1.1; Down then selects DateOffset, and the
        // second Right adds a day.
        Tap(Key.Right);
        Tap(Key.Down);
        Tap(Key.Right);

        Assert.Equal(1.1f, GameTime.TimeScale, 4);
        Assert.Equal(1.1f, StoredPrefs.GetFloat("TimeScale"), 4);
        Assert.Equal(TimeSpan.FromDays(1), CustomDateTime.Offset);
    }

    [Fact]
    public void FinishTutorial_WithNoTutorialRunning_ChangesNothing()
    {
        // The whole preferences text is compared, so a write under any key would show.
        string prefs = StoredPrefsText();
        CheatGame.Option("Tutorial", "Finish Tutorial").Press();
        _game.Harness.RunFrames(10);

        Assert.Equal(prefs, StoredPrefsText());
        Assert.Equal(0, _game.Harness.Log.Count(LogLevel.Error, string.Empty));
    }

    private void Tap(Key key)
    {
        _game.Harness.Input.SetKey(key, true);
        _game.Harness.RunFrame();
        _game.Harness.Input.SetKey(key, false);
        _game.Harness.RunFrame();
    }

    /// <summary>
    /// The save time can differ between two saves of equal content, so it is removed before texts
    /// are compared.
    /// </summary>
    private static string Normalise(string raw) =>
        System.Text.RegularExpressions.Regex.Replace(raw, "\"LastSaveTime\":\\d+", string.Empty);

    /// <summary>
    /// Saves first, so that values still in memory are in the file when it is read. A missing file
    /// counts as empty text.
    /// </summary>
    private static string StoredPrefsText()
    {
        StoredPrefs.Save();
        return File.Exists(StoredPrefs.FilePath) ? File.ReadAllText(StoredPrefs.FilePath) : string.Empty;
    }
}
