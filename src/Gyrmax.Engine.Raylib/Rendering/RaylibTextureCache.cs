/*
 * Keeps one GPU texture per engine texture, stamped with the version it was made from. A lookup
 * returns the stored copy while the versions match, otherwise rewrites it in place or replaces it.
 * Copies handed out stay owned here, so callers must not unload them.
 */
using Gyrmax.Engine.Rendering;
using Raylib_cs;
using Texture = Gyrmax.Engine.Rendering.Texture;

namespace Gyrmax.Engine.Raylib.Rendering;

/// <summary>Uploads engine textures on first use and again when their version changes; keeps them until released or disposed.</summary>
internal sealed unsafe class RaylibTextureCache : IDisposable
{
    private readonly Dictionary<Texture, (Texture2D Gpu, int Version)> _textures = [];

    public Texture2D Get(Texture texture)
    {
        // On a miss `entry` is default, so its Id of 0 skips both the in-place update and the
        // unload below.
        if (_textures.TryGetValue(texture, out var entry) && entry.Version == texture.Version)
        {
            return entry.Gpu;
        }

        // Same-size pixels go into the existing texture, keeping its Id; a resize from 64x64 to
        // 128x64 needs a new one.
        if (entry.Gpu.Id != 0 && texture.Pixels is { } updated && entry.Gpu.Width == texture.Width && entry.Gpu.Height == texture.Height)
        {
            fixed (byte* p = updated)
            {
                Raylib_cs.Raylib.UpdateTexture(entry.Gpu, p);
            }

            _textures[texture] = (entry.Gpu, texture.Version);
            return entry.Gpu;
        }

        if (entry.Gpu.Id != 0)
        {
            Raylib_cs.Raylib.UnloadTexture(entry.Gpu);
        }

        Texture2D gpu;
        if (texture.Pixels is { } pixels)
        {
            // The image borrows the pinned managed array, so it must never go to UnloadImage,
            // which would free that memory.
            fixed (byte* p = pixels)
            {
                var image = new Image
                {
                    Data = p,
                    Width = texture.Width,
                    Height = texture.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                gpu = Raylib_cs.Raylib.LoadTextureFromImage(image);
            }
        }
        else
        {
            gpu = Raylib_cs.Raylib.LoadTexture(texture.Path!);
        }

        Raylib_cs.Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        // A failed load (Id 0) is stored too, so it is not retried until the version changes.
        _textures[texture] = (gpu, texture.Version);
        return gpu;
    }

    /// <summary>Textures on the GPU now.</summary>
    public int Count => _textures.Count;

    /// <summary>Frees the GPU copy of <paramref name="texture"/>, if any.</summary>
    public void Release(Texture texture)
    {
        if (_textures.Remove(texture, out var entry))
        {
            Raylib_cs.Raylib.UnloadTexture(entry.Gpu);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _textures.Values)
        {
            Raylib_cs.Raylib.UnloadTexture(entry.Gpu);
        }

        // Emptied so that a second Dispose cannot unload the same textures twice.
        _textures.Clear();
    }
}
