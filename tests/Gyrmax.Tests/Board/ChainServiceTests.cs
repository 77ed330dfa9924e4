/*
 * Checks how power spreads from the cog on the root generator through orthogonal neighbours, and
 * how the per-cell runtime state survives moves. BoardFixture parses text rows into a board whose
 * chains are already computed. Tests then move cogs or recompute, and read the states back through
 * GetState. Paint turns the board into the same letter grid as the expected fixtures.
 */
using Quorlin.Gyrmax;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Board;

public class ChainServiceTests
{
    // Expected per cell: 'c' powered clockwise, 'a' powered counter-clockwise, '-' unpowered cog, '.' no cog.
    public static TheoryData<string[], string[]> Fixtures => new()
    {
        // A line alternates from the root.
        { ["C0 .0 .0 .0"], ["caca"] },
        // A diagonal neighbour is not powered.
        { [".. .0", "C0 .."], [".-", "c."] },
        // A ring follows the shortest distance; two neighbours at equal distance turn the same way.
        { [".0 .0 .0", ".0 .. .0", "C0 .0 .0"], ["cac", "a.a", "cac"] },
        // No cog on the root socket powers nothing.
        { [".0 .0", "C. .0"], ["--", ".-"] },
        // A cog generator of another kind is no root.
        { ["K0 .0 .0"], ["---"] },
    };

    /// <summary>
    /// Direction follows the parity of the distance to the root: even is clockwise, odd
    /// counter-clockwise. In the ring, the cell at (2, 2) is four steps away along either side, so
    /// both sides agree on 'c'.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fixtures))]
    public void RecomputeChains_PowersByShortestDistanceFromTheRoot(string[] rows, string[] expected)
    {
        using BoardFixture board = BoardFixture.Create(rows);

        Assert.Equal(expected, Paint(board));
    }

    [Fact]
    public void RecomputeChains_RootLiftedByADrag_UnpowersEverythingUntilTheDropEnds()
    {
        using BoardFixture board = BoardFixture.Create("C0 .0 .0");
        int fired = 0;
        board.Model.ChainRecomputed.Subscribe(() => fired++);

        // The argument names a cell to treat as lifted although its cog is still in the data.
        // Without the root cog no chain starts, so the root cell itself is painted '-' too.
        board.Chains.RecomputeChains(new Vector2Int(0, 0));
        Assert.Equal(["---"], Paint(board));

        board.Chains.RecomputeChains();
        Assert.Equal(["cac"], Paint(board));
        // Counts the two explicit calls; the computation done while creating the board came before
        // the subscription.
        Assert.Equal(2, fired);
    }

    [Fact]
    public void RecomputeChains_WithoutRoot_StillFiresAndUnpowersStoredStates()
    {
        using BoardFixture board = BoardFixture.Create("C0 .0");
        Assert.True(board.Chains.IsPowered(new Vector2Int(1, 0)));
        // Removes the generator state behind the root's floor. The cogs stay where they are, but
        // no root can be found any more.
        board.Data.RemoveState(board.Data.GetFloor(new Vector2Int(0, 0)).id);
        bool fired = false;
        board.Model.ChainRecomputed.Subscribe(() => fired = true);

        board.Chains.RecomputeChains();

        Assert.True(fired);
        Assert.False(board.Chains.TryGetPowerRootPosition(out _));
        Assert.False(board.Chains.GetState(new Vector2Int(1, 0)).isPowered);
    }

    /// <summary>
    /// The cog at (1, 1) is two steps from the root through (1, 0), hence clockwise. At (2, 1) it
    /// has no neighbour and loses power.
    /// </summary>
    [Fact]
    public void ActiveSince_KeptWhenPowerReturnsInTheSameDirection_ResetWhenTheDirectionFlips()
    {
        using BoardFixture board = BoardFixture.Create(
            ".. .0 ..",
            "C0 .0 ..");
        var sim = Injector.Instance.Get<CogSimulationModel>();
        var cell = new Vector2Int(1, 1);
        Assert.True(board.Chains.GetState(cell).isClockwise);

        sim.CurrentSimTime = 5;
        Assert.Equal(MoveResult.Moved, board.Service.TryMoveCog(cell, new Vector2Int(2, 1)));
        Assert.False(board.Chains.GetState(new Vector2Int(2, 1)).isPowered);
        sim.CurrentSimTime = 8;
        Assert.Equal(MoveResult.Moved, board.Service.TryMoveCog(new Vector2Int(2, 1), cell));
        Assert.True(board.Chains.GetState(cell).isPowered);
        // Power came back at time 8 in the same direction, so the start time stays 0 instead of
        // becoming 8.
        Assert.Equal(0, board.Chains.GetState(cell).activeSince);

        // Next to the root the cog is one step away: it turns the other way and its timing restarts.
        sim.CurrentSimTime = 11;
        Assert.Equal(MoveResult.Moved, board.Service.TryMoveCog(cell, new Vector2Int(0, 1)));
        CogRuntimeState moved = board.Chains.GetState(new Vector2Int(0, 1));
        Assert.False(moved.isClockwise);
        Assert.Equal(11, moved.activeSince);
    }

    [Fact]
    public void ChainPhase_HalfAToothOnAlternateCells()
    {
        using BoardFixture board = BoardFixture.Create("C0 .0 .0");

        Assert.Equal(0f, board.Chains.GetState(new Vector2Int(0, 0)).chainPhase);
        // One step from the root the phase is 0.5 / 12, about 0.042, against 0 on the root itself.
        Assert.Equal(0.5f / 12, board.Chains.GetState(new Vector2Int(1, 0)).chainPhase);
    }

    [Fact]
    public void MigrateState_ExchangesEntries_AndAMissingSideEmptiesTheOther()
    {
        using BoardFixture board = BoardFixture.Create("C0 .0 ..");
        CogRuntimeState root = board.Chains.GetState(new Vector2Int(0, 0));
        CogRuntimeState second = board.Chains.GetState(new Vector2Int(1, 0));

        board.Chains.MigrateState(new Vector2Int(0, 0), new Vector2Int(1, 0));
        // Assert.Same compares references: the state objects themselves change places, rather than
        // having their values copied.
        Assert.Same(second, board.Chains.GetState(new Vector2Int(0, 0)));
        Assert.Same(root, board.Chains.GetState(new Vector2Int(1, 0)));

        // No entry exists at (2, 0), so the exchange becomes a plain move and the source cell ends
        // without an entry.
        board.Chains.MigrateState(new Vector2Int(1, 0), new Vector2Int(2, 0));
        Assert.Same(root, board.Chains.GetState(new Vector2Int(2, 0)));
        Assert.False(board.Chains.TryGetStoredState(new Vector2Int(1, 0), out _));
    }

    /// <summary>
    /// Draws the board from the level data, which says where cogs are, and the chain states, which
    /// say how they turn.
    /// </summary>
    private static string[] Paint(BoardFixture board)
    {
        LevelData data = board.Data;
        int rows = data.Count / data.width;
        var lines = new string[rows];
        for (int line = 0; line < rows; line++)
        {
            var chars = new char[data.width];
            for (int x = 0; x < data.width; x++)
            {
                var p = new Vector2Int(x, rows - 1 - line);
                CogRuntimeState s = board.Chains.GetState(p);
                // The cog test comes first, so the state of a cell without a cog never affects the
                // letter.
                chars[x] = data.GetTop(p).type != TopType.Cog ? '.' : !s.isPowered ? '-' : s.isClockwise ? 'c' : 'a';
            }

            lines[line] = new string(chars);
        }

        return lines;
    }
}
