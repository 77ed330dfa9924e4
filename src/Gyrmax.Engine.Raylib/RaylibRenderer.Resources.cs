using Gyrmax.Engine.Backend;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Gyrmax.Engine.Raylib;

internal sealed partial class RaylibRenderer
{
    private static readonly int[] Codepoints = [.. FontCodepoints.All];

    public FontHandle LoadFont(string path, int baseSize)
    {
        ArgumentNullException.ThrowIfNull(path);
        var font = LoadFontEx(path, baseSize, Codepoints, Codepoints.Length);
        if (font.Texture.Id == 0 || font.GlyphCount == 0)
        {
            Log.Error($"[Raylib] Could not load the font {path}; using the built-in font");
            return new FontHandle(BuiltInFontId);
        }

        GenTextureMipmaps(ref font.Texture);
        SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        var id = _nextId++;
        _fonts[id] = font;
        Log.Info($"[Raylib] Loaded font {Path.GetFileName(path)} at {baseSize}px");
        return new FontHandle(id);
    }
}
