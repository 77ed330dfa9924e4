/*
 * Checks the shortest-path search and the range search over grid cells. Maze turns text rows into
 * a grid with crossable and blocked cells, and the path tests pass a caller-owned array that the
 * search fills from end to start. The return value is the number of cells written, or -1 when no
 * path exists.
 */
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Spatialization;

namespace Gyrmax.Tests.Toolkit.Spatialization;

public sealed class PathfinderTests
{
    // '#' walls, 'S' start, 'E' end; row 0 is the first line.
    private static (GridCellProvider Grid, GridCell Start, GridCell End) Maze(params string[] rows)
    {
        var grid = new GridCellProvider(rows[0].Length, rows.Length);
        GridCell? start = null, end = null;
        for (var y = 0; y < rows.Length; y++)
        {
            for (var x = 0; x < rows[y].Length; x++)
            {
                var cell = grid.GetCellAt(x, y);
                cell.IsCrossable = rows[y][x] != '#';
                start = rows[y][x] == 'S' ? cell : start;
                end = rows[y][x] == 'E' ? cell : end;
            }
        }

        return (grid, start!, end!);
    }

    [Fact]
    public void TryGetPath_SmallMaze_FindsTheShortestWayEndFirst()
    {
        var (grid, start, end) = Maze(
            "S.#..",
            "#.#.#",
            "#...E");
        // A shortest path visits no cell twice, so an array of NCell entries can hold it.
        var path = new GridCell[grid.NCell];

        var count = Pathfinder.TryGetPathNonAlloc(start, end, path);

        Assert.Equal(7, count);
        Assert.Equal(
            "(4, 2) (3, 2) (2, 2) (1, 2) (1, 1) (1, 0) (0, 0)",
            string.Join(" ", path.Take(count).Select(c => c.GridPosition.ToString())));
    }

    [Fact]
    public void TryGetPath_ThreeByThreeCorners_HasFiveCellsFollowingNeighbourOrder()
    {
        var grid = new GridCellProvider(3, 3);
        var path = new GridCell[9];

        var count = Pathfinder.TryGetPathNonAlloc(grid.GetCellAt(0, 0), grid.GetCellAt(2, 2), path);

        // The count includes both ends: four steps make five cells.
        Assert.Equal(5, count);
        Assert.Equal(new Vector2Int(2, 2), path[0].GridPosition);
        Assert.Equal(new Vector2Int(0, 0), path[4].GridPosition);

        // Untyped cells walk the same lists.
        var untyped = new ACell[9];
        Assert.Equal(5, Pathfinder.TryGetPathNonAlloc((ACell)grid.GetCellAt(0, 0), grid.GetCellAt(2, 2), untyped));
    }

    [Fact]
    public void TryGetPath_WalledOffOrRefusedEnd_IsMinusOneButStartEqualToEndIsOne()
    {
        var (grid, start, end) = Maze(
            "S.#.",
            "..#E");
        var path = new GridCell[grid.NCell];

        // Column 2 is blocked in both rows, which cuts the end off completely.
        Assert.Equal(-1, Pathfinder.TryGetPathNonAlloc(start, end, path));

        var open = new GridCellProvider(3, 1);
        var target = open.GetCellAt(2, 0);
        // The predicate refuses the step into the target, so an otherwise open row has no path.
        Assert.Equal(-1, Pathfinder.TryGetPathNonAlloc(open.GetCellAt(0, 0), target, path, (_, to) => to != target));

        // Start equal to end succeeds even when that cell cannot be crossed.
        start.IsCrossable = false;
        Assert.Equal(1, Pathfinder.TryGetPathNonAlloc(start, start, path));
        Assert.Same(start, path[0]);
    }

    [Fact]
    public void ReachableInRange_GrowsByOneStepPerPassAndTakesTheStartBackFromPassTwo()
    {
        var grid = new GridCellProvider(5, 5);
        var centre = grid.GetCellAt(2, 2);

        Assert.Empty(Pathfinder.GetAllReachableCellsInRange(centre, 0, (_, _) => true));
        Assert.Equal(
            "(2, 1) (2, 3) (3, 2) (1, 2)",
            string.Join(" ", Pathfinder.GetAllReachableCellsInRange(centre, 1, (_, _) => true).Select(c => c.GridPosition.ToString())));

        // Pass two reaches back from the first four cells, which adds the centre: 1 + 4 + 8 = 13.
        // The 5 × 5 grid is just large enough that no edge cuts this diamond.
        var two = Pathfinder.GetAllReachableCellsInRange(centre, 2, (_, _) => true);
        Assert.Contains(centre, two);
        Assert.Equal(13, two.Count);
    }
}
