namespace Gyrmax.Engine.Backend;

/// <summary>An opaque reference to a texture owned by the renderer.</summary>
public readonly record struct TextureHandle(int Id, int Width, int Height)
{
    /// <summary>Whether this refers to a texture at all.</summary>
    public bool IsValid => Id != 0;
}
