namespace Gyrmax.Engine.Rendering;

/// <summary>The graphics device of the running backend; the window backend installs its own, headless keeps the default.</summary>
public static class GraphicsDevice
{
    /// <summary>The device draws go to.</summary>
    public static IGraphicsDevice Current { get; set; } = new HeadlessGraphicsDevice();
}
