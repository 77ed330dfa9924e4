namespace Gyrmax.Engine.Backend;

/// <summary>The application window: size, focus and the clock that paces frames.</summary>
public interface IWindow
{
    /// <summary>Width of the drawable area in pixels.</summary>
    int Width { get; }

    /// <summary>Height of the drawable area in pixels.</summary>
    int Height { get; }

    /// <summary>Whether the user asked to close the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Whether the window has the input focus.</summary>
    bool IsFocused { get; }

    /// <summary>Whether the window is minimised.</summary>
    bool IsMinimized { get; }

    /// <summary>Real seconds since the previous frame; called once at the start of each frame.</summary>
    float NextFrameDelta();
}
