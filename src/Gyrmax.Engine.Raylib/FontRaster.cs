using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Gyrmax.Engine.Raylib;

/// <summary>
/// The CPU half of loading a font, as raylib's own TTF load does it: the file read, the glyphs rasterised, the atlas
/// packed (each glyph's own image freed then, where raylib keeps a copy cut from the atlas), and the atlas's smaller
/// levels made. None of it needs the graphics context, so it can run on a worker while the main thread goes on; only
/// the upload is left for the main thread.
/// </summary>
/// <remarks>
/// The smaller levels are made here rather than by the driver: its own mipmap generation can cost a first-use shader
/// compile far longer than the work (a tenth of a second under a software renderer).
/// </remarks>
internal sealed unsafe class FontRaster : IDisposable
{
    // raylib's padding around each TTF glyph in the atlas.
    private const int GlyphPadding = 4;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;

    private FontRaster(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int count, int baseSize)
    {
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
        GlyphCount = count;
        BaseSize = baseSize;
    }

    public int GlyphCount { get; }

    public int BaseSize { get; }

    /// <summary>The glyphs of <paramref name="path"/> at <paramref name="baseSize"/> pixels, or null when the file is missing or no font.</summary>
    public static FontRaster? Rasterize(string path, int baseSize, int[] codepoints)
    {
        ArgumentNullException.ThrowIfNull(codepoints);
        int size = 0;
        byte* data = LoadFileData(path, ref size);
        if (data is null)
        {
            return null;
        }

        try
        {
            GlyphInfo* glyphs;
            fixed (int* points = codepoints)
            {
                glyphs = LoadFontData(data, size, baseSize, points, codepoints.Length, FontType.Default);
            }

            if (glyphs is null)
            {
                return null;
            }

            Rectangle* recs = null;
            Image atlas = GenImageFontAtlas(glyphs, &recs, codepoints.Length, baseSize, GlyphPadding, 0);
            // Drawing and measuring read only the glyphs' rectangles and offsets, so their images go once packed.
            for (int i = 0; i < codepoints.Length; i++)
            {
                UnloadImage(glyphs[i].Image);
                glyphs[i].Image.Data = null;
            }

            ImageMipmaps(ref atlas);
            return new FontRaster(glyphs, recs, atlas, codepoints.Length, baseSize);
        }
        finally
        {
            UnloadFileData(data);
        }
    }

    /// <summary>Uploads the atlas (main thread) and hands the glyphs to the returned font, which owns them from then on.</summary>
    public Font Upload()
    {
        ObjectDisposedException.ThrowIf(_glyphs is null, this);
        Texture2D texture = LoadTextureFromImage(_atlas);
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = GlyphCount,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = _recs,
            Glyphs = _glyphs,
        };
        ReleaseAtlas();
        return font;
    }

    public void Dispose()
    {
        if (_glyphs is null)
        {
            return;
        }

        UnloadFontData(_glyphs, GlyphCount);
        MemFree(_recs);
        ReleaseAtlas();
    }

    // The CPU atlas goes; the glyphs and their rectangles now belong to a font, or are freed already.
    private void ReleaseAtlas()
    {
        UnloadImage(_atlas);
        _glyphs = null;
        _recs = null;
        _atlas = default;
    }
}
