using Gyrmax.Engine;
using Gyrmax.Engine.Backend;
using Gyrmax.Engine.Raylib;

namespace Gyrmax.Tests.Harness;

/// <summary>
/// The window and host that window tests run the game in: fixed 1/60 s frames, no frame cap, the shipped font, and
/// only the frames a test saves drawn (the desktop launches draw every frame).
/// </summary>
internal static class WindowTestBackend
{
    /// <summary>The game time, in seconds, each frame of a test window advances.</summary>
    public const float FrameStep = 1f / 60f;

    /// <summary>A window of the given size that steps a fixed frame time, so its pictures do not depend on machine load.</summary>
    /// <param name="input">Scripted pointer and keys in place of the mouse; the mouse when null.</param>
    public static RaylibBackend Open(int width, int height, IInputSource? input = null) => new(new RaylibOptions
    {
        FixedFrameDelta = FrameStep,
        Width = width,
        Height = height,
        TargetFps = 0,
        FontPath = Path.Combine(ShippedContent.Folder, "fonts", "DejaVuSans.ttf"),
        Input = input,
    });

    /// <summary>A host over <paramref name="backend"/> with the game's modules, saving into <paramref name="dataFolder"/>.</summary>
    /// <param name="debug">Starts as a debug device.</param>
    /// <param name="clock">The wall clock the game reads; one standing still on <see cref="GameHarness.DefaultStartUtc"/> when null.</param>
    public static GameHost GameHost(RaylibBackend backend, string dataFolder, bool debug = false, IWallClock? clock = null) => new(new HostOptions
    {
        Backend = backend,
        DataFolder = dataFolder,
        LogToFile = false,
        Version = "test",
        Modules = Zentrib.Orvo.Runtime.Sample.GameModules.All,
        Debug = debug,
        WallClock = clock ?? new ManualWallClock(GameHarness.DefaultStartUtc),
        DrawOnlyScreenshots = true,
    });
}
