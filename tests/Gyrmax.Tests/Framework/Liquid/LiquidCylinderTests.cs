/*
 * Checks the tube mesh that LiquidCylinder builds along a curve, when it rebuilds it, and how
 * Finish runs the stream out. Static data (colour, curves, density) is set once in the
 * constructor; SetDynamicData then supplies curve, width, height and ratios. Curve and width
 * decide the mesh, while the ratios go to the renderer's properties without a rebuild. Finish
 * moves the end ratio as the harness steps frames.
 */
using System.Numerics;
using Brambul.Sort;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.Tweens;
using Gyrmax.Tests.Harness;
using Zentrib.ParametricCurves.Runtime.Curves;

namespace Gyrmax.Tests.Framework.Liquid;

public sealed class LiquidCylinderTests : IDisposable
{
    /// <summary>
    /// Vertices in a ring. Vertex j of ring i is at index j + i * 12.
    /// </summary>
    private const int Around = 12;
    private readonly GameHarness _harness = new();
    private readonly LiquidCylinder _stream;

    public LiquidCylinderTests()
    {
        var host = new SceneObject("Stream");
        var renderer = host.AddComponent<MeshRenderer>(r => r.Material = LiquidStream.CreateMaterial());
        _stream = host.AddComponent<LiquidCylinder>(s => s.meshRenderer = renderer);
        // The width halves along the stream and the height stays constant, so the two cannot be
        // confused in the checks. The density acts as the length of one division: the length is
        // divided by it.
        _stream.SetStaticData(new LiquidStreamStaticData
        {
            color = Color.FromHex("#B8643A"),
            widthCurve = AnimationCurve.Linear(0f, 1f, 1f, 0.5f),
            heightCurve = AnimationCurve.Linear(0f, 1f, 1f, 1f),
            nDivisionPerMeter = 0.25f,
        });
    }

    public void Dispose() => _harness.Dispose();

    /// <summary>
    /// Read afresh each time, so a rebuild shows up as a different object.
    /// </summary>
    private Mesh Mesh => _stream.meshRenderer!.Mesh!;

    private static LiquidStreamDynamicData Pour(AParametricCurve curve, float width = 0.2f, float height = 0.1f) =>
        new() { Curve = curve, startRatio = 0.1f, endRatio = 0.8f, width = width, height = height };

    [Fact]
    public void Tube_AlongASegment_HasOneRingPerDivision_TouchingTheAxis_AndEllipticAroundIt()
    {
        var start = new Vector3(1f, 2f, 0f);
        var curve = new SegmentCurve(start, start + new Vector3(0f, 0f, 2f));
        _stream.SetDynamicData(Pour(curve));

        // Length 2 at 0.25 per division: 8 rings of 12.
        Assert.Equal(8 * Around, Mesh.Positions.Length);
        Assert.True(_harness.Log.Contains(LogLevel.Info, "Rebuilding mesh with 8 divisions"));
        for (var i = 0; i < 8; i++)
        {
            // Eight rings span the curve with both ends included, hence the division by 7.
            var v = i / 7f;
            var axis = curve.GetPoint(v);
            // Half way around the ellipse touches the axis; at the start of the ring it is twice the height away.
            Assert.True(Vector3.Distance(axis, Mesh.Positions[(Around / 2) + (i * Around)]) < 1e-4f, $"ring {i} touches the curve");
            Assert.Equal(2f * 0.1f, Vector3.Distance(axis, Mesh.Positions[i * Around]), 1e-4f);
            // A quarter of the way around, the width curve (1 → 0.5) sets the half-width.
            var side = Mesh.Positions[(Around / 4) + (i * Around)] - (axis + ((Mesh.Positions[i * Around] - axis) / 2f));
            // The ellipse's centre lies midway between the axis and the ring's first vertex. The
            // half-width measured from there goes from 0.2 at ring 0 to 0.1 at ring 7.
            Assert.Equal(0.2f * (1f - (0.5f * v)), side.Length(), 1e-4f);
        }

        Assert.Equal(start, curve.GetPoint(0f));
        // The last vertex of the mesh: u reaches 1 within the ring, but v is the ring index over
        // the count, so it ends at 7/8 and not at 1.
        Assert.Equal(new Vector2(1f, 7f / 8f), Mesh.Uvs![(Around - 1) + (7 * Around)]);
        Assert.Equal(new Vector2(0f, 0f), Mesh.Uvs[0]);
        var block = _stream.meshRenderer!.Properties;
        Assert.Equal((0.1f, 0.8f), (block.GetFloat(LiquidStream.StartRatioProperty), block.GetFloat(LiquidStream.EndRatioProperty)));
    }

    [Fact]
    public void Rebuilds_OnANewCurveOrWidth_ButNotForTheSameCurveAndWidthOrAHeightAlone()
    {
        var curve = new SegmentCurve(Vector3.Zero, new Vector3(0f, 0f, 0.1f));
        _stream.SetDynamicData(Pour(curve));
        var first = Mesh;
        Assert.Equal(2 * Around, first.Positions.Length); // shorter than a division: still 2 rings

        _stream.SetDynamicData(Pour(curve) with { startRatio = 0.3f, endRatio = 0.6f, height = 0.4f });
        Assert.Same(first, Mesh);
        Assert.Equal(0.6f, _stream.meshRenderer!.Properties.GetFloat(LiquidStream.EndRatioProperty));
        // Height is taken over only in a rebuild, so the 0.4 passed above has no effect until the
        // width changes below.
        Assert.Equal(0.1f, _stream.Height);

        _stream.SetDynamicData(Pour(curve, width: 0.3f, height: 0.4f));
        Assert.NotSame(first, Mesh);
        Assert.Equal(0.4f, _stream.Height);

        var second = Mesh;
        _stream.SetDynamicData(Pour(new SegmentCurve(Vector3.Zero, new Vector3(0f, 0f, 1f)), width: 0.3f));
        Assert.NotSame(second, Mesh);
        // A new curve alone forces this rebuild, as the width is still 0.3; length 1 at 0.25 gives
        // 4 rings.
        Assert.Equal(4 * Around, Mesh.Positions.Length);
    }

    /// <summary>
    /// The count rounds up: 1.01 / 0.5 is 2.02 and gives 3. A density of 0 divides to infinity or
    /// NaN, and both must still end at 2.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.25f, 8)]
    [InlineData(0.1f, 0.25f, 2)]
    [InlineData(1f, 0f, 2)]
    [InlineData(0f, 0f, 2)]
    [InlineData(1.01f, 0.5f, 3)]
    public void DivisionCount_IsTheLengthOverTheDensity_AtLeastTwo(float length, float density, int expected) =>
        Assert.Equal(expected, LiquidStream.DivisionCount(length, density));

    [Fact]
    public void Finish_RaisesTheEndRatioOverItsDuration_ThenStops()
    {
        _stream.SetDynamicData(Pour(new SegmentCurve(Vector3.Zero, Vector3.UnitZ)));
        _stream.Finish(0.5f);
        _harness.RunFor(0.25);
        // Half of the 0.5 s gives about 0.5, so the ratio climbs from 0 and not from the 0.8 that
        // Pour set. The tolerance leaves room for whole frames.
        Assert.Equal(0.5f, _stream.EndRatio, 0.04f);
        _harness.RunFor(0.3);
        Assert.False(_stream.Finishing);
        var last = _stream.EndRatio;
        // The last step may carry the ratio slightly past 1, and it then stays there.
        Assert.InRange(last, 1f, 1.05f);
        _harness.RunFrames(5);
        Assert.Equal(last, _stream.EndRatio);

        _stream.Finish(0f);
        // A duration of 0 finishes within the call, at exactly 1, without a frame being run.
        Assert.Equal(1f, _stream.EndRatio);
        Assert.False(_stream.Finishing);
    }
}
