/*
 * Checks how images reach the headless graphics device: the outline of a radial fill, how many
 * sprites, triangles and material passes a frame issues, the pixels of a generated sprite, and
 * when a texture is prepared. The drawing tests build a small canvas through UiFixture, run one
 * frame and read the device's counters. The preparation test runs no frame after creating its
 * images, so it relies on the device being told at once.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;

namespace Gyrmax.Tests.Engine.UI;

public class ImageTests
{
    /// <summary>
    /// The rim starts at the top centre of a 100 by 100 square around the origin. A quarter turn
    /// clockwise goes (0, 50), corner (50, 50), (50, 0); counter-clockwise mirrors X; a half turn
    /// passes a second corner and ends at (0, -50).
    /// </summary>
    [Theory]
    [InlineData(0.25f, true, new[] { 0f, 50f, 50f, 50f, 50f, 0f })]
    [InlineData(0.25f, false, new[] { 0f, 50f, -50f, 50f, -50f, 0f })]
    [InlineData(0.5f, true, new[] { 0f, 50f, 50f, 50f, 50f, -50f, 0f, -50f })]
    public void RadialRim_SweepsFromTheTopThroughTheCornersItPasses(float amount, bool clockwise, float[] expected)
    {
        using var ui = new UiFixture();
        Image image = Ui.CreateImage("Dial", ui.Root, Color.White, type: ImageType.Filled);
        image.FillClockwise = clockwise;
        var rim = new Vector2[8];
        // RadialRim writes into the caller's buffer and returns how many points it used, so the
        // slots beyond n must not be compared.
        int n = image.RadialRim(new Rect(-50, -50, 100, 100), amount, rim);
        float[] flat = rim.Take(n).SelectMany(p => new[] { MathF.Round(p.X, 3), MathF.Round(p.Y, 3) }).ToArray();
        Assert.Equal(expected, flat);
    }

    [Fact]
    public void Draw_SlicedIsNinePatches_RadialIsTriangles_AndHiddenOrTransparentDrawNothing()
    {
        using var ui = new UiFixture();
        var device = ui.Harness.Backend.HeadlessGraphics;
        Ui.CreatePanel("Panel", ui.Root, Color.White);
        Image dial = Ui.CreateImage("Dial", ui.Root, Color.White, ProceduralSprites.Circle(), ImageType.Filled);
        // 0.3 of a turn is 108 degrees, past a square's first corner at 45 and short of the next
        // at 135. That gives three rim points, hence two triangles around the centre.
        dial.FillAmount = 0.3f;
        Image faded = Ui.CreateImage("Faded", ui.Root, Color.White, ProceduralSprites.Circle());
        faded.SceneObject.AddComponent<CanvasGroup>(g => g.Alpha = 0f);
        Image hidden = Ui.CreateImage("Hidden", ui.Root, Color.White, ProceduralSprites.Circle());
        hidden.Enabled = false;

        ui.Harness.RunFrame();

        Assert.Equal(9 + 1, device.SpriteDraws);
        Assert.Equal(2, device.Triangles);
    }

    [Fact]
    public void GraphicWithAMaterial_IsPaintedInsideItsShaderPass()
    {
        using var ui = new UiFixture();
        var device = ui.Harness.Backend.HeadlessGraphics;
        var progress = new Material(Color.White, "progress");
        Ui.CreateImage("Bar", ui.Root, Color.White, ProceduralSprites.Square).Material = progress;
        Ui.CreateImage("Plain", ui.Root, Color.White, ProceduralSprites.Square);
        ui.Harness.RunFrame();
        Assert.Equal(1, device.MaterialPasses);
        Assert.Same(progress, device.LastMaterial);
        // Both images still draw their sprite; the material adds a pass around one of them.
        Assert.Equal(2, device.SpriteDraws);
    }

    [Fact]
    public void ProceduralRoundedRect_IsSlicedWhiteWithTransparentCorners()
    {
        Sprite sprite = ProceduralSprites.RoundedRect(8);
        Assert.True(sprite.HasBorder);
        byte[] px = sprite.Texture.Pixels!;
        int w = sprite.Texture.Width;
        // Pixels hold four bytes each with alpha last, so index 3 is the alpha of the first corner
        // pixel.
        Assert.Equal(0, px[3]);
        // Row w / 2, column w / 2, times four bytes. The row stride is the width.
        int center = (((w / 2) * w) + (w / 2)) * 4;
        Assert.Equal([255, 255, 255, 255], px[center..(center + 4)]);
    }

    // The device hears of a sprite when an image showing it comes into view: enabled under an active parent, or given
    // the sprite while shown. A hidden image's sprite is left for later.
    [Fact]
    public void Sprite_IsPreparedWhenItsImageComesIntoView()
    {
        using var ui = new UiFixture();
        var device = ui.Harness.Backend.HeadlessGraphics;
        // Different sizes let the three textures be told apart in the prepared list.
        Sprite shown = ProceduralSprites.Ring(40, 4), hidden = ProceduralSprites.Ring(42, 4), later = ProceduralSprites.Ring(44, 4);

        Ui.CreateImage("Shown", ui.Root, Color.White, shown);
        var popup = Ui.CreatePanel("Popup", ui.Root, Color.White);
        popup.SceneObject.SetActive(false);
        Ui.CreateImage("InPopup", popup.RectTransform, Color.White, hidden);
        Image blank = Ui.CreateImage("Blank", ui.Root, Color.White);
        // The popup panel may bring a sprite of its own, so its texture is filtered out.
        Assert.Equal([shown.Texture], device.Prepared.Where(t => t != popup.Sprite?.Texture));

        popup.SceneObject.SetActive(true);
        blank.Sprite = later;
        // The list accumulates in order, and the first texture must not appear a second time.
        Assert.Equal([shown.Texture, hidden.Texture, later.Texture], device.Prepared.Where(t => t != popup.Sprite?.Texture));
    }
}
