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
}
