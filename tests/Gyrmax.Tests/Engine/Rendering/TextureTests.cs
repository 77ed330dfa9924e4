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
        byte[] header = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 1, 0, 0, 0, 0, 48, 8, 6, 0, 0, 0];
        File.WriteAllBytes(png, header);
        Texture texture = Texture.FromPngFile(png);
        Assert.Equal(("icon", 256, 48), (texture.Name, texture.Width, texture.Height));

        string text = folder.File("notes.png");
        folder.Write("notes.png", "this is not a picture at all, just words");
        Assert.Contains("not a PNG", Assert.Throws<InvalidDataException>(() => Texture.FromPngFile(text)).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ContentTextures_StayInsideTheContentFolder_AndNameWhatIsMissing()
    {
        using var harness = new GameHarness();
        Assert.Contains("leaves the content folder", Assert.Throws<ArgumentException>(() => ContentTextures.Load("../../etc/passwd")).Message, StringComparison.Ordinal);
        Assert.Contains("icons/none.png", Assert.Throws<FileNotFoundException>(() => ContentTextures.Load("icons/none.png")).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void FromPixels_ChecksTheBufferSize()
    {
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
        Assert.Equal((2, 1, false, 0), (texture.Width, texture.Height, texture.IsPainted, painted));

        byte[] first = texture.Pixels!;
        Assert.Same(first, texture.Pixels);
        Assert.Equal((true, 1), (texture.IsPainted, painted));
        Assert.Equal(8, first[7]);

        Texture wrong = Texture.Painted("wrong", 2, 2, () => new byte[4]);
        Assert.Contains("'wrong'", Assert.Throws<InvalidOperationException>(() => wrong.Pixels).Message, StringComparison.Ordinal);
    }

    // An icon of a view never shown costs nothing; once drawn it holds what painting it at once would have made.
    [Fact]
    public void ProceduralIcon_IsPaintedOnlyWhenDrawn_WithThePixelsOfAnEagerPaint()
    {
        static void Paint(PixelCanvas c) => c.FillCircle(new System.Numerics.Vector2(8, 8), 6, Gyrmax.Engine.Color.White);
        Sprite icon = ProceduralSprites.Icon("test-lazy-" + Guid.NewGuid().ToString("N"), 16, Paint);
        Assert.False(icon.Texture.IsPainted);
        Assert.Equal((16, 16), (icon.Texture.Width, icon.Texture.Height));

        using var canvas = new PixelCanvas(16, 16);
        Paint(canvas);
        Assert.Equal(canvas.ToPixels(), icon.Texture.Pixels);
        Assert.True(icon.Texture.IsPainted);
    }
}
