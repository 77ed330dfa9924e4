/*
 * Renders one small scene of known geometry in a real window, saves it as PNG files and checks
 * chosen pixels against the places that layout arithmetic gives. The scene is built once the host
 * exists, then two screenshots follow: a plain one, and one with the world's colour taken out.
 * Both files are read after the host and backend are disposed. The sample points in the test are
 * worked out from the positions and sizes in BuildScene and from the window size, so these must
 * change together.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Effects;
using Gyrmax.Engine.Raylib;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Typography;
using Gyrmax.Tests.Harness;

namespace Gyrmax.Tests.Engine.Rendering;

/// <summary>Draws a test canvas in a real window and checks the picture, pixel by pixel, where each element should be.</summary>
public class CanvasScreenshotTests
{
    /// <summary>
    /// The camera shows 10 world units over this height, so one unit is 96 pixels. The canvas
    /// checks fit a scale of half a pixel per canvas unit: a 400 by 300 panel covers 200 by 150
    /// pixels.
    /// </summary>
    private const int Width = 540;
    private const int Height = 960;

    [DisplayFact]
    public void TestCanvas_InAWindow_ShowsEachElementWhereItBelongs()
    {
        using VirtualDisplay display = VirtualDisplay.Open() ?? throw new InvalidOperationException("No display could be opened.");
        using var folder = new TempFolder("gyrmax-canvas-shot");
        string shot = folder.File("canvas.png");
        string graded = folder.File("graded.png");
        string? font = FindFont();
        try
        {
            using (var backend = new RaylibBackend(new RaylibOptions { FixedFrameDelta = 1f / 60f, Width = Width, Height = Height, FontPath = font, TargetFps = 0 }))
            using (var host = new GameHost(new HostOptions { Backend = backend, DataFolder = folder.Path, LogToFile = false, Version = "test", DrawOnlyScreenshots = true }))
            {
                BuildScene();
                for (int i = 0; i < 3; i++)
                {
                    host.RunFrame();
                }

                // The next RunFrame serves the request, so a frame must follow each one, and this
                // plain picture has to be taken before the post-process is switched on.
                host.RequestScreenshot(shot);
                host.RunFrame();

                // The post-process pass on the world: grey and right way up.
                PostProcessSettings.Current.Enabled = true;
                PostProcessSettings.Current.Saturation = 0f;
                host.RequestScreenshot(graded);
                host.RunFrame();
            }

            PngImage grey = PngImage.Read(graded);
            // Image rows count from the top while the scene's points count from the bottom, hence
            // the flip; (414, 240) is the centre of the box.
            uint g0 = grey.Pixel(414, Height - 1 - 240);
            (int gr, int gg, int gb) = ((int)(g0 >> 24), (int)((g0 >> 16) & 0xFF), (int)((g0 >> 8) & 0xFF));
            // With zero saturation the red box must come out with its three channels within 8 of
            // each other.
            Assert.True(gr > 30 && Math.Abs(gr - gg) < 8 && Math.Abs(gr - gb) < 8, $"graded box {(gr, gg, gb)}");
            // 720 is 240 mirrored in a height of 960, so a flipped picture would show the box
            // here.
            uint above = grey.Pixel(414, Height - 1 - 720);
            Assert.True((above >> 24) < 30, "the graded picture is upside down");

            PngImage image = PngImage.Read(shot);
            Assert.Equal((Width, Height), (image.Width, image.Height));
            (int r, int g, int b) At(int x, int y)
            {
                // Takes y from the bottom edge, as the canvas and the highlight hole do: y = 0
                // reads row 959. Red sits in the top byte of the packed pixel, then green, then
                // blue.
                uint p = image.Pixel(x, Height - 1 - y);
                return ((int)(p >> 24), (int)((p >> 16) & 0xFF), (int)((p >> 8) & 0xFF));
            }

            // The box under the orthographic camera (world +x is screen right), lit, inside the highlight hole.
            (int r, int g, int b) box = At(414, 240);
            Assert.True(box.r > 180 && box.g < 60 && box.b < 60, $"box {box}");
            // The box is 192 pixels wide and starts at x = 318, so this point is 18 pixels clear
            // of it.
            Assert.True(At(300, 240).r < 60, $"left of the box {At(300, 240)}");

            // Outside the hole the ground is dimmed below the clear colour (30, 36, 43).
            (int r, int g, int b) dim = At(60, 400);
            // Half-transparent black takes the clear colour to about (15, 18, 21), under both
            // limits.
            Assert.True(dim.r < 25 && dim.b < 35, $"dimmed ground {dim}");
            (int r, int g, int b) hole = At(414, 130);
            // 14 pixels below the box's lower edge at 144 but still inside the hole, where the
            // clear colour's blue of 43 must survive.
            Assert.True(hole.b >= 40, $"undimmed ground in the hole {hole}");

            // The sliced rounded panel, top left: blue in the middle, cut away at its very corner.
            (int r, int g, int b) panel = At(120, 865);
            Assert.True(panel.b > 40 && panel.b > panel.r * 2, $"panel {panel}");
            (int r, int g, int b) corner = At(21, 939);
            // The panel's square corner would be at (20, 940), so this point is blue unless the
            // rounding removes it.
            Assert.True(corner.b < 30, $"panel corner {corner}");

            // The radial fill, top right, a quarter clockwise from the top: only the upper-right quadrant is green.
            (int r, int g, int b) filled = At(480, 900);
            // The dial's centre falls at (445, 865); the three samples lie 35 pixels from it along
            // both axes, one per quadrant.
            Assert.True(filled.g > 60 && filled.g > filled.r * 2, $"filled quadrant {filled}");
            Assert.True(At(410, 900).g < 30, $"empty upper-left quadrant {At(410, 900)}");
            Assert.True(At(480, 830).g < 30, $"empty lower-right quadrant {At(480, 830)}");

            // The shader-drawn bar, bottom left: its left half only.
            (int r, int g, int b) barLeft = At(60, 35);
            Assert.True(barLeft.r > 90 && barLeft.g > 80 && barLeft.b < 40, $"bar's kept half {barLeft}");
            // The bar spans x = 20 to 220, so the cut at half falls at 120, between the two
            // samples.
            Assert.True(At(180, 35).r < 40, $"bar's discarded half {At(180, 35)}");

            // The label in the middle: light glyph pixels inside its box, none just above it.
            int lit = 0;
            for (int y = 500; y < 560; y++)
            {
                for (int x = 120; x < 420; x++)
                {
                    // Red alone tells glyph from ground, since the dimmed ground's red is only
                    // about 15.
                    if (At(x, y).r > 80)
                    {
                        lit++;
                    }
                }
            }

            Assert.True(lit > 200, $"only {lit} text pixels");
            // The label's box ends at about y = 565, so row 600 must hold no glyph; every third
            // column is enough to catch a stray one.
            for (int x = 120; x < 420; x += 3)
            {
                Assert.True(At(x, 600).r < 40, $"stray pixel above the label at {x}");
            }
        }
        finally
        {
            // Set GYRMAX_SCREENSHOT_OUT to a path to keep the picture for a look.
            if (Environment.GetEnvironmentVariable("GYRMAX_SCREENSHOT_OUT") is { Length: > 0 } keep && File.Exists(shot))
            {
                // Runs after a failed check too, and before the temporary folder is disposed.
                File.Copy(shot, keep, overwrite: true);
            }
        }
    }

    private static void BuildScene()
    {
        // Orthographic camera looking straight down; world +z is screen up, 10 units tall.
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.LocalPosition = new Vector3(0, 10, 0);
        cameraObject.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        cameraObject.AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            // This is half the visible height.
            c.OrthographicSize = 5f;
        });
        var box = new SceneObject("Box");
        // Lands at x = 270 + 1.5 * 96 = 414 and y = 480 - 2.5 * 96 = 240, the point the checks and
        // the highlight hole use.
        box.Transform.LocalPosition = new Vector3(1.5f, 0, -2.5f);
        box.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshShapes.Box(new Vector3(2, 2, 2));
            r.Material = new Material(new Color(1f, 0.05f, 0.05f));
        });

        Canvas canvas = Ui.CreateCanvas("Canvas");
        Image panel = Ui.CreatePanel("Panel", canvas.Transform, new Color(0.2f, 0.3f, 0.9f));
        Place(panel.Transform, Vector2.UnitY, new Vector2(40, -40), new Vector2(400, 300));

        Image dial = Ui.CreateImage("Dial", canvas.Transform, new Color(0.1f, 0.85f, 0.2f), ProceduralSprites.Circle(128), ImageType.Filled);
        dial.FillAmount = 0.25f;
        Place(dial.Transform, Vector2.One, new Vector2(-40, -40), new Vector2(300, 300));

        Text label = Ui.CreateText("Title", canvas.Transform, "GYRMAX", 110f, Color.White);
        label.Alignment = TextAnchor.MiddleCenter;
        ((RectTransform)label.Transform).SizeDelta = new Vector2(700, 140);
        ((RectTransform)label.Transform).AnchoredPosition = new Vector2(0, 100);

        // A bar drawn through its own shader, which keeps the left part up to _Progress.
        ShaderLibrary.Register(new ShaderSource("test-progress", null, """
            #version 330
            in vec2 fragTexCoord;
            in vec4 fragColor;
            uniform sampler2D texture0;
            uniform vec4 colDiffuse;
            uniform float _Progress;
            out vec4 finalColor;
            void main()
            {
                if (fragTexCoord.x > _Progress) discard;
                finalColor = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            }
            """));
        Image bar = Ui.CreateImage("Bar", canvas.Transform, new Color(1f, 0.9f, 0f), ProceduralSprites.Square);
        bar.Material = new Material(Color.White, "test-progress");
        bar.Material.Properties.SetFloat("_Progress", 0.5f);
        Place(bar.Transform, Vector2.Zero, new Vector2(40, 40), new Vector2(400, 60));

        HighlightOverlay overlay = HighlightOverlay.Current;
        overlay.Visible = true;
        overlay.Vignette = 0f;
        overlay.Color = new Color(0f, 0f, 0f, 0.5f);
        // Centred on the box in window pixels, not canvas units.
        overlay.AddHole(new HighlightHole(HighlightHoleKind.Circle, new Vector2(414, 240), new Vector2(300, 300)));
    }

    /// <summary>
    /// Pins a rectangle to a canvas corner by using the same point for both anchors and the pivot.
    /// The offset then runs from that corner to the rectangle's own, so it must point inwards:
    /// negative y from the top, negative x from the right.
    /// </summary>
    private static void Place(Transform transform, Vector2 corner, Vector2 offset, Vector2 size)
    {
        var rect = (RectTransform)transform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(corner.X, corner.Y == 0 ? 0 : 1);
        rect.AnchoredPosition = offset;
        rect.SizeDelta = size;
    }

    /// <summary>
    /// Climbs from the test's output folder to the drive root and returns the first match, or null
    /// when no parent folder holds the font.
    /// </summary>
    private static string? FindFont()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content", "fonts", "DejaVuSans-Bold.ttf");
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
