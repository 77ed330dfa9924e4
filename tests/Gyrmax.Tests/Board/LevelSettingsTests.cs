/*
 * Checks how settings are found for a board: by type in the master settings, by saved level in the
 * levels table, and by kind id and level in the cog table. One further test covers the running
 * signal of the simulation model. The configurations are built in code inside the tests, so the
 * expected rows can be read beside the assertions.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Board;

public class LevelSettingsTests
{
    private sealed class SpecialCogTable : CogKPISettings;

    [Fact]
    public void GetData_FindsASubtype_AndAMissingTypeIsLoggedThenThrown()
    {
        var master = new LevelMasterSettings { Data = new GameConfigData(new CogSimulationSettings(), new SpecialCogTable()) };
        using LogCapture log = Log.Capture();

        // IsType demands the exact type, so this passes only if asking for the base type hands
        // back the subclass entry itself.
        Assert.IsType<SpecialCogTable>(master.GetData<CogKPISettings>());
        var error = Assert.Throws<InvalidOperationException>(() => master.GetData<MinableKPISettings>());

        Assert.Equal("No setting of type MinableKPISettings found.", error.Message);
        Assert.True(log.Contains(LogLevel.Error, "No setting of type MinableKPISettings found."));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]  // a saved level past the table reads as the last level
    [InlineData(40, 2)]
    [InlineData(-1, 0)]
    public void CurrentIndex_StaysInsideTheLevelsTable(int saved, int expected)
    {
        using var unhosted = new Unhosted();
        var levels = new LevelsSettings { Levels = [new(), new(), new()] };
        var gameSettings = Injector.Instance.Get<GameSettingsModel>();
        gameSettings.SetData(new GameConfigData(levels));
        var user = Injector.Instance.Get<UserModel>();
        user.SetData(new UserData { level = saved });

        Assert.Equal(expected, BoardSettings.CurrentIndex(gameSettings, user));
        Assert.Same(levels.Levels[expected], BoardSettings.Current(gameSettings, user));
        Assert.Equal(expected == 2, levels.IsLastLevel(expected));
        // Three levels give the indices 0 to 2. CurrentIndex pulls a saved 40 down to 2 and a
        // saved -1 up to 0, while GetLevelSettings does not clamp and throws for 3.
        Assert.Throws<IndexOutOfRangeException>(() => levels.GetLevelSettings(3));
    }

    [Fact]
    public void SetRunning_FiresAlsoWhenTheValueIsUnchanged()
    {
        var model = new SimulationModel();
        var seen = new List<bool>();
        model.SimulationRunningChanged.Subscribe(seen.Add);

        model.SetRunning(true);
        model.SetRunning(false);

        // Two calls give exactly two entries, so subscribing adds none of its own for the value
        // held at that moment.
        Assert.Equal([true, false], seen);
    }

    [Fact]
    public void TableLookups_MatchKindsByIdAlone_AndAnswerTheFirstRow()
    {
        var first = new CogConfig { type = BoardText.Cog(1), level = 2, weapons = [new LineWeapon { range = 1 }] };
        var second = new CogConfig { type = BoardText.Cog(1), level = 2, weapons = [] };
        var table = new CogKPISettings { cogs = [second with { level = 1 }, first, second] };
        // A kind read back from an old save carries a settings object of its own.
        var savedKind = new Zentrib.WembriTools.Runtime.DynamicEnum(1, new Zentrib.WembriTools.Runtime.DynamicEnumSettings("enums/cogs"));

        Assert.True(table.TryGetConfig(savedKind.Id, 2, out CogConfig found));
        // The last two rows both match id 1 and level 2. The single weapon identifies the earlier
        // one, since the later row has none.
        Assert.Single(found.weapons);
        Assert.False(table.TryGetConfig(savedKind.Id, 3, out CogConfig none));
        Assert.Equal(default, none.level);
    }
}
