/*
 * Checks where a texture gets its pixels and when: from a PNG file, a given buffer, a painter run
 * at first read, or a painter started ahead. Painters count their calls or note their thread, so
 * the cases can tell when work ran as well as what it made. Procedural sprites are compared byte
 * for byte with the same shapes painted directly on a PixelCanvas. Reading Pixels is what
 * completes a painted texture, so the checks that it is still unpainted have to come before that
 * read.
 */
using Gyrmax.Engine.Rendering;
using Gyrmax.Tests.Harness;

namespace Gyrmax.Tests.Engine.Rendering;

public class TextureTests
{
    [Fact]
    public void FromPngFile_ReadsTheSizeFromTheHeader_AndRefusesOtherFiles()
    {
        using var folder = new TempFolder("gyrmax-png");
        string png = folder.File("icon.png");
        // The data ends inside the header chunk, before any picture data, so the size can only
        // come from the header. Its big-endian width 0, 0, 1, 0 is 256 and its height is 48.
        byte[] header = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 1, 0, 0, 0, 0, 48, 8, 6, 0, 0, 0];
        File.WriteAllBytes(png, header);
        Texture texture = Texture.FromPngFile(png);
        Assert.Equal(("icon", 256, 48), (texture.Name, texture.Width, texture.Height));

        string text = folder.File("notes.png");
        folder.Write("notes.png", "this is not a picture at all, just words");
        // The name ends in .png, so the refusal has to come from the content.
        Assert.Contains("not a PNG", Assert.Throws<InvalidDataException>(() => Texture.FromPngFile(text)).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ContentTextures_StayInsideTheContentFolder_AndNameWhatIsMissing()
    {
        using var harness = new GameHarness();
        // A path that climbs out is refused as a bad argument, not reported as a missing file.
        Assert.Contains("leaves the content folder", Assert.Throws<ArgumentException>(() => ContentTextures.Load("../../etc/passwd")).Message, StringComparison.Ordinal);
        Assert.Contains("icons/none.png", Assert.Throws<FileNotFoundException>(() => ContentTextures.Load("icons/none.png")).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void FromPixels_ChecksTheBufferSize()
    {
        // Four bytes a pixel make 2 x 2 x 4 = 16, so 15 is one short.
        Assert.Throws<ArgumentException>(() => Texture.FromPixels("bad", 2, 2, new byte[15]));
        Assert.Equal(2, Texture.FromPixels("ok", 2, 2, new byte[16]).Width);
    }

    [Fact]
    public void Painted_PaintsOnceWhenItsPixelsAreFirstAskedFor_AndRefusesAWrongSize()
    {
        int painted = 0;
        Texture texture = Texture.Painted("lazy", 2, 1, () =>
        {
            painted++;
            return [1, 2, 3, 4, 5, 6, 7, 8];
        });
        // Reading the size or IsPainted must not run the painter, so this check comes before the
        // first use of Pixels.
        Assert.Equal((2, 1, false, 0), (texture.Width, texture.Height, texture.IsPainted, painted));

        byte[] first = texture.Pixels!;
        // The second read hands back the same array, so the painter's count stays at one.
        Assert.Same(first, texture.Pixels);
        Assert.Equal((true, 1), (texture.IsPainted, painted));
        Assert.Equal(8, first[7]);

        // Creating the texture succeeds although 2 x 2 needs 16 bytes and the painter gives 4; the
        // mismatch shows only when the pixels are read.
        Texture wrong = Texture.Painted("wrong", 2, 2, () => new byte[4]);
        Assert.Contains("'wrong'", Assert.Throws<InvalidOperationException>(() => wrong.Pixels).Message, StringComparison.Ordinal);
    }

    // An icon of a view never shown costs nothing; once drawn it holds what painting it at once would have made.
    [Fact]
    public void ProceduralIcon_IsPaintedOnlyWhenDrawn_WithThePixelsOfAnEagerPaint()
    {
        static void Paint(PixelCanvas c) => c.FillCircle(new System.Numerics.Vector2(8, 8), 6, Gyrmax.Engine.Color.White);
        // The name is new on each run, so an icon painted earlier under the same name cannot upset
        // the unpainted check.
        Sprite icon = ProceduralSprites.Icon("test-lazy-" + Guid.NewGuid().ToString("N"), 16, Paint);
        Assert.False(icon.Texture.IsPainted);
        Assert.Equal((16, 16), (icon.Texture.Width, icon.Texture.Height));

        using var canvas = new PixelCanvas(16, 16);
        Paint(canvas);
        // This read triggers the icon's paint, which is why IsPainted is true afterwards.
        Assert.Equal(canvas.ToPixels(), icon.Texture.Pixels);
        Assert.True(icon.Texture.IsPainted);
    }

    // The white shapes wait for their first draw as icons do; sizes no view uses, so no other test painted them first.
    [Fact]
    public void ProceduralShapes_ArePaintedOnlyWhenDrawn_WithThePixelsOfAnEagerPaint()
    {
        // Sizes follow from the arguments: the circle's radius is 173 / 2 = 86.5, the ring's is
        // 85.5 less half its stroke and half a pixel, 81.5, and the rounded rectangle's side is 2
        // x 77 + 4 = 158.
        var white = Gyrmax.Engine.Color.White;
        (Sprite Sprite, int Size, Action<PixelCanvas> Paint)[] shapes =
        [
            (ProceduralSprites.Circle(173), 173, c => c.FillCircle(new System.Numerics.Vector2(86.5f), 86.5f, white)),
            (ProceduralSprites.Ring(171, 7), 171, c => c.StrokeCircle(new System.Numerics.Vector2(85.5f), 85.5f - 3.5f - 0.5f, 7, white)),
            (ProceduralSprites.RoundedRect(77), 158, c => c.FillRoundedRect(0f, 0f, 158, 158, 77, white)),
        ];
        foreach ((Sprite sprite, int size, Action<PixelCanvas> paint) in shapes)
        {
            Assert.False(sprite.Texture.IsPainted);
            Assert.Equal((size, size), (sprite.Texture.Width, sprite.Texture.Height));
            using var canvas = new PixelCanvas(size, size);
            paint(canvas);
            Assert.Equal(canvas.ToPixels(), sprite.Texture.Pixels);
            Assert.True(sprite.Texture.IsPainted);
        }

        // The border is the corner radius plus one, 78 on each side, which leaves 158 - 156 = 2
        // pixels in the middle.
        Assert.Equal(new System.Numerics.Vector4(78f), ProceduralSprites.RoundedRect(77).Border);
    }

    // The preparing step runs at once on the caller's thread; the pixel step is handed off, and the first read takes
    // its result, the same bytes a paint at first use makes.
    [Fact]
    public void PaintAhead_PreparesNow_AndTheFirstReadTakesThePixelsOfThePaint()
    {
        int prepared = 0, preparingThread = 0;
        // The outer function is the preparing step and returns the pixel step, which carries the
        // captured seed with it.
        Texture texture = Texture.PaintedInSteps("ahead", 2, 1, () =>
        {
            prepared++;
            preparingThread = Environment.CurrentManagedThreadId;
            byte seed = 7;
            return () => [seed, 2, 3, 4, 5, 6, 7, 8];
        });
        Assert.Equal((0, false), (prepared, texture.IsPainted));

        texture.PaintAhead();
        // A second call must not prepare again; the count below stays at one.
        texture.PaintAhead();
        // IsPainted stays false here even if the handed-off step has already finished, because it
        // turns true only when the pixels are read.
        Assert.Equal((1, Environment.CurrentManagedThreadId, false), (prepared, preparingThread, texture.IsPainted));

        byte[] pixels = texture.Pixels!;
        Assert.Equal((7, 8), (pixels[0], pixels[7]));
        Assert.Same(pixels, texture.Pixels);
        Assert.Equal((1, true), (prepared, texture.IsPainted));

        Texture plain = Texture.FromPixels("plain", 1, 1, [1, 2, 3, 4]);
        // A texture that already has its pixels has nothing to prepare, and the call leaves them
        // as they are.
        plain.PaintAhead();
        Assert.Equal([1, 2, 3, 4], plain.Pixels);
    }

    // A paint that fails ahead fails where its pixels are asked for, with its own exception, as a paint at first use does.
    [Theory]
    [InlineData("prepare", typeof(InvalidDataException), "no theme")]
    [InlineData("pixels", typeof(InvalidDataException), "no pixels")]
    [InlineData("size", typeof(InvalidOperationException), "'broken' was painted with 4 bytes")]
    public void PaintAhead_Failure_IsReportedAtTheFirstRead(string failing, Type expected, string message)
    {
        // The three cases fail at different points: in the preparing step, in the pixel step, or
        // after it, when 4 bytes arrive where 2 x 2 needs 16.
        Texture texture = Texture.PaintedInSteps("broken", 2, 2, () =>
        {
            if (failing == "prepare")
            {
                throw new InvalidDataException("no theme");
            }

            return () => failing == "pixels" ? throw new InvalidDataException("no pixels") : new byte[4];
        });
        // Nothing may escape from this call, not even the preparing step's exception, which is
        // thrown on this very thread.
        texture.PaintAhead();

        Exception error = Assert.ThrowsAny<Exception>(() => texture.Pixels);
        // The exact type is compared, so an exception wrapped in another, as a task's Wait would
        // do, fails the test.
        Assert.Equal(expected, error.GetType());
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
        Assert.False(texture.IsPainted);
    }

    // An icon painted ahead (its painter on this thread, its pixels on a worker) holds the pixels of an eager paint.
    [Fact]
    public void ProceduralIcon_PaintedAhead_HoldsThePixelsOfAnEagerPaint()
    {
        int painterThread = 0;
        void Paint(PixelCanvas c)
        {
            painterThread = Environment.CurrentManagedThreadId;
            c.FillRoundedRect(2, 2, 28, 20, 5, new Gyrmax.Engine.Color(0.2f, 0.6f, 0.3f, 1f));
            c.StrokeCircle(new System.Numerics.Vector2(16, 12), 6, 2, Gyrmax.Engine.Color.White);
            c.FillPolygon([new(4, 30), new(28, 30), new(16, 18)], new Gyrmax.Engine.Color(1f, 0.8f, 0f, 0.7f));
        }

        Sprite icon = ProceduralSprites.Icon("test-ahead-" + Guid.NewGuid().ToString("N"), 32, Paint);
        icon.Texture.PaintAhead();
        // This has to be checked before Paint is called directly below, since that call sets
        // painterThread to this thread in any case.
        Assert.Equal(Environment.CurrentManagedThreadId, painterThread);

        using var canvas = new PixelCanvas(32, 32);
        Paint(canvas);
        Assert.Equal(canvas.ToPixels(), icon.Texture.Pixels);
    }
}
