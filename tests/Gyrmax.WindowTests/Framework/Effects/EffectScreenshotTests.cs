/*
 * Renders small hand-built scenes through a real window backend and judges them by single pixels
 * of the saved pictures. Each test opens a display, builds its scene inside a host, takes two
 * screenshots, and reads them once the host and backend are disposed. One compares two kinds of
 * highlight overlay over a gold ground; the other compares the same lit scene before and after
 * grading. Probe points are given with Y counted up from the bottom, and they depend on the window
 * size and scene positions used here.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Raylib;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Engine.Rendering;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime.Sample;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Effects;
using Zentrib.WembriTools.Runtime.PostProcessing;

namespace Gyrmax.Tests.Framework.Effects;

/// <summary>Draws the highlight overlays and the post-process in a real window and checks the pictures where things are.</summary>
public class EffectScreenshotTests
{
    private const int Width = 540;
    private const int Height = 960;
    /// <summary>
    /// Its red channel is 0xF2 = 242, so the thresholds on red tell clear ground (above 220) from
    /// dimmed ground (below 70).
    /// </summary>
    private static readonly Color Gold = Color.FromHex("#F2C94C");

    [DisplayFact]
    public void Highlights_CutRoundHolesAndAStarShapedHole_InTheDimmedScreen()
    {
        using VirtualDisplay display = VirtualDisplay.Open() ?? throw new InvalidOperationException("No display could be opened.");
        using var folder = new TempFolder("gyrmax-highlight-shot");
        string round = folder.File("round.png"), star = folder.File("star.png");
        try
        {
            // The fixed step of 1/60 second makes the fades depend on the number of frames run and
            // not on the machine's speed.
            using (var backend = new RaylibBackend(new RaylibOptions { FixedFrameDelta = 1f / 60f, Width = Width, Height = Height, TargetFps = 0 }))
            using (var host = new GameHost(new HostOptions { Backend = backend, DataFolder = folder.Path, LogToFile = false, Version = "test", DrawOnlyScreenshots = true, Modules = GameModules.All }))
            {
                Canvas canvas = Ui.CreateCanvas("Canvas");
                Image ground = Ui.CreateImage("Ground", canvas.Transform, Gold);
                ((RectTransform)ground.Transform).StretchToFill();

                Image vignetteImage = Ui.CreateImage("Vignette", canvas.Transform, Color.Black);
                MultipleVignetteController vignette = vignetteImage.SceneObject.AddComponent<MultipleVignetteController>(v => v.background = vignetteImage);
                vignette.SetGlobalSettings(0.75f, 0.15f);
                // The hole is centred on (150, 720) and its target reaches 75 pixels to each side;
                // the probes below rely on these numbers.
                vignette.AddEffect(new DefaultRectProvider(new ScreenRect(new Vector2(150f, 720f), new Vector2(150f, 150f))), new VignetteData { DurationIn = 0.1f });
                vignette.AddEffect(new DefaultRectProvider(new ScreenRect(new Vector2(400f, 650f), new Vector2(160f, 80f))), new VignetteData { DurationIn = 0.1f });

                Image maskImage = Ui.CreateImage("Masks", canvas.Transform, new Color(0.05f, 0.1f, 0.2f));
                MultipleInvertedMaskController masks = maskImage.SceneObject.AddComponent<MultipleInvertedMaskController>(m => m.background = maskImage);
                masks.SetGlobalSettings(0.8f);
                // The last number of the rectangle turns the target by 0.3 radians, the same angle
                // the star probes pass to Rotate.
                masks.AddEffect(new DefaultRectProvider(new ScreenRect(new Vector2(270f, 300f), new Vector2(300f, 300f), 0.3f)), new SingleMaskData { Mask = Star(128), DurationIn = 0.1f });

                // One overlay at a time, so each picture shows one kind of hole.
                maskImage.SceneObject.SetActive(false);
                Shoot(host, round);
                maskImage.SceneObject.SetActive(true);
                vignetteImage.SceneObject.SetActive(false);
                Shoot(host, star);
            }

            PngImage roundImage = PngImage.Read(round), starImage = PngImage.Read(star);

            // The gold ground shows through the round holes and is darkened around them, with a soft edge.
            Assert.True(At(roundImage, 150, 720).r > 220 && At(roundImage, 400, 650).r > 220, $"round holes {At(roundImage, 150, 720)} {At(roundImage, 400, 650)}");
            Assert.True(At(roundImage, 60, 450).r < 70, $"dimmed {At(roundImage, 60, 450)}");
            // 95 pixels above the centre is 20 beyond the target's side, where the darkening
            // should be only partly reached.
            int edge = At(roundImage, 150, 720 + 95).r;
            Assert.True(edge is > 70 and < 220, $"soft edge {edge}");

            // The star: clear at its middle and at the tip of its upper arm (turned with the target), dark between its arms.
            Assert.True(At(starImage, 270, 300).r > 220, $"star middle {At(starImage, 270, 300)}");
            // The point 110 above the centre turns to about (-32.5, 105.1), which puts the probe
            // at pixel (237, 405). On a 300-pixel star that is 0.73 of the half-size, inside the
            // tip's 0.95.
            var tip = new Vector2(270f, 300f) + (Rotate(new Vector2(0f, 110f), 0.3f));
            Assert.True(At(starImage, (int)tip.X, (int)tip.Y).r > 200, $"star tip {At(starImage, (int)tip.X, (int)tip.Y)}");
            // Straight down lies a notch, where the star's radius is only 0.4 of the half-size, so
            // the same distance of 0.73 falls outside the hole.
            var between = new Vector2(270f, 300f) + Rotate(new Vector2(0f, -110f), 0.3f);
            Assert.True(At(starImage, (int)between.X, (int)between.Y).r < 70, $"between the arms {At(starImage, (int)between.X, (int)between.Y)}");
            // This point is the middle of a round hole in the other picture and lies well outside
            // the star, so it must be dark here.
            Assert.True(At(starImage, 150, 720).r < 70, "the round holes are gone with their overlay");
        }
        finally
        {
            // Runs from the finally block so that a failed check still leaves its pictures, and
            // before the temporary folder is disposed.
            Keep(round, "highlight-round");
            Keep(star, "highlight-star");
        }
    }

    /// <summary>
    /// Ten frames of 1/60 second last about 0.17 seconds, longer than the 0.1-second fade-in of the
    /// effects. The request goes in before the frame that is to be captured.
    /// </summary>
    private static void Shoot(GameHost host, string path)
    {
        for (int i = 0; i < 10; i++)
        {
            host.RunFrame();
        }

        host.RequestScreenshot(path);
        host.RunFrame();
    }

    /// <summary>
    /// Turns counter-clockwise for positive angles when Y points up.
    /// </summary>
    private static Vector2 Rotate(Vector2 v, float radians) =>
        new((v.X * MathF.Cos(radians)) - (v.Y * MathF.Sin(radians)), (v.X * MathF.Sin(radians)) + (v.Y * MathF.Cos(radians)));

    private static (int r, int g, int b) At(PngImage image, int x, int y)
    {
        // Pixel rows count from the top, so Y is flipped: y = 720 reads row 239. Red sits in the
        // highest byte and the lowest byte is left out.
        uint p = image.Pixel(x, Height - 1 - y);
        return ((int)(p >> 24), (int)((p >> 16) & 0xFF), (int)((p >> 8) & 0xFF));
    }

    [DisplayFact]
    public void BloomAndSaturation_GradeTheLitBoard_ButNotTheInterface()
    {
        using VirtualDisplay display = VirtualDisplay.Open() ?? throw new InvalidOperationException("No display could be opened.");
        using var folder = new TempFolder("gyrmax-postprocess-shot");
        string plain = folder.File("plain.png"), graded = folder.File("graded.png");
        try
        {
            using (var backend = new RaylibBackend(new RaylibOptions { FixedFrameDelta = 1f / 60f, Width = Width, Height = Height, TargetFps = 0 }))
            using (var host = new GameHost(new HostOptions { Backend = backend, DataFolder = folder.Path, LogToFile = false, Version = "test", DrawOnlyScreenshots = true, Modules = GameModules.All }))
            {
                BuildLitScene();
                Canvas canvas = Ui.CreateCanvas("Canvas");
                Image button = Ui.CreatePanel("Button", canvas.Transform, Color.FromHex("#5FBF77"));
                var rect = (RectTransform)button.Transform;
                // With anchors and pivot at the lower left, the position is the button's corner:
                // it spans (40, 40) to (340, 160), which holds the probe at (80, 70).
                rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
                rect.AnchoredPosition = new Vector2(40f, 40f);
                rect.SizeDelta = new Vector2(300f, 120f);

                var volume = new SceneObject("Volume");
                volume.AddComponent<PostProcessVolume>();
                ColorAdjustmentsEffectController grade = volume.AddComponent<ColorAdjustmentsEffectController>(c => c.autoStop = true);
                BloomEffectController bloom = volume.AddComponent<BloomEffectController>(c => (c.autoStop, c.endIntensity) = (true, 3f));

                for (int i = 0; i < 3; i++)
                {
                    host.RunFrame();
                }

                // The ungraded picture must be taken before the effects play, as it is the
                // baseline for each comparison below.
                host.RequestScreenshot(plain);
                host.RunFrame();

                // Both effects held at their end: saturation -60, bloom 3.
                grade.Play();
                bloom.Play();
                // The value is set after Play and before the controllers are disabled, so that
                // their own updates don't move it before the picture is taken.
                grade.SetValue(1f);
                bloom.SetValue(1f);
                grade.Enabled = bloom.Enabled = false;
                host.RunFrame();
                host.RequestScreenshot(graded);
                host.RunFrame();
            }

            PngImage before = PngImage.Read(plain), after = PngImage.Read(graded);
            // The copper cube loses most of its colour.
            (int r, int g, int b) cube0 = At(before, 150, 480), cube1 = At(after, 150, 480);
            Assert.True(cube0.r - cube0.b > 80, $"plain copper {cube0}");
            // The gap between red and blue measures colour: a plain gap of 100 must fall below 60.
            Assert.True(cube1.r - cube1.b < (cube0.r - cube0.b) * 0.6f, $"graded copper {cube1} from {cube0}");

            // Just beside the bright cube's left edge (found in the plain picture) the dark ground glows.
            int edge = 380;
            // Walks left from inside the white cube until the pixel is dark. Stopping at once
            // leaves 380 and finding no edge leaves 250; the range check below rejects both.
            while (edge > 250 && Sum(At(before, edge, 500)) > 300)
            {
                edge--;
            }

            // Three pixels past the edge keeps the probe off the cube's own border.
            int glow0 = Sum(At(before, edge - 3, 500)), glow1 = Sum(At(after, edge - 3, 500));
            Assert.True(edge is > 250 and < 380 && glow0 < 150, $"no dark ground beside the cube at {edge}: {glow0}");
            Assert.True(glow1 > glow0 + 20, $"bloom beside the bright cube: {glow0} -> {glow1}");

            // The button on the interface keeps its colour.
            (int r, int g, int b) ui0 = At(before, 80, 70), ui1 = At(after, 80, 70);
            // The button's colour has green 96 above red; a loss of colour like the cube's would
            // shrink that by over 38, far beyond the 5 allowed here.
            Assert.True(ui0.g - ui0.r > 60 && Math.Abs((ui1.g - ui1.r) - (ui0.g - ui0.r)) < 6, $"button {ui0} -> {ui1}");
        }
        finally
        {
            Keep(plain, "postprocess-plain");
            Keep(graded, "postprocess-graded");
        }
    }

    private static int Sum((int r, int g, int b) c) => c.r + c.g + c.b;

    private static void BuildLitScene()
    {
        // Orthographic camera looking down at 60 degrees, so the cubes show a lit top and a darker side.
        var cameraObject = new SceneObject("Camera");
        // Ten units back along the view direction (10 × sin 60° = 8.66 up, 10 × cos 60° = 5 back),
        // so the camera's axis meets the origin between the cubes.
        cameraObject.Transform.LocalPosition = new Vector3(0f, 8.66f, -5f);
        cameraObject.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 3f);
        // A half-height of 5 units over 960 pixels gives 96 pixels per unit, so the cubes at x =
        // ±1.2 are centred near pixel columns 155 and 385, where the probes look.
        cameraObject.AddComponent<Camera>(c => (c.Orthographic, c.OrthographicSize) = (true, 5f));

        var ground = new SceneObject("Ground");
        ground.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        ground.AddComponent<MeshRenderer>(r => (r.Mesh, r.Material) = (MeshShapes.Box(new Vector3(20f, 0.5f, 20f)), new Material(Color.FromHex("#1F2630"))));
        Cube(new Vector3(-1.2f, 0f, 0f), Color.FromHex("#B8643A"));
        Cube(new Vector3(1.2f, 0f, 0f), new Color(1f, 1f, 1f));
    }

    private static void Cube(Vector3 position, Color color)
    {
        var cube = new SceneObject("Cube");
        cube.Transform.LocalPosition = position;
        // Turned about the vertical axis so that two side faces show instead of one.
        cube.Transform.LocalRotation = Rotations.FromEulerDegrees(0f, 20f, 0f);
        cube.AddComponent<MeshRenderer>(r => (r.Mesh, r.Material) = (MeshShapes.Box(new Vector3(1.4f, 1.4f, 1.4f)), new Material(color)));
    }

    /// <summary>A five-pointed star, opaque inside, with a soft edge.</summary>
    private static Texture Star(int size)
    {
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Samples pixel centres in a square from -1 to 1, with v positive in the first
                // rows, so the upper arm is stored first.
                float u = ((x + 0.5f) / size * 2f) - 1f, v = 1f - ((y + 0.5f) / size * 2f);
                // A five-pointed star: the radius runs straight from each tip (0.95) to the notch (0.4) between two.
                float turns = (MathF.Atan2(v, u) - (MathF.PI / 2f)) / (2f * MathF.PI) * 5f;
                // Turns counts fifths of a circle from the upper tip, so whole numbers are tips
                // and halves are notches; this gives 0 at a tip and 1 at a notch. Where the angle
                // wraps, turns jumps by exactly 5, which leaves no seam.
                float toTip = MathF.Abs(turns - MathF.Round(turns)) * 2f;
                float radius = 0.95f - (0.55f * toTip);
                // Converts the distance inside the outline to pixels and clamps it, giving a
                // one-pixel ramp: at size 128, a distance of 0.01 becomes 0.64, an alpha of 163.
                float edge = Math.Clamp((radius - MathF.Sqrt((u * u) + (v * v))) * size * 0.5f, 0f, 1f);
                int i = ((y * size) + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (255, 255, 255, (byte)(edge * 255));
            }
        }

        return Texture.FromPixels("star", size, size, pixels);
    }

    /// <summary>
    /// Does nothing when the variable is unset or empty, or when the test failed before the picture
    /// was written. A picture kept earlier under the same name is replaced.
    /// </summary>
    private static void Keep(string shot, string name)
    {
        // Set GYRMAX_SCREENSHOT_DIR to a folder to keep the pictures for a look.
        if (Environment.GetEnvironmentVariable("GYRMAX_SCREENSHOT_DIR") is { Length: > 0 } dir && File.Exists(shot))
        {
            Directory.CreateDirectory(dir);
            File.Copy(shot, Path.Combine(dir, name + ".png"), overwrite: true);
        }
    }
}
