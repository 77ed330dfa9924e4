/*
 * Checks how many helper cogs a level grants, both at its start and when minables are destroyed.
 * Start stores the critical path first, then starts the gift service and the helper service.
 * Firing SimulationReady begins a level and makes the helper service read that route; firing
 * MinableDestroyed reports a removed minable. Grants leave as gifts, so the tests read them from
 * the gift queue, the reward budget or the log.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Board;

public class HelperCogServiceTests
{
    /// <summary>
    /// Builds a horizontal route with both ends included, so Row(0, 0, 11) has 12 cells. The result
    /// is empty when fromX is greater than toX.
    /// </summary>
    private static Vector2Int[] Row(int y, int fromX, int toX)
    {
        var cells = new List<Vector2Int>();
        for (int x = fromX; x <= toX; x++)
        {
            cells.Add(new Vector2Int(x, y));
        }

        return [.. cells];
    }

    /// <summary>
    /// Returns with gift spawning off. A gift registered in that state is dropped while queued ones
    /// stay, so tests that count pending gifts switch spawning on first. The caller disposes the
    /// harness and the board.
    /// </summary>
    private static (GameHarness, SimBoard, GiftService) Start(string[] rows, Vector2Int[] route)
    {
        var harness = new GameHarness();
        SimBoard sim = SimBoard.Create(rows);
        sim.Model.SetCriticalPath(route);
        Startup.Now(typeof(GiftService));
        GiftService gifts = SimBoard.Get<GiftService>();
        gifts.SetSpawningEnabled(false);  // keep every grant in the queue where it can be counted
        Startup.Now(typeof(HelperCogService));
        return (harness, sim, gifts);
    }

    [Fact]
    public void LevelStart_GrantsTheRouteLessItsMinablesTheDeltaAndTheHelpersAlreadyThere()
    {
        // A 12-cell route with 3 minables, helpers: one cog and one box on the board, one gift queued.
        var (harness, sim, gifts) = Start(
            [".h .. .. .. .. .. .. .. .. .. .. ..", "C0 .m .. .m .. .m .. .. .. .. .. T."], Row(0, 0, 11));
        using GameHarness _ = harness;
        using SimBoard __ = sim;
        Assert.Equal(SpawnResult.Success, sim.Service.TrySpawnBoxedCog(new Vector2Int(1, 1), BoardText.Cog(1), 2, null));
        gifts.SetSpawningEnabled(true);
        // Outlasts the one-second cooldown started by the box above, so the next gift can be held
        // back by nothing but the lack of a free socket.
        harness.RunFor(2f);
        // No staging cell and the root's socket taken: the gift stays queued.
        gifts.RegisterGift(BoardText.Cog(1), 0);
        gifts.SetSpawningEnabled(false);
        Assert.Equal(1, gifts.PendingCount(BoardText.Cog(1)));

        SimBoard.Get<SimulationModel>().SimulationReady.Fire();

        // 12 − (3 + 1) − 3 = 5 new gifts would be registered, but spawning is off: the log carries the count.
        Assert.True(harness.Log.Contains(LogLevel.Info,
            "[HelperCogService] OnLevelStart: routeLength=12 blocked=3 helperCogDelta=1 nStartHelper=8 existing=3 toSpawn=5 helperType.Id=1"));
        // The reward budget equals the three minables on the route and is not reduced by the
        // helpers already present.
        Assert.Equal(3, SimBoard.Get<HelperCogService>().RemainingRewardBudget);
    }

    [Fact]
    public void LevelStart_RegistersTheGrantAsGifts()
    {
        var (harness, sim, gifts) = Start(["C0 .m .. .. T."], Row(0, 0, 4));
        using GameHarness _ = harness;
        using SimBoard __ = sim;
        gifts.SetSpawningEnabled(true);
        // Frees the root's socket. The board has no staging cell, so with the cog still there all
        // three gifts would stay queued.
        sim.Data.SetTop(new Vector2Int(0, 0), default);

        SimBoard.Get<SimulationModel>().SimulationReady.Fire();

        // 5 − (1 + 1) = 3 helpers, placed one per second on the root's socket while it is free.
        Assert.Equal(TopType.BoxedCog, sim.Board.TopAt(0, 0));
        Assert.Equal(2, gifts.PendingCount(BoardText.Cog(1)));
    }

    /// <summary>
    /// The start grant here is 4 − (2 + 1) = 1 and the budget is 2, one for each route minable.
    /// </summary>
    [Fact]
    public void DestroyedMinables_OnTheRouteEarnOneHelperEach_UntilTheBudgetIsSpent_AndOffRouteOnlyWhenTheForcedRouteImproves()
    {
        var (harness, sim, gifts) = Start([".# .# .. .m", "C0 .m .m T."], Row(0, 0, 3));
        using GameHarness _ = harness;
        using SimBoard __ = sim;
        gifts.SetSpawningEnabled(true);
        SimBoard.Get<SimulationModel>().SimulationReady.Fire();
        HelperCogService helpers = SimBoard.Get<HelperCogService>();
        Assert.Equal(2, helpers.RemainingRewardBudget);
        gifts.Reset();  // nowhere to place them: count only what destroyed minables earn

        // Off the route: the forced route through (3, 1) still crosses both route minables.
        sim.Data.SetTop(new Vector2Int(3, 1), default);
        // The cell is emptied before the event fires, so that a listener computing a route reads
        // the board with the minable already gone.
        sim.Model.MinableDestroyed.Fire(new Vector2Int(3, 1));
        Assert.False(gifts.HasPendingGift);

        sim.Data.SetTop(new Vector2Int(1, 0), default);
        sim.Model.MinableDestroyed.Fire(new Vector2Int(1, 0));
        sim.Data.SetTop(new Vector2Int(2, 0), default);
        sim.Model.MinableDestroyed.Fire(new Vector2Int(2, 0));
        Assert.Equal(2, gifts.PendingCount(BoardText.Cog(1)));
        Assert.Equal(0, helpers.RemainingRewardBudget);

        // Repeats an event for a cell on the route. With the budget at 0 it must add no gift, so
        // the queue stays at 2.
        sim.Model.MinableDestroyed.Fire(new Vector2Int(2, 0));
        Assert.Equal(2, gifts.PendingCount(BoardText.Cog(1)));
        Assert.True(harness.Log.Contains(LogLevel.Info,
            "[HelperCogService] OnMinableDestroyed: position=(2, 0), reward budget exhausted for this level — no reward."));
    }

    [Fact]
    public void LevelWithoutARoute_TracksNothing_SoTheEarlierLevelsRouteGrantsNoHelpers()
    {
        var (harness, sim, gifts) = Start(["C0 .m .m T."], Row(0, 0, 3));
        using GameHarness _ = harness;
        using SimBoard __ = sim;
        SimBoard.Get<SimulationModel>().SimulationReady.Fire();
        gifts.SetSpawningEnabled(true);
        // Empties the queue, so any gift found at the end can only come from the level that starts
        // next.
        gifts.Reset();

        // The empty route must be set before SimulationReady fires, because that event is when the
        // route is taken over.
        sim.Model.SetCriticalPath([]);
        SimBoard.Get<SimulationModel>().SimulationReady.Fire();
        // This cell lay on the earlier route. If that route were still tracked, its destruction
        // would earn a helper and leave a gift pending.
        sim.Data.SetTop(new Vector2Int(1, 0), default);
        sim.Model.MinableDestroyed.Fire(new Vector2Int(1, 0));

        Assert.Equal(-1, SimBoard.Get<HelperCogService>().CachedRemaining);
        Assert.False(gifts.HasPendingGift);
    }
}
