/*
 * Checks the flat grid: conversion between cell and world positions, neighbour lists, row-major
 * indexes and rebuilding after a size change. The private Grid helper builds a grid from a scale,
 * yaw and translation, while tests that need no placement use the constructor's default transform.
 * Lookups build a dirty grid themselves, so the tests call them straight after construction or
 * resizing.
 */
using System.Numerics;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Spatialization;

namespace Gyrmax.Tests.Toolkit.Spatialization;

public sealed class GridCellProviderTests
{
    /// <summary>
    /// System.Numerics multiplies row vectors, so the factors apply left to right. Translating
    /// before scaling or turning would move the grid's centre away from the given translation.
    /// </summary>
    private static GridCellProvider Grid(int columns, int rows, Vector3 scale, float yaw = 0f, Vector3 translation = default)
    {
        var matrix = Matrix4x4.CreateScale(scale)
            * Matrix4x4.CreateFromQuaternion(Gyrmax.Engine.Rotations.FromEulerDegrees(0f, yaw, 0f))
            * Matrix4x4.CreateTranslation(translation);
        var grid = new GridCellProvider(columns, rows);
        grid.SetTransformMatrix(matrix);
        return grid;
    }

    [Fact]
    public void GridToWorld_SixByEightOnItsOwnSize_CentresCellsAroundTheOrigin()
    {
        var grid = Grid(6, 8, new Vector3(6, 1, 8));

        Assert.Equal(48, grid.NCell);
        Assert.Equal(1f, grid.CellWidth);
        Assert.Equal(1f, grid.CellHeight);
        // Six unit columns start at -3, so the first centre is -3 + 0.5 = -2.5; eight rows start
        // at -4 and give -3.5.
        AssertNear(new Vector3(-2.5f, 0, -3.5f), grid.GridToWorld(0, 0));
        AssertNear(new Vector3(2.5f, 0, 3.5f), grid.GridToWorld(5, 7));
        Assert.Equal(new Vector3(1f, 1f, 1f), grid.GetCellAt(2, 3).Extents);
    }

    [Fact]
    public void WorldToGrid_RotatedAndMovedGrid_RoundTripsEveryCell()
    {
        var grid = Grid(5, 3, new Vector3(10, 1, 6), yaw: 90f, translation: new Vector3(10, 0, 0));

        for (var y = 0; y < grid.NRow; y++)
        {
            for (var x = 0; x < grid.NColumn; x++)
            {
                var world = grid.GridToWorld(x, y);
                // Lifting the point by 3 must not change the result, because the grid ignores
                // height.
                Assert.Equal(new Vector2Int(x, y), grid.WorldToGrid(world + new Vector3(0, 3f, 0)));
                Assert.True(grid.TryGetCell(world, out GridCell? cell));
                Assert.Same(grid.GetCellAt(x, y), cell);
            }
        }
    }

    [Fact]
    public void WorldToGrid_PointsOnBorders_TakeTheLargerIndexAndTheFarEdgeIsOutside()
    {
        var grid = Grid(6, 8, new Vector3(6, 1, 8));
        grid.GetCellAt(0, 0);

        // The origin lies on a border: 0 + 3 = 3 and 0 + 4 = 4, which are the cells on the larger
        // side.
        Assert.Equal(new Vector2Int(3, 4), grid.WorldToGrid(new Vector3(0f, 0f, 0f)));
        // Column 6 is one past the last. WorldToGrid does not clamp, so the range check is left to
        // TryGetCell.
        Assert.Equal(new Vector2Int(6, 0), grid.WorldToGrid(new Vector3(3f, 0f, -3.5f)));
        Assert.False(grid.TryGetCell(new Vector3(3f, 0f, -3.5f), out GridCell? _));
        // Just below the edge the value is -0.01, which must round down to -1; truncating it would
        // give 0 and place the point inside.
        Assert.Equal(new Vector2Int(-1, -1), grid.WorldToGrid(new Vector3(-3.01f, 0f, -4.01f)));
    }

    [Theory]
    [InlineData(2, 2, "(2, 1) (2, 3) (3, 2) (1, 2)")]
    [InlineData(0, 0, "(0, 1) (1, 0)")]
    [InlineData(3, 1, "(3, 0) (3, 2) (2, 1)")]
    public void Neighbours_FourByFour_ListedDownUpRightLeftInsideTheGrid(int x, int y, string expected)
    {
        // The order is y - 1, y + 1, x + 1, x - 1, with outside cells skipped. From (3,1) the step
        // to (4,1) drops out and three remain. Pathfinding visits cells in this order, so changing
        // it can change which of several equally short paths is returned.
        var grid = new GridCellProvider(4, 4);
        var names = grid.GetCellAt(x, y).GetNeighbours().Cast<GridCell>().Select(c => c.GridPosition.ToString());

        Assert.Equal(expected, string.Join(" ", names));
    }

    [Fact]
    public void GetNeighbours_ReturnsACopy_SoChangingItLeavesTheCellAlone()
    {
        var cell = new GridCellProvider(3, 3).GetCellAt(1, 1);
        var copy = cell.GetNeighbours();
        copy.Clear();

        // GetNeighboursInternal exposes the cell's own list, so clearing the copy must leave all
        // four entries there.
        Assert.Equal(4, cell.GetNeighboursInternal().Count);
    }

    [Fact]
    public void OneByOne_HasNoNeighboursAndIndexOneFailsWithThePosition()
    {
        var grid = new GridCellProvider(1, 1);

        Assert.Empty(grid.GetCellAtIndex(0).GetNeighbours());
        // With one column, index 1 splits into x = 1 % 1 = 0 and y = 1 / 1 = 1, hence the 0,1 in
        // the message.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => grid.GetCellAtIndex(1));
        Assert.Equal("Pos 0,1 is outside the grid", error.Message);
    }

    [Fact]
    public void SetNColumn_OnABuiltGrid_RebuildsBeforeAnyLookupInsteadOfReadingTheOldGrid()
    {
        var grid = new GridCellProvider(4, 4);
        Assert.Equal(16, grid.NCell);
        // This cell must be fetched before the resize, as the rebuild replaces the cell objects.
        var oldCell = grid.GetCellAt(3, 0);

        grid.SetNColumn(5);

        // Without a rebuild this lookup would index past the old 4 × 4 array.
        Assert.True(grid.TryGetCell(4, 0, out var added));
        Assert.Equal(20, grid.NCell);
        // The former edge cell must link to the new column, so neighbour lists are rebuilt along
        // with the cells.
        Assert.Contains(added!, grid.GetCellAt(3, 0).GetNeighboursInternal());
        // The result is what position (-1,-1) gives in row-major order: -1 × 5 - 1 = -6. An
        // unknown cell is therefore negative here but not always -1.
        Assert.Equal(-1 - 5, grid.GetIndexOfCell(oldCell));
    }

    [Fact]
    public void Indexes_AreRowMajorAndRoundTrip()
    {
        var grid = new GridCellProvider(3, 2);
        for (var i = 0; i < grid.NCell; i++)
        {
            var cell = grid.GetCellAtIndex(i);
            // With three columns, cell (1,1) has index 1 × 3 + 1 = 4.
            Assert.Equal((cell.y * 3) + cell.x, i);
            Assert.Equal(i, grid.GetIndexOfCell(cell));
        }
    }

    [Fact]
    public void Lookups_BeforeTheFirstBuild_WorkInsteadOfFailing()
    {
        var grid = new GridCellProvider(2, 2);

        Assert.True(grid.TryGetCell(1, 1, out var cell));
        Assert.Equal(new Vector2Int(1, 1), cell!.GridPosition);
        Assert.False(grid.TryGetCell(2, 0, out _));
        // Two cells across a unit grid are 0.5 wide, so (-0.4 + 0.5) / 0.5 = 0.2 falls in cell 0.
        Assert.Equal(new Vector2Int(0, 0), grid.WorldToGrid(new Vector3(-0.4f, 0f, -0.4f)));
    }

    [Fact]
    public void GetEmptyCells_SkipsCellsThatCannotBeCrossed()
    {
        var grid = new GridCellProvider(3, 1);
        grid.GetCellAt(1, 0).IsCrossable = false;

        Assert.Equal([0, 2], grid.GetEmptyCells().Select(c => c.x));
        // The call through the base type must apply the same filter as the typed one.
        Assert.Equal(2, ((ACellProvider)grid).GetEmptyCells().Count);
    }

    [Fact]
    public void GridPositions_RoundTripThroughJsonAndCompareByValue()
    {
        var json = Newtonsoft.Json.JsonConvert.SerializeObject(new Vector2Int(3, -2));

        Assert.Equal("{\"x\":3,\"y\":-2}", json);
        Assert.Equal(new Vector2Int(3, -2), Newtonsoft.Json.JsonConvert.DeserializeObject<Vector2Int>(json));
        Assert.Equal(new Vector3Int(1, 2, 3), Newtonsoft.Json.JsonConvert.DeserializeObject<Vector3Int>("{\"x\":1,\"y\":2,\"z\":3}"));
        Assert.Equal(new Vector2Int(4, 1), new Vector2Int(3, -2) + new Vector2Int(1, 3));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
