/*
 * Pins the results of the numeric, vector, list, matrix, quaternion and curve helpers with small
 * hand-checkable inputs. Most tests call a helper directly and compare it with a worked value,
 * including edge cases such as empty arrays, zero normals and factors outside 0 to 1. Tests of
 * random helpers seed SharedRandom first, so their draws repeat. AssertNear compares vectors by
 * distance, for results that carry rounding error.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Tools;

namespace Gyrmax.Tests.Toolkit.Tools;

public sealed class MathToolsTests
{
    /// <summary>
    /// Three points make two equal segments: coefficient 0.75 lies at 0.75 * 2 = 1.5, halfway from
    /// 10 to 20, which gives 15.
    /// </summary>
    private static readonly float[] Steps = [0f, 10f, 20f];

    [Theory]
    [InlineData(-1, 3, 2)]
    [InlineData(7, 3, 1)]
    [InlineData(-3, 3, 0)]
    public void PositiveModulo_Integers_StaysInRange(int lhs, int rhs, int expected) =>
        Assert.Equal(expected, lhs.PositiveModulo(rhs));

    [Fact]
    public void ScalarHelpers_MatchTheirDefinitions()
    {
        // -3.5 + 2 * 2 = 0.5: the result takes the sign of the divisor, unlike the % operator,
        // which would give -1.5.
        Assert.Equal(0.5f, (-3.5f).PositiveModulo(2f));
        // The fraction is measured up from the floor, so -0.25 - (-1) = 0.75.
        Assert.Equal(0.75f, MathTools.Decimal(-0.25f));
        // Plain Remap extrapolates past the source range, 15 / 10 * 100 = 150, while the clamped
        // form stops at 100.
        Assert.Equal(150f, 15f.Remap(0, 10, 0, 100));
        Assert.Equal(100f, 15f.RemapClamped(0, 10, 0, 100));
        // The expected value equals (0.75 + 0.75 + 0) / 3: blue has an empty range and counts as
        // zero, and alpha plays no part.
        Assert.Equal(0.5f, MathTools.ColorInverseLerp(
            new Color(0, 0, 0, 0), new Color(1, 1, 0, 1), new Color(0.75f, 0.75f, 0.3f, 0.1f)));
    }

    [Theory]
    [InlineData(0.75f, 15f)]
    [InlineData(1.2f, 20f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    public void Sample_FloatPolyline_InterpolatesAndClampsToTheEnds(float coefficient, float expected) =>
        Assert.Equal(expected, Steps.Sample(coefficient), 4);

    [Fact]
    public void Sample_EmptyAndSingleArrays_GiveZeroAndTheItem()
    {
        Assert.Equal(0f, Array.Empty<float>().Sample(0.5f));
        Assert.Equal(new Vector3(1, 2, 3), new[] { new Vector3(1, 2, 3) }.Sample(0.9f));
        Assert.Equal(new Vector3(5, 0, 0), new[] { Vector3.Zero, new Vector3(10, 0, 0) }.Sample(0.5f));
    }

    [Fact]
    public void LerpVector3Int_FloorsEachStep()
    {
        // The halves are -1.5, 1.5 and 0.5. Flooring gives -2, 1 and 0, so negative parts move
        // away from zero instead of being truncated.
        Assert.Equal(new Vector3Int(-2, 1, 0), Vector3Tools.LerpVector3Int(Vector3Int.Zero, new Vector3Int(-3, 3, 1), 0.5f));
    }

    [Theory]
    [InlineData(0, 8)]
    [InlineData(1, 26)]
    [InlineData(-4, 8)]
    public void GetPointsFromCubeOnSphere_GivesTheCubeSurfaceOnTheSphere(int subdivisions, int count)
    {
        var points = Vector3Tools.GetPointsFromCubeOnSphere(subdivisions, 2f, Vector3.One);
        // Zero subdivisions leave the 8 corners. One makes a 3 x 3 x 3 grid without its centre, 27
        // - 1 = 26. A negative count acts like zero.
        Assert.Equal(count, points.Count);
        Assert.All(points, p => Assert.Equal(2f, Vector3.Distance(p, Vector3.One), 4));
    }

    [Fact]
    public void PointsOnCircle_AroundUp_StartsOnPlusX_AndTiltsWithTheAxis()
    {
        var flat = Vector3Tools.PointsOnCircle(4, 2f, Vector3.UnitY, new Vector3(0, 1, 0));
        AssertNear(new Vector3(2, 1, 0), flat[0]);
        // With four points each step is a quarter turn, and around +Y the second point lies on +Z.
        // The centre lifts both points to height 1.
        AssertNear(new Vector3(0, 1, 2), flat[1]);

        var tilted = Vector3Tools.PointsOnCircle(8, 1f, Vector3.UnitX, Vector3.Zero);
        Assert.All(tilted, p => Assert.Equal(0f, p.X, 4));
        Assert.Throws<ArgumentException>(() => Vector3Tools.PointsOnCircle(0, 1f, Vector3.UnitY, Vector3.Zero));
    }

    [Fact]
    public void NearestCentroidAndProjection_MatchTheirDefinitions()
    {
        // Both candidates are at distance 1, so this also fixes that the first one wins a tie.
        Assert.Equal(new Vector3(1, 0, 0), Vector3.Zero.GetNearestVector([new Vector3(1, 0, 0), new Vector3(-1, 0, 0)]));
        // With no candidates the answer is the zero vector, not the vector that was asked about.
        Assert.Equal(Vector3.Zero, Vector3.One.GetNearestVector([]));
        Assert.Equal(new Vector3(1, 1, 0), new[] { Vector3.Zero, new Vector3(2, 2, 0) }.GetCentroid());
        // Weighted mean: (0 * 1 + 2 * 3) / (1 + 3) = 1.5. The number of weights must match the
        // number of points, or it throws.
        Assert.Equal(new Vector3(1.5f, 0, 0), new[] { Vector3.Zero, new Vector3(2, 0, 0) }.GetCentroid([1f, 3f]));
        Assert.Throws<ArgumentException>(() => new[] { Vector3.Zero }.GetCentroid([1f, 2f]));
        // The normal has length 5, so callers need not normalise it. A zero normal defines no
        // plane and returns the point unchanged.
        Assert.Equal(new Vector3(3, 0, 4), Vector3Tools.PointProjectedOnPlane(new Vector3(3, 7, 4), Vector3.Zero, new Vector3(0, 5, 0)));
        Assert.Equal(new Vector3(3, 7, 4), Vector3Tools.PointProjectedOnPlane(new Vector3(3, 7, 4), Vector3.Zero, Vector3.Zero));
    }

    [Fact]
    public void RandomCone_SeededSource_KeepsTheLengthAndStaysInsideTheCone()
    {
        SharedRandom.Seed(7);
        var axis = new Vector3(0, 0, 5);
        for (var i = 0; i < 50; i++)
        {
            var v = axis.GetRandomVectorOnCone(30f);
            // What stays at 5 is the part along the axis, so a tilted vector is longer than the
            // axis. The sideways part is at most 5 * tan(30°), about 2.89.
            Assert.Equal(5f, v.Z, 3);
            Assert.True(new Vector2(v.X, v.Y).Length() <= (5f * MathF.Tan(MathF.PI / 6f)) + 1e-4f);
        }
    }

    [Fact]
    public void ListTools_IndexesPickAndShuffleWithTheSharedSource()
    {
        var grid = new[,] { { 1, 2 }, { 3, 4 } };
        Assert.Equal(new Vector2Int(1, 0), grid.IndexOf2D(3));
        Assert.Equal(new Vector2Int(-1, -1), grid.IndexOf2D(9));
        Assert.Equal(new Vector3Int(0, 1, 1), new[, ,] { { { 0, 0 }, { 0, 5 } } }.IndexOf3D(5));
        Assert.Equal(new Vector3Int(-1, -1, -1), new int[1, 1, 1].IndexOf3D(5));

        SharedRandom.Seed(3);
        var items = Enumerable.Range(0, 10).ToList();
        items.Shuffle();
        // Sorting gives back 0 to 9, so the shuffle neither loses nor repeats an item. Reseeding
        // with the same number must then reproduce the same order.
        Assert.Equal(Enumerable.Range(0, 10), items.Order());
        SharedRandom.Seed(3);
        var again = Enumerable.Range(0, 10).ToList();
        again.Shuffle();
        Assert.Equal(items, again);
        Assert.Contains(((IReadOnlyList<int>)items).Random(), items);
        Assert.Throws<ArgumentException>(() => ((IReadOnlyList<int>)[]).Random());
    }

    [Fact]
    public void MatrixTools_LerpHalfwayAndScaleAroundAPivot()
    {
        var a = MatrixTools.Trs(Vector3.Zero, Quaternion.Identity, Vector3.One);
        var b = MatrixTools.Trs(new Vector3(10, 0, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f), new Vector3(3));
        // Decomposed because the parts are blended separately: position 10 / 2 = 5, scale (1 + 3)
        // / 2 = 2, rotation 90 / 2 = 45 degrees.
        Matrix4x4.Decompose(MatrixTools.Lerp(a, b, 0.5f), out var scale, out var rotation, out var translation);
        AssertNear(new Vector3(5, 0, 0), translation);
        AssertNear(new Vector3(2), scale);
        Assert.Equal(45f, 2f * MathF.Acos(rotation.W) * 57.29578f, 2);
        // A factor of 7 is clamped to 1 and ends exactly at b.
        Assert.Equal(b.Translation, MatrixTools.Lerp(a, b, 7f).Position());

        // The last argument is the new scale, not a multiplier. Going from 2 to 4 doubles the
        // distance to the pivot at x = 2, so x goes from 4 to 2 + 2 * 2 = 6.
        var scaled = MatrixTools.Trs(new Vector3(4, 0, 0), Quaternion.Identity, new Vector3(2)).ScaleAround(new Vector3(2, 0, 0), new Vector3(4));
        AssertNear(new Vector3(6, 0, 0), scaled.Position());
    }

    [Fact]
    public void SmoothDamp_ApproachesTheTargetWithoutOvershootAndSnapsWhenClose()
    {
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var current = Quaternion.Identity;
        var velocity = 0f;
        var previous = 90f;
        for (var i = 0; i < 120; i++)
        {
            current = QuaternionTools.SmoothDamp(current, target, ref velocity, 0.3f, 1f / 60f);
            // Angle left in degrees. Abs treats q and -q as the same rotation, and Min stops
            // rounding above 1 from turning Acos into NaN.
            var left = 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(current, target)))) * 57.29578f;
            Assert.True(left <= previous + 1e-3f);
            previous = left;
        }

        // 120 steps of 1/60 second make two seconds, well beyond the smoothing time of 0.3.
        Assert.True(previous < 1f);
        Assert.Equal(target, QuaternionTools.SmoothDamp(target, target, ref velocity, 0.3f, 1f / 60f));
    }

    [Fact]
    public void AnimationCurveTools_CloneCopiesKeysAndTangentUsesEndKeysOutside()
    {
        var curve = AnimationCurve.Linear(0f, 0f, 1f, 2f);
        var clone = curve.Clone();
        Assert.NotSame(curve, clone);
        Assert.Equal(curve.Keys, clone.Keys);
        Assert.Equal(2f, curve.EvaluateTangent(0.5f), 2);
        // This time is still inside the curve but so close to the last key that its own tangent is
        // returned, hence the exact comparison.
        Assert.Equal(curve.Keys[^1].OutTangent, curve.EvaluateTangent(0.9995f));
        Assert.Equal(curve.Keys[0].OutTangent, curve.EvaluateTangent(-1f));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
