/*
 * Checks the ribbon mesh that UICurveRenderer makes from a curve, from its vertices to the
 * triangles the canvas draws. Every test opens a HeadlessStage before it creates UI objects and
 * disposes it at the end. The Ribbon helper builds the canvas, the holder and the configured
 * component.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.ParametricCurves.Runtime.Curves;
using Zentrib.ScriptableMesh.Runtime.UI;

namespace Gyrmax.Tests.Geometry;

public sealed class UICurveRendererTests
{
    [Fact]
    public void ResolutionTwo_DrawsOneQuadOfTwoTrianglesBetweenTheEnds()
    {
        using var stage = new HeadlessStage();
        var ribbon = Ribbon(new SegmentCurve(Vector3.Zero, new Vector3(100f, 0f, 0f)), resolution: 2, thickness: 3f);

        Assert.Equal(4, ribbon.VertexCount);
        Assert.Equal([2, 1, 0, 1, 2, 3], ribbon.Indices);
        // Thickness is the offset to each side, so 3 gives a ribbon 6 wide. Abs hides which side
        // comes first; the next check shows that the two are opposite.
        var points = ribbon.Vertices.Select(v => (MathF.Round(v.Position.X), MathF.Round(MathF.Abs(v.Position.Y)))).ToList();
        Assert.Equal([(0f, 3f), (0f, 3f), (100f, 3f), (100f, 3f)], points);
        Assert.Equal(-ribbon.Vertices[0].Position.Y, ribbon.Vertices[1].Position.Y, 4);
        Assert.Equal([0f, 0f, 1f, 1f], ribbon.Vertices.Select(v => v.Uv.Y));
    }

    [Fact]
    public void Resolution_BelowTwoIsRaised_AndNoCurveDrawsNothing()
    {
        using var stage = new HeadlessStage();
        var ribbon = Ribbon(null, resolution: 0, thickness: 2f);
        Assert.Equal(0, ribbon.VertexCount);

        // Without running a frame, the new curve must already give 2 samples * 2 sides = 4
        // vertices, as the resolution of 0 counts as 2.
        ribbon.SetCurve(new SegmentCurve(Vector3.Zero, Vector3.UnitX));

        Assert.Equal(4, ribbon.VertexCount);
        Assert.Equal(2, ribbon.Resolution);
    }

    [Fact]
    public void Paint_SendsTheRibbonTrianglesThroughTheCanvas()
    {
        using var stage = new HeadlessStage();
        var ribbon = Ribbon(new SegmentCurve(Vector3.Zero, new Vector3(200f, 0f, 0f)), resolution: 8, thickness: 4f);
        stage.RunFrames(1);
        var device = (Gyrmax.Engine.Rendering.HeadlessGraphicsDevice)Gyrmax.Engine.Rendering.GraphicsDevice.Current;
        // The device's count keeps growing, so one frame's work is the difference around it.
        var before = device.Triangles;

        stage.RunFrames(1);

        // 8 samples leave 7 quads between them, so 14 triangles.
        Assert.Equal(14, device.Triangles - before);
        Assert.Equal(14 * 3, ribbon.Indices.Count);
    }

    private static UICurveRenderer Ribbon(Zentrib.ParametricCurves.Runtime.Curves.AParametricCurve? curve, int resolution, float thickness)
    {
        var canvas = Ui.CreateCanvas("canvas");
        var holder = Ui.CreateElement("ribbon", canvas.Transform, Vector2.Zero, new Vector2(200f, 50f));
        // The callback sets resolution and thickness before the curve, so the curve arrives with
        // its settings in place.
        return holder.SceneObject.AddComponent<UICurveRenderer>(r =>
        {
            r.Resolution = resolution;
            r.Thickness = thickness;
            r.SetCurve(curve);
        });
    }
}
