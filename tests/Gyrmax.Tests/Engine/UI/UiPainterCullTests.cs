/*
 * Checks that a quad is drawn only when it reaches a pixel of the screen and of the clip, if one
 * is set. Each case gives the quad in screen pixels, converts it to the element's local units, and
 * paints it once flat and once textured, reading the painter's and the device's draw counts after
 * End. Quads that merely end on an edge count as outside.
 */
using System.Globalization;
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Backend.Headless;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;

namespace Gyrmax.Tests.Engine.UI;

public class UiPainterCullTests
{
    // The fixture's 540×960 window at scale 0.5: the element's local origin is the screen's centre (270, 480) and
    // one screen pixel is two local units. Quads and clips are given in screen pixels, y up; a clip of "-" is none.
    [Theory]
    [InlineData("on the screen", "100 100 50 50", "-", true)]
    [InlineData("over the left edge", "-40 100 50 50", "-", true)]
    [InlineData("over the top edge", "100 950 50 50", "-", true)]
    [InlineData("over the bottom-right corner", "530 -40 50 50", "-", true)]
    [InlineData("left of the screen", "-60 100 50 50", "-", false)]
    [InlineData("ending on the left edge", "-50 100 50 50", "-", false)]
    [InlineData("right of the screen", "540 100 50 50", "-", false)]
    [InlineData("above the screen", "100 960 50 50", "-", false)]
    [InlineData("below the screen", "100 -80 50 50", "-", false)]
    [InlineData("inside the clip", "220 220 20 20", "200 200 100 100", true)]
    [InlineData("over the clip's edge", "290 290 50 50", "200 200 100 100", true)]
    [InlineData("outside the clip", "100 100 50 50", "200 200 100 100", false)]
    [InlineData("ending on the clip's edge", "150 200 50 50", "200 200 100 100", false)]
    [InlineData("in the pixel a fractional clip touches", "300.2 220 10 10", "200 200 100.5 100", true)]
    [InlineData("past the pixel a fractional clip touches", "301 220 10 10", "200 200 100.5 100", false)]
    public void Quads_ThatReachNoPixelOfTheScreenOrClip_AreNotDrawn(string name, string quad, string clip, bool drawn)
    {
        _ = name;
        using var ui = new UiFixture();
        RectTransform rect = Ui.CreateElement("Element", ui.Root, Vector2.Zero, new Vector2(200f, 100f));
        var texture = Texture.FromPixels("Pixel", 1, 1, [255, 255, 255, 255]);
        Rect screen = Parse(quad);
        // Undoes the fixture's placement: subtract the centre, then double. The quad 100 100 50 50
        // becomes -340 -760 100 100 in local units.
        var local = new Rect((screen.X - 270f) * 2f, (screen.Y - 480f) * 2f, screen.Width * 2f, screen.Height * 2f);
        // Both kinds of quad must be culled alike, so each case runs without and with a texture.
        foreach (Texture? image in new[] { null, texture })
        {
            // A new device and painter for each pass start the counts afresh, so the expected
            // number is exactly 0 or 1.
            var device = new HeadlessGraphicsDevice();
            var painter = new UiPainter();
            painter.Begin(new HeadlessRenderer(), device);
            painter.SetClip(clip != "-", clip == "-" ? default : Parse(clip));
            // The quad is passed apart from the element's own rect, which lets one centred element
            // stand for quads anywhere on or off the screen.
            painter.Quad(rect, local, image, new Rect(0f, 0f, 1f, 1f), Color.White);
            painter.End();

            Assert.Equal(drawn ? 1 : 0, painter.DrawCalls);
            if (image is not null)
            {
                // Sprite draws are checked only for the textured pass; the flat one is judged by
                // the painter's count alone.
                Assert.Equal(drawn ? 1 : 0, device.SpriteDraws);
            }
        }
    }

    /// <summary>
    /// Expects at least four numbers separated by single spaces, in the order x, y, width, height;
    /// fewer would throw on the index.
    /// </summary>
    private static Rect Parse(string words)
    {
        float[] n = [.. words.Split(' ').Select(w => float.Parse(w, CultureInfo.InvariantCulture))];
        return new Rect(n[0], n[1], n[2], n[3]);
    }
}
