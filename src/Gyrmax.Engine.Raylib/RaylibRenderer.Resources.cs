using Gyrmax.Engine.Backend;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Gyrmax.Engine.Raylib;

internal sealed partial class RaylibRenderer
{
    private static readonly int[] Codepoints = [.. FontCodepoints.All];

    private readonly Dictionary<(string Path, int Size), Task<FontRaster?>> _preparing = [];

    /// <summary>Starts rasterising a font on a worker, so its later <see cref="LoadFont"/> only uploads it.</summary>
    public void PrepareFont(string path, int baseSize)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!_preparing.ContainsKey((path, baseSize)))
        {
            _preparing[(path, baseSize)] = Rasterize(path, baseSize);
        }
    }

    /// <summary>Starts rasterising the options' default font, which needs no window yet; null when there is no such file.</summary>
    public static Task<FontRaster?>? RasterizeDefaultFont(RaylibOptions options) =>
        options.FontPath is { } path && File.Exists(path) ? Rasterize(path, options.FontBaseSize) : null;

    /// <summary>Waits for a font rasterised for a renderer that was never made, and gives its memory back.</summary>
    public static void Discard(Task<FontRaster?>? font) => font?.GetAwaiter().GetResult()?.Dispose();

    private static Task<FontRaster?> Rasterize(string path, int baseSize) => Task.Run(() => FontRaster.Rasterize(path, baseSize, Codepoints));

    public FontHandle LoadFont(string path, int baseSize)
    {
        ArgumentNullException.ThrowIfNull(path);
        FontRaster? raster = _preparing.Remove((path, baseSize), out var prepared)
            ? prepared.GetAwaiter().GetResult()
            : FontRaster.Rasterize(path, baseSize, Codepoints);
        Font font = default;
        if (raster is not null)
        {
            using (raster)
            {
                font = raster.Upload();
            }
        }

        if (font.Texture.Id == 0 || font.GlyphCount == 0)
        {
            if (font.GlyphCount > 0)
            {
                UnloadFont(font);
            }

            Log.Error($"[Raylib] Could not load the font {path}; using the built-in font");
            return new FontHandle(BuiltInFontId);
        }

        SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        var id = _nextId++;
        _fonts[id] = font;
        Log.Info($"[Raylib] Loaded font {Path.GetFileName(path)} at {baseSize}px");
        return new FontHandle(id);
    }

    // Fonts prepared but never loaded: their workers are waited for and their memory given back.
    private void DropPreparedFonts()
    {
        foreach (Task<FontRaster?> task in _preparing.Values)
        {
            try
            {
                task.GetAwaiter().GetResult()?.Dispose();
            }
#pragma warning disable CA1031 // Shutting down: a failed preparation has nothing left to give back.
            catch (Exception)
#pragma warning restore CA1031
            {
            }
        }

        _preparing.Clear();
    }
}
