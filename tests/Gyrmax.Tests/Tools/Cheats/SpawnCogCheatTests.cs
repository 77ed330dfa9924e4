/*
 * Drives the spawn cheat inside a game run by CheatGame, where the constructor loads level index 1
 * before each test, since xUnit builds a new instance per test. One test goes through the console
 * with simulated input: Find searches the console's tree for an active object, and Tap and Click
 * send input and then run a frame so the game can react. The others call the cheat directly.
 * Results are checked against the live board, the raw level data, the stored prefs and the log.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Cheats;

namespace Gyrmax.Tests.Tools.Cheats;

/// <summary>
/// The spawn cheat on the running board of the second level (one staging socket free): from the console with the
/// mouse, its level rule, and a full board.
/// </summary>
public sealed class SpawnCogCheatTests : IDisposable
{
    private readonly CheatGame _game = new();

    public SpawnCogCheatTests() => _game.Harness.Await(CheatGame.Get<GameFlowService>().LoadLevel(1), 900);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up on each use, so the asserts after a spawn read the model's current data.
    /// </summary>
    private static LevelData Board => CheatGame.Get<LevelModel>().Data;

    [Fact]
    public void FromTheConsole_WithTheMouse_ACogOfThePickedKindAndLevelLandsOnTheFirstFreeSocket()
    {
        var cheat = CheatGame.Cheat<SpawnCogCheat>();
        // Asked before the spawn, because the new cog takes this socket and a later search could
        // no longer return it.
        Assert.True(CheatGame.Get<LevelService>().TryFindAvailableSocketPosition(out Vector2Int socket));
        Tap(Key.F1);
        Click(Find("Tab Cogs"));
        // One press has to give the level 1 that the state and log asserts below expect.
        Click(Find("+", under: "Option Level"));
        Click(Find("Run", under: "Option Spawn"));

        TopCell top = Board.GetTop(socket);
        Assert.Equal(TopType.Cog, top.type);
        var cog = Board.GetState<CogState>(top.id)!;
        Assert.Equal((cheat.Type.GetCurrentValue(), 1), (cog.type.Id, cog.level));
        Assert.Equal(1, _game.Harness.Log.Count(LogLevel.Info, $"SpawnCog({cog.type.Id}, lvl 1) @ {socket} => Success"));
        Assert.True(CheatGame.Get<LevelModel>().View.HasView(socket));
    }

    [Fact]
    public void ANegativeLevel_IsStoredAsZero_AndAKindAndLevelWithoutAViewIsRefused()
    {
        var cheat = CheatGame.Cheat<SpawnCogCheat>();
        string saved = CheatGame.Get<LevelService>().GetRawData();
        cheat.Level = 999;
        Assert.Equal(SpawnResult.MissingCogPrefab, cheat.Spawn());
        // A refused spawn must leave the raw level data exactly as it was.
        Assert.Equal(saved, CheatGame.Get<LevelService>().GetRawData());

        cheat.Level = -3;
        // The fallback of -1 differs from the expected 0, so a level that was never stored fails
        // here too.
        Assert.Equal(0, StoredPrefs.GetInt("CogsLevel", -1));
        Assert.Equal(SpawnResult.Success, cheat.Spawn());
    }

    [Fact]
    public void OnAFullBoard_ItOnlySaysThereIsNoSpace()
    {
        var cheat = CheatGame.Cheat<SpawnCogCheat>();
        int spawned = 0;
        // The call that ends this loop is already one refused spawn. The bound inside stops a
        // cheat that would go on succeeding forever.
        while (cheat.Spawn() == SpawnResult.Success)
        {
            Assert.True(++spawned < Board.Count, "the board never filled");
        }

        string saved = CheatGame.Get<LevelService>().GetRawData();
        Assert.Null(cheat.Spawn());
        _game.Harness.RunFrames(3);

        Assert.True(spawned > 0);
        Assert.Equal(saved, CheatGame.Get<LevelService>().GetRawData());
        // Two entries: one from the call that ended the loop, one from the call asserted to return
        // null.
        Assert.Equal(2, _game.Harness.Log.Count(LogLevel.Info, "SpawnCog => no staging space available"));
    }

    private void Tap(Key key)
    {
        // Press and release each get a frame of their own, so the game sees both states of the
        // key.
        _game.Harness.Input.SetKey(key, true);
        _game.Harness.RunFrame();
        _game.Harness.Input.SetKey(key, false);
        _game.Harness.RunFrame();
    }

    private void Click(Transform target)
    {
        _game.Harness.ClickScreen(target);
        _game.Harness.RunFrame();
    }

    /// <summary>
    /// Searches depth first and returns the first active match. With `under`, a match counts only
    /// at or below an object of that name, which tells the "+" of "Option Level" from the "+" of
    /// another option.
    /// </summary>
    private static Transform Find(string name, string? under = null)
    {
        Transform? Search(Transform t, bool inside)
        {
            bool within = inside || under is null || t.SceneObject.Name == under;
            if (within && t.SceneObject.Name == name && t.SceneObject.ActiveInHierarchy)
            {
                return t;
            }

            return t.Children.Select(c => Search(c, within)).FirstOrDefault(f => f is not null);
        }

        return Search(DebugConsole.View!.Transform, false) ?? throw new InvalidOperationException($"No {name} on show.");
    }
}
