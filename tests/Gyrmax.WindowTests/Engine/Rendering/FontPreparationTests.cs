/*
 * Loads one font file directly, after preparation and once more, and compares text widths to show
 * that preparing changes nothing in the result. A path with no file behind it must give the
 * built-in font and a log entry per load. The order of the prepare and load calls is what is
 * tested, so keep it.
 */
using Gyrmax.Engine.Backend;
using Gyrmax.Tests.Harness;

namespace Gyrmax.Tests.Engine.Rendering;

/// <summary>A font rasterised ahead on a worker loads as the same font; a missing file falls back, prepared or not.</summary>
public sealed class FontPreparationTests
{
    private static readonly string Bold = Path.Combine(ShippedContent.Folder, "fonts", "DejaVuSans-Bold.ttf");

    [DisplayFact]
    public void PreparedFont_MeasuresAsTheFontLoadedAtOnce_AndAMissingFileGivesTheBuiltInFont()
    {
        using VirtualDisplay display = VirtualDisplay.Open() ?? throw new InvalidOperationException("No display could be opened.");
        using var folder = new TempFolder("gyrmax-font-prepare");
        string missing = folder.File("missing.ttf");
        string[] samples = ["Gyrmax", "Level 12 • 3/5", "ÄÖÜ €1,250", "W"];
        using var backend = WindowTestBackend.Open(200, 200);
        IRenderer renderer = backend.Renderer;

        FontHandle direct = renderer.LoadFont(Bold, 64);
        renderer.PrepareFont(Bold, 64);
        // Asking twice for the same file and size must do no harm.
        renderer.PrepareFont(Bold, 64);
        FontHandle prepared = renderer.LoadFont(Bold, 64);
        FontHandle again = renderer.LoadFont(Bold, 64);
        Assert.NotEqual(renderer.DefaultFont.Id, prepared.Id);
        // Each load gives its own handle, even for the same file and size.
        Assert.NotEqual(prepared.Id, again.Id);
        foreach (string text in samples)
        {
            Assert.Equal(renderer.MeasureText(direct, text, 30f), renderer.MeasureText(prepared, text, 30f));
            Assert.Equal(renderer.MeasureText(again, text, 30f), renderer.MeasureText(prepared, text, 30f));
            // Without this, the equalities above would also hold if every load had fallen back to
            // the built-in font.
            Assert.NotEqual(renderer.MeasureText(renderer.DefaultFont, text, 30f), renderer.MeasureText(prepared, text, 30f));
        }

        renderer.PrepareFont(missing, 64);
        using (var log = Gyrmax.Engine.Log.Capture())
        {
            Assert.Equal(0, renderer.LoadFont(missing, 64).Id);
            // Size 32 was never prepared, so this covers the fallback without preparation.
            Assert.Equal(0, renderer.LoadFont(missing, 32).Id);
            Assert.Equal(2, log.Entries.Count(e => e.Message.Contains("Could not load the font", StringComparison.Ordinal)));
        }

        // Prepared but never loaded: the renderer's disposal gives the glyphs back without a crash.
        renderer.PrepareFont(Bold, 40);
    }
}
