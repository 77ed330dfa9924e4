using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;

namespace Gyrmax.Tests.Engine.Rendering;

public class PixelCanvasTests
{
    [Fact]
    public void A_canvas_made_after_another_was_disposed_starts_transparent_and_paints_the_same_pixels()
    {
        byte[] first;
        using (var canvas = new PixelCanvas(64, 64))
        {
            canvas.FillCircle(new Vector2(32, 32), 20, Color.White);
            first = canvas.ToTexture("first").Pixels!;
        }

        // The working buffer is reused: leftovers of the first picture must not show through.
        using var again = new PixelCanvas(64, 64);
        Assert.Equal(0f, again.GetPixel(32, 32).A);
        again.FillCircle(new Vector2(32, 32), 20, Color.White);
        Assert.Equal(first, again.ToTexture("again").Pixels);
    }

    [Fact]
    public void A_disposed_canvas_refuses_to_be_painted_or_read()
    {
        var canvas = new PixelCanvas(8, 8);
        canvas.Dispose();
        canvas.Dispose();

        Assert.Throws<ObjectDisposedException>(() => canvas.FillCircle(new Vector2(4, 4), 2, Color.White));
        Assert.Throws<ObjectDisposedException>(() => canvas.GetPixel(0, 0));
        Assert.Throws<ObjectDisposedException>(() => canvas.ToTexture("gone"));
    }

    // Shapes are laid down when the pixels are read, in the order they were given, and a read between shapes
    // sees exactly the shapes before it.
    [Fact]
    public void Shapes_BlendInTheOrderGiven_WhenTheyAreReadLater()
    {
        using var canvas = new PixelCanvas(16, 16);
        canvas.FillRoundedRect(0, 0, 16, 16, 0, new Color(1f, 0f, 0f, 1f));
        Assert.Equal(new Color(1f, 0f, 0f, 1f), canvas.GetPixel(8, 8));

        canvas.FillCircle(new Vector2(8, 8), 6, new Color(0f, 0f, 1f, 0.5f));
        canvas.FillCircle(new Vector2(8, 8), 2, new Color(0f, 1f, 0f, 1f));
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 1f), canvas.GetPixel(8, 3));
        Assert.Equal(new Color(0f, 1f, 0f, 1f), canvas.GetPixel(8, 8));
        Assert.Equal(new Color(1f, 0f, 0f, 1f), canvas.GetPixel(0, 0));
    }
}
