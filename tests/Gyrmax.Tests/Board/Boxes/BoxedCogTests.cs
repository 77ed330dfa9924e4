/*
 * Checks the boxed cog rules of the board service: where a new box may go, when spawning one is
 * refused, and what opening one leaves behind. A SimBoard is built from text rows, the service is
 * called directly, and the tests then read the result code, the board cells and the model's
 * events. Text rows run from top to bottom while y grows upwards, so the last row is y = 0.
 */
using Quorlin.Gyrmax;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Board;

public class BoxedCogTests
{
    [Fact]
    public void TryFindAvailableSocketPosition_FillsStagingFromTheTopRight_ThenTheEmptyRoot_NeverAGiftTile()
    {
        using SimBoard sim = SimBoard.Create("S. G. S.", "C. .. S.");
        var found = new List<Vector2Int>();
        // The spawn inside the loop is what ends it: the search reports the same free cell until
        // something occupies it. The order found is the upper row from right to left, then the
        // lower staging cell, then the root at (0, 0).
        while (sim.Service.TryFindAvailableSocketPosition(out Vector2Int p))
        {
            found.Add(p);
            Assert.Equal(SpawnResult.Success, sim.Service.TrySpawnBoxedCog(p, BoardText.Cog(0), 0, null));
        }

        Assert.Equal([new Vector2Int(2, 1), new Vector2Int(0, 1), new Vector2Int(2, 0), new Vector2Int(0, 0)], found);
        Assert.True(sim.Service.TryFindGiftPosition(out Vector2Int gift));
        Assert.Equal(new Vector2Int(1, 1), gift);
    }

    [Fact]
    public void TrySpawnBoxedCog_RefusesAnOccupiedCellOrAKindWithoutABox_AndAnnouncesAPlacedOne()
    {
        using SimBoard sim = SimBoard.Create(["C0 S. S."], s =>
        {
            CogViewSettings views = s.Board.Master.GetData<CogViewSettings>();
            // Leaves a box view for kind 0 alone, so kind 1 is refused even on a free staging
            // cell.
            views.boxedCogs = [views.boxedCogs[0]];
        });
        var spawned = new List<(int, int, Vector2Int)>();
        sim.Model.CogSpawned.Subscribe((kind, level, p) => spawned.Add((kind.Id, level, p)));

        Assert.Equal(SpawnResult.TargetIsNotEmpty, sim.Service.TrySpawnBoxedCog(new Vector2Int(0, 0), BoardText.Cog(0), 0, null));
        Assert.Equal(SpawnResult.MissingCogPrefab, sim.Service.TrySpawnBoxedCog(new Vector2Int(1, 0), BoardText.Cog(1), 0, null));
        Assert.Equal(SpawnResult.Success, sim.Service.TrySpawnBoxedCog(new Vector2Int(2, 0), BoardText.Cog(0), 2, new Vector2Int(0, 0)));

        // The two refused calls must announce nothing, so the list holds just the placed box with
        // its kind, level and cell.
        Assert.Equal([(0, 2, new Vector2Int(2, 0))], spawned);
        Assert.Equal(TopType.None, sim.Board.TopAt(1, 0));
        Assert.Equal(2, sim.StateAt<BoxedCogState>(2, 0).level);
    }

    [Fact]
    public void TryOpenBoxedCog_OpensIntoACogOfItsKindAndLevel_OrKeepsTheBoxWhenNoCogViewExists()
    {
        using SimBoard sim = SimBoard.Create("C0 .b .b");
        int opened = 0;
        sim.Model.BoxOpened.Subscribe(() => opened++);
        sim.StateAt<BoxedCogState>(2, 0).level = 7;  // no cog row or view at level 7

        Assert.Equal(OpenBoxResult.CellIsNotBoxedCog, sim.Service.TryOpenBoxedCog(new Vector2Int(0, 0)));
        Assert.Equal(OpenBoxResult.Success, sim.Service.TryOpenBoxedCog(new Vector2Int(1, 0)));
        Assert.Equal(OpenBoxResult.MissingCogPrefab, sim.Service.TryOpenBoxedCog(new Vector2Int(2, 0)));

        Assert.Equal((0, 0), (sim.Board.CogAt(1, 0).type.Id, sim.Board.CogAt(1, 0).level));
        // The opened cog touches the root cog, so it must be powered without a separate recompute
        // by the test.
        Assert.True(sim.Board.Chains.IsPowered(new Vector2Int(1, 0)));
        Assert.Equal(TopType.BoxedCog, sim.Board.TopAt(2, 0));
        Assert.Equal(7, sim.StateAt<BoxedCogState>(2, 0).level);
        Assert.Equal(1, opened);
    }
}
