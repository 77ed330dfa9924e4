namespace Gyrmax.Engine.Backend;

/// <summary>
/// What the engine needs of a platform: a window, a 2D renderer, a graphics device for meshes and effects, a sound
/// output, an input source and a clipboard. The host's modules install the device and the sound output for the run.
/// The desktop uses the Raylib backend; tests and scripted runs use <see cref="Headless.HeadlessBackend"/>.
/// </summary>
public interface IBackend : IDisposable
{
    /// <summary>The window (or its headless stand-in).</summary>
    IWindow Window { get; }

    /// <summary>The renderer that draws one frame.</summary>
    IRenderer Renderer { get; }

    /// <summary>The device meshes, materials, render textures and effects draw through.</summary>
    Rendering.IGraphicsDevice Graphics { get; }

    /// <summary>The output the mixer plays through.</summary>
    Audio.ISoundOutput Sound { get; }

    /// <summary>The source of pointer, wheel and key state.</summary>
    IInputSource Input { get; }

    /// <summary>The system clipboard.</summary>
    IClipboard Clipboard { get; }

    /// <summary>Whether this backend shows nothing on screen.</summary>
    bool IsHeadless { get; }
}
