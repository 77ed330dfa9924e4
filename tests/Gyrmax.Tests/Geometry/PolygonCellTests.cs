/*
 * Tests building a cell from its corner points: its centre, size, orientation and outline, and the
 * least number of corners it accepts.
 */
using System.Numerics;
using Zentrib.ScriptableMesh.Runtime.Spatialization;

namespace Gyrmax.Tests.Geometry;

public sealed class PolygonCellTests
{
    [Fact]
    public void FromVertices_CentresOnTheCentroidFacesTheFirstCornerAndKeepsTheOutline()
    {
        Vector3[] square = [new(1f, 0f, 1f), new(1f, 0f, -1f), new(-1f, 0f, -1f), new(-1f, 0f, 1f)];

        var cell = new PolygonCell(square);

        Assert.Equal(Vector3.Zero, cell.Position);
        // The corners lie √2 from the centre, and that one distance fills all three components of
        // the extents.
        Assert.Equal(new Vector3(MathF.Sqrt(2f)), cell.Extents);
        // The cell holds the caller's array and not a copy, so later changes to the array reach
        // the cell.
        Assert.Same(square, cell.Vertices);
        var forward = Vector3.Transform(Vector3.UnitZ, cell.Rotation);
        // The cell's local Z axis points from the first corner towards the centre, here about
        // (−0.71, 0, −0.71).
        Assert.Equal(Vector3.Normalize(-square[0]), forward, new Vector3Comparer(1e-5f));
        var up = Vector3.Transform(Vector3.UnitY, cell.Rotation);
        Assert.Equal(0f, Vector3.Dot(up, forward), 5);
        Assert.Empty(cell.GetNeighbours());
    }

    /// <summary>
    /// A single point has no direction from corner to centre to orient the cell by, so the
    /// constructor refuses it.
    /// </summary>
    [Fact]
    public void FromVertices_NeedsTwoCorners() =>
        Assert.Throws<ArgumentException>(() => new PolygonCell([Vector3.One]));
}
