namespace Gyrmax.Engine.Backend.Headless;

/// <summary>A backend with no window: fixed frame steps, scriptable input, an in-memory clipboard, no drawing.</summary>
public sealed class HeadlessBackend : IBackend
{
    /// <summary>Creates a headless backend of the given size stepping <paramref name="fixedDelta"/> seconds per frame.</summary>
    public HeadlessBackend(int width = 540, int height = 960, float fixedDelta = 1f / 60f)
    {
        HeadlessWindow = new HeadlessWindow(width, height, fixedDelta);
    }

    /// <summary>The window stand-in, whose focus and size tests can set.</summary>
    public HeadlessWindow HeadlessWindow { get; }

    /// <summary>The renderer stand-in, which counts draw calls.</summary>
    public HeadlessRenderer HeadlessRenderer { get; } = new();

    /// <summary>The graphics device stand-in, which counts mesh, sprite and effect draws.</summary>
    public Rendering.HeadlessGraphicsDevice HeadlessGraphics { get; } = new();

    /// <summary>The silent sound output.</summary>
    public Audio.HeadlessSoundOutput HeadlessSound { get; } = new();

    /// <summary>The scriptable input.</summary>
    public HeadlessInput HeadlessInput { get; } = new();

    /// <summary>The in-memory clipboard.</summary>
    public HeadlessClipboard HeadlessClipboard { get; } = new();

    /// <inheritdoc />
    public IWindow Window => HeadlessWindow;

    /// <inheritdoc />
    public IRenderer Renderer => HeadlessRenderer;

    /// <inheritdoc />
    public Rendering.IGraphicsDevice Graphics => HeadlessGraphics;

    /// <inheritdoc />
    public Audio.ISoundOutput Sound => HeadlessSound;

    /// <inheritdoc />
    public IInputSource Input => HeadlessInput;

    /// <inheritdoc />
    public IClipboard Clipboard => HeadlessClipboard;

    /// <inheritdoc />
    public bool IsHeadless => true;

    /// <inheritdoc />
    public void Dispose()
    {
    }
}
