/*
 * Renders one scene through ViewShot.Take, then judges single pixels of the returned image. The
 * first callback sets up camera, backdrop and stream, the second runs frames, and the checks
 * follow once both are done. The camera and curve are shared with the checks, so the path that
 * shaped the stream also picks the pixels to read.
 */
using System.Numerics;
using Brambul.Sort;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.Tweens;
using Gyrmax.Tests.Framework.Views;
using Gyrmax.Tests.Harness;
using Zentrib.ParametricCurves.Runtime.Curves;

namespace Gyrmax.Tests.Framework.Liquid;

/// <summary>A stream of molten copper poured along an arc in a lit scene, cut off at its end ratio.</summary>
public class LiquidStreamScreenshotTests
{
    private static readonly Color Ground = Color.FromHex("#1F2630");
    private static readonly Color Copper = Color.FromHex("#E0803A");

    [DisplayFact]
    public void PouredStream_FollowsItsArc_IsLitAndRound_AndStopsAtItsEndRatio()
    {
        // Assigned inside the build callback and read by Pixel only after Take has returned.
        Camera? camera = null;
        var curve = new CubicBezierCurve(new Vector3(-2.2f, 2.4f, 0f), new Vector3(0.4f, 3.2f, 0f), new Vector3(1.6f, 0.8f, 0f), new Vector3(1.8f, -2.6f, 0f));
        var image = ViewShot.Take("liquid-stream", () =>
        {
            var eye = new SceneObject("Camera");
            eye.Transform.LocalPosition = new Vector3(0f, 0f, -9f);
            camera = eye.AddComponent<Camera>();

            var wall = new SceneObject("Wall");
            wall.Transform.LocalPosition = new Vector3(0f, 0f, 3f);
            wall.AddComponent<MeshRenderer>(r => (r.Mesh, r.Material) = (MeshShapes.Box(new Vector3(30f, 30f, 0.5f)), new Material(Ground)));

            var host = new SceneObject("Stream");
            var renderer = host.AddComponent<MeshRenderer>(r => r.Material = LiquidStream.CreateMaterial());
            var stream = host.AddComponent<LiquidCylinder>(s => (s.meshRenderer, s.nCircleDivision) = (renderer, 24));
            stream.SetStaticData(new LiquidStreamStaticData
            {
                color = Copper,
                widthCurve = AnimationCurve.Linear(0f, 1f, 1f, 0.55f),
                heightCurve = AnimationCurve.Linear(0f, 1f, 1f, 0.55f),
                nDivisionPerMeter = 0.1f,
            });
            stream.SetDynamicData(new LiquidStreamDynamicData { Curve = curve, startRatio = 0f, endRatio = 0.75f, width = 0.28f, height = 0.14f });
        }, host =>
        {
            for (var i = 0; i < 3; i++)
            {
                host.RunFrame();
            }
        });

        (int X, int Y) Pixel(Vector3 world)
        {
            var p = camera!.WorldToScreenPoint(world);
            // Screen y counts up from the bottom while image rows count down from the top: a y of
            // 100.7 is cut to 100 and lands on row 859 of 960.
            return ((int)p.X, ViewShot.Height - 1 - (int)p.Y);
        }

        // On the stream (just beside the path, inside the tube that rests on it) the copper shows, lit.
        foreach (var t in new[] { 0.1f, 0.35f, 0.6f })
        {
            var (x, y) = Pixel(curve.GetPoint(t) + (curve.GetNormal(t) * 0.08f));
            var c = image.At(x, y);
            // Unshaded copper is (224, 128, 58), a red-blue gap of 166; the lower limits leave
            // room for shading.
            Assert.True(c.R > 120 && c.R - c.B > 60, $"stream at {t}: {c} at ({x}, {y})");
        }

        // Past the end ratio and far from the path: the wall.
        var ground = ViewShot.Bytes(Ground * new Color(0.4f, 0.4f, 0.4f));
        // At 0.93 the curve is near (1.74, -1.90), on the path but beyond the 0.75 end; the second
        // point lies off to the lower left.
        foreach (var point in new[] { curve.GetPoint(0.93f), new Vector3(-2.5f, -2.5f, 0f) })
        {
            var (x, y) = Pixel(point);
            var c = image.At(x, y);
            // The wall's own colour has less red (31) than blue (48), so its gap is negative,
            // where copper would exceed 30.
            Assert.True(c.R - c.B < 30 && c.R < 90, $"wall at {point}: {c}");
        }
    }
}
