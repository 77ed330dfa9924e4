/*
 * Checks SphereCellProvider as a closed graph of cells: their number and corner counts, their
 * mutual neighbour links, and their use by Pathfinder. Further tests place the sphere elsewhere
 * with a matrix and change its quality in place. Corner order is checked by a shared helper that
 * takes the origin as the sphere's centre, so it fits the untransformed sphere.
 */
using System.Numerics;
using Zentrib.ScriptableMesh.Runtime.Spatialization;
using Zentrib.WembriTools.Runtime.Spatialization;

namespace Gyrmax.Tests.Geometry;

public sealed class SphereCellProviderTests
{
    /// <summary>
    /// Counts follow 10 * (quality + 1)² + 2; quality 5 gives 10 * 36 + 2 = 362.
    /// </summary>
    public static TheoryData<int, int> CellCounts => new() { { 0, 12 }, { 1, 42 }, { 2, 92 }, { 3, 162 }, { 5, 362 } };

    [Theory]
    [MemberData(nameof(CellCounts))]
    public void Quality_GivesTwelvePentagonsAndHexagonsAroundEveryVertex(int quality, int cells)
    {
        var sphere = new SphereCellProvider(quality);

        Assert.Equal(cells, sphere.NCell);
        Assert.Equal(12, sphere.Cells.Count(c => c.Vertices!.Count == 5));
        Assert.Equal(cells - 12, sphere.Cells.Count(c => c.Vertices!.Count == 6));
        foreach (var cell in sphere.Cells)
        {
            // Neighbours: one across every edge, and each lists this cell back.
            Assert.Equal(cell.Vertices!.Count, cell.neighbours.Count);
            Assert.DoesNotContain(cell, cell.neighbours);
            Assert.All(cell.neighbours, n => Assert.Contains(cell, n.neighbours));
            AssertOrderedAroundCentre(cell);
        }
    }

    [Fact]
    public void Path_CrossesTheSphereThroughTheOnlyGapInABlockedEquator()
    {
        var sphere = new SphereCellProvider(3);
        Assert.True(sphere.TryGetCell(new Vector3(0f, 0.5f, 0f), out PolygonCell? top));
        Assert.True(sphere.TryGetCell(new Vector3(0f, -0.5f, 0f), out PolygonCell? bottom));
        // The band around y = 0 is made impassable except for the cell nearest +x, so a route from
        // pole to pole has to use that cell.
        var band = sphere.Cells.Where(c => MathF.Abs(c.Position.Y) < 0.08f).ToList();
        var gap = band.MinBy(c => Vector3.Distance(c.Position, new Vector3(0.5f, 0f, 0f)))!;
        foreach (var cell in band)
        {
            cell.IsCrossable = cell == gap;
        }

        // A path visits a cell at most once, so one slot per cell is enough.
        var path = new PolygonCell[sphere.NCell];
        var count = Pathfinder.TryGetPathNonAlloc(top!, bottom!, path);

        Assert.True(count > 2, $"path of {count}");
        // The path is written backwards, with the destination first and the start at count - 1.
        Assert.Same(bottom, path[0]);
        Assert.Same(top, path[count - 1]);
        Assert.Contains(gap, path.Take(count));
        for (var i = 0; i + 1 < count; i++)
        {
            Assert.Contains(path[i + 1], path[i].neighbours);
            Assert.True(path[i].IsCrossable || path[i] == top);
        }
    }

    [Fact]
    public void Transform_MovesAndScalesTheCells()
    {
        // Far from the origin and turned by odd angles, copies of a vertex still weld into one cell.
        var sphere = new SphereCellProvider(4);
        // Near 1000 a float's step is about 0.00006, so copies of one corner can differ slightly
        // after the transform. Corners left apart would break the cell and neighbour counts below.
        var centre = new Vector3(1000.3f, -7f, 3f);
        sphere.SetTransformMatrix(
            Matrix4x4.CreateScale(4f) * Matrix4x4.CreateFromYawPitchRoll(0.3f, 0.57f, 1.24f) * Matrix4x4.CreateTranslation(centre));

        Assert.Equal(252, sphere.NCell);
        Assert.All(sphere.Cells, c => Assert.InRange(Vector3.Distance(c.Position, centre), 1.8f, 2.01f));
        Assert.All(sphere.Cells, c => Assert.Equal(c.Vertices!.Count, c.neighbours.Count));
    }

    [Fact]
    public void SetQuality_RebuildsWithTheNewCount()
    {
        var sphere = new SphereCellProvider(0);
        Assert.Equal(12, sphere.NCell);

        Assert.Equal(42, sphere.SetQuality(1).NCell);
        Assert.Equal(1, sphere.Quality);
    }

    /// <summary>Consecutive corners turn the same way about the outward axis, so the outline never folds.</summary>
    private static void AssertOrderedAroundCentre(PolygonCell cell)
    {
        var corners = cell.Vertices!;
        var axis = cell.Position;
        var sign = 0;
        for (var i = 0; i < corners.Count; i++)
        {
            var a = corners[i] - cell.Position;
            // The remainder pairs the last corner with the first, so the closing edge is checked
            // too.
            var b = corners[(i + 1) % corners.Count] - cell.Position;
            var turn = Math.Sign(Vector3.Dot(Vector3.Cross(a, b), axis));
            Assert.NotEqual(0, turn);
            // The first turn sets the expected sign, so either direction passes as long as it
            // stays the same.
            sign = sign == 0 ? turn : sign;
            Assert.Equal(sign, turn);
        }
    }
}
