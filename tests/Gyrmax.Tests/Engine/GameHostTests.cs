/*
 * Runs a GameHost on the headless backend and checks when its loop ends, which frames are drawn
 * and which frame the last screenshot shows. RunHost hands control to the host's own loop until a
 * frame limit or a quit request ends it, while the draw test steps frames by hand so that it can
 * place requests between them. FrameLoop hooks feed both the quit request and the counts.
 */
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
                // With no quit frame the comparison with null is false in each frame, so MaxFrames
                // alone ends the run.
                if (GameTime.FrameCount == quitAtFrame)
                {
                    Application.Quit();
                }
            });
            Assert.Equal(0, host.Run());
            // The tuple is built before the using variables are disposed, so both values are read
            // while the host and backend still exist.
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
        // Quit is requested during frame 2; the loop then runs frame 3, and that is the frame the
        // screenshot records.
        Assert.Equal((3, ("last.png", 3)), RunHost(maxFrames: null, quitAtFrame: 2));
    }

    // A window test reads few frames: the others skip the drawing alone, so the game moves on as it does drawn.
    [Fact]
    public void DrawOnlyScreenshots_DrawsJustTheFramesAskedFor_WhileEveryFrameStillUpdates()
    {
        using var folder = new TempFolder("gyrmax-tests");
        using var backend = new HeadlessBackend();
        using var host = new GameHost(new HostOptions
        {
            Backend = backend, DataFolder = folder.Path, LogToFile = false, DrawOnlyScreenshots = true,
        });
        var updates = 0;
        var drawn = new List<int>();
        using var counter = FrameLoop.Register(FramePhase.AfterUpdate, "count", () => updates++);
        using var draw = FrameLoop.RegisterDraw(DrawPass.Ui, "drawn", _ => drawn.Add(GameTime.FrameCount));

        for (var i = 0; i < 4; i++)
        {
            host.RunFrame();
        }

        // Frames 1 to 4 had no request. The screenshot draws frame 5, frame 6 is skipped,
        // RequestDraw draws frame 7, and frame 8 is skipped again, since a request covers a single
        // frame.
        host.RequestScreenshot(folder.File("shot.png"));
        host.RunFrame();
        host.RunFrame();
        host.RequestDraw();
        host.RunFrame();
        host.RunFrame();

        Assert.Equal(8, updates);
        Assert.Equal(2, backend.HeadlessRenderer.FramesPresented);
        Assert.Equal([5, 7], drawn);
        Assert.Equal(folder.File("shot.png"), backend.HeadlessRenderer.LastScreenshotRequest?.Path);
    }
}
