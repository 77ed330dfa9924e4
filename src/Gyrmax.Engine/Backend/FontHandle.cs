namespace Gyrmax.Engine.Backend;

/// <summary>An opaque reference to a font loaded by the renderer (0 is the renderer's built-in fallback).</summary>
public readonly record struct FontHandle(int Id);
