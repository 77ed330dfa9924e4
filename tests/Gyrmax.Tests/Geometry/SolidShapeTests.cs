/*
 * Constructs each solid with small parameters and compares chosen vertices and indices with values
 * worked out by hand. The index arithmetic in the assertions fixes the vertex layout: which point
 * comes first, which direction runs fastest and where each ring or face begins. A change to a
 * solid's vertex order therefore fails here even if the shape looks the same. Most tests go
 * through Constructed; the pipe tests call Construct themselves because they also check the state
 * before it or its failure.
 */
using System.Numerics;
using Zentrib.ParametricCurves.Runtime.Curves;
using Zentrib.ScriptableMesh.Runtime.Solids;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Geometry;

/// <summary>Chosen vertex positions of each solid, from the worked examples.</summary>
public class SolidShapeTests
{
    /// <summary>
    /// Returns the same instance after building it, with T keeping the concrete type so that
    /// members such as NCell stay reachable.
    /// </summary>
    private static T Constructed<T>(T solid)
        where T : AScriptableMesh
    {
        solid.Construct();
        return solid;
    }

    [Fact]
    public void Gear_PutsRootsAtTheRadiusAndTipsAtRadiusPlusToothHeight_AQuarterToothApart()
    {
        var gear = Constructed(new ScriptableGear(new Vector3(0.5f, 1f, 0.5f), 4, 0.4f, 0.1f));
        // Four teeth with four rim points each make 16 steps in a turn, so one step is 2π / 16 = π
        // / 8. Steps 0 and 1 lie at the root radius 0.4, step 2 at the tip radius 0.4 + 0.1.
        var s = MathF.PI / 8f;

        Near.Equal(new Vector3(0, -0.5f, 0), gear.Vertices[0]);
        Near.Equal(new Vector3(0.4f, -0.5f, 0), gear.Vertices[1]);
        Near.Equal(new Vector3(0.4f * MathF.Cos(s), -0.5f, 0.4f * MathF.Sin(s)), gear.Vertices[2]);
        Near.Equal(new Vector3(0.5f * MathF.Cos(2 * s), -0.5f, 0.5f * MathF.Sin(2 * s)), gear.Vertices[3]);
        // The bottom uses one centre and 16 rim points, indices 0 to 16, so the top starts at 17.
        // The 0.5 in the first argument narrows the top alone: its first root is at 0.4 * 0.5 =
        // 0.2.
        Near.Equal(new Vector3(0, 0.5f, 0), gear.Vertices[17]);
        Near.Equal(new Vector3(0.2f, 0.5f, 0), gear.Vertices[18]);
        // The top triangle lists its centre last and its rim backwards, which makes it face up
        // while the bottom one faces down.
        Assert.Equal([0, 1, 2, 19, 18, 17], gear.Triangles.Take(6));
    }

    [Fact]
    public void Polygon_RimLiesAtHalfTheProfile_AndTheCentreFanComesLast()
    {
        var polygon = Constructed(new ScriptablePolygon(4, 2));

        Near.Equal(Vector3.Zero, polygon.Vertices[0]);
        Near.Equal(new Vector3(0.125f, 0, 0), polygon.Vertices[1]);
        Near.Equal(new Vector3(0.25f, 0, 0), polygon.Vertices[2]);
        // After the centre, each spoke holds two vertices from the inside out, so the second spoke
        // takes indices 3 and 4.
        Near.Equal(new Vector3(0, 0.25f, 0), polygon.Vertices[4]);
        // The four centre triangles are the last 12 indices, and the first of them joins the inner
        // points of spokes 1 and 0 to the centre.
        Assert.Equal([3, 1, 0], polygon.Triangles.TakeLast(12).Take(3));
    }

    [Fact]
    public void Plane_HasCornersAtHalfUnits_AndUvsFromZeroToOne()
    {
        var plane = Constructed(new ScriptablePlane());

        Near.Equal(new Vector3(-0.5f, 0, -0.5f), plane.Vertices[0]);
        Near.Equal(new Vector3(0.5f, 0, 0.5f), plane.Vertices[24]);
        // Columns run fastest in the default 5 by 5 grid: index 4 ends the first row and index 24
        // ends the last.
        Near.Equal(new Vector3(0.5f, 0, -0.5f), plane.Vertices[4]);
        Assert.Equal(new Vector2(0, 0), plane.UV[0]);
        Assert.Equal(new Vector2(1, 1), plane.UV[24]);
        Assert.Equal([5, 1, 0, 1, 5, 6], plane.Triangles.Take(6));
    }

    [Fact]
    public void CurvedPlane_SweepsItsRowsAlongTheCurve()
    {
        var plane = Constructed(new ScriptableCurvedPlane(new SegmentCurve(Vector3.Zero, new Vector3(0, 0, 4)), nRow: 3, nColumn: 2));

        // Each row keeps its profile offset (v − 0.5 along z) and is placed at the curve's point for v.
        Near.Equal(new Vector3(-0.5f, 0, -0.5f), plane.Vertices[0]);
        // With two columns, index 3 is row 1, column 1. There v = 0.5, so z is the offset 0 plus
        // the curve's 2; in the last row it is 0.5 + 4 = 4.5.
        Near.Equal(new Vector3(0.5f, 0, 2), plane.Vertices[3]);
        Near.Equal(new Vector3(0.5f, 0, 4.5f), plane.Vertices[5]);
        Assert.Equal(new Vector2(1, 0.5f), plane.UV[3]);
    }

    [Fact]
    public void Sphere_StartsEveryMeridianAtTheTopPole_AndAHemisphereEndsOnTheEquator()
    {
        var sphere = Constructed(new ScriptableSphere());
        for (var i = 0; i < 10; i++)
        {
            // The pole is stored once per meridian, ten vertices apart, rather than shared.
            Near.Equal(new Vector3(0, 0.5f, 0), sphere.Vertices[i * 10]);
        }

        // Nine points down a meridian make eight steps of 22.5 degrees. Skipping 4 leaves 5
        // points, the last at 90 degrees on the equator, and 8 * 5 = 40 vertices.
        var hemisphere = Constructed(new ScriptableSphere(8, 9, 0, 4));
        Assert.Equal(40, hemisphere.Vertices.Count);
        Near.Equal(new Vector3(0.5f, 0, 0), hemisphere.Vertices[4]);
        // Meridian 2 of 8 is a quarter turn on, which leads from +x to +z.
        Near.Equal(new Vector3(0, 0, 0.5f), hemisphere.Vertices[(2 * 5) + 4]);
    }

    [Fact]
    public void Torus_PlacesTheSectionCircleAtTheMajorRadius()
    {
        var torus = Constructed(new ScriptableTorus(1f, 0.25f, 4, 4));

        Near.Equal(new Vector3(1.25f, 0, 0), torus.Vertices[0]);
        Near.Equal(new Vector3(1f, 0.25f, 0), torus.Vertices[1]);
        // Four vertices per section put the second section at index 4, and its quarter turn leads
        // to -z, the opposite way to the sphere's.
        Near.Equal(new Vector3(0, 0, -1.25f), torus.Vertices[4]);
    }

    [Fact]
    public void Frustum_ScalesOnlyTheTopRing_AndAWedgeOfTenLeavesTwoRingVertices()
    {
        var pinched = Constructed(new ScriptableFrustum().SetSummitScale(new Vector3(0, 1, 0)));
        for (var i = 0; i < 12; i++)
        {
            // Bottom centre, 12 bottom points and top centre take indices 0 to 13, so the top ring
            // starts at 14. Zero scale in x and z collapses it onto the axis.
            Near.Equal(new Vector3(0, 0.5f, 0), pinched.Vertices[14 + i]);
        }

        Near.Equal(new Vector3(0.5f, -0.5f, 0), pinched.Vertices[1]);

        var wedge = Constructed(new ScriptableFrustum().SetNDivisionToSkip(10));
        // 12 - 10 = 2 ring points plus a centre, at both ends, make 6 vertices. The 24 indices are
        // 8 triangles, as many as a closed triangular prism needs: two ends and three walls of
        // two.
        Assert.Equal(6, wedge.Vertices.Count);
        Assert.Equal(24, wedge.Triangles.Count);
    }

    [Fact]
    public void Pipe_CircleBlocksAndIndices_FollowTheDensities()
    {
        var pipe = new ScriptablePipe(12, 0f, 0.4f, 0.5f, Vector3.One, 0.5f);

        // Vertex indices come from the densities of a construction.
        Assert.Throws<InvalidOperationException>(() => pipe.GetVertexIndex(0, CirclePosition.OuterTop));

        pipe.Construct();
        Assert.Equal(12, pipe.NInnerCircleDivision);
        // A density of 0.5 gives the outer circle 12 / 0.5 = 24 points.
        Assert.Equal(24, pipe.NOuterCircleDivision);
        // Positions wrap around their circle, so 24 becomes 0 here and -1 becomes 11 below. The
        // outer top block starts at 48, after two inner blocks of 12 and the outer bottom block of
        // 24.
        Assert.Equal(0 + 24 + 24, pipe.GetVertexIndex(24, CirclePosition.OuterTop));
        Assert.Equal(11 + 12, pipe.GetVertexIndex(-1, CirclePosition.InnerTop));
        Near.Equal(new Vector3(0.4f, -0.5f, 0), pipe.Vertices[0]);
        Near.Equal(new Vector3(0.5f, 0.5f, 0), pipe.Vertices[48]);

        // With the outer circle the dense one, each six-index group is stored reversed: (St(s), Dt(f+1), Dt(f), …),
        // the first with f = 1 and s = 1.
        Assert.Equal(
            [pipe.GetVertexIndex(1, CirclePosition.InnerTop), pipe.GetVertexIndex(2, CirclePosition.OuterTop), pipe.GetVertexIndex(1, CirclePosition.OuterTop)],
            pipe.Triangles.Take(3));
        Assert.Equal(pipe.GetVertexIndex(1, CirclePosition.InnerBottom), pipe.Triangles[5]);
    }

    [Fact]
    public void Pipe_WithADensityOfZero_FailsClearlyInsteadOfSizingAnEndlessCircle()
    {
        // The setter takes 0, since its limit is inclusive, and the error has to come from
        // Construct.
        var pipe = new ScriptablePipe(12, 0f, 0.4f, 0.5f, Vector3.One, 0.5f).SetInnerToOuterDensity(0f);

        Assert.Contains("innerToOuterDensity", Assert.Throws<MeshParameterException>(pipe.Construct).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void CurvedPipe_InnerAndOuterRingsHaveTheTwoRadii()
    {
        var pipe = Constructed(new ScriptableCurvedPipe(nCircleDivision: 4, nLengthDivision: 2));

        Near.Equal(new Vector3(0.3f, 0, 0), pipe.Vertices[0]);
        Near.Equal(new Vector3(0.3f, 0, 1), pipe.Vertices[4]);
        // Two inner rings of four points come first, so the outer rings start at 8.
        Near.Equal(new Vector3(0.5f, 0, 0), pipe.Vertices[8]);
    }

    [Fact]
    public void SubdividedCube_UpFaceLiesAtHalfHeight_AndSphereFromCubePushesCornersOntoTheSphere()
    {
        var cube = Constructed(new ScriptableSubdividedCube(new Vector3Int(2, 2, 2)));
        Assert.All(cube.Vertices.Take(4), v => Assert.Equal(0.5f, v.Y, 5));
        Assert.Equal(-0.5f, cube.Vertices.Take(4).Min(v => v.X), 5);
        Assert.Equal(0.5f, cube.Vertices.Take(4).Max(v => v.Z), 5);
        // Faces do not share vertices, so a corner of the cube occurs once for each of the three
        // faces that meet there.
        Assert.Equal(3, cube.Vertices.Count(v => Vector3.Distance(v, new Vector3(0.5f, 0.5f, 0.5f)) < 1e-5f));

        var sphere = Constructed(new ScriptableSphereFromCube(new Vector3Int(2, 2, 2)));
        Assert.All(sphere.Vertices, v =>
        {
            Assert.Equal(0.5f, v.Length(), 4);
            // A corner direction has three equal components, so each is 0.5 / √3 ≈ 0.289.
            Assert.Equal(0.289f, MathF.Abs(v.X), 3);
        });
    }

    [Fact]
    public void Polyhedra_LieOnTheSphereOfRadiusHalf()
    {
        Assert.All(Constructed(new ScriptableIcosahedron()).Vertices, v => Assert.Equal(0.5f, v.Length(), 5));
        Assert.All(Constructed(new ScriptableGeodicSphere(3)).Vertices, v => Assert.Equal(0.5f, v.Length(), 5));

        // Dual cell centres sit slightly inside, their corners on a smaller sphere of triangle centroids.
        var dual = Constructed(new ScriptableDualGeodicSphere(1));
        Assert.Equal(42, dual.NCell);
        Assert.All(dual.Vertices, v => Assert.InRange(v.Length(), 0.4f, 0.5f));
    }

    [Theory]
    [InlineData(0, 12)]
    [InlineData(1, 42)]
    [InlineData(2, 92)]
    public void DualSphere_QualityAndCellNumber_ConvertBothWays(int quality, int cells)
    {
        // The counts follow 10 * (quality + 1)² + 2, so quality 2 gives 10 * 9 + 2 = 92. Solving
        // the same formula for 2 cells gives quality -1, the value checked below.
        Assert.Equal(cells, ScriptableDualGeodicSphere.QualityToCellNumber(quality));
        Assert.Equal(quality, ScriptableDualGeodicSphere.CellNumberToQuality(cells));
    }

    [Fact]
    public void DualSphere_CellNumberTwo_GivesQualityMinusOne()
    {
        Assert.Equal(-1, ScriptableDualGeodicSphere.CellNumberToQuality(2));
    }

    [Fact]
    public void DualSphere_FansEachCellFromItsCentre_CornersInTurningOrder()
    {
        var dual = Constructed(new ScriptableDualGeodicSphere(0));

        // The first cell: centre 0, corners 1..5; triangles (2, 1, 0), (3, 2, 0) … (1, 5, 0).
        Assert.Equal([2, 1, 0, 3, 2, 0], dual.Triangles.Take(6));
        Assert.Equal([1, 5, 0], dual.Triangles.Skip(12).Take(3));
        var centre = dual.Vertices[0];
        // Taken in the index order (2, 1, 0), this is the direction the first triangle faces, and
        // the later corners are compared with it.
        var normal = Vector3.Cross(dual.Vertices[2] - centre, dual.Vertices[1] - centre);
        for (var k = 1; k < 5; k++)
        {
            var turn = Vector3.Cross(dual.Vertices[k + 1] - centre, dual.Vertices[k] - centre);
            Assert.True(Vector3.Dot(turn, normal) > 0f, $"corner {k} turns the other way");
        }
    }
}
