using Gyrmax.Engine.Backend;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Gyrmax.Engine.Raylib;

/// <summary>The desktop backend: a resizable Raylib window with its renderer, input and clipboard.</summary>
public sealed class RaylibBackend : IBackend
{
    private readonly RaylibRenderer _renderer;
    private readonly Rendering.RaylibGraphicsDevice _graphics;
    private readonly Audio.RaylibSoundOutput _sound;
    private bool _disposed;

    /// <summary>Opens the window; raylib's own log lines go to <see cref="Log"/> from here on.</summary>
    public RaylibBackend(RaylibOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);

        // raylib carries on after a failed GLFW start and crashes in native code; refuse before that.
        if (OperatingSystem.IsLinux()
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            throw new InvalidOperationException("There is no display to open the window on (DISPLAY is not set).");
        }

        RaylibLog.Install();

        // The default font's glyphs need no window: a worker rasterises them while the window opens.
        Task<FontRaster?>? font = RaylibRenderer.RasterizeDefaultFont(options);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        InitWindow(options.Width, options.Height, options.Title);
        if (!IsWindowReady())
        {
            RaylibRenderer.Discard(font);
            throw new InvalidOperationException("The window could not be opened (is there a display and OpenGL?).");
        }

        SetWindowMinSize(options.Width / 3, options.Height / 3);
        SetTargetFPS(options.TargetFps);

        // Escape belongs to the game (debug menu, back), not to closing the window.
        SetExitKey(KeyboardKey.Null);

        Window = new RaylibWindow(options.FixedFrameDelta);
        var text = new Rendering.RaylibTextQueue();
        _renderer = new RaylibRenderer(options, text, font);
        Input = options.Input ?? new RaylibInput();
        Clipboard = new RaylibClipboard();

        // The host's rendering and audio modules install these for the run.
        _graphics = new Rendering.RaylibGraphicsDevice(text);
        _sound = new Audio.RaylibSoundOutput();
    }

    /// <inheritdoc />
    public IWindow Window { get; }

    /// <inheritdoc />
    public IRenderer Renderer => _renderer;

    /// <inheritdoc />
    public Engine.Rendering.IGraphicsDevice Graphics => _graphics;

    /// <inheritdoc />
    public Engine.Audio.ISoundOutput Sound => _sound;

    /// <inheritdoc />
    public IInputSource Input { get; }

    /// <inheritdoc />
    public IClipboard Clipboard { get; }

    /// <inheritdoc />
    public bool IsHeadless => false;

    /// <inheritdoc />
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _graphics.Dispose();
        _sound.Dispose();
        _renderer.Dispose();
        CloseWindow();
    }
}
