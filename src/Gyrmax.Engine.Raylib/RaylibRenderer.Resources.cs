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

        font.Texture = WithMipmaps(font.Texture);
        SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        var id = _nextId++;
        _fonts[id] = font;
        Log.Info($"[Raylib] Loaded font {Path.GetFileName(path)} at {baseSize}px");
        return new FontHandle(id);
    }

    // The atlas's smaller levels are made on the CPU and uploaded with it: the driver's own mipmap generation can
    // cost a first-use shader compile far longer than the work (a tenth of a second under a software renderer).
    private static Texture2D WithMipmaps(Texture2D texture)
    {
        var image = LoadImageFromTexture(texture);
        if (!IsImageValid(image))
        {
            GenTextureMipmaps(ref texture);
            return texture;
        }

        ImageMipmaps(ref image);
        var mipmapped = LoadTextureFromImage(image);
        UnloadImage(image);
        if (mipmapped.Id == 0)
        {
            GenTextureMipmaps(ref texture);
            return texture;
        }

        UnloadTexture(texture);
        return mipmapped;
    }
}
