namespace Gyrmax.Engine.Raylib;

/// <summary>How the Raylib window opens.</summary>
public sealed record RaylibOptions
{
    /// <summary>Initial width in pixels (portrait 9:16 by default).</summary>
    public int Width { get; init; } = 540;

    /// <summary>Initial height in pixels.</summary>
    public int Height { get; init; } = 960;

    /// <summary>The window title.</summary>
    public string Title { get; init; } = "Gyrmax";

    /// <summary>The TTF file of the default font; raylib's built-in font is used when missing.</summary>
    public string? FontPath { get; init; }

    /// <summary>The pixel size the default font is rasterised at (scaled when drawn).</summary>
    public int FontBaseSize { get; init; } = 64;

    /// <summary>Frames per second the loop is paced to.</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>
    /// When set, every frame advances game time by this many seconds instead of the measured frame time,
    /// so a window test draws the same picture however busy the machine is.
    /// </summary>
    public float? FixedFrameDelta { get; init; }

    /// <summary>When set, the window reads its pointer and keys from this source instead of the mouse (window tests script clicks).</summary>
    public Engine.Backend.IInputSource? Input { get; init; }
}
