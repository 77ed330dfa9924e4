using Gyrmax.Engine;
using Gyrmax.Engine.Backend.Headless;

namespace Gyrmax.Tests.Engine;

public class GameHostTests
{
    private static (int Frames, (string, int)? Shot) RunHost(int? maxFrames, int? quitAtFrame)
    {
        var folder = Path.Combine(Path.GetTempPath(), "gyrmax-tests", Guid.NewGuid().ToString("N"));
        var consoleWas = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        try
        {
            using var backend = new HeadlessBackend();
            using var host = new GameHost(new HostOptions
            {
                Backend = backend, DataFolder = folder, MaxFrames = maxFrames, ScreenshotPath = "last.png", LogToFile = false,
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
            GameHost.ResetGlobalState();
            Log.ConsoleEnabled = consoleWas;
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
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
