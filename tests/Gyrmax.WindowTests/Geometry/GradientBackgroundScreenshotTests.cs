/*
 * Renders one scene through the Raylib backend into a PNG and compares single pixels with the
 * colours the scene was built from. The test opens a display, creates the backend and host, lets
 * BuildScene fill the scene and runs frames; the PNG is read after host and backend are disposed.
 * Expect gathers mismatches in a list, so one failed assertion names each wrong point of its
 * group. The sample points follow from the window size, the camera, the gradient keys and the
 * curve, so a change to one of those means working the points out again.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Raylib;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Engine.Rendering;
using Gyrmax.Tests.Harness;
using Zentrib.ParametricCurves.Runtime.Curves;
using Zentrib.ScriptableMesh.Runtime;
using Zentrib.ScriptableMesh.Runtime.Settings;
using Zentrib.ScriptableMesh.Runtime.Solids;
using Zentrib.ScriptableMesh.Runtime.UI;

namespace Gyrmax.Tests.Geometry;

/// <summary>
/// Draws a lit sphere in front of a banded gradient background, with a curve ribbon on the canvas above, in a real
/// window and checks the picture.
/// </summary>
public sealed class GradientBackgroundScreenshotTests
{
    private const int Width = 540;
    private const int Height = 960;

    /// <summary>
    /// This is the key at time 0. It ends no band, so with hard bands none of the sampled points
    /// expects this colour.
    /// </summary>
    private static readonly Color Ground = Color.FromHex("#1F2630");
    private static readonly Color Top = Color.FromHex("#2B3440");
    private static readonly Color Middle = Color.FromHex("#3A4656");
    private static readonly Color Bottom = Color.FromHex("#6B7785");
    private static readonly Color Ribbon = Color.FromHex("#F2C94C");

    [DisplayFact]
    public void Background_InAWindow_ShowsItsBandsBehindTheMeshAndTheRibbonOnTop()
    {
        using VirtualDisplay display = VirtualDisplay.Open() ?? throw new InvalidOperationException("No display could be opened.");
        using var folder = new TempFolder("gyrmax-gradient-shot");
        string shot = folder.File("gradient.png");
        try
        {
            // The using statements dispose in reverse order, so the host goes before the backend
            // it was given.
            using (var backend = new RaylibBackend(new RaylibOptions { FixedFrameDelta = 1f / 60f, Width = Width, Height = Height, TargetFps = 0 }))
            using (var host = new GameHost(new HostOptions { Backend = backend, DataFolder = folder.Path, LogToFile = false, Version = "test", DrawOnlyScreenshots = true }))
            {
                BuildScene();
                for (int i = 0; i < 3; i++)
                {
                    host.RunFrame();
                }

                host.RequestScreenshot(shot);
                // The picture comes from the frame run after the request, so this call has to stay
                // inside the block, before the host is disposed.
                host.RunFrame();
            }

            PngImage image = PngImage.Read(shot);
            Assert.Equal((Width, Height), (image.Width, image.Height));
            (int r, int g, int b) At(int x, int y)
            {
                // Callers count y from the bottom while the image's rows count from the top: y =
                // 930 reads row 960 - 1 - 930 = 29. Red is in the highest byte, then green, then
                // blue; the lowest byte is ignored.
                uint p = image.Pixel(x, Height - 1 - y);
                return ((int)(p >> 24), (int)((p >> 16) & 0xFF), (int)((p >> 8) & 0xFF));
            }

            // Hard bands, top to bottom, each band in the colour of the key that ends it.
            var misses = new List<string>();
            // A third of 960 is 320 px, so rows 29, 479 and 929 lie well inside their bands. The
            // points keep to the sides, where the sphere does not cover the background.
            Expect(Top, At(40, 930), "top band", misses);
            Expect(Top, At(500, 930), "top band, right", misses);
            Expect(Middle, At(30, 480), "middle band", misses);
            Expect(Middle, At(510, 480), "middle band, right", misses);
            Expect(Bottom, At(40, 30), "bottom band", misses);
            Expect(Bottom, At(500, 30), "bottom band, right", misses);
            Assert.True(misses.Count == 0, string.Join("; ", misses));

            // The sphere in the middle is drawn over the background, lit and brass.
            (int r, int g, int b) sphere = At(270, 480);
            // The material's brass is (201, 162, 63), where red leads blue by 138. Lighting
            // changes the values, so the check asks only for a fairly bright red and a lead of
            // more than 50.
            Assert.True(sphere.r > 120 && sphere.r > sphere.b + 50, $"sphere {sphere}");

            // The gold ribbon passes through its middle control point, 350 px below the centre, 5 px either side.
            var misses2 = new List<string>();
            // The control point at canvas y = -700 lands at 480 - 700 / 2 = 130. The point at 134
            // is 4 px off the centre line and still gold; the one at 145 is 15 px off and must
            // show the background again.
            Expect(Ribbon, At(270, 130), "ribbon", misses2);
            Expect(Ribbon, At(270, 134), "ribbon, upper edge", misses2);
            Expect(Bottom, At(270, 145), "below the ribbon's width", misses2);
            Assert.True(misses2.Count == 0, string.Join("; ", misses2));
        }
        finally
        {
            // Set GYRMAX_SCREENSHOT_OUT to a path to keep the picture for a look.
            if (Environment.GetEnvironmentVariable("GYRMAX_SCREENSHOT_OUT") is { Length: > 0 } keep && File.Exists(shot))
            {
                // Being in the finally block, the copy is also made when an assertion fails, and
                // it happens before the temporary folder is disposed. An empty variable counts as
                // unset.
                File.Copy(shot, keep, overwrite: true);
            }
        }
    }

    private static void Expect(Color expected, (int r, int g, int b) actual, string where, List<string> misses)
    {
        var (r, g, b, _) = expected.ToBytes();
        // Each channel may be off by up to 5. For Top, which is (43, 52, 64), a red of 48 passes
        // and 49 is a miss. A point adds one entry however many of its channels are off.
        if (Math.Abs(r - actual.r) >= 6 || Math.Abs(g - actual.g) >= 6 || Math.Abs(b - actual.b) >= 6)
        {
            misses.Add($"{where}: expected {(r, g, b)}, got {actual}");
        }
    }

    private static void BuildScene()
    {
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -6f);
        var camera = cameraObject.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 50f;
            c.FarClip = 60f;
        });

        var sphere = new SceneObject("Sphere");
        var definition = new ScriptableGeodicSphere(3).SetScale(new Vector3(2f)).SetColor(Color.White).Build();
        // The call changes the definition in place, so it has to run before the renderer's setup
        // below builds the mesh from it.
        MeshTools.HardenEdge(definition);
        sphere.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = definition.Build();
            r.Material = new Material(Color.FromHex("#C9A23F"));
        });

        var gradient = new Gradient(
            [new GradientColorKey(Ground, 0f), new GradientColorKey(Top, 1f / 3f), new GradientColorKey(Middle, 2f / 3f), new GradientColorKey(Bottom, 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f)]);
        var background = new SceneObject("Background");
        background.AddComponent<MeshRenderer>();
        background.AddComponent<GradientBackground>(b =>
        {
            b.Camera = camera;
            b.Strength = 0.4f;
            b.NPlaneDivision = 48;
            b.SetGradient(gradient);
            b.IsFixed = true;
        });

        // A wave across the lower band, in canvas units (1080 × 1920 reference, half size on this screen).
        var canvas = Ui.CreateCanvas("Canvas");
        // The holder is centred and reaches 500 units sideways and 900 up and down, so the curve's
        // points, at most 440 across and 780 down, lie inside it.
        var holder = Ui.CreateElement("Ribbon", canvas.Transform, Vector2.Zero, new Vector2(1000f, 1800f));
        var wave = new CatmullRomCurve(
            [new(-440f, -700f, 0f), new(-220f, -620f, 0f), new(0f, -700f, 0f), new(220f, -780f, 0f), new(440f, -700f, 0f)],
            40, 0.5f, CatmullRomType.ExtrapolateStartEnd);
        holder.SceneObject.AddComponent<UICurveRenderer>(r =>
        {
            r.Color = Ribbon;
            r.Thickness = 10f;
            r.Resolution = 96;
            r.SetCurve(wave);
        });
    }
}
