/*
 * Checks the three-dimensional grid and the layout that arranges a number of objects in a box. The
 * grid tests compare positions, neighbours and index round trips on a small cube. The layout tests
 * call GetLayoutOrder, which settles Divisions and returns one matrix per object, and then check
 * how free axes grow, when capacity fails and where the objects land.
 */
using System.Numerics;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Spatialization;

namespace Gyrmax.Tests.Toolkit.Spatialization;

public sealed class Grid3DAndLayoutTests
{
    /// <summary>
    /// A scale of 2 split into two cells per axis gives unit cells with centres at -0.5 and 0.5.
    /// </summary>
    private static Grid3DCellProvider Box()
    {
        var grid = new Grid3DCellProvider(2, 2, 2);
        grid.SetTransformMatrix(Matrix4x4.CreateScale(2f));
        return grid;
    }

    [Fact]
    public void Grid3D_TwoCubed_PlacesLevelsAlongYAndLinksSixNeighbours()
    {
        var grid = Box();

        Assert.Equal(8, grid.NCell);
        // The arguments are column, row and level, mapped to x, z and y: column 1 gives x 0.5, row
        // 0 gives z -0.5 and level 1 gives y 0.5.
        Assert.True(Vector3.Distance(new Vector3(0.5f, 0.5f, -0.5f), grid.GridToWorld(1, 0, 1)) < 1e-5f);
        for (var i = 0; i < grid.NCell; i++)
        {
            var cell = grid.GetCellAtIndex(i);
            // In a 2 × 2 × 2 grid each cell is a corner, so three of the six directions lead
            // outside.
            Assert.Equal(3, cell.GetNeighboursInternal().Count);
            Assert.Equal(i, grid.GetIndexOfCell(cell));
            Assert.True(grid.TryGetCell(cell.Position, out GridCell? found));
            Assert.Same(cell, found);
        }

        // A cell from another grid is not found, even though its grid position exists here too.
        Assert.Equal(-1, grid.GetIndexOfCell(new Grid3DCellProvider(2, 2, 2).GetCellAtIndex(0)));
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => grid.GetCellAt(2, 0, 1));
        Assert.Equal("Pos 2,0,1 is outside the grid", error.Message);
        // The result holds column and row; the height of 0.9 is dropped.
        Assert.Equal(new Vector2Int(1, 0), grid.WorldToGrid(new Vector3(0.5f, 0.9f, -0.5f)));
    }

    [Theory]
    [InlineData(10, 3, 2, 2)]
    [InlineData(8, 2, 2, 2)]
    [InlineData(27, 3, 3, 3)]
    [InlineData(64, 4, 4, 4)]
    [InlineData(125, 5, 5, 5)]
    [InlineData(1, 1, 1, 1)]
    public void Layout_FreeAxes_ShareTheObjectsAsEvenlyAsTheyCan(int objects, int x, int y, int z)
    {
        var layout = new GridLayout3D();

        // Divisions must be read after this call, which computes them. For 10 objects 2 × 2 × 2
        // holds just 8, so X is raised first and 3 × 2 × 2 holds 12.
        Assert.Equal(objects, layout.GetLayoutOrder(objects).Length);
        Assert.Equal(new Vector3Int(x, y, z), layout.Divisions);
    }

    [Fact]
    public void Layout_OneFixedAxis_RaisesTheFreeOnesInAxisOrder()
    {
        var layout = new GridLayout3D().SetNYDivision(1);

        layout.GetLayoutOrder(10);

        // With Y held at 1, 3 × 3 holds 9 of the 10 objects, so X grows before Z and 4 × 3 holds
        // 12.
        Assert.Equal(new Vector3Int(4, 1, 3), layout.Divisions);
    }

    [Fact]
    public void Layout_AllAxesFixedTooSmall_FailsNamingCountAndCapacity()
    {
        var layout = new GridLayout3D().SetDivisions(new Vector3Int(2, 1, 2));

        var error = Assert.Throws<InvalidOperationException>(() => layout.GetLayoutOrder(5));

        Assert.Equal("Too many objects (5) for capacity (4). Consider removing the FixedDivision from one axis", error.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => layout.GetLayoutOrder(0));
    }

    [Fact]
    public void Layout_FittingThreeAlongX_SizesObjectsIntoTheUnitCube()
    {
        var layout = new GridLayout3D().SetDivisions(new Vector3Int(3, 1, 1)).SetSpacingPercent(new Vector3(0.1f));

        var places = layout.GetLayoutOrder(3);

        // Three objects and two gaps of a tenth take 3.2 object widths, so each is 1 / 3.2 =
        // 0.3125 wide and its centre lies 0.15625 inside the cube's face.
        Assert.Equal(1f / 3.2f, places[0].M11, 5);
        Assert.Equal(-0.5f + 0.15625f, places[0].Translation.X, 5);
        Assert.Equal(0.5f - 0.15625f, places[2].Translation.X, 5);
    }

    [Fact]
    public void Layout_NotFitting_CentresTheBlockWithZFastest()
    {
        var layout = new GridLayout3D().SetDivisions(new Vector3Int(2, 1, 2)).SetCellSize(Vector3.One).SetSpacing(Vector3.Zero);

        // Two unit cells per axis span -1 to 1, which puts centres at -0.5 and 0.5. The order
        // matters, since callers match objects to places by index.
        var places = layout.GetLayoutOrder(4).Select(m => m.Translation).ToArray();

        Assert.Equal([new(-0.5f, 0, -0.5f), new(-0.5f, 0, 0.5f), new(0.5f, 0, -0.5f), new Vector3(0.5f, 0, 0.5f)], places);
    }
}
