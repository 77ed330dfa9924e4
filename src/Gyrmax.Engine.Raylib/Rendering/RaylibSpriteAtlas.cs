using System.Numerics;
using Raylib_cs;
using Texture = Gyrmax.Engine.Rendering.Texture;

namespace Gyrmax.Engine.Raylib.Rendering;

/// <summary>
/// One GPU page that small code-made sprites share, so the 2-D batch runs on across sprites, flat fills and rounded
/// panels instead of breaking at every change of image. Each sprite is framed by a border copied from its opposite
/// edges: a bilinear sample past a sprite's edge reads what it read in a texture of its own, which repeats.
/// </summary>
/// <remarks>
/// Sprites are placed on first draw and keep their place while they live; a released sprite's place is not reused.
/// What does not fit (large, hard-pixel or file textures, or a full page) is drawn from its own texture as before.
/// </remarks>
internal sealed unsafe class RaylibSpriteAtlas : IDisposable
{
    /// <summary>The page's side in pixels (a power of two, so texel edges fall on exact coordinates).</summary>
    public const int PageSize = 2048;

    /// <summary>The largest side a sprite may have to be placed.</summary>
    public const int MaxSide = 256;

    private const int Border = 2;

    // A white block for raylib's shapes; they sample its middle, clear of bilinear reach to the neighbours.
    private const int WhiteSide = 4;

    private readonly Dictionary<Texture, (Vector2 Origin, int Version)> _placed = [];
    private byte[] _framed = [];
    private Texture2D _page;
    private int _shelfX;
    private int _shelfY;
    private int _shelfHeight;
    private bool _full;

    /// <summary>The page, once anything was placed.</summary>
    public Texture2D Page => _page;

    /// <summary>Where <paramref name="texture"/>'s top-left pixel lies in the page, placing (or repainting) it now; false when it is drawn on its own.</summary>
    public bool TryPlace(Texture texture, out Vector2 origin)
    {
        if (_placed.TryGetValue(texture, out var entry))
        {
            origin = entry.Origin;
            if (entry.Version != texture.Version && texture.Pixels is { } changed)
            {
                Write(changed, texture.Width, texture.Height, origin);
                _placed[texture] = (origin, texture.Version);
            }

            return true;
        }

        origin = default;
        if (_full || !texture.Smooth || texture.Path is not null || texture.Width > MaxSide || texture.Height > MaxSide
            || !TryReserve(texture.Width, texture.Height, out origin) || texture.Pixels is not { } pixels)
        {
            return false;
        }

        Write(pixels, texture.Width, texture.Height, origin);
        _placed[texture] = (origin, texture.Version);
        return true;
    }

    /// <summary>Forgets <paramref name="texture"/>; its place stays taken.</summary>
    public void Release(Texture texture) => _placed.Remove(texture);

    public void Dispose()
    {
        if (_page.Id != 0)
        {
            Raylib_cs.Raylib.SetShapesTexture(new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }, new Rectangle(0, 0, 1, 1));
            Raylib_cs.Raylib.UnloadTexture(_page);
            _page = default;
        }

        _placed.Clear();
    }

    private bool TryReserve(int width, int height, out Vector2 origin)
    {
        if (_page.Id == 0)
        {
            CreatePage();
        }

        int w = width + (2 * Border), h = height + (2 * Border);
        if (_shelfX + w > PageSize)
        {
            _shelfY += _shelfHeight;
            _shelfX = 0;
            _shelfHeight = 0;
        }

        if (_shelfY + h > PageSize)
        {
            _full = true;
            origin = default;
            return false;
        }

        origin = new Vector2(_shelfX + Border, _shelfY + Border);
        _shelfX += w;
        _shelfHeight = Math.Max(_shelfHeight, h);
        return true;
    }

    private void CreatePage()
    {
        Image blank = Raylib_cs.Raylib.GenImageColor(PageSize, PageSize, new Raylib_cs.Color(0, 0, 0, 0));
        _page = Raylib_cs.Raylib.LoadTextureFromImage(blank);
        Raylib_cs.Raylib.UnloadImage(blank);
        Raylib_cs.Raylib.SetTextureFilter(_page, TextureFilter.Bilinear);
        var white = new byte[WhiteSide * WhiteSide * 4];
        Array.Fill(white, (byte)255);
        TryReserve(WhiteSide, WhiteSide, out Vector2 at);
        Write(white, WhiteSide, WhiteSide, at);
        Raylib_cs.Raylib.SetShapesTexture(_page, new Rectangle(at.X + 1, at.Y + 1, 1, 1));
    }

    // The sprite and its border, every border pixel taken from the opposite edge as a repeating texture would.
    private void Write(byte[] pixels, int width, int height, Vector2 origin)
    {
        int w = width + (2 * Border), h = height + (2 * Border);
        if (_framed.Length < w * h * 4)
        {
            _framed = new byte[w * h * 4];
        }

        byte[] framed = _framed;
        for (int y = 0; y < h; y++)
        {
            int sy = (y - Border + height) % height;
            for (int x = 0; x < w; x++)
            {
                int sx = (x - Border + width) % width;
                Buffer.BlockCopy(pixels, ((sy * width) + sx) * 4, framed, ((y * w) + x) * 4, 4);
            }
        }

        fixed (byte* p = framed)
        {
            Raylib_cs.Raylib.UpdateTextureRec(_page, new Rectangle(origin.X - Border, origin.Y - Border, w, h), p);
        }
    }
}
