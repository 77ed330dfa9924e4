using System.Numerics;
using Gyrmax.Engine;
using Zentrib.ParametricCurves.Runtime.Curves;
using Zentrib.ParametricCurves.Runtime.Functions;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Geometry;

public class CurveBaseTests
{
    private static SegmentCurve Segment() => new(Vector3.Zero, new Vector3(0, 0, 10));

    [Fact]
    public void SubRange_MapsTheCallersParameter_AndClampsIt()
    {
        var curve = Segment().SetStartRatio(0.25f).SetEndRatio(0.75f);

        Assert.Equal(0.25f, curve.GetClampedT(-1f));
        Assert.Equal(0.75f, curve.GetClampedT(2f));
        Near.Equal(new Vector3(0, 0, 5), curve.GetPoint(0.5f));
        Near.Equal(new Vector3(0, 0, 2.5f), curve.GetPoint(0f));
        Assert.Equal(5f, curve.Length, 3);
    }

    [Fact]
    public void Transform_MovesPoints_ScalesThenRotatesTangents()
    {
        var curve = Segment()
            .SetScale(new Vector3(1, 1, 2))
            .SetRotation(new Vector3(0, 90, 0))
            .SetPosition(new Vector3(1, 0, 0));

        // (0, 0, 10) scaled to (0, 0, 20), turned a quarter about y to (20, 0, 0), moved by 1.
        Near.Equal(new Vector3(21, 0, 0), curve.GetPoint(1f), 1e-3f);
        Near.Equal(new Vector3(20, 0, 0), curve.GetTangent(0.5f), 1e-3f);

        curve.SetMatrix(Matrix4x4.CreateTranslation(0, 5, 0));
        Near.Equal(new Vector3(0, 5, 10), curve.GetPoint(1f));
    }

    [Fact]
    public void RotationFromAQuaternion_MatchesTheSameEulerAngles()
    {
        var byQuaternion = Segment().SetRotation(Rotations.AngleAxis(90f, Vector3.UnitY) * Rotations.AngleAxis(30f, Vector3.UnitX));
        var byEuler = Segment().SetRotation(new Vector3(30, 90, 0));

        Near.Equal(byEuler.GetPoint(1f), byQuaternion.GetPoint(1f), 1e-3f);
    }

    [Fact]
    public void Pick_OfACurveMovedSinceItsLastEvaluation_KeepsTheMove()
    {
        // The copy takes the source's matrix, which had not yet been recomputed from the new position.
        var moved = Segment().SetPosition(new Vector3(0, 3, 0));

        Near.Equal(new Vector3(0, 3, 5), moved.Pick(0.5f, 1f).GetPoint(0f));
        Near.Equal(new Vector3(0, 3, 0), moved.Clone().GetPoint(0f));
    }

    [Fact]
    public void Rotation_LooksAlongTheTangent_OrIsTheIdentityWhereTheTangentVanishes()
    {
        var along = new SegmentCurve(Vector3.Zero, new Vector3(5, 0, 0));
        Near.Equal(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, along.GetRotation(0.3f)));
        Near.Equal(-Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, along.GetInverseRotation(0.3f)));
        Near.Equal(new Vector3(5, 0, 0), along.GetMatrix(1f).Translation);

        var stub = new SegmentCurve(Vector3.Zero, new Vector3(0.005f, 0, 0));
        Assert.Equal(Quaternion.Identity, stub.GetRotation(0.5f));
        var still = new SegmentCurve(Vector3.One, Vector3.One);
        Assert.Equal(Quaternion.Identity, still.GetInverseRotation(0.5f));
    }

    [Fact]
    public void NormalProfile_ReplacesTheDefaultUp()
    {
        var curve = Segment();
        Near.Equal(Vector3.UnitY, curve.GetNormal(0.5f));

        curve.SetNormalProfile(new ConstantParametricFunction(Vector3.UnitX));
        Near.Equal(Vector3.UnitX, curve.GetNormal(0.5f));
    }

    [Fact]
    public void ClosestPoint_PicksTheNearestSample_TheEarlierOnATie()
    {
        var curve = new SegmentCurve(new Vector3(-1, 0, 0), new Vector3(1, 0, 0));

        Near.Equal(new Vector3(1, 0, 0), curve.GetClosestPoint(new Vector3(3, 1, 0), out var ratio, 3));
        Assert.Equal(1f, ratio);

        // Equally far from the samples at t = 0 and t = 1.
        curve.GetClosestPoint(new Vector3(0, 0, 5), out ratio, 2);
        Assert.Equal(0f, ratio);
        Assert.Equal(Vector3.Zero, curve.GetClosestPoint(Vector3.One, out ratio, 0));
    }

    [Fact]
    public void Bake_OfThree_GivesStartMiddleAndEnd_AndEvenChordsAlongACurve()
    {
        var three = Segment().Bake(3);
        Assert.Equal([Vector3.Zero, new Vector3(0, 0, 5), new Vector3(0, 0, 10)], three.Points.Select(p => Round(p)));

        var bezier = new CubicBezierCurve(Vector3.Zero, new Vector3(0, 0, 8), new Vector3(8, 0, 0), new Vector3(8, 0, 8));
        var baked = bezier.Bake(20).Points;
        var chords = baked.Zip(baked.Skip(1), Vector3.Distance).ToArray();
        Assert.Equal(20, baked.Count);
        Assert.All(chords[..^1], c => Assert.InRange(c, chords[0] - 0.05f, chords[0] + 0.05f));
        Near.Equal(new Vector3(8, 0, 0), baked[^1]);
    }

    [Fact]
    public void Bake_OfTwoOrFewer_Fails()
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Segment().Bake(2));
        Assert.StartsWith("Precision 2 must be greater than 2", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(10f, 199)]
    [InlineData(11f, 200)]
    public void Merge_DropsAPointOnlyWhereTheCurvesMeet(float secondStart, int count)
    {
        var merged = ParametricCurveTools.Merge([Segment(), new SegmentCurve(new Vector3(0, 0, secondStart), new Vector3(0, 0, 20))]);

        Assert.Equal(count, merged.Points.Count);
        Near.Equal(new Vector3(0, 0, 20), merged.GetPoint(1f));
    }

    [Fact]
    public void Merge_OfOneCurveBakesIt_AndOfNoneFails()
    {
        Assert.Equal(100, ParametricCurveTools.Merge([Segment()]).Points.Count);
        Assert.Equal("curves cannot be null", Assert.Throws<NullReferenceException>(() => ParametricCurveTools.Merge([])).Message);
        Assert.Throws<NullReferenceException>(() => ParametricCurveTools.Merge(null));
    }

    [Fact]
    public void Length_IgnoresATransformOnlyChange_UntilTheContentChanges()
    {
        var curve = Segment();
        Assert.Equal(10f, curve.Length, 3);

        curve.SetScale(new Vector3(2, 2, 2));
        Assert.Equal(10f, curve.Length, 3);

        curve.SetEnd(new Vector3(0, 0, 10));
        Assert.Equal(20f, curve.Length, 3);
        Near.Equal(new Vector3(0, 0, 10), curve.Centroid, 1e-3f);
    }

    [Fact]
    public void Pick_ReturnsAnIndependentCurve_SharingTheNormalProfile()
    {
        var profile = new ConstantParametricFunction(Vector3.UnitX);
        var source = Segment().SetNormalProfile(profile);

        var picked = source.Pick(0.5f, 1f);
        picked.SetEnd(new Vector3(0, 0, 100));

        Near.Equal(new Vector3(0, 0, 10), source.GetPoint(1f));
        Near.Equal(new Vector3(0, 0, 50), picked.GetPoint(0f));
        Assert.Same(profile, picked.NormalProfile);
        Assert.Equal((0f, 1f), (source.StartRatio, source.EndRatio));
    }

    [Fact]
    public void FrenetSerretNormal_PointsToTheCentreOfAHelixTurn()
    {
        var helix = new HelixCurve(2f, 0f, 1f);
        var normal = helix.FrenetSerretNormal([0f]);

        // At t = 0 the helix is at (2, 0, 0) turning about y; the normal lies in the turn's plane.
        Assert.Equal(1f, normal.Length(), 3);
        Assert.Equal(0f, normal.Y, 3);
        Assert.Equal(0f, Vector3.Dot(normal, Vector3.Normalize(helix.GetTangent(0f))), 3);
    }

    [Fact]
    public void DebugCurve_DrawsSegmentsAndFrames_AndNothingForAPrecisionAtOrBelowZero()
    {
        var lines = 0;
        void Count(Vector3 a, Vector3 b, Color c, float d) => lines++;
        DebugUtility.LineDrawn += Count;
        try
        {
            Segment().DebugCurve(Color.White, Color.White, Color.White, 1f, 0.25f);
            Assert.Equal(5 + 2, lines);

            // A precision of 0 or less once looped for ever.
            lines = 0;
            Segment().DebugCurve(Color.White, Color.White, Color.White, 1f, 0f);
            Segment().DebugCurve(Color.White, Color.White, Color.White, 1f, -0.1f);
            Segment().DebugCurve(Color.White, Color.White, Color.White, 1f, 1.5f);
            Assert.Equal(0, lines);
        }
        finally
        {
            DebugUtility.LineDrawn -= Count;
        }
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
