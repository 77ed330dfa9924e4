using System.Numerics;
using Zentrib.ParametricCurves.Runtime.Curves;

namespace Gyrmax.Tests.Geometry;

public class CurveKindTests
{
    private static readonly Vector3[] Square = [new(0, 0, 0), new(4, 0, 0), new(4, 0, 4), new(0, 0, 4)];

    [Fact]
    public void CatmullRom_OpenSimple_BakesOnlyTheMiddleSegment_StrictlyBetweenItsEnds()
    {
        Vector3[] line = [new(0, 0, 0), new(1, 0, 0), new(2, 0, 0), new(3, 0, 0)];
        var curve = new CatmullRomCurve(line, 10, 0.5f, CatmullRomType.Simple);
        _ = curve.Length;

        Assert.Equal(9, curve.Points.Count);
        Assert.All(curve.Points, p => Assert.InRange(p.X, 1.01f, 1.99f));
    }

    [Theory]
    [InlineData(CatmullRomType.ExtrapolateStart, 2)]
    [InlineData(CatmullRomType.ExtrapolateEnd, 2)]
    [InlineData(CatmullRomType.ExtrapolateStartEnd, 3)]
    public void CatmullRom_Extrapolation_AddsEndSegments(CatmullRomType type, int segments)
    {
        var curve = new CatmullRomCurve((Vector3[])Square.Clone(), 5, 0.5f, type);
        _ = curve.Length;

        Assert.Equal(segments * 4, curve.Points.Count);
    }

    [Fact]
    public void CatmullRom_Closed_BakesOneSegmentPerControlPoint_IncludingTheClosingOnes()
    {
        var curve = new CatmullRomCurve((Vector3[])Square.Clone(), 50, 0.5f, CatmullRomType.Simple).SetIsClosed(true);
        _ = curve.Length;

        // 49 interior samples per segment, one more where the accumulated step falls just short of the segment's end.
        Assert.InRange(curve.Points.Count, 4 * 49, 4 * 50);
        Assert.Equal(50, curve.NSlice);
        Assert.Equal(3, new CatmullRomCurve().NSlice);

        // Samples run between P3 (0, 0, 4) and P0 on the last segment.
        Assert.Contains(curve.Points, p => p.X < 0.5f && p.Z > 0.5f && p.Z < 3.5f);

        // Closed: the end joins the start.
        Near.Equal(curve.GetPoint(0f), curve.GetPoint(1f), 1e-4f);
        Assert.InRange(curve.Length, 4 * 4f, 4 * 4f * 1.3f);
    }

    [Fact]
    public void CatmullRom_RepeatedControlPoints_NeverBakeNaN()
    {
        // A point repeated in a row gave a zero knot interval, and 0/0 samples put belt links at NaN.
        Vector3[] withRepeats = [new(0, 0, 0), new(4, 0, 0), new(4, 0, 0), new(4, 0, 4), new(0, 0, 4), new(0, 0, 0)];
        var closed = new CatmullRomCurve(withRepeats, 50, 0.5f, CatmullRomType.Simple).SetIsClosed(true);

        Assert.InRange(closed.Length, 16f, 21f);
        Near.AllFinite(closed.Points);
        Assert.InRange(closed.Points.Count, 4 * 49, 4 * 50);
    }

    [Fact]
    public void CatmullRom_TooFewDistinctPoints_FailsClearly()
    {
        var curve = new CatmullRomCurve([Vector3.Zero, Vector3.One, Vector3.One], 5, 0.5f, CatmullRomType.Simple);

        Assert.Contains("at least 4 distinct control points", Assert.Throws<InvalidOperationException>(() => curve.Length).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void CatmullRom_BuiltFromPoints_IsReplacedByTheDefaultSplineAtItsFirstRebuild()
    {
        var curve = new CatmullRomCurve([Vector3.Zero, Vector3.One]);
        Assert.Equal(2, curve.Points.Count);

        _ = curve.Length;

        Assert.InRange(curve.Points.Count, 9 * 2, 9 * 3);
        Assert.Contains(curve.Points, p => p.Y > 1f);
    }

    [Fact]
    public void PointCurve_AtOne_EndsOnItsLastPoint_OrOnItsFirstWhenClosed()
    {
        var open = new LinearPathCurve(Square);
        Near.Equal(new Vector3(0, 0, 4), open.GetPoint(1f));
        Near.Equal(new Vector3(4, 0, 2), open.GetPoint(0.5f));

        var closed = new CatmullRomCurve((Vector3[])Square.Clone(), 4, 0.5f, CatmullRomType.Simple).SetIsClosed(true);
        var end = closed.GetPoint(1f);
        Near.Equal(closed.Points[0], end);

        var closedPath = new LinearPathCurve(Square).SetIsClosed(true);
        _ = closedPath.Length;
        Assert.Equal(5, closedPath.Points.Count);
        Near.Equal(Vector3.Zero, closedPath.GetPoint(1f));
    }

    [Fact]
    public void PointCurve_Tangent_MeasuresTheDerivative_SoShortCurvesStillTurn()
    {
        // A 0.5-unit path: the raw difference of points 0.001 apart was under 1e-2 long, so every rotation was the identity.
        var path = new LinearPathCurve([Vector3.Zero, new Vector3(0.5f, 0, 0)]);

        Near.Equal(new Vector3(0.5f, 0, 0), path.GetTangent(0.3f), 1e-3f);
        Near.Equal(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, path.GetRotation(0.3f)));
        Near.Equal(new Vector3(0.5f, 0, 0), path.GetTangent(1f), 1e-3f);
    }

    [Fact]
    public void PointCurve_Tangent_IsTakenOnTheLocalCurve_OnceForASubRangeAndATransform()
    {
        var path = new LinearPathCurve([Vector3.Zero, new Vector3(10, 0, 0), new Vector3(10, 0, 10)])
            .SetScale(new Vector3(2, 2, 2))
            .Pick(0.5f, 1f);

        // At t = 0.2 the picked curve is at u = 0.6, on the second leg; the tangent is its derivative, scaled once.
        Near.Equal(new Vector3(0, 0, 40), path.GetTangent(0.2f), 0.05f);
        Near.Equal(new Vector3(20, 0, 4), path.GetPoint(0.2f), 1e-3f);
    }

    [Fact]
    public void Bezier_TangentAtAStartOnItsControlPoint_FallsBackToTheLocalChord()
    {
        var curve = new CubicBezierCurve(Vector3.Zero, Vector3.Zero, new Vector3(4, 0, 0), new Vector3(4, 0, 0));
        var chord = curve.GetLocalPoint(0.1f) - curve.GetLocalPoint(0f);

        Near.Equal(chord / 0.1f, curve.GetTangent(0f));
        Assert.True(curve.GetTangent(0f).X > 0f);

        // At the end on its control point: twice the span from the start's inner point.
        Near.Equal(new Vector3(8, 0, 0), curve.GetTangent(1f));
        Near.Equal(new Vector3(2, 0, 0), curve.GetPoint(0.5f));
    }

    [Fact]
    public void BezierStatics_FollowTheBernsteinFormulas()
    {
        Vector3 p0 = Vector3.Zero, p1 = new(0, 2, 0), p2 = new(2, 2, 0), p3 = new(2, 0, 0);

        Near.Equal(new Vector3(1, 1.5f, 0), CubicBezierCurve.GetPoint(p0, p1, p2, p3, 0.5f));
        Near.Equal(new Vector3(3, 0, 0), CubicBezierCurve.GetFirstDerivative(p0, p1, p2, p3, 0.5f));
        Near.Equal(new Vector3(0, -12, 0), CubicBezierCurve.GetSecondDerivative(p0, p1, p2, p3, 0.5f));
        Near.Equal(new Vector3(0.5f, 1.5f, 0), CubicBezierCurve.GetPoint(p0, p1, p2, 0.5f));
        Near.Equal(p2, CubicBezierCurve.GetPoint(p0, p1, p2, 3f));
        Near.Equal(new Vector3(8, -4, 0), CubicBezierCurve.GetFirstDerivative(p0, p1, p2, 2f));
    }

    [Fact]
    public void Helix_AndTorus_FollowTheirClosedForms()
    {
        var helix = new HelixCurve(2f, 3f, 1f);
        Near.Equal(new Vector3(-2, 1.5f, 0), helix.GetPoint(0.5f), 1e-3f);
        Near.Equal(new Vector3(0, 3, 4 * MathF.PI), helix.GetTangent(0f), 1e-3f);

        var torus = new TorusCurve();
        Near.Equal(new Vector3(4, 0, 0), torus.GetPoint(0f));
        Near.Equal(new Vector3(1, 0, 0), torus.GetNormal(0f));
        Assert.Throws<NotImplementedException>(() => torus.GetCurvature(0.5f));
        var step = (torus.GetPoint(0.3001f) - torus.GetPoint(0.3f)) / 0.0001f;
        Near.Equal(step, torus.GetTangent(0.3f), 0.5f);
    }

    [Fact]
    public void Polygon_PlacesCornersCounterClockwiseFromX_WithOutwardEdgeNormals()
    {
        var position = PolygonCurve.GetPositionAndNormalOnPolygon(0.125f, 2f, 4, 0f, out var tangent, out var normal);
        Near.Equal(new Vector3(1, 0, -1), position);
        Near.Equal(new Vector3(-2, 0, -2), tangent);
        Assert.True(Vector3.Dot(normal, position) > 0f);
        Near.Equal(Vector3.Zero, Vector3.Cross(normal, position));

        var curve = new PolygonCurve(2f, 4, 0f);
        _ = curve.Length;
        Near.Equal(new Vector3(2, 0, 0), curve.Vertices[0]);
        Near.Equal(new Vector3(0, 0, -2), curve.Vertices[1]);
        Near.Equal(new Vector3(1, 0, -1), curve.GetPoint(0.125f));
        Near.Equal(new Vector3(2, 0, 0), curve.GetNormal(0f));
        Assert.Throws<NotImplementedException>(() => curve.GetCurvature(0.5f));
    }

    [Theory]
    [InlineData(6, 1f, 1f)]
    [InlineData(1, 3f, 0.75f)]
    public void PolygonHelpers_ConvertBetweenSideAndRadius(int n, float side, float radius)
    {
        Assert.Equal(radius, PolygonCurve.GetPolyRadiusFromSide(side, n), 4);
        Assert.Equal(side, PolygonCurve.GetPolySideFromRadius(radius, n), 4);
    }

    [Fact]
    public void Elbow_RoundsASharpCorner_BetweenPointsOneSizeBeforeAndAfterIt()
    {
        var elbow = new ElbowCurve([Vector3.Zero, new Vector3(10, 0, 0), new Vector3(10, 0, 10)], 45f, 1f, false);
        _ = elbow.Length;
        var points = elbow.Points;

        Assert.Contains(points, p => Vector3.Distance(p, new Vector3(9, 0, 0)) < 1e-4f);
        Assert.DoesNotContain(points, p => Vector3.Distance(p, new Vector3(10, 0, 0)) < 0.2f);
        Assert.All(points, p => Assert.True(p.X <= 10.0001f && p.Z >= -0.0001f, $"{p} overshoots the corner"));
        Near.Equal(new Vector3(10, 0, 10), points[^1]);
        Near.AllFinite(points);
    }

    [Fact]
    public void Elbow_KeepsGentleBends_AndNeedsTwoPoints()
    {
        var gentle = new ElbowCurve([Vector3.Zero, new Vector3(10, 0, 0), new Vector3(20, 0, 1)], 45f, 1f, false);
        _ = gentle.Length;
        Assert.All(gentle.Points.Zip(gentle.Points.Skip(1)), pair => Assert.True(pair.Second.X > pair.First.X, "a gentle bend makes no loop"));
        Near.Equal(new Vector3(20, 0, 1), gentle.Points[^1]);

        var two = new ElbowCurve([Vector3.Zero, Vector3.One], 45f, 1f, false);
        Assert.Equal(MathF.Sqrt(3f), two.Length, 4);

        Assert.Equal("Curve must have at least 2 points", Assert.Throws<InvalidOperationException>(() => new ElbowCurve([Vector3.Zero], 45f, 1f, false).Length).Message);
    }

    public static TheoryData<string, AParametricCurve> Clones => new()
    {
        { "segment", new SegmentCurve(Vector3.Zero, new Vector3(1, 2, 3)).SetPosition(Vector3.One) },
        { "bezier", new CubicBezierCurve() },
        { "helix", new HelixCurve(1f, 2f, 3f) },
        { "torus", new TorusCurve(3f, 1f, 2f, 5f) },
        { "catmull-rom", new CatmullRomCurve((Vector3[])Square.Clone(), 6, 0.5f, CatmullRomType.ExtrapolateStartEnd).SetIsClosed(true) },
        { "linear path", new LinearPathCurve(Square).SetStartRatio(0.2f) },
        { "polygon", new PolygonCurve(2f, 5, 0f) },
        { "elbow", new ElbowCurve([Vector3.Zero, new Vector3(5, 0, 0), new Vector3(5, 0, 5)], 45f, 0.5f, false) },
    };

    [Theory]
    [MemberData(nameof(Clones))]
    public void Clone_EvaluatesLikeTheSource(string name, AParametricCurve source)
    {
        var clone = source.Clone();

        Assert.NotSame(source, clone);
        foreach (var t in (float[])[0f, 0.37f, 0.8f, 1f])
        {
            Assert.True(Vector3.Distance(source.GetPoint(t), clone.GetPoint(t)) < 1e-3f, $"{name} at {t}: {source.GetPoint(t)} vs {clone.GetPoint(t)}");
        }
    }
}
