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
/// The page starts at the side a board's interface needs and grows (every sprite written again on a page of twice
/// the side) only when the sprites drawn do not fit, since the GPU driver holds the whole page in memory from the
/// start. What does not fit a page of the largest side (or is large, hard-pixel or a file) is drawn from its own
/// texture as before.
/// </remarks>
internal sealed unsafe class RaylibSpriteAtlas : IDisposable
{
    /// <summary>The first page's side in pixels (a power of two, so texel edges fall on exact coordinates).</summary>
    public const int FirstPageSize = 1024;

    /// <summary>The largest side the page grows to.</summary>
    public const int MaxPageSize = 2048;

    /// <summary>The largest side a sprite may have to be placed.</summary>
    public const int MaxSide = 256;

    private const int Border = 2;

    // A white block for raylib's shapes; they sample its middle, clear of bilinear reach to the neighbours.
    private const int WhiteSide = 4;

    private readonly SpritePageLayout<Texture> _layout = new(FirstPageSize, MaxPageSize, Border);
    private readonly Dictionary<Texture, int> _versions = [];
    private readonly Texture _white = Texture.FromPixels("sprite-page-white", WhiteSide, WhiteSide, White());
    private byte[] _framed = [];
    private Texture2D _page;

    /// <summary>The page, once anything was placed.</summary>
    public Texture2D Page => _page;

    /// <summary>The page's side in pixels now (for benchmarks and tests).</summary>
    public int Side => _layout.Side;

    /// <summary>Where <paramref name="texture"/>'s top-left pixel lies in the page, placing (or repainting) it now; false when it is drawn on its own.</summary>
    public bool TryPlace(Texture texture, out Vector2 origin)
    {
        if (_layout.TryGet(texture, out origin))
        {
            if (_versions[texture] != texture.Version && texture.Pixels is { } changed)
            {
                Write(changed, texture.Width, texture.Height, origin);
                _versions[texture] = texture.Version;
            }

            return true;
        }

        if (!texture.Smooth || texture.Path is not null || texture.Width > MaxSide || texture.Height > MaxSide)
        {
            return false;
        }

        if (_page.Id == 0)
        {
            CreatePage(_layout.Side);
            Place(_white, out Vector2 white);
            Write(_white.Pixels!, WhiteSide, WhiteSide, white);
            SetShapes(white);
        }

        // Painted before a place is taken: a sprite with no pixels is drawn on its own, as its texture's upload decides.
        if (texture.Pixels is not { } pixels)
        {
            return false;
        }

        int side = _layout.Side;
        switch (Place(texture, out origin))
        {
            case SpritePlacement.Placed:
                Write(pixels, texture.Width, texture.Height, origin);
                return true;
            case SpritePlacement.Repacked:
                Repaint(side);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Forgets <paramref name="texture"/>; its place comes back when the page is next packed.</summary>
    public void Release(Texture texture)
    {
        _layout.Remove(texture);
        _versions.Remove(texture);
    }

    public void Dispose()
    {
        if (_page.Id != 0)
        {
            Raylib_cs.Raylib.SetShapesTexture(new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }, new Rectangle(0, 0, 1, 1));
            Raylib_cs.Raylib.UnloadTexture(_page);
            _page = default;
        }

        _layout.Clear();
        _versions.Clear();
    }

    private static byte[] White()
    {
        var white = new byte[WhiteSide * WhiteSide * 4];
        Array.Fill(white, (byte)255);
        return white;
    }

    private SpritePlacement Place(Texture texture, out Vector2 origin)
    {
        SpritePlacement placement = _layout.Place(texture, texture.Width, texture.Height, out origin);
        if (placement != SpritePlacement.LeftOut)
        {
            _versions[texture] = texture.Version;
        }

        return placement;
    }

    // Every sprite moved: what the batch holds still reads the old places, so it is drawn first.
    private void Repaint(int oldSide)
    {
        Rlgl.DrawRenderBatchActive();
        if (_layout.Side != oldSide)
        {
            Raylib_cs.Raylib.UnloadTexture(_page);
            CreatePage(_layout.Side);
        }

        foreach (var (texture, origin) in _layout.Placed)
        {
            Write(texture.Pixels!, texture.Width, texture.Height, origin);
            _versions[texture] = texture.Version;
        }

        _layout.TryGet(_white, out Vector2 white);
        SetShapes(white);
    }

    private void CreatePage(int side)
    {
        Image blank = Raylib_cs.Raylib.GenImageColor(side, side, new Raylib_cs.Color(0, 0, 0, 0));
        _page = Raylib_cs.Raylib.LoadTextureFromImage(blank);
        Raylib_cs.Raylib.UnloadImage(blank);
        Raylib_cs.Raylib.SetTextureFilter(_page, TextureFilter.Bilinear);
    }

    private void SetShapes(Vector2 white) => Raylib_cs.Raylib.SetShapesTexture(_page, new Rectangle(white.X + 1, white.Y + 1, 1, 1));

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
