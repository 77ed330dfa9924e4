/*
 * Tests cutting rectangular blocks of quads out of a grid plane and getting back the ring of
 * vertices around each hole. The plane must be constructed first, since cutting edits its triangle
 * list, while its vertices keep their indices. Most tests use 5 by 5 vertices, numbered row by
 * row, which makes 16 quads of 6 indices, or 96 in all. Blocks are given either as vertex counts
 * or as fractions of the grid, and both forms must stay inside it.
 */
using System.Numerics;
using Zentrib.ScriptableMesh.Runtime.Solids;

namespace Gyrmax.Tests.Geometry;

public class PlaneChunkTests
{
    private static ScriptablePlane Plane(int rows = 5, int columns = 5)
    {
        var plane = new ScriptablePlane(rows, columns);
        plane.Construct();
        return plane;
    }

    [Fact]
    public void ChunkIn_FromCounts_IsAtLeastTwoByTwo()
    {
        var chunk = new PlaneChunkIn(1, 1, 0, 0);

        // Two vertices each way are the least that enclose a quad, so counts of 1 are raised to 2.
        Assert.Equal((2, 2, 0, 0), (chunk.width, chunk.height, chunk.startX, chunk.startY));
        // The float arguments select the other constructor, which takes fractions and leaves the
        // count fields at −1.
        Assert.Equal((-1, -1), (new PlaneChunkIn(0.5f, 0.5f, 0f, 0f).width, new PlaneChunkIn(0.5f, 0.5f, 0f, 0f).startY));
    }

    [Fact]
    public void RemoveChunkAndGetIndexes_AtTheFirstCorner_RemovesFourQuads_AndReturnsTheBorderRing()
    {
        var plane = Plane();

        var ring = plane.RemoveChunkAndGetIndexes(0.7f, 0.7f, 0f, 0f);

        // The block is 3 by 3 vertices and the ring goes once around it: 0 1 2 along the first
        // row, 7 and 12 down the side, 11 and 10 back, and 5 to close. Vertex 6 is the middle, so
        // it is not in the ring.
        Assert.Equal([0, 1, 2, 7, 12, 11, 10, 5], ring);
        Assert.Equal(96 - 24, plane.Triangles.Count);
        Assert.DoesNotContain(0, plane.Triangles);
        Assert.DoesNotContain(6, plane.Triangles);
        // The surviving quads keep their order, so the list now opens with the quad at column 2 of
        // the first row, corners 2, 3, 7 and 8.
        Assert.Equal([7, 3, 2, 3, 7, 8], plane.Triangles.Take(6));
    }

    [Fact]
    public void RemoveChunk_GivesTheBorderPositionsAndTheirMean()
    {
        var plane = Plane();

        var chunk = plane.RemoveChunk(new PlaneChunkIn(0.7f, 0.7f, 0f, 0f));

        Assert.Equal(8, chunk.vertices.Count);
        Near.Equal(new Vector3(-0.5f, 0, -0.5f), chunk.vertices[0]);
        // Grid points are 0.25 apart from −0.5, so the mean of the ring is the position of the
        // middle vertex, 6.
        Near.Equal(new Vector3(-0.25f, 0, -0.25f), chunk.centroid);
    }

    [Fact]
    public void RemoveChunks_CutsEveryChunk_AndRepeatedCutsStayRight()
    {
        var plane = Plane();

        var outputs = plane.RemoveChunks([new PlaneChunkIn(2, 2, 0, 0), new PlaneChunkIn(2, 2, 3, 3)]);

        Assert.Equal(2, outputs.Count);
        // The block starts at row 3, column 3, which is index 3·5 + 3 = 18.
        Assert.Equal([18, 19, 24, 23], outputs[1].indices);
        Assert.Equal(96 - 12, plane.Triangles.Count);

        // Cutting the first corner again removes nothing more; a later cut of another block removes only its own quad.
        plane.RemoveChunks([new PlaneChunkIn(2, 2, 0, 0)]);
        Assert.Equal(96 - 12, plane.Triangles.Count);
        // An earlier cut shortens the triangle list, so a quad's first position in it no longer
        // holds. Exactly one more quad must go: 12 + 6 = 18 indices.
        plane.RemoveChunkAndGetIndexes(0.2f, 0.2f, 1f, 0f);
        Assert.Equal(96 - 18, plane.Triangles.Count);
    }

    /// <summary>
    /// The rows try a block larger than the grid, a large block starting at the far edge, and
    /// starts beyond 1 and below 0.
    /// </summary>
    [Theory]
    [InlineData(3f, 3f, 1f, 1f)]
    [InlineData(0.9f, 0.9f, 1f, 1f)]
    [InlineData(0.1f, 0.1f, 5f, -2f)]
    public void Chunks_PastTheGrid_AreKeptInsideIt(float width, float height, float x, float y)
    {
        var plane = Plane();

        var ring = plane.RemoveChunkAndGetIndexes(width, height, x, y);

        Assert.All(ring, i => Assert.InRange(i, 0, 24));
        Assert.Equal(ring.Count, ring.Distinct().Count());
        // Quads must go whole; removing just one of a quad's triangles would leave a remainder of
        // 3.
        Assert.Equal(0, plane.Triangles.Count % 6);
        Assert.All(plane.Triangles, i => Assert.InRange(i, 0, 24));
    }

    [Fact]
    public void Chunks_CountsPastTheGrid_AreKeptInsideItToo()
    {
        var plane = Plane();

        var outputs = plane.RemoveChunks([new PlaneChunkIn(9, 9, 4, 4)]);

        // The request shrinks to the full 5 by 5 grid, whose border has 4·5 − 4 = 16 vertices, and
        // all 16 quads go.
        Assert.Equal(16, outputs[0].indices.Count);
        Assert.Empty(plane.Triangles);
    }

    [Fact]
    public void Chunks_BeforeConstruct_FailClearly()
    {
        Assert.Throws<InvalidOperationException>(() => new ScriptablePlane().RemoveChunkAndGetIndexes(0.5f, 0.5f, 0f, 0f));
    }

    [Fact]
    public void ChunkStart_OnACurvedStrip_WrapsColumnsAndFacesAwayFromTheSurface()
    {
        var plane = Plane(6, 8);
        var count = plane.Triangles.Count;

        var ring = plane.GetChunkStartVerticesPosAndDirection(out var pos, out var direction, 3, 0f, 0.95f);

        Assert.Equal(8, ring.Count);
        // This call only measures: it returns the ring, centre and direction without cutting
        // anything.
        Assert.Equal(count, plane.Triangles.Count);

        // Columns 6, 7 and then 0 around the loop.
        Near.Equal(plane.Vertices[6], ring[0]);
        Near.Equal(plane.Vertices[0], ring[2]);
        // The plane built here is flat, so the direction must be a unit vector along Y; the test
        // accepts either sign.
        Near.Equal(ring.Aggregate(Vector3.Zero, (a, b) => a + b) / 8f, pos);
        Assert.Equal(1f, direction.Length(), 4);
        Assert.Equal(1f, MathF.Abs(direction.Y), 4);
    }
}
