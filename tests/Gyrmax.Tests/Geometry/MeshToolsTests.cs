/*
 * Checks the mesh editing helpers on meshes small enough to work out by hand: subdividing,
 * unsharing corners, merging, reversing, finding boundary edges and cutting terraces. Most helpers
 * change the definition they are given, so tests call one and then read the same object back;
 * Merge instead returns a new definition and empties its sources. A rule that runs through the
 * tests is that UV and colour arrays must either match the vertex count or be absent. Several
 * tests end with Build or Validate, which fail the test if they throw.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Zentrib.ScriptableMesh.Runtime.Settings;
using Zentrib.WembriTools.Runtime.Colors;

namespace Gyrmax.Tests.Geometry;

public class MeshToolsTests
{
    /// <summary>
    /// The legs are 2 long so that edge midpoints fall on whole numbers, and only the first
    /// corner's colour can vary, which makes blends easy to predict.
    /// </summary>
    private static MeshDefinition Triangle(Color? a = null) => new()
    {
        Vertices = [new(0, 0, 0), new(2, 0, 0), new(0, 0, 2)],
        Triangles = [0, 1, 2],
        UV = [new(0, 0), new(1, 0), new(0, 1)],
        Colors = [a ?? Color.White, Color.Black, Color.Black],
    };

    /// <summary>Two triangles sharing the edge 1–2 of a unit quad.</summary>
    private static MeshDefinition Quad() => new()
    {
        Vertices = [new(0, 0, 0), new(1, 0, 0), new(0, 0, 1), new(1, 0, 1)],
        Triangles = [0, 1, 2, 2, 1, 3],
        UV = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)],
    };

    [Fact]
    public void Subdivide_ByTwo_MakesFourTrianglesOverSixVertices_WithEdgeMidpoints()
    {
        var definition = Triangle();

        // Dividing each edge by n gives (n+1)(n+2)/2 vertices and n² triangles, here 6 and 4.
        // Vertices are laid out row by row from the first edge: 0 to 2 on the edge, 3 and 4 in the
        // middle, 5 at the last corner.
        MeshTools.Subdivide(definition, 2);

        Assert.Equal(6, definition.NVertex);
        Assert.Equal(12, definition.Triangles!.Length);
        Assert.Equal(
            [new(0, 0, 0), new(1, 0, 0), new(2, 0, 0), new(0, 0, 1), new(1, 0, 1), new(0, 0, 2)],
            definition.Vertices!);
        Assert.Equal([0, 1, 3, 1, 2, 4, 3, 1, 4, 3, 4, 5], definition.Triangles);
        // The source UVs are not blended as the colours are: each one comes out as zero.
        Assert.All(definition.UV!, uv => Assert.Equal(Vector2.Zero, uv));
    }

    [Fact]
    public void Subdivide_KeepsOneColourPerVertex_BlendedLikeThePositions()
    {
        // A colour array left at the old count would over-read in the upload and land at wrong offsets in a merge.
        var definition = Triangle(new Color(1f, 0f, 0f));

        MeshTools.Subdivide(definition, 2);

        Assert.Equal(definition.NVertex, definition.Colors!.Length);
        // Vertex 1 is the midpoint between the red corner 0 and the black corner 1, hence half
        // red.
        Assert.Equal(new Color(0.5f, 0f, 0f), definition.Colors[1]);
        definition.Build();
    }

    [Fact]
    public void Subdivide_ByOneThroughTheDefinition_ChangesNothing_ButTheArrayFormUnsharesCorners()
    {
        var definition = Quad();
        MeshTools.Subdivide(definition, 1);
        Assert.Equal(4, definition.NVertex);

        var vertices = definition.Vertices!;
        var triangles = definition.Triangles!;
        // The ref overload works on bare arrays and gives each triangle its own block even for one
        // division: two triangles times three corners make 6 vertices, where the definition
        // overload kept the shared 4.
        MeshTools.Subdivide(ref vertices, ref triangles, 1);
        Assert.Equal(6, vertices.Length);
        Assert.Equal([0, 1, 2, 3, 4, 5], triangles);
    }

    [Fact]
    public void Subdivide_SharedEdgePoints_AreBitIdenticalFromBothTriangles()
    {
        var odd = new Vector3(0.1f, 0.7f, 0.3f);
        var other = new Vector3(0.9f, 0.2f, 0.55f);
        Vector3[] vertices = [odd, other, new(0.4f, 0.9f, 0.1f), new(0.3f, 0.05f, 0.8f)];
        int[] triangles = [0, 1, 2, 1, 0, 3];

        // Seven divisions give 8·9/2 = 36 vertices per triangle, so the second block starts at
        // index 36 and its first row is 36 to 43.
        MeshTools.Subdivide(ref vertices, ref triangles, 7);

        // Row 0 of each block runs along its first edge: 0→1 in the first, 1→0 in the second.
        for (var k = 0; k <= 7; k++)
        {
            // For k = 0 this compares vertex 0 with vertex 43, both at the first corner. The
            // comparison is exact, with no tolerance, because points that differ in the last bit
            // would open a crack along the edge or escape an exact weld.
            Assert.Equal(vertices[k], vertices[36 + 7 - k]);
        }
    }

    [Fact]
    public void HardenEdge_OnASharedQuad_GivesSixVerticesInIndexOrder()
    {
        var definition = Quad();

        MeshTools.HardenEdge(definition);

        Assert.Equal([0, 1, 2, 3, 4, 5], definition.Triangles!);
        // Each new vertex copies the one its index named. The old index list was 0, 1, 2, 2, 1, 3,
        // so new vertex 3 is old vertex 2, and new UV 5 is that of old vertex 3.
        Assert.Equal(new Vector3(0, 0, 1), definition.Vertices![3]);
        Assert.Equal(new Vector2(1, 1), definition.UV![5]);
        Assert.Null(definition.Colors);
    }

    [Fact]
    public void Merge_ShiftsLaterIndices_ZeroesMissingUvs_AndDisposesTheSources()
    {
        var withUv = Quad();
        var withoutUv = Triangle();
        // One source without UVs and one without colours make Merge fill both kinds of gap in a
        // single call.
        withoutUv.UV = null;

        var merged = MeshTools.Merge([withUv, withoutUv]);

        Assert.Equal(7, merged.NVertex);
        // The quad brings 4 vertices and 6 indices, so the triangle's indices start at position 6
        // and are each raised by 4.
        Assert.Equal([4, 5, 6], merged.Triangles![6..]);
        Assert.Equal(new Vector2(1, 1), merged.UV![3]);
        Assert.Equal(Vector2.Zero, merged.UV[5]);
        // The quad has no colours, so its vertices are filled with Clear; the triangle's own
        // colours start at vertex 4.
        Assert.Equal(Color.Clear, merged.Colors![0]);
        Assert.Equal(Color.White, merged.Colors[4]);
        Assert.Null(withUv.Vertices);
        Assert.Equal("Need at least 1 MeshDefininitions", Assert.Throws<InvalidOperationException>(() => MeshTools.Merge([])).Message);
    }

    [Fact]
    public void Merge_OfADefinitionWithTooFewColours_FailsInsteadOfCopyingAtWrongOffsets()
    {
        var spoilt = Quad();
        // One colour for four vertices would put the next source's colours at offset 1 instead of
        // 4, so Merge must stop before copying.
        spoilt.Colors = [Color.White];

        var error = Assert.Throws<InvalidOperationException>(() => MeshTools.Merge([spoilt, Triangle()]));
        Assert.Contains("1 colours for 4 vertices", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Reverse_ReversesTheWholeIndexArray()
    {
        var definition = new MeshDefinition { Vertices = new Vector3[6], Triangles = [0, 1, 2, 3, 4, 5] };
        MeshTools.Reverse(definition);
        // Reversing the whole array flips the winding of each triangle and also the order of the
        // triangles: the last one, 3 4 5, comes first as 5 4 3.
        Assert.Equal([5, 4, 3, 2, 1, 0], definition.Triangles);
    }

    [Fact]
    public void BoundaryQueries_OnTwoTrianglesSharingAnEdge_FindTheFourOuterEdges()
    {
        int[] triangles = [0, 1, 2, 2, 1, 3];

        // An edge is on the boundary when a single triangle uses it. Edge 1–2 occurs as (1, 2) and
        // (2, 1) and drops out; the rest keep the direction and order in which the triangles list
        // them.
        Assert.Equal([(0, 1), (2, 0), (1, 3), (3, 2)], MeshTools.GetExternalEdges(triangles));
        Assert.Equal([0, 1, 2, 3], MeshTools.GetExternalIndices(triangles));

        // A fan of six triangles around a centre: only the centre is inside.
        int[] fan = [0, 1, 2, 0, 2, 3, 0, 3, 4, 0, 4, 5, 0, 5, 6, 0, 6, 1];
        // Each spoke from vertex 0 belongs to two triangles, while each rim vertex touches an
        // outer edge, so 0 alone is left.
        Assert.Equal([0], MeshTools.GetInternalIndices(new Vector3[7], fan));
    }

    [Fact]
    public void PlaneTerrace_OfAFlatTriangleAtZero_EmitsAFullTriangleAtLevelsMinusOneAndZero()
    {
        var definition = Triangle();
        var palette = new ColorPalette { Colors = [new Color(0f, 0f, 1f), new Color(0f, 1f, 0f), new Color(1f, 0f, 0f)] };

        MeshTools.PlaneTerrace(definition, palette, 1f, -1f, 1f);

        Assert.Equal(6, definition.NVertex);
        Assert.Equal([0, 1, 2, 3, 4, 5], definition.Triangles!);
        Assert.All(definition.Vertices![..3], v => Assert.Equal(-1f, v.Y));
        Assert.All(definition.Vertices[3..], v => Assert.Equal(0f, v.Y));
        Assert.Equal(new Color(0f, 0f, 1f), definition.Colors![0]);
        // Vertices 0 to 2 belong to level −1 and take the first palette colour; vertices 3 to 5
        // belong to level 0 and take the second of three.
        Assert.Equal(new Color(0f, 1f, 0f), definition.Colors[3]);

        // The old UVs no longer fit the vertices, so they go rather than reach the upload.
        Assert.Null(definition.UV);
        definition.Build();
    }

    [Fact]
    public void PlaneTerrace_OfASlope_AddsWallsBetweenLevels()
    {
        var slope = new MeshDefinition { Vertices = [new(0, 0, 0), new(1, 0, 0), new(0, 1.5f, 1)], Triangles = [0, 1, 2] };
        var palette = new ColorPalette { Colors = [Color.White] };

        MeshTools.PlaneTerrace(slope, palette, 1f, 0f, 2f);

        // Level −1 and 0: full triangles (3 each); level 1: one corner above, a triangle and a wall quad (3 + 4).
        Assert.Equal(13, slope.NVertex);
        Assert.Equal(3 * 2 + 3 + 6, slope.Triangles!.Length);
        // The two lower levels use up vertices 0 to 5, so 6 to 8 are the triangle cut at level 1
        // and the last four belong to the wall.
        Assert.All(slope.Vertices![6..9], v => Assert.Equal(1f, v.Y));
    }

    [Fact]
    public void SphereTerrace_MovesVerticesAlongTheirDirectionToTheirStep()
    {
        var definition = new MeshDefinition { Vertices = [new(2.4f, 0, 0), new(0, 2.4f, 0), new(0, 0, 2.4f)], Triangles = [0, 1, 2] };

        MeshTools.SphereTerrace(definition, new ColorPalette { Colors = [Color.White] }, 1f, 0f, 3f);

        // A corner 2.4 from the origin drops to radius 2 and keeps its direction. Counting from
        // the end reads the last triangle written, however many lower levels come before it.
        Near.Equal(new Vector3(2, 0, 0), definition.Vertices![^3]);
    }

    [Fact]
    public void Split_UnsharesAnEngineMesh_KeepingUvsAndColours()
    {
        var mesh = new Mesh { Positions = [new(0, 0, 0), new(1, 0, 0), new(0, 0, 1), new(1, 0, 1)], Indices = [0, 2, 1, 1, 2, 3] };
        // Alternating colours show which old vertex a new one came from: new vertex 2 is named by
        // index 1, so it must be black.
        mesh.Colors = [Color.White, Color.Black, Color.White, Color.Black];

        MeshTools.Split(mesh);

        Assert.Equal(6, mesh.Positions.Length);
        Assert.Equal([0, 1, 2, 3, 4, 5], mesh.Indices);
        // The mesh is given no UVs in this test, yet six must come out, one for each unshared
        // vertex.
        Assert.Equal(6, mesh.Uvs!.Length);
        Assert.Equal(Color.Black, mesh.Colors![2]);
        mesh.Validate();
    }
}
