using Gyrmax.Engine;
using Gyrmax.Engine.Raylib;
using Gyrmax.Tests.Engine.Rendering;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime.Sample;

namespace Gyrmax.Tests.Framework.Views;

/// <summary>Builds UI in a real 540×960 window, runs it, and reads back the picture (kept in $GYRMAX_SHOTS when set).</summary>
internal static class ViewShot
{
    public const int Width = 540;
    public const int Height = 960;

    /// <summary>Runs <paramref name="build"/>, then <paramref name="step"/> (frames to settle), and screenshots the window.</summary>
    public static PngImage Take(string name, Action build, Action<GameHost> step)
    {
        using var display = VirtualDisplay.Open() ?? throw new InvalidOperationException("No display could be opened.");
        using var folder = new TempFolder("gyrmax-view-shot");
        var shot = folder.File(name + ".png");
        var content = ContentFolder.Locate();
        using (var backend = new RaylibBackend(new RaylibOptions
        {
            FixedFrameDelta = 1f / 60f,
            Width = Width,
            Height = Height,
            TargetFps = 0,
            FontPath = content is null ? null : Path.Combine(content, "fonts", "DejaVuSans.ttf"),
        }))
        using (var host = new GameHost(new HostOptions
        {
            Backend = backend, DataFolder = folder.Path, LogToFile = false, Version = "test",
            WallClock = new ManualWallClock(GameHarness.DefaultStartUtc),
            DrawOnlyScreenshots = true,

            // The views read game state (fonts, looks, the pointer's hit) that the game's modules put back at the end.
            Modules = GameModules.All,
        }))
        {
            build();
            step(host);
            host.RequestScreenshot(shot);
            host.RunFrame();
        }

        if (Environment.GetEnvironmentVariable("GYRMAX_SHOTS") is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(keep);
            File.Copy(shot, Path.Combine(keep, name + ".png"), overwrite: true);
        }
        var image = PngImage.Read(shot);
        Zentrib.WembriTools.Runtime.ToolkitState.Reset();
        GameHost.ResetGlobalState();
        return image;
    }

    /// <summary>The colour at (x, y) from the window's top-left.</summary>
    public static (int R, int G, int B) At(this PngImage image, int x, int yFromTop)
    {
        var p = image.Pixel(x, yFromTop);
        return ((int)(p >> 24), (int)((p >> 16) & 0xFF), (int)((p >> 8) & 0xFF));
    }

    /// <summary>Whether two colours are within <paramref name="tolerance"/> on every channel.</summary>
    public static bool Near((int R, int G, int B) a, (int R, int G, int B) b, int tolerance = 12) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

    /// <summary>A theme colour as bytes.</summary>
    public static (int R, int G, int B) Bytes(Color c)
    {
        var (r, g, b, _) = c.ToBytes();
        return (r, g, b);
    }
}
