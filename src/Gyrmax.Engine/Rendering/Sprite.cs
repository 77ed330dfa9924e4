using System.Numerics;

namespace Gyrmax.Engine.Rendering;

/// <summary>A region of a texture with optional 9-slice borders (in texture pixels).</summary>
public sealed class Sprite
{
    /// <summary>The whole of <paramref name="texture"/>, with slice borders left, bottom, right, top.</summary>
    public Sprite(Texture texture, Vector4 border = default)
        : this(texture, new Rect(0f, 0f, texture?.Width ?? 0, texture?.Height ?? 0), border)
    {
    }

    /// <summary>A region of <paramref name="texture"/> (x, y from its top-left, in pixels).</summary>
    public Sprite(Texture texture, Rect region, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Texture = texture;
        Region = region;
        Border = border;
    }

    /// <summary>The texture.</summary>
    public Texture Texture { get; }

    /// <summary>The region in texture pixels, measured from the texture's top-left.</summary>
    public Rect Region { get; }

    /// <summary>Slice borders in pixels: left, bottom, right, top; zero for a plain sprite.</summary>
    public Vector4 Border { get; }

    /// <summary>Whether the sprite has slice borders.</summary>
    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>The region's size in pixels.</summary>
    public Vector2 Size => Region.Size;
}
