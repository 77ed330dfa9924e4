/*
 * Checks how the player's saved level is loaded and merged with the authored one.
 * BoardFixture.Create gives a board that is already loaded, while Prepare leaves Initialize to the
 * test, so that a save file can be put in place first. The Sync tests skip the file: they clone
 * the loaded record, change it as play would, and pass it to SyncNewContent with newer authored
 * data. Its result says whether the record changed. Throughout, floor types come from the authored
 * level, while tops and progress on known cells belong to the player.
 */
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Board;

public class LevelLoadingTests
{
    private static Vector2Int P(int x, int y) => new(x, y);

    [Fact]
    public void Load_FromNoSave_CopiesTheWholeAuthoredLevel_AtFullMinableHealth_AndWritesIt()
    {
        using BoardFixture board = BoardFixture.Create(
            ".m .# R.",
            "C0 .. T.");

        Assert.All(board.Data.touched, Assert.True);
        Assert.Equal(TopType.Block, board.TopAt(1, 1));
        // The cell holds just a type and an id; the health sits in the state found under that id.
        MinableState minable = board.Data.GetState<MinableState>(board.Data.GetTop(P(0, 1)).id)!;
        Assert.Equal(new BigNumber(25, 0), minable.health);
        Assert.NotNull(board.Data.GetState<ResourceGeneratorState>(board.Data.GetFloor(P(2, 1)).id));
        Assert.True(board.Chains.IsPowered(P(0, 0)));
        // Loading without a save also writes one, with the state's type name as a tag beside its
        // fields.
        Assert.Contains("\"$cellStateType\":\"MinableState\"", File.ReadAllText(board.SavePath), StringComparison.Ordinal);
        Assert.Same(board.Asset.CellProvider, board.Model.CellProvider);
    }

    [Fact]
    public void Sync_OfAnAlreadyMergedRecord_ChangesNothing_ButRestoresAMissingGeneratorState()
    {
        using BoardFixture board = BoardFixture.Create("C0 .m R.");
        LevelData player = board.Data.Clone();
        // The state goes first, because ClearTop resets the id that is needed to find it. The cell
        // stays marked as touched, and the merge must then leave its empty top alone.
        player.RemoveState(player.GetTop(P(1, 0)).id);   // the minable was destroyed
        player.ClearTop(P(1, 0));
        int generatorId = player.GetFloor(P(2, 0)).id;

        Assert.False(LevelService.SyncNewContent(player, board.Asset.Data, board.Master, 1));
        Assert.Equal(TopType.None, player.GetTop(P(1, 0)).type);

        // The floor cell still names this id, so the merge puts a new state under the same id and
        // reports a change. The destroyed minable must still not come back.
        player.RemoveState(generatorId);
        Assert.True(LevelService.SyncNewContent(player, board.Asset.Data, board.Master, 1));
        Assert.NotNull(player.GetState<ResourceGeneratorState>(generatorId));
        Assert.Equal(TopType.None, player.GetTop(P(1, 0)).type);
    }

    [Fact]
    public void Sync_GeneratorProgress_SurvivesAndTheAuthoredFloorWins()
    {
        using BoardFixture board = BoardFixture.Create("C0 .. R.");
        LevelData player = board.Data.Clone();
        // Two opposite rules meet here: the level 7 lives in the player's state and is kept, while
        // the Blocked floor set on the next line gives way to the authored Empty.
        player.GetState<ResourceGeneratorState>(player.GetFloor(P(2, 0)).id)!.level = 7;
        player.SetFloor(P(1, 0), new FloorCell(FloorType.Blocked, 0));

        LevelService.SyncNewContent(player, board.Asset.Data, board.Master, 1);

        Assert.Equal(7, player.GetState<ResourceGeneratorState>(player.GetFloor(P(2, 0)).id)!.level);
        Assert.Equal(FloorType.Empty, player.GetFloor(P(1, 0)).type);
    }

    [Fact]
    public void Sync_AuthoredLevelGainsARow_NewCellsGetContent_OldCellsKeepThePlayersTops()
    {
        LevelData authored = BoardText.Parse(".m .#", "C0 ..");
        using BoardFixture board = BoardFixture.Create(authored);
        // The cog leaves the root before the record is cloned, so the player's (0,0) is empty
        // where the authored level has a cog.
        Assert.Equal(MoveResult.Moved, board.Service.TryMoveCog(P(0, 0), P(1, 0)));
        LevelData player = board.Data.Clone();

        // The added line comes first in the text and so becomes row 2; the old cells keep their
        // coordinates. Two columns by three rows make the six cells counted below.
        LevelData grown = BoardText.Parse(".. T.", ".m .#", "C0 ..");
        Assert.True(LevelService.SyncNewContent(player, grown, board.Master, 1));

        Assert.Equal(6, player.Count);
        Assert.Equal(FloorType.Target, player.GetFloor(P(1, 2)).type);
        // A merged cell is marked at once, so that a later load treats its top as the player's.
        Assert.True(player.IsTouched(P(1, 2)));
        Assert.Equal(TopType.None, player.GetTop(P(0, 0)).type);    // the player moved the root's cog away
        Assert.Equal(TopType.Cog, player.GetTop(P(1, 0)).type);
    }

    [Fact]
    public void Sync_AuthoredTopIdTakenByThePlayer_IsCopiedUnderAFreshId()
    {
        using BoardFixture board = BoardFixture.Create("C0 .. ..");
        LevelData player = board.Data.Clone();
        // An id not yet used in the player's record, as a cog spawned during play would get.
        int spawnedId = LevelService.NextId(player);
        player.SetState(spawnedId, new CogState { type = BoardText.Cog(1), level = 2 });
        player.SetTop(P(1, 0), new TopCell(TopType.Cog, spawnedId));

        // The new content puts a minable, under the same id, on a cell the player never had.
        LevelData authored = BoardText.Parse("C0 .. .. ..");
        authored.SetState(spawnedId, new MinableState { id = new DynamicEnum(0, BoardText.MinableKinds) });
        authored.SetTop(P(3, 0), new TopCell(TopType.Minable, spawnedId));

        Assert.True(LevelService.SyncNewContent(player, authored, board.Master, 1));

        // The player's cog keeps the disputed id. Had the minable been copied under it, the cog's
        // state would have been overwritten and two tops would share one state.
        Assert.Equal(2, player.GetState<CogState>(spawnedId)!.level);
        int minableId = player.GetTop(P(3, 0)).id;
        Assert.NotEqual(spawnedId, minableId);
        Assert.NotNull(player.GetState<MinableState>(minableId));
    }

    /// <summary>
    /// Both levels have six cells, so comparing counts would miss the change; the width has to be
    /// compared as well. The block at (0,1) is index 2 in the old record (0 + 1 * 2) and index 3 in
    /// the new one (0 + 1 * 3).
    /// </summary>
    [Fact]
    public void Sync_WidthChange_KeepsEachCellAtItsPosition()
    {
        // The saved record is 2 wide; the new authored level is 3 wide with the same cell count.
        LevelData old = BoardText.Parse(".. .1", ".# ..", "C0 ..");
        using BoardFixture board = BoardFixture.Create(old);
        LevelData player = board.Data.Clone();
        LevelData wider = BoardText.Parse(".# .. ..", "C0 .. T.");

        Assert.True(LevelService.SyncNewContent(player, wider, board.Master, 1));

        Assert.Equal(3, player.width);
        Assert.Equal(TopType.Cog, player.GetTop(P(0, 0)).type);    // root cog stays on the root
        Assert.Equal(TopType.Block, player.GetTop(P(0, 1)).type);
        Assert.Equal(FloorType.Target, player.GetFloor(P(2, 0)).type);
        // Index 2 now means (2,0). Entries kept by index instead of by position would have put the
        // block here.
        Assert.Equal(TopType.None, player.GetTop(P(2, 0)).type);
        // The cog at (1, 2) left the grid, and its state with it.
        Assert.DoesNotContain(player.states.Values, s => s is CogState { level: 1 });
    }

    [Fact]
    public void Sync_NewGeneratorWhoseIdIsTaken_GetsAFreshIdThatHoldsOnTheNextLoad()
    {
        using BoardFixture board = BoardFixture.Create("C0 .. ..");
        LevelData player = board.Data.Clone();
        // The new content adds a generator whose id the player already uses for a spawned cog.
        LevelData authored = BoardText.Parse("C0 .. R.");
        int takenId = authored.GetFloor(P(2, 0)).id;
        // Makes sure the id is still free in the player's record, so that the next lines create
        // the clash and do not overwrite something else.
        Assert.False(player.states.ContainsKey(takenId));
        player.SetState(takenId, new CogState { type = BoardText.Cog(0), level = 1 });
        player.SetTop(P(1, 0), new TopCell(TopType.Cog, takenId));

        Assert.True(LevelService.SyncNewContent(player, authored, board.Master, 1));
        int generatorId = player.GetFloor(P(2, 0)).id;
        Assert.NotEqual(takenId, generatorId);
        // Progress made under the fresh id, to be found again after the second merge.
        player.GetState<ResourceGeneratorState>(generatorId)!.level = 4;
        Assert.IsType<CogState>(player.states[takenId]);

        // The authored floor still names the taken id. The second merge must see that the player's
        // generator already exists under its own id; following the authored id again would lose
        // level 4 and report a change on every load.
        Assert.False(LevelService.SyncNewContent(player, authored, board.Master, 1));
        Assert.Equal(generatorId, player.GetFloor(P(2, 0)).id);
        Assert.Equal(4, player.GetState<ResourceGeneratorState>(generatorId)!.level);
    }

    [Fact]
    public void Load_UnreadableSave_FallsBackToTheAuthoredLevel()
    {
        BoardFixture board = BoardFixture.Prepare(BoardText.Parse("C0 .. T."));
        using BoardFixture _ = board;
        // The state tag names no known type, so reading the record fails as a whole. The file has
        // to exist before Initialize, which is when it is read.
        File.WriteAllText(board.SavePath, "{\"LevelData\":{\"width\":3,\"states\":{\"1\":{\"$cellStateType\":\"Nope\"}}}}");

        board.Service.Initialize();

        Assert.Equal(3, board.Data.Count);
        Assert.Equal(TopType.Cog, board.TopAt(0, 0));
    }

    [Theory]
    // Null layers read as empty: the record is rebuilt from the authored level.
    [InlineData("{\"width\":3,\"floor\":null,\"top\":null,\"touched\":null,\"states\":null}", 0)]
    // Layers of different lengths: the player's cog on the middle cell stays, the missing cell gets its content.
    [InlineData("{\"width\":3,\"floor\":[{\"type\":3,\"id\":1},{\"type\":0,\"id\":0},{\"type\":4,\"id\":0}],\"top\":[{\"type\":0,\"id\":0},{\"type\":1,\"id\":7}]," +
        "\"touched\":[true,true],\"states\":{\"7\":{\"$cellStateType\":\"CogState\",\"level\":2,\"type\":{\"Settings\":null,\"Id\":0}}}}", 1)]
    public void Load_ReadableButDamagedSave_StartsAndKeepsWhatItHolds(string record, int cogX)
    {
        BoardFixture board = BoardFixture.Prepare(BoardText.Parse("C0 .. T."));
        using BoardFixture _ = board;
        File.WriteAllText(board.SavePath, "{\"LevelData\":" + record + "}");

        board.Service.Initialize();

        Assert.Equal(3, board.Data.Count);
        // The second record arrives with three floors, two tops and two touched marks; the layers
        // must end up equally long, or a lookup by index could run past the shorter ones.
        Assert.Equal([3, 3, 3], new[] { board.Data.floor.Length, board.Data.top.Length, board.Data.touched.Length });
        Assert.Equal(TopType.Cog, board.TopAt(cogX, 0));
        Assert.Equal(FloorType.Target, board.Data.GetFloor(P(2, 0)).type);
        // Neither record holds a state for the root, so the merge has to supply it, even where the
        // floor entry already names id 1.
        Assert.NotNull(board.Data.GetState<CogGeneratorState>(board.Data.GetFloor(P(0, 0)).id));
        // A move to the right of the cog shows that the repaired board can be played: from (0,0)
        // to (1,0) in the first case, from (1,0) to the target in the second.
        Assert.Equal(MoveResult.Moved, board.Service.PreviewMove(P(cogX, 0), P(cogX + 1, 0)));
    }

    [Fact]
    public void Load_SavedRecord_ReattachesKindsToTheContentsEnumerations()
    {
        BoardFixture first = BoardFixture.Create("C0 .. T.");
        first.Service.TrySpawnCog(P(1, 0), BoardText.Cog(1), 2);
        // The text is taken while the first board still exists, and that board is disposed before
        // the second is prepared, so the two are not alive together.
        string saved = File.ReadAllText(first.SavePath);
        first.Dispose();

        BoardFixture board = BoardFixture.Prepare(BoardText.Parse("C0 .. T."));
        using BoardFixture _ = board;
        File.WriteAllText(board.SavePath, saved);
        board.Service.Initialize();

        // Kinds are equal only when they share the same enumeration object, so a matching id would
        // not be enough to pass.
        Assert.Equal(BoardText.Cog(1), board.CogAt(1, 0).type);
        Assert.Equal(2, board.CogAt(1, 0).level);
    }

    [Fact]
    public void ClearData_DeletesTheSaveAndRebuildsTheAuthoredLevel()
    {
        using BoardFixture board = BoardFixture.Create("C0 .. T.");
        // Makes the record differ from the authored level, so the checks after ClearData can tell
        // a rebuilt board from an untouched one. The counter is attached after this move and sees
        // ClearData's notification alone.
        Assert.Equal(MoveResult.Moved, board.Service.TryMoveCog(P(0, 0), P(1, 0)));
        int changed = 0;
        board.Model.Changed.Subscribe(() => changed++);

        board.Service.ClearData();

        Assert.Equal(1, changed);
        Assert.Equal(TopType.Cog, board.TopAt(0, 0));
        Assert.Equal(TopType.None, board.TopAt(1, 0));
        Assert.True(board.Chains.IsPowered(P(0, 0)));
        // The first top has type 1, a cog, so the file was written again from the rebuilt level
        // after being deleted.
        Assert.Contains("\"top\":[{\"type\":1", File.ReadAllText(board.SavePath), StringComparison.Ordinal);
    }
}
