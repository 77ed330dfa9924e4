namespace Gyrmax.Engine.Backend;

/// <summary>
/// What the engine needs of a platform: a window, a renderer, an input source and a clipboard (sound goes
/// through <see cref="Audio.SoundManager"/>). The desktop uses the Raylib backend; tests and scripted runs use
/// <see cref="Headless.HeadlessBackend"/>.
/// </summary>
public interface IBackend : IDisposable
{
    /// <summary>The window (or its headless stand-in).</summary>
    IWindow Window { get; }

    /// <summary>The renderer that draws one frame.</summary>
    IRenderer Renderer { get; }

    /// <summary>The source of pointer, wheel and key state.</summary>
    IInputSource Input { get; }

    /// <summary>The system clipboard.</summary>
    IClipboard Clipboard { get; }

    /// <summary>Whether this backend shows nothing on screen.</summary>
    bool IsHeadless { get; }
}
