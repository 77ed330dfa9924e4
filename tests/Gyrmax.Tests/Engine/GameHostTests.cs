using Gyrmax.Engine;
using Gyrmax.Engine.Backend.Headless;
using Gyrmax.Tests.Harness;

namespace Gyrmax.Tests.Engine;

public class GameHostTests
{
    private static (int Frames, (string, int)? Shot) RunHost(int? maxFrames, int? quitAtFrame)
    {
        using var folder = new TempFolder("gyrmax-tests");
        var consoleWas = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        try
        {
            using var backend = new HeadlessBackend();
            using var host = new GameHost(new HostOptions
            {
                Backend = backend, DataFolder = folder.Path, MaxFrames = maxFrames, ScreenshotPath = "last.png", LogToFile = false,
            });
            using var quit = FrameLoop.Register(FramePhase.AfterInput, "quit", () =>
            {
                if (GameTime.FrameCount == quitAtFrame)
                {
                    Application.Quit();
                }
            });
            Assert.Equal(0, host.Run());
            return (GameTime.FrameCount, backend.HeadlessRenderer.LastScreenshotRequest);
        }
        finally
        {
            Log.ConsoleEnabled = consoleWas;
        }
    }

    [Fact]
    public void Run_WithFrameLimit_StopsThereAndShootsTheLastFrame()
    {
        Assert.Equal((5, ("last.png", 5)), RunHost(maxFrames: 5, quitAtFrame: null));
    }

    [Fact]
    public void Run_EndedByQuit_DrawsOneMoreFrameForTheScreenshot()
    {
        Assert.Equal((3, ("last.png", 3)), RunHost(maxFrames: null, quitAtFrame: 2));
    }
}
