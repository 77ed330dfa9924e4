/*
 * Renders a gear under a tilted camera, saves the window to a PNG and tests the colour at named
 * points of the gear. ScreenOf turns each point from the gear's polar coordinates into screen
 * coordinates while the host is alive, and the image is read after the host is disposed. The
 * samples dictionary links the two halves. BuildScene and ScreenOf must agree on scale and axes,
 * or the samples land beside the teeth they name.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Raylib;
using Gyrmax.Engine.Rendering;
using Gyrmax.Tests.Engine.Rendering;
using Gyrmax.Tests.Harness;
using Zentrib.ScriptableMesh.Runtime.Settings;
using Zentrib.ScriptableMesh.Runtime.Solids;

namespace Gyrmax.Tests.Geometry;

/// <summary>Draws a flat-shaded brass gear in a real window and checks its teeth, gaps and lit faces.</summary>
public class GearScreenshotTests
{
    private const int Width = 540;
    private const int Height = 960;
    /// <summary>
    /// Stretches the gear in x and z only, so the tip radius of 0.5 becomes 2 while the height
    /// stays 1. ScreenOf applies the same factor.
    /// </summary>
    private const float Spread = 4f;

    [DisplayFact]
    public void BrassGear_InAWindow_ShowsLitTopTeethGapsAndDarkerFlanks()
    {
        using VirtualDisplay display = VirtualDisplay.Open() ?? throw new InvalidOperationException("No display could be opened.");
        using var folder = new TempFolder("gyrmax-gear-shot");
        string shot = folder.File("gear.png");
        var samples = new Dictionary<string, Vector3>();
        try
        {
            using (var backend = new RaylibBackend(new RaylibOptions { FixedFrameDelta = 1f / 60f, Width = Width, Height = Height, TargetFps = 0 }))
            using (var host = new GameHost(new HostOptions { Backend = backend, DataFolder = folder.Path, LogToFile = false, Version = "test", DrawOnlyScreenshots = true }))
            {
                Camera camera = BuildScene();
                host.RunFrame();

                // Points of the gear's own shape, in local units (root radius 0.4, tip radius 0.5, height −0.5..0.5).
                float s = 360f / 48f;
                samples["top centre"] = ScreenOf(camera, 0.2f, 100f, 0.5f);
                // With 12 teeth one pitch is 30°, and s is a quarter of it, 7.5°. Half a step into
                // a pitch is the middle of a gap and 2.5 steps is the middle of a tooth, here 60 +
                // 18.75 = 78.75°.
                samples["tooth, far side"] = ScreenOf(camera, 0.46f, 60f + (2.5f * s), 0.5f);
                samples["gap, far side"] = ScreenOf(camera, 0.46f, 90f + (0.5f * s), 0.5f);
                samples["next tooth"] = ScreenOf(camera, 0.46f, 90f + (2.5f * s), 0.5f);
                samples["next gap"] = ScreenOf(camera, 0.46f, 120f + (0.5f * s), 0.5f);
                // The flat tip face is one step wide, so its middle lies at 0.5 × cos 3.75° ≈
                // 0.4989, slightly inside the tip circle. At 258.75° it faces the camera, and y =
                // 0 is half way up.
                samples["front flank"] = ScreenOf(camera, 0.4989f, 240f + (2.5f * s), 0f);
                // The request comes before the frame that has to produce the picture.
                host.RequestScreenshot(shot);
                host.RunFrame();
            }

            PngImage image = PngImage.Read(shot);
            (int r, int g, int b) At(string name)
            {
                Vector3 p = samples[name];
                // Screen y runs upwards and image rows downwards, hence the flip; the pixel is
                // packed with red in the highest byte.
                uint px = image.Pixel((int)p.X, Height - 1 - (int)p.Y);
                return ((int)(px >> 24), (int)((px >> 16) & 0xFF), (int)((px >> 8) & 0xFF));
            }

            // The gear's colour (201, 162, 63) passes, and so does the same colour at half
            // brightness, about (100, 81, 31).
            bool Brass((int r, int g, int b) c) => c.r > 90 && c.r > c.g && c.g > c.b + 30;
            var top = At("top centre");
            Assert.True(Brass(top) && top.r > 150, $"top face {top}");
            Assert.True(Brass(At("tooth, far side")), $"far tooth {At("tooth, far side")}");
            Assert.True(Brass(At("next tooth")), $"next tooth {At("next tooth")}");

            // Gaps on the far side show the background through them (nearer ones show the flanks behind).
            Assert.False(Brass(At("gap, far side")), $"far gap {At("gap, far side")}");
            Assert.False(Brass(At("next gap")), $"next gap {At("next gap")}");

            // The flank facing the camera is brass too, but in the light's shade.
            var flank = At("front flank");
            Assert.True(Brass(flank), $"front flank {flank}");
            Assert.True(flank.r < top.r - 30, $"flank {flank} is not darker than the top {top}");
        }
        finally
        {
            // Set GYRMAX_SCREENSHOT_OUT to a path to keep the picture for a look.
            if (Environment.GetEnvironmentVariable("GYRMAX_SCREENSHOT_OUT") is { Length: > 0 } keep && File.Exists(shot))
            {
                // Being in the finally block, the copy is made even when an assertion fails, and
                // before the temporary folder is disposed.
                File.Copy(shot, keep, overwrite: true);
            }
        }
    }

    private static Camera BuildScene()
    {
        // An orthographic camera 60° down from the horizon, world +z towards the top of the screen.
        var cameraObject = new SceneObject("Camera");
        // The camera is 10 units from the origin: 10 × sin 60° = 8.66 up and 10 × cos 60° = 5
        // back, so the 60° tilt points it at the gear's centre.
        cameraObject.Transform.LocalPosition = new Vector3(0, 8.66f, -5f);
        cameraObject.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 3f);
        Camera camera = cameraObject.AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = 4f;
        });

        var gear = new ScriptableGear(Vector3.One, 12).SetColor(Color.FromHex("#C9A23F"));
        var solid = new SolidMesh(gear, flatShaded: true, "gear");
        var gearObject = new SceneObject("Gear");
        gearObject.Transform.LocalScale = new Vector3(Spread, 1f, Spread);
        gearObject.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = solid.GetMesh();
            // White leaves the colour set on the gear itself unchanged.
            r.Material = new Material(Color.White);
        });
        return camera;
    }

    private static Vector3 ScreenOf(Camera camera, float radius, float degrees, float y)
    {
        // Angles run from +x towards +z, so 90° is the side far from the camera and 270° the near
        // side.
        float a = degrees * MathF.PI / 180f;
        return camera.WorldToScreenPoint(new Vector3(Spread * radius * MathF.Cos(a), y, Spread * radius * MathF.Sin(a)));
    }
}
