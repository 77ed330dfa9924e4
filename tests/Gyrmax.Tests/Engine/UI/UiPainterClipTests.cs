/*
 * Checks how the painter applies a clip, by recording which calls reach the renderer and in what
 * order. Each case runs its steps on one painter between Begin and End, so clip and scissor state
 * carries from one step to the next, and the log is then compared as one string. A flat fill under
 * a whole-pixel clip is expected already cut, without a new scissor, unless one is on for that
 * same clip. Fractional clips, textured quads and direct use of the renderer are expected to bring
 * a push and a pop.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Backend;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;

namespace Gyrmax.Tests.Engine.UI;

public class UiPainterClipTests
{
    /// <summary>Writes down the fills and scissor changes it is asked for.</summary>
    private sealed class RecordingRenderer : IRenderer
    {
        /// <summary>
        /// Order matters: the test joins this list as it stands, so a push logged after its fill
        /// would fail the case.
        /// </summary>
        public List<string> Calls { get; } = [];

        public FontHandle DefaultFont => new(0);

        public void BeginFrame(Color clear)
        {
        }

        public void EndFrame()
        {
        }

        public bool SaveScreenshot(string path) => false;

        public void BeginCamera(in CameraView camera)
        {
        }

        public void EndCamera()
        {
        }

        public void FillRect(Rect rect, Color color) => Calls.Add($"fill {rect.X} {rect.Y} {rect.Width} {rect.Height}");

        /// <summary>
        /// A bare word is enough here, since no case expects a rounded fill and any such entry
        /// breaks the comparison.
        /// </summary>
        public void FillRoundedRect(Rect rect, float radius, Color color) => Calls.Add("rounded");

        public void DrawRectOutline(Rect rect, float thickness, Color color) => Calls.Add("outline");

        public void DrawText(FontHandle font, string text, Vector2 topLeft, float size, Color color) => Calls.Add("text");

        public Vector2 MeasureText(FontHandle font, string text, float size) => Vector2.Zero;

        public void PushScissor(Rect rect) => Calls.Add($"push {rect.X} {rect.Y} {rect.Width} {rect.Height}");

        public void PopScissor() => Calls.Add("pop");

        public FontHandle LoadFont(string path, int baseSize) => new(0);
    }

    // The element spans screen x 220..320, y 455..505; each step sets a clip and paints the element flat, or,
    // with "tex", from a texture, or asks for the renderer itself.
    [Theory]
    [InlineData("whole cut", "0 0 540 480 flat", "fill 220 455 100 25")]
    [InlineData("whole, all inside", "200 400 200 200 flat", "fill 220 455 100 50")]
    [InlineData("whole, outside", "0 0 100 100 flat", "")]
    [InlineData("fractional", "0 0 540 480.5 flat", "push 0 0 540 480.5|fill 220 455 100 50|pop")]
    [InlineData("textured", "0 0 540 480 tex", "push 0 0 540 480|pop")]
    [InlineData("renderer asked", "0 0 540 480 ask|0 0 540 480 flat", "push 0 0 540 480|fill 220 455 100 50|pop")]
    [InlineData("scissor left on", "0 0 540 480 tex|0 480 540 480 flat", "push 0 0 540 480|pop|fill 220 480 100 25")]
    [InlineData("unclipped", "none flat", "fill 220 455 100 50")]
    public void FlatFills_AreCutToWholePixelClipsByHand_EverythingElseGetsTheScissor(string name, string steps, string expected)
    {
        _ = name;
        using var ui = new UiFixture();
        RectTransform rect = Ui.CreateElement("Element", ui.Root, Vector2.Zero, new Vector2(200f, 100f));
        var texture = Texture.FromPixels("Pixel", 1, 1, [255, 255, 255, 255]);
        var renderer = new RecordingRenderer();
        var painter = new UiPainter();
        painter.Begin(renderer, new HeadlessGraphicsDevice());
        foreach (string step in steps.Split('|'))
        {
            // A step is "none" or four clip numbers, followed by a paint word, so the last word
            // names the paint in both forms.
            string[] words = step.Split(' ');
            if (words[0] == "none")
            {
                painter.SetClip(false, default);
            }
            else
            {
                // The invariant culture keeps "480.5" readable on machines that write decimals
                // with a comma.
                float[] n = [.. words.Take(4).Select(w => float.Parse(w, System.Globalization.CultureInfo.InvariantCulture))];
                painter.SetClip(true, new Rect(n[0], n[1], n[2], n[3]));
            }

            switch (words[^1])
            {
                case "flat":
                    // Under the clip 0 0 540 480 the element's y span 455..505 is cut at 480,
                    // which gives the expected height of 25.
                    painter.Quad(rect, rect.Rect, null, default, Color.White);
                    break;
                case "tex":
                    painter.Quad(rect, rect.Rect, texture, new Rect(0, 0, 1, 1), Color.White);
                    break;
                default:
                    // Reading the property is the whole step: it is expected to push the scissor,
                    // so the flat quad that follows under the same clip arrives uncut, 50 high.
                    _ = painter.Renderer;
                    break;
            }
        }

        painter.End();

        // An empty log joins to an empty string, which is what the fully outside case expects.
        Assert.Equal(expected, string.Join("|", renderer.Calls));
    }
}
