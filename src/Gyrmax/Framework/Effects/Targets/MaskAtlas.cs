using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;

namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>
/// Up to <see cref="MaxTexture"/> mask textures as tiles of one texture, so a single sampler serves every
/// mask-shaped hole. The first accepted mask fixes the tile size; the others must share it.
/// </summary>
/// <remarks>A mask past the limit, or of another size, or without pixels in memory, is refused with an error.</remarks>
public sealed class MaskAtlas
{
    /// <summary>The most distinct masks the atlas holds.</summary>
    public const int MaxTexture = 16;

    /// <summary>Tiles per row and per column.</summary>
    public const int Grid = 4;

    private readonly Dictionary<Texture, int> _alreadyAddedTextures = [];
    private byte[]? _pixels;

    /// <summary>The atlas texture; null until the first mask is accepted.</summary>
    public Texture? Texture { get; private set; }

    public int TileWidth { get; private set; }

    public int TileHeight { get; private set; }

    /// <summary>Number of masks held.</summary>
    public int Count => _alreadyAddedTextures.Count;

    /// <summary>The tile of <paramref name="mask"/>, or -1 when it is not held.</summary>
    public int SliceOf(Texture? mask) => mask is not null && _alreadyAddedTextures.TryGetValue(mask, out int slice) ? slice : -1;

    /// <summary>Stores <paramref name="mask"/> in a tile and answers the tile, or -1 (with an error logged) when refused.</summary>
    public int Add(Texture? mask)
    {
        if (mask is null)
        {
            Log.Error("Texture is null");
            return -1;
        }

        if (_alreadyAddedTextures.TryGetValue(mask, out int known))
        {
            Log.Info($"texture {mask.Name} already added");
            return known;
        }

        if (mask.Pixels is not { } source)
        {
            Log.Error("The texture needs to be readable");
            return -1;
        }

        if (_pixels is not null && (mask.Width != TileWidth || mask.Height != TileHeight))
        {
            Log.Error($"Texture {mask.Name} is {mask.Width}x{mask.Height}; every mask must be {TileWidth}x{TileHeight} like the first. Mask will not be shown.");
            return -1;
        }

        if (_alreadyAddedTextures.Count >= MaxTexture)
        {
            Log.Error($"Max mask textures reached {MaxTexture}: texture {mask.Name} will not be shown");
            return -1;
        }

        if (_pixels is null)
        {
            TileWidth = mask.Width;
            TileHeight = mask.Height;
            _pixels = new byte[TileWidth * Grid * TileHeight * Grid * 4];
            Texture = Texture.FromPixels("mask-atlas", TileWidth * Grid, TileHeight * Grid, _pixels);
        }

        int slice = _alreadyAddedTextures.Count;
        int rowBytes = TileWidth * 4, atlasRowBytes = rowBytes * Grid;
        int x0 = slice % Grid * rowBytes, y0 = slice / Grid * TileHeight;
        for (int y = 0; y < TileHeight; y++)
        {
            Buffer.BlockCopy(source, y * rowBytes, _pixels, ((y0 + y) * atlasRowBytes) + x0, rowBytes);
        }

        _alreadyAddedTextures[mask] = slice;
        Texture!.MarkChanged();
        return slice;
    }
}
