namespace Gyrmax.Engine.Raylib.Rendering;

/// <summary>What placing a sprite on the shared page did.</summary>
public enum SpritePlacement
{
    /// <summary>The sprite found room; the others kept their places.</summary>
    Placed,

    /// <summary>Every sprite was packed again (on a larger page, if its side grew), the new one with them.</summary>
    Repacked,

    /// <summary>No page up to the largest side holds them all; nothing moved and the sprite is drawn on its own.</summary>
    LeftOut,
}
