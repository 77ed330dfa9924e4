using Gyrmax.Engine;
using Newtonsoft.Json;
using Quorlin.Gyrmax;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Board;

public class MoveRulesTests
{
    // y=2:  .1  .2  ..  Xp  .3  .3
    // y=1:  .1  .m  .#  .b  X.  .p
    // y=0:  C1  ..  ..  ..  ..  ..     the source cog of most rows stands at (0,1), level 1
    private static readonly string[] Board =
    [
        ".1 .2 .. Xp .3 .3",
        ".1 .m .# .b X. .p",
        "C1 .. .. .. .. ..",
    ];

    /// <summary>
    /// Columns are from x, from y, to x, to y, swap enabled, merge enabled, expected result. Rows
    /// sharing the same cells but not the switches show which rule wins: (0,1) onto (0,2) merges
    /// with both on, swaps with merging off, and is refused with both off.
    /// </summary>
    public static TheoryData<int, int, int, int, bool, bool, MoveResult> RuleOrder => new()
    {
        { -1, 1, 1, 0, true, true, MoveResult.OutOfBounds },
        { 0, 1, 6, 1, true, true, MoveResult.OutOfBounds },
        { 1, 0, 2, 0, true, true, MoveResult.CellIsNotCog },
        { 1, 1, 2, 0, true, true, MoveResult.CellIsNotCog },        // a minable is no cog
        { 0, 1, 4, 1, true, true, MoveResult.TargetIsBlocked },     // empty, blocked floor
        { 0, 1, 1, 0, true, true, MoveResult.Moved },
        { 0, 1, 5, 1, true, true, MoveResult.Collected },
        { 0, 1, 3, 2, true, true, MoveResult.Collected },           // a pickup on a blocked floor
        { 0, 1, 1, 1, true, true, MoveResult.TargetIsNotEmpty },    // minable
        { 0, 1, 2, 1, false, true, MoveResult.TargetIsNotEmpty },   // block, whatever the swap switch says
        { 0, 1, 3, 1, true, true, MoveResult.TargetIsNotEmpty },    // boxed cog
        { 0, 1, 0, 2, true, true, MoveResult.Merged },
        { 0, 1, 0, 2, true, false, MoveResult.Swapped },            // merging off: equal cogs swap
        { 0, 1, 0, 2, false, false, MoveResult.TargetIsNotEmpty },
        { 0, 1, 1, 2, true, true, MoveResult.Swapped },             // other level
        { 0, 1, 1, 2, false, true, MoveResult.TargetIsNotEmpty },
        { 4, 2, 5, 2, true, true, MoveResult.Swapped },             // equal, but no row for level 4
        { 4, 2, 5, 2, false, true, MoveResult.TargetIsNotEmpty },
        { 0, 1, 0, 1, true, true, MoveResult.TargetIsNotEmpty },    // its own cell: a cog with a next level
        { 0, 1, 0, 1, false, true, MoveResult.TargetIsNotEmpty },
        { 4, 2, 4, 2, true, true, MoveResult.TargetIsNotEmpty },    // its own cell: no row for a next level
        { 1, 0, 1, 0, true, true, MoveResult.CellIsNotCog },
    };

    /// <summary>
    /// Preview and real move run on the same board, one after the other, so the second answer can
    /// only be relied on if the preview left the board untouched. That is why the snapshot is
    /// compared between them.
    /// </summary>
    [Theory]
    [MemberData(nameof(RuleOrder))]
    public void PreviewAndTryMove_FollowTheRuleOrder(int fx, int fy, int tx, int ty, bool swap, bool merge, MoveResult expected)
    {
        using BoardFixture board = BoardFixture.Create(Board);
        board.Service.SetSwapEnabled(swap);
        board.Merge.SetMergeEnabled(merge);
        var from = new Vector2Int(fx, fy);
        var to = new Vector2Int(tx, ty);
        string before = Snapshot(board);

        Assert.Equal(expected, board.Service.PreviewMove(from, to));
        Assert.Equal(before, Snapshot(board));
        Assert.Equal(expected, board.Service.TryMoveCog(from, to));
        // A refused move must leave the board as it was. Successful results are expected to change
        // it, so they are not compared here.
        if (!expected.IsSuccess())
        {
            Assert.Equal(before, Snapshot(board));
        }
    }

    [Fact]
    public void TryMoveCog_OntoEmptyCell_MovesTheSameObjectThenCommitsThenSignals()
    {
        using BoardFixture board = BoardFixture.Create("C1 .. ..");
        // The id is taken before the move. Finding it again at the target proves that the cog was
        // carried over and not recreated under a new id.
        int id = board.Data.GetTop(new Vector2Int(0, 0)).id;
        var events = new List<string>();
        board.Model.ChainRecomputed.Subscribe(() => events.Add("chains"));
        // The save file is read inside the handler, so the recorded flag tells whether the new
        // state was already on disk when CogMoved fired. Reading it after the move would not prove
        // that order.
        board.Model.CogMoved.Subscribe(() => events.Add("moved:" + File.ReadAllText(board.SavePath).Contains("\"top\":[{\"type\":0", StringComparison.Ordinal)));
        board.Model.CogPlaced.Subscribe(p => events.Add("placed " + p));
        board.Model.CogMerged.Subscribe(() => events.Add("merged"));

        Assert.Equal(MoveResult.Moved, board.Service.TryMoveCog(new Vector2Int(0, 0), new Vector2Int(2, 0)));

        Assert.Equal(["chains", "moved:True", "placed " + new Vector2Int(2, 0)], events);
        Assert.Equal(id, board.Data.GetTop(new Vector2Int(2, 0)).id);
        Assert.Equal(TopType.None, board.TopAt(0, 0));
    }

    /// <summary>
    /// A merge works on the target: it keeps its id and its chain state object and goes from level
    /// 1 to 2, while the source loses both its cell and its entry in states. CogMoved stays silent,
    /// so a listener that must react to merges as well needs CogMerged or CogPlaced.
    /// </summary>
    [Fact]
    public void TryMoveCog_Merge_KeepsTheTargetIdAndChainState_AndDropsTheSource()
    {
        using BoardFixture board = BoardFixture.Create("C1 .1 .1");
        int sourceId = board.Data.GetTop(new Vector2Int(2, 0)).id;
        int targetId = board.Data.GetTop(new Vector2Int(1, 0)).id;
        CogRuntimeState targetChain = board.Chains.GetState(new Vector2Int(1, 0));
        var events = new List<string>();
        board.Model.CogMerged.Subscribe(() => events.Add("merged"));
        board.Model.CogMoved.Subscribe(() => events.Add("moved"));
        board.Model.CogPlaced.Subscribe(_ => events.Add("placed"));

        Assert.Equal(MoveResult.Merged, board.Service.TryMoveCog(new Vector2Int(2, 0), new Vector2Int(1, 0)));

        Assert.Equal(["merged", "placed"], events);
        Assert.Equal(targetId, board.Data.GetTop(new Vector2Int(1, 0)).id);
        Assert.Equal(2, board.CogAt(1, 0).level);
        Assert.False(board.Data.states.ContainsKey(sourceId));
        Assert.Equal(TopType.None, board.TopAt(2, 0));
        Assert.Same(targetChain, board.Chains.GetState(new Vector2Int(1, 0)));
    }

    /// <summary>
    /// The first string is the upper row, so the level 2 cog stands at (1,1), directly above the
    /// one being moved from (1,0).
    /// </summary>
    [Fact]
    public void TryMoveCog_Swap_ExchangesCellsAndChainStates_AndFiresOnlyPlaced()
    {
        using BoardFixture board = BoardFixture.Create(".. .2", "C1 .h");
        int a = board.Data.GetTop(new Vector2Int(1, 0)).id;
        int b = board.Data.GetTop(new Vector2Int(1, 1)).id;
        var events = new List<string>();
        board.Model.CogMerged.Subscribe(() => events.Add("merged"));
        board.Model.CogMoved.Subscribe(() => events.Add("moved"));
        board.Model.CogPlaced.Subscribe(p => events.Add("placed " + p));

        Assert.Equal(MoveResult.Swapped, board.Service.TryMoveCog(new Vector2Int(1, 0), new Vector2Int(1, 1)));

        // The only signal names the target cell. The cog pushed back to (1,0) gets no CogPlaced of
        // its own.
        Assert.Equal(["placed " + new Vector2Int(1, 1)], events);
        Assert.Equal(b, board.Data.GetTop(new Vector2Int(1, 0)).id);
        Assert.Equal(a, board.Data.GetTop(new Vector2Int(1, 1)).id);
        // The cog that came down from (1,1) now stands beside C1, and the chain state found at its
        // new cell must be powered.
        Assert.True(board.Chains.GetState(new Vector2Int(1, 0)).isPowered);
    }

    [Fact]
    public void TryMoveCog_Failure_FiresNothing()
    {
        using BoardFixture board = BoardFixture.Create("C1 .#");
        int fired = 0;
        board.Model.ChainRecomputed.Subscribe(() => fired++);
        board.Model.CogPlaced.Subscribe(_ => fired++);

        Assert.Equal(MoveResult.TargetIsNotEmpty, board.Service.TryMoveCog(new Vector2Int(0, 0), new Vector2Int(1, 0)));

        Assert.Equal(0, fired);
    }

    [Fact]
    public void FindMergeableCells_ListsEqualCogsInIndexOrder_EmptyWhenMergingIsOff()
    {
        using BoardFixture board = BoardFixture.Create(".1 .2 .1", "C1 .h .1");

        // On this board, three cells wide, the order equals y * 3 + x: (2,0) is 2, (0,1) is 3 and
        // (2,1) is 5. The asking cell, index 0, is left out of its own list.
        Assert.Equal([new Vector2Int(2, 0), new Vector2Int(0, 1), new Vector2Int(2, 1)], board.Service.FindMergeableCells(new Vector2Int(0, 0)));
        Assert.Empty(board.Service.FindMergeableCells(new Vector2Int(1, 0)));
        board.Merge.SetMergeEnabled(false);
        Assert.Empty(board.Service.FindMergeableCells(new Vector2Int(0, 0)));
    }

    [Fact]
    public void TrySpawnCog_PlacesACogUnderTheNextId_OrRefuses()
    {
        using BoardFixture board = BoardFixture.Create("C1 .. ..");
        // Read before the two refused spawns. The later success still receives this id, so a
        // refusal uses up no number.
        int next = LevelService.NextId(board.Data);

        Assert.Equal(SpawnResult.TargetIsNotEmpty, board.Service.TrySpawnCog(new Vector2Int(0, 0), BoardText.Cog(0), 0));
        Assert.Equal(SpawnResult.MissingCogPrefab, board.Service.TrySpawnCog(new Vector2Int(1, 0), BoardText.Cog(0), 9));
        Assert.Equal(SpawnResult.Success, board.Service.TrySpawnCog(new Vector2Int(1, 0), BoardText.Cog(1), 2));

        Assert.Equal(next, board.Data.GetTop(new Vector2Int(1, 0)).id);
        Assert.Equal((1, 2), (board.CogAt(1, 0).type.Id, board.CogAt(1, 0).level));
        Assert.True(board.Chains.GetState(new Vector2Int(1, 0)).isPowered);
        // The save file is read straight after the call returns, so a successful spawn must have
        // been written by then.
        Assert.Contains("\"level\":2", File.ReadAllText(board.SavePath), StringComparison.Ordinal);
    }

    [Fact]
    public void TrySpawnCog_OccupiedCellAsksNoView_AndATemplateWithoutCogViewIsLoggedAndKeepsNothing()
    {
        using BoardFixture board = BoardFixture.Create("C1 .. ..");
        var views = new RefusingCogViews();
        board.Model.SetView(views);
        int recomputed = 0;
        board.Model.ChainRecomputed.Subscribe(() => recomputed++);
        // ToArray fixes the ids now. Order alone is evaluated lazily and would read the live keys
        // at the assertion, comparing the collection with itself.
        var keys = board.Data.states.Keys.Order().ToArray();
        using LogCapture log = Log.Capture();

        Assert.Equal(SpawnResult.TargetIsNotEmpty, board.Service.TrySpawnCog(new Vector2Int(0, 0), BoardText.Cog(1), 2));
        // Occupancy is tested before a view is requested, so a refused cell must not leave a
        // freshly created view behind.
        Assert.Equal(0, views.Asked);
        Assert.Equal(SpawnResult.MissingCogPrefab, board.Service.TrySpawnCog(new Vector2Int(1, 0), BoardText.Cog(1), 2));

        Assert.Equal(1, views.Asked);
        Assert.True(log.Contains(LogLevel.Error, "CogViewSettings entry for type 1 level 2 ('cog') has no WeaponCogView component."));
        Assert.Equal(TopType.None, board.TopAt(1, 0));
        // When the view is refused, no state may remain and the chains must not be recomputed;
        // otherwise the data would hold a cog that nothing displays.
        Assert.Equal(keys, board.Data.states.Keys.Order());
        Assert.Equal(0, recomputed);
    }

    /// <summary>
    /// Gaps are not filled: 3 and 9 give 10, not 4. Ids below zero do not count: -4 and -2 give 1
    /// and not -1, the same as an empty board.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 1)]
    [InlineData(new[] { 3, 9 }, 10)]
    [InlineData(new[] { -4, -2 }, 1)]
    public void NextId_IsTheLargestIdPlusOne(int[] ids, int expected)
    {
        var data = new LevelData(1, 1);
        foreach (int id in ids)
        {
            data.SetState(id, new CogState());
        }

        Assert.Equal(expected, LevelService.NextId(data));
    }

    /// <summary>
    /// An empty list means no restriction, whereas a list holding nothing but null entries is still
    /// a restriction and matches no cell. Null entries beside a real provider are skipped.
    /// </summary>
    [Fact]
    public void IsPositionAllowed_EmptyWhitelistAllowsAll_EmptyEntriesAllowNothing()
    {
        using BoardFixture board = BoardFixture.Create("C1 ..");
        var cell = new Vector2Int(1, 0);

        board.Service.SetAllowedGridTargets([]);
        Assert.True(board.Service.IsPositionAllowed(cell));
        board.Service.SetAllowedGridTargets([null, null]);
        Assert.False(board.Service.IsPositionAllowed(cell));
        board.Service.SetAllowedGridTargets([null, new FixedPosition(cell)]);
        Assert.True(board.Service.IsPositionAllowed(cell));
        Assert.False(board.Service.IsPositionAllowed(new Vector2Int(0, 0)));
    }

    /// <summary>
    /// Always answers with the cell given to the constructor, so a whitelist entry needs no scene
    /// object to point at.
    /// </summary>
    private sealed class FixedPosition(Vector2Int position) : AGridPositionProvider
    {
        public override Vector2Int GetGridPositionInternal() => position;
    }

    // A scene whose cog templates carry no weapon cog view.
    private sealed class RefusingCogViews : ILevelViewRegistry
    {
        /// <summary>
        /// Counts calls to TryCreateCogView only; the other members leave it alone.
        /// </summary>
        public int Asked { get; private set; }

        /// <summary>
        /// Returning false is the refusal the service has to turn into MissingCogPrefab and an
        /// error in the log.
        /// </summary>
        public bool TryCreateCogView(CogViewConfig row, DynamicEnum kind, Vector2Int position, System.Numerics.Vector3 worldPoint)
        {
            Asked++;
            return false;
        }

        public void CreateBoxView(GlobalCogViewConfig row, Vector2Int position, System.Numerics.Vector3 worldPoint, Vector2Int? origin)
        {
        }

        public bool HasView(Vector2Int position) => false;

        public bool IsInteractable(Vector2Int position) => true;

        public void RemoveView(Vector2Int position)
        {
        }

        public bool TryGetGeneratorAnchor(Vector2Int position, out System.Numerics.Vector3 worldPoint)
        {
            // An out parameter must be assigned even when the answer is false.
            worldPoint = default;
            return false;
        }
    }

    /// <summary>
    /// Joins the top layer and the ids in states into one text that can be compared later, after
    /// the board has moved on. The ids are sorted so that dictionary order cannot cause a
    /// difference. The contents of the states are not included, only their keys.
    /// </summary>
    private static string Snapshot(BoardFixture board) =>
        JsonConvert.SerializeObject(board.Data.top) + JsonConvert.SerializeObject(board.Data.states.Keys.Order());
}
