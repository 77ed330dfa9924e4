using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Raylib;
using Gyrmax.Engine.Rendering;
using Gyrmax.Tests.Engine.Rendering;
using Gyrmax.Tests.Harness;
using Zentrib.ScriptableMesh.Runtime;
using Zentrib.ScriptableMesh.Runtime.Settings;
using Zentrib.ScriptableMesh.Runtime.Solids;

namespace Gyrmax.Tests.Geometry;

/// <summary>Draws a lit sphere in front of a banded gradient background in a real window and checks the picture.</summary>
public sealed class GradientBackgroundScreenshotTests
{
    private const int Width = 540;
    private const int Height = 960;

    private static readonly Color Ground = Color.FromHex("#1F2630");
    private static readonly Color Top = Color.FromHex("#2B3440");
    private static readonly Color Middle = Color.FromHex("#3A4656");
    private static readonly Color Bottom = Color.FromHex("#6B7785");

    [DisplayFact]
    public void Background_InAWindow_ShowsItsBandsBehindTheMesh()
    {
        using VirtualDisplay display = VirtualDisplay.Open() ?? throw new InvalidOperationException("No display could be opened.");
        using var folder = new TempFolder("gyrmax-gradient-shot");
        string shot = folder.File("gradient.png");
        try
        {
            using (var backend = new RaylibBackend(new RaylibOptions { Width = Width, Height = Height, TargetFps = 0 }))
            using (var host = new GameHost(new HostOptions { Backend = backend, DataFolder = folder.Path, LogToFile = false, Version = "test" }))
            {
                BuildScene();
                for (int i = 0; i < 3; i++)
                {
                    host.RunFrame();
                }

                host.RequestScreenshot(shot);
                host.RunFrame();
            }

            PngImage image = PngImage.Read(shot);
            Assert.Equal((Width, Height), (image.Width, image.Height));
            (int r, int g, int b) At(int x, int y)
            {
                uint p = image.Pixel(x, Height - 1 - y);
                return ((int)(p >> 24), (int)((p >> 16) & 0xFF), (int)((p >> 8) & 0xFF));
            }

            // Hard bands, top to bottom, each band in the colour of the key that ends it.
            var misses = new List<string>();
            Expect(Top, At(40, 930), "top band", misses);
            Expect(Top, At(500, 930), "top band, right", misses);
            Expect(Middle, At(30, 480), "middle band", misses);
            Expect(Middle, At(510, 480), "middle band, right", misses);
            Expect(Bottom, At(40, 30), "bottom band", misses);
            Expect(Bottom, At(500, 30), "bottom band, right", misses);
            Assert.True(misses.Count == 0, string.Join("; ", misses));

            // The sphere in the middle is drawn over the background, lit and brass.
            (int r, int g, int b) sphere = At(270, 480);
            Assert.True(sphere.r > 120 && sphere.r > sphere.b + 50, $"sphere {sphere}");
        }
        finally
        {
            // Set GYRMAX_SCREENSHOT_OUT to a path to keep the picture for a look.
            if (Environment.GetEnvironmentVariable("GYRMAX_SCREENSHOT_OUT") is { Length: > 0 } keep && File.Exists(shot))
            {
                File.Copy(shot, keep, overwrite: true);
            }
        }
    }

    private static void Expect(Color expected, (int r, int g, int b) actual, string where, List<string> misses)
    {
        var (r, g, b, _) = expected.ToBytes();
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
    }
}
