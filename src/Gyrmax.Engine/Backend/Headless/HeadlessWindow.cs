namespace Gyrmax.Engine.Backend.Headless;

/// <summary>A window stand-in: a fixed size and a fixed frame step; tests set focus and minimised state.</summary>
public sealed class HeadlessWindow : IWindow
{
    /// <summary>Creates the stand-in.</summary>
    public HeadlessWindow(int width, int height, float fixedDelta)
    {
        Width = width;
        Height = height;
        FixedDelta = fixedDelta;
    }

    /// <inheritdoc />
    public int Width { get; set; }

    /// <inheritdoc />
    public int Height { get; set; }

    /// <summary>The seconds every frame lasts.</summary>
    public float FixedDelta { get; set; }

    /// <inheritdoc />
    public bool CloseRequested { get; set; }

    /// <inheritdoc />
    public bool IsFocused { get; set; } = true;

    /// <inheritdoc />
    public bool IsMinimized { get; set; }

    /// <inheritdoc />
    public float NextFrameDelta() => FixedDelta;
}
