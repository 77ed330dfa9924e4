namespace Gyrmax.Engine.Rendering;

/// <summary>The graphics device of the running host's backend; the rendering module installs it and puts <see cref="Idle"/> back.</summary>
public static class GraphicsDevice
{
    /// <summary>The device in place while no host runs: it draws nothing.</summary>
    public static readonly IGraphicsDevice Idle = new HeadlessGraphicsDevice();

    /// <summary>The device draws go to.</summary>
    public static IGraphicsDevice Current { get; internal set; } = Idle;
}
