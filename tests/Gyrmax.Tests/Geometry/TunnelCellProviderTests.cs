/*
 * Checks TunnelCellProvider, which lays a grid of cells on a tube around a length curve, with x
 * counting around the tube and y along it. The tests cover index and position conversions,
 * neighbour links, cell placement and the errors for a bad position or a missing curve. Their
 * tunnels come mostly from one helper, and cells are built on first use, so options can still be
 * set after construction.
 */
using System.Numerics;
using Zentrib.ParametricCurves.Runtime.Curves;
using Zentrib.ScriptableMesh.Runtime.Spatialization;
using Zentrib.WembriTools.Runtime.Spatialization;

namespace Gyrmax.Tests.Geometry;

public sealed class TunnelCellProviderTests
{
    public static TheoryData<bool, bool> Closings => new() { { false, false }, { true, false }, { false, true }, { true, true } };

    [Theory]
    [MemberData(nameof(Closings))]
    public void Index_RoundTripsThroughTheCellWhateverSlotsAreReserved(bool closeBottom, bool closeTop)
    {
        // The reserved first slot once shifted every index given back by one.
        var tunnel = Tunnel(6, 4);
        tunnel.CloseBottom = closeBottom;
        tunnel.CloseTop = closeTop;

        // The closing flags must not change the count: it stays 6 * 4.
        Assert.Equal(24, tunnel.NCell);
        for (var i = 0; i < tunnel.NCell; i++)
        {
            var cell = tunnel.GetCellAtIndex(i);
            // Columns run fastest, so index 8 is (2, 1).
            Assert.Equal((i % 6, i / 6), (cell.x, cell.y));
            Assert.Equal(i, tunnel.GetIndexOfCell(cell));
        }

        Assert.Same(tunnel.GetCellAt(0, 0), tunnel.GetCellAtIndex(0));
    }

    [Fact]
    public void Neighbours_WrapAroundTheColumnsOnlyWhenAsked()
    {
        var open = Tunnel(8, 5);
        var wrapped = Tunnel(8, 5).SetIsWrapping(true);

        // Row 2 has rows on both sides, but column 0 has a neighbour on one side only; the corners
        // at rows 0 and 4 lose one more.
        Assert.Equal(3, open.GetCellAt(0, 2).neighbours!.Count);
        Assert.Equal(2, open.GetCellAt(0, 0).neighbours!.Count);
        Assert.Equal(2, open.GetCellAt(0, 4).neighbours!.Count);
        var around = wrapped.GetCellAt(0, 2).neighbours!;
        Assert.Equal(4, around.Count);
        // The link across the seam comes last, after previous row, next row and next column.
        Assert.Equal((7, 2), (around[3].x, around[3].y));
        Assert.Equal([(0, 1), (0, 3), (1, 2)], around.Take(3).Select(c => (c.x, c.y)));
    }

    [Fact]
    public void Cells_LieOnTheTubeWallAndFaceAlongTheAxis()
    {
        var tunnel = Tunnel(8, 10);

        foreach (var cell in Enumerable.Range(0, tunnel.NCell).Select(tunnel.GetCellAtIndex))
        {
            var radial = new Vector2(cell.Position.X, cell.Position.Y).Length();
            // Cells are flat, so their centres lie inside the wall: with radius 0.5 and eight
            // columns, the middle of a chord is at 0.5 * cos 22.5° ≈ 0.462.
            Assert.InRange(radial, 0.45f, 0.5f);
            Assert.InRange(cell.Position.Z, 0f, 4f);
            var forward = Vector3.Transform(Vector3.UnitZ, cell.Rotation);
            Assert.True(forward.Z > 0.99f, $"forward {forward}");
            Assert.True(cell.Extents.X > 0f && cell.Extents.Z > 0f);
        }

        var path = new GridCell[tunnel.NCell];
        // Ten rows in one column make ten cells, both ends included.
        Assert.Equal(10, Pathfinder.TryGetPathNonAlloc(tunnel.GetCellAt(3, 0), tunnel.GetCellAt(3, 9), path));
    }

    [Fact]
    public void GetCellAt_OutsideTheGrid_NamesThePosition()
    {
        var tunnel = Tunnel(3, 2);

        // Columns end at 2, so x = 3 is one too far while y = 1 is valid. TryGetCell reports such
        // positions with false instead of throwing.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => tunnel.GetCellAt(3, 1));

        Assert.Contains("Pos 3,1 is outside the grid", error.Message, StringComparison.Ordinal);
        Assert.False(tunnel.TryGetCell(-1, 0, out _));
    }

    [Fact]
    public void WorldToGrid_InvertsGridToWorldOnAFreshTunnel()
    {
        // Without sizes of its own the tunnel once divided by zero here.
        var tunnel = Tunnel(8, 10);

        for (var y = 0; y < 10; y += 3)
        {
            for (var x = 0; x < 8; x += 3)
            {
                // No cell is requested first, so the conversions must prepare the tunnel's sizes
                // themselves.
                Assert.Equal((x, y), Pair(tunnel.WorldToGrid(tunnel.GridToWorld(x, y))));
            }
        }

        Assert.Equal(4f, tunnel.Height, 3);
        Assert.True(tunnel.CellWidth > 0f);
    }

    [Fact]
    public void Rebuild_WithoutACurve_FailsClearly()
    {
        var tunnel = new TunnelCellProvider(4, 4);

        // The constructor accepts a missing curve; the error comes with the first cell request.
        var error = Assert.Throws<InvalidOperationException>(() => tunnel.GetCellAt(0, 0));

        Assert.Contains("length curve", error.Message, StringComparison.Ordinal);
    }

    private static (int, int) Pair(Zentrib.WembriTools.Runtime.Vector2Int v) => (v.x, v.y);

    private static TunnelCellProvider Tunnel(int columns, int rows) =>
        new(columns, rows) { Length = new SegmentCurve(Vector3.Zero, new Vector3(0f, 0f, 4f)) };
}
