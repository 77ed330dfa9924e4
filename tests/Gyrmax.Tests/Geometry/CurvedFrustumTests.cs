using System.Numerics;
using Zentrib.ParametricCurves.Runtime.Curves;
using Zentrib.ParametricCurves.Runtime.Functions;
using Zentrib.ScriptableMesh.Runtime.Solids;

namespace Gyrmax.Tests.Geometry;

public class CurvedFrustumTests
{
    [Fact]
    public void Default_LaysOutRingsOfRadiusHalf_FromZToOne_RingByRing()
    {
        var frustum = new ScriptableCurvedFrustum();
        frustum.Construct();

        for (var j = 0; j < 12; j++)
        {
            var angle = 2f * MathF.PI * j / 12f;
            var circle = new Vector3(0.5f * MathF.Cos(angle), 0.5f * MathF.Sin(angle), 0f);
            Near.Equal(circle, frustum.Vertices[j]);
            Near.Equal(circle + new Vector3(0, 0, 1), frustum.Vertices[(23 * 12) + j]);
        }

        Near.Equal(new Vector3(0.5f, 0, 0.5f), frustum.Vertices[(11 * 12) + 0], 0.03f);
        Assert.Empty(frustum.UV);
    }

    [Fact]
    public void FlatEnds_AddCentreVerticesAtTheCurvesEnds_AndFansThatCloseEvenOnAnOpenSide()
    {
        var frustum = new ScriptableCurvedFrustum(new SegmentCurve(new Vector3(1, 0, 0), new Vector3(1, 0, 3)), nLengthDivision: 3, bottomType: ExtremityType.Flat, topType: ExtremityType.Flat, isClosed: false);
        frustum.Construct();

        Near.Equal(new Vector3(1, 0, 0), frustum.Vertices[0]);
        Near.Equal(new Vector3(1, 0, 3), frustum.Vertices[^1]);
        Near.Equal(new Vector3(1.5f, 0, 0), frustum.Vertices[1]);
        Assert.Equal((6 * 2 * 11) + (2 * 3 * 12), frustum.Triangles.Count);
        Assert.Equal([1 + 1, 1, 0], frustum.Triangles.Skip(6 * 2 * 11).Take(3));
        Assert.Equal([frustum.Vertices.Count - 1, 1 + 24, 1 + 24 + 1], frustum.Triangles.Skip((6 * 2 * 11) + 36).Take(3));
    }

    [Fact]
    public void SkippedDivisions_DropTheLastProfileSamples_AndAClosedTubeBridgesTheGap()
    {
        var frustum = new ScriptableCurvedFrustum(nLengthDivision: 2).SetNDivisionToSkip(3);
        frustum.Construct();

        Assert.Equal(18, frustum.Vertices.Count);
        var last = 2f * MathF.PI * 8f / 12f;
        Near.Equal(new Vector3(0.5f * MathF.Cos(last), 0.5f * MathF.Sin(last), 0), frustum.Vertices[8]);
        Assert.Equal([8, 0, 17], frustum.Triangles.Skip(6 * 8).Take(3));
    }

    [Fact]
    public void ScaleCurve_ScalesEachRing_ReadThroughTheCurvesRatioWindow()
    {
        var curve = new SegmentCurve(Vector3.Zero, new Vector3(0, 0, 1)).SetStartRatio(0.5f);
        var frustum = new ScriptableCurvedFrustum(curve, null, new LinearParametricFunction(Vector3.Zero, new Vector3(2, 2, 2)), nLengthDivision: 2);
        frustum.Construct();

        // Ring 0 is read at ratio 0.5 of the scale curve: scale 1.
        Near.Equal(new Vector3(0.5f, 0, 0.5f), frustum.Vertices[0]);
        Near.Equal(new Vector3(1f, 0, 1f), frustum.Vertices[12]);
    }

    [Fact]
    public void RoundEnds_AddHemispheresWhoseEquatorsSitOnTheEndRings()
    {
        var frustum = new ScriptableCurvedFrustum(new SegmentCurve(Vector3.Zero, new Vector3(0, 0, 2)), nLengthDivision: 3, bottomType: ExtremityType.Round, topType: ExtremityType.Round);
        frustum.Construct();

        Assert.Equal(36 + (2 * 84), frustum.Vertices.Count);
        var bottomEquator = Enumerable.Range(0, 12).Select(j => frustum.Vertices[36 + 6 + (j * 7)]).ToList();
        var topEquator = Enumerable.Range(0, 12).Select(j => frustum.Vertices[36 + 84 + 6 + (j * 7)]).ToList();
        Assert.All(frustum.Vertices.Take(12), v => Assert.Contains(bottomEquator, e => Vector3.Distance(e, v) < 1e-6f));
        Assert.All(frustum.Vertices.Skip(24).Take(12), v => Assert.Contains(topEquator, e => Vector3.Distance(e, v) < 1e-6f));

        // The poles lie on the curve past its ends: the cap's depth is the sphere's unit height doubled, whatever the profile's width.
        Assert.Contains(frustum.Vertices.Skip(36).Take(84), v => Vector3.Distance(v, new Vector3(0, 0, -1f)) < 1e-3f);
        Assert.Contains(frustum.Vertices.Skip(120), v => Vector3.Distance(v, new Vector3(0, 0, 3f)) < 1e-3f);
        Assert.InRange(frustum.Vertices.Min(v => v.Z), -1.0001f, -0.9999f);
    }

    [Fact]
    public void RoundEnds_WithSkippedDivisions_FailClearly()
    {
        // The caps always span the whole turn, so their equators could not meet a ring with a gap.
        var frustum = new ScriptableCurvedFrustum(topType: ExtremityType.Round).SetNDivisionToSkip(2);

        Assert.Contains("nDivisionToSkip is 2", Assert.Throws<MeshParameterException>(frustum.Construct).Message, StringComparison.Ordinal);
        Assert.Throws<NotImplementedException>(() => frustum.GetCylinderStartVerticesPosAndDirection(out _, out _, 2, 0f, 0f));
    }

    [Fact]
    public void Capsule_JoinsABodyBetweenTheEndsToTwoHemispheresReachingPastThem()
    {
        var capsule = new ScriptableCapsule(Vector3.Zero, new Vector3(0, 0, 2), Vector3.One, Vector3.One);
        capsule.Construct();

        Assert.Equal(24 + (2 * 12 * 5), capsule.Vertices.Count);
        Near.Equal(new Vector3(0.5f, 0, 0), capsule.Vertices[0]);
        Near.Equal(new Vector3(0.5f, 0, 2), capsule.Vertices[12]);
        Assert.InRange(capsule.Vertices.Min(v => v.Z), -0.5001f, -0.4999f);
        Assert.InRange(capsule.Vertices.Max(v => v.Z), 2.4999f, 2.5001f);
        Assert.All(capsule.Vertices, v => Assert.InRange(new Vector2(v.X, v.Y).Length(), 0f, 0.5001f));
    }
}
