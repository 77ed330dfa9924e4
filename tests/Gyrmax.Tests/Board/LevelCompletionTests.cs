/*
 * Checks when a board reports completion: once when its last target is powered, and not again
 * before the next ready signal. Start builds the board, starts the completion service and hands
 * back a function that reads a running count of LevelCompleted. The tests then change cogs,
 * recompute chains or fire SimulationReady, and compare that count.
 */
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Board;

public class LevelCompletionTests
{
    private static (BoardFixture Board, Func<int> Completions) Start(params string[] rows)
    {
        BoardFixture board = BoardFixture.Create(rows);
        Startup.Now(typeof(LevelCompletionService));
        int count = 0;
        // The returned function reads the captured variable, so completions that come after Start
        // has returned are counted too.
        board.Model.LevelCompleted.Subscribe(() => count++);
        return (board, () => count);
    }

    [Fact]
    public void PoweringTheLastTarget_CompletesOnce_UntilTheNextReady()
    {
        var (board, completions) = Start(
            "T. .. .. T.",
            "C0 .0 .. ..");
        using BoardFixture _ = board;

        // One target powered, the other holding an unpowered cog: not complete.
        board.Service.TrySpawnCog(new Vector2Int(0, 1), BoardText.Cog(0), 0);
        board.Service.TrySpawnCog(new Vector2Int(3, 1), BoardText.Cog(0), 0);
        Assert.False(board.Chains.IsPowered(new Vector2Int(3, 1)));
        Assert.Equal(0, completions());

        // Cogs already stand on (0,0) and (1,0); adding (2,0) and (3,0) closes the path to the
        // waiting cog at (3,1), and the count goes from 0 to 1.
        board.Service.TrySpawnCog(new Vector2Int(2, 0), BoardText.Cog(0), 0);
        board.Service.TrySpawnCog(new Vector2Int(3, 0), BoardText.Cog(0), 0);
        Assert.Equal(1, completions());

        // The level change recomputes the chains several times: nothing fires until the board is ready again.
        board.Service.TryMoveCog(new Vector2Int(1, 0), new Vector2Int(1, 1));
        board.Service.TryMoveCog(new Vector2Int(1, 1), new Vector2Int(1, 0));
        Assert.Equal(1, completions());

        // A level that is already complete when it becomes ready completes again.
        Injector.Instance.Get<SimulationModel>().SimulationReady.Fire();
        Assert.Equal(2, completions());
    }

    /// <summary>
    /// In turn: a box on the target, a pickup on it, a cog cut off by the gap at (1,0), and a board
    /// with no target at all.
    /// </summary>
    [Theory]
    [InlineData("C0 .0 Tb")]
    [InlineData("C0 .0 Tp")]
    [InlineData("C0 .. T0")]
    [InlineData("C0 .0 ..")]
    public void UnsatisfiedOrMissingTargets_NeverComplete(string row)
    {
        var (board, completions) = Start(row);
        using BoardFixture _ = board;

        board.Chains.RecomputeChains();
        Injector.Instance.Get<SimulationModel>().SimulationReady.Fire();

        Assert.Equal(0, completions());
    }
}
