/*
 * Checks the hexagonal grid's coordinate conversions, cell positions and corners against plain
 * hexagon geometry. Cells are named in three ways: by column and row (model), by three cube
 * coordinates that sum to zero, and by an index that runs along a row before moving to the next.
 * The tests convert between these and compare world distances with the outer radius given to the
 * grid and the inner radius, which is √3/2 of it.
 */
using System.Numerics;
using Zentrib.ScriptableMesh.Runtime.Spatialization;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Geometry;

public sealed class HexGridCellProviderTests
{
    [Fact]
    public void ModelAndCube_RoundTripBothWaysOverNegativeAndOddRows()
    {
        // Negative odd rows matter because integer division rounds towards zero, which easily
        // shifts such rows by one column.
        for (var y = -5; y <= 5; y++)
        {
            for (var x = -5; x <= 5; x++)
            {
                var model = new Vector2Int(x, y);
                var cube = HexGridCellProvider.ModelToCube(model);
                Assert.Equal(0, cube.x + cube.y + cube.z);
                Assert.Equal(model, HexGridCellProvider.CubeToModel(cube));
                Assert.Equal(cube, HexGridCellProvider.ModelToCube(HexGridCellProvider.CubeToModel(cube)));
            }
        }

        // Pins the actual layout, which a round trip alone cannot: row 1 becomes z, x stays 3, and
        // y is −3 − 1 = −4.
        Assert.Equal(new Vector3Int(3, -4, 1), HexGridCellProvider.ModelToCube(new Vector2Int(3, 1)));
    }

    [Fact]
    public void CubeDirections_LeadToTheSixTouchingCells()
    {
        // Neighbours in cube space are centres exactly two inner radii away in the world.
        var grid = new HexGridCellProvider(9, 9, 0.5f);
        var centre = new Vector2Int(4, 3);
        var here = grid.ModelToWorld(centre);
        var inner = 0.5f * MathF.Sqrt(3f) / 2f;
        foreach (var direction in HexGridCellProvider.CubicDirections)
        {
            // The step is added in cube space, where the six directions are the same for all
            // cells; by column and row they depend on whether the row is odd.
            var next = HexGridCellProvider.CubeToModel(HexGridCellProvider.ModelToCube(centre) + direction);
            Assert.Equal(2f * inner, Vector3.Distance(here, grid.ModelToWorld(next)), 4);
        }
    }

    [Fact]
    public void OneByOneGrid_HasOneHexagonCentredOnTheOrigin()
    {
        var grid = new HexGridCellProvider(1, 1, 0.5f);

        Assert.Equal(1, grid.NCell);
        var cell = grid.GetCellAtIndex(0);
        Assert.Equal(Vector3.Zero, cell.Position, new Vector3Comparer(1e-5f));
        Assert.Equal(6, cell.Vertices!.Count);
        Assert.All(cell.Vertices, v => Assert.Equal(0.5f, Vector3.Distance(v, cell.Position), 4));
        Assert.All(cell.Vertices, v => Assert.Equal(0f, v.Y, 5));
        Assert.Empty(cell.GetNeighbours());
    }

    [Fact]
    public void OddRow_SitsHalfAColumnRightAndOneAndAHalfRadiiFurther()
    {
        var grid = new HexGridCellProvider(4, 4, 0.5f);
        var inner = 0.5f * MathF.Sqrt(3f) / 2f;

        var a = grid.GetCellAtIndex(0).Position;
        // With four columns, index 4 is the first cell of the second row. For radius 0.5 it lies
        // 0.433 further on x and 1.5 × 0.5 = 0.75 on z.
        var b = grid.GetCellAtIndex(4).Position;

        Assert.Equal(inner, b.X - a.X, 4);
        Assert.Equal(0.75f, b.Z - a.Z, 4);
        Assert.Equal(grid.ModelToWorld(0, 1), b, new Vector3Comparer(1e-4f));
        Assert.Equal(inner, grid.InnerRadius, 5);
    }

    [Fact]
    public void Cells_TileWithoutGaps_NeighbouringHexagonsShareAnEdge()
    {
        var grid = new HexGridCellProvider(3, 3, 1f);
        // Index 4 is the middle cell of the 3 by 3 grid and 5 is the next in its row. Two shared
        // corners make one shared edge.
        var a = grid.GetCellAtIndex(4);
        var b = grid.GetCellAtIndex(5);

        var shared = a.Vertices!.Count(v => b.Vertices!.Any(w => Vector3.Distance(v, w) < 1e-4f));

        Assert.Equal(2, shared);
    }

    [Fact]
    public void ScaledAndTurnedGrid_StillTilesWithCornersAtTheScaledRadius()
    {
        var grid = new HexGridCellProvider(3, 3, 0.5f);
        // Applied left to right: scale, turn, move. The corner radius becomes 0.5 × 2 = 1 and the
        // flat grid rises to y = 1.
        grid.SetTransformMatrix(Matrix4x4.CreateScale(2f) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(5f, 1f, -3f));

        var a = grid.GetCellAtIndex(4);
        var b = grid.GetCellAtIndex(5);

        Assert.All(a.Vertices!, v => Assert.Equal(1f, Vector3.Distance(v, a.Position), 3));
        Assert.All(a.Vertices!, v => Assert.Equal(1f, v.Y, 4));
        Assert.Equal(2, a.Vertices!.Count(v => b.Vertices!.Any(w => Vector3.Distance(v, w) < 1e-3f)));
    }

    [Fact]
    public void SizeChange_RebuildsOnNextRead()
    {
        var grid = new HexGridCellProvider(2, 2);
        // Read once at the old size, so a count kept from then would show up as 4 below.
        Assert.Equal(4, grid.NCell);

        grid.SetNColumn(5).SetNRow(3);

        Assert.Equal(15, grid.NCell);
        Assert.Equal(14, grid.GetIndexOfCell(grid.GetCellAtIndex(14)));
    }
}
