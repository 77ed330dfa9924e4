namespace Gyrmax.Engine;

/// <summary>The size of the drawable area this frame, in pixels.</summary>
public static class Screen
{
    /// <summary>Width in pixels.</summary>
    public static int Width { get; private set; } = 540;

    /// <summary>Height in pixels.</summary>
    public static int Height { get; private set; } = 960;

    /// <summary>The size before any window opened: the default portrait window.</summary>
    internal static void Reset() => Set(540, 960);

    internal static void Set(int width, int height)
    {
        Width = width;
        Height = height;
    }
}
