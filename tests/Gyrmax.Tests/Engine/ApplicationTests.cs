/*
 * Checks the application services around the game loop: where data is kept, the log file,
 * quitting, the clipboard and the clocks. The folder cases call the resolver directly with a
 * dictionary in place of the real environment, so they do not depend on the machine. The other
 * tests build a GameHarness, drive frames through it or its host, and read the static Application,
 * GameTime and WallClock state that it sets up.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;

namespace Gyrmax.Tests.Engine;

public class ApplicationTests
{
    /// <summary>
    /// Columns are command line, environment variable, XDG_DATA_HOME, HOME and the expected folder.
    /// The last two rows hold the edge cases: a relative XDG path is passed over, and a blank
    /// command line or an empty variable counts as not given, so both fall back to the folder under
    /// HOME.
    /// </summary>
    public static TheoryData<string?, string?, string?, string, string> DataFolderCases => new()
    {
        { "/tmp/cli", "/tmp/env", "/xdg", "/home/p", "/tmp/cli" },
        { null, "/tmp/env", "/xdg", "/home/p", "/tmp/env" },
        { null, null, "/xdg", "/home/p", "/xdg/gyrmax" },
        { null, null, "relative", "/home/p", "/home/p/.local/share/gyrmax" },
        { "  ", "", null, "/home/p", "/home/p/.local/share/gyrmax" },
    };

    [Theory]
    [MemberData(nameof(DataFolderCases))]
    public void DataFolder_PrefersCommandLineThenEnvironmentThenXdg(
        string? cli, string? env, string? xdg, string home, string expected)
    {
        var variables = new Dictionary<string, string?>
        {
            [DataFolder.EnvironmentVariable] = env,
            ["XDG_DATA_HOME"] = xdg,
            ["HOME"] = home,
        };
        Assert.Equal(expected, DataFolder.Resolve(cli, name => variables.GetValueOrDefault(name)));
    }

    [Fact]
    public void Host_WritesTheLogFileInTheDataFolder_AndFindsTheContent()
    {
        using var harness = new GameHarness();
        Log.Info("[Test] hello file");
        harness.RunFrame();

        Assert.Equal(harness.DataFolder, Application.PersistentDataPath);
        Assert.True(File.Exists(Path.Combine(Application.ContentPath, "fonts", "DejaVuSans.ttf")));
        // The host is disposed before the log is read, so the check does not depend on when lines
        // are written out during play.
        harness.Host.Dispose();
        Assert.Contains("[INFO] [Test] hello file", File.ReadAllText(Path.Combine(harness.DataFolder, "gyrmax.log")),
            StringComparison.Ordinal);
    }

    [Fact]
    public void Quit_StopsTheLoopAfterTheFrame_AndRaisesQuittingOnce()
    {
        using var harness = new GameHarness();
        var quits = 0;
        Application.Quitting += () => quits++;
        // Asks to quit early in the first frame. That frame still finishes, which is why
        // FrameCount is 1, and the second Quit after Run has returned must not raise Quitting
        // again.
        using var hook = FrameLoop.Register(FramePhase.AfterInput, "quitter", Application.Quit);

        Assert.Equal(0, harness.Host.Run());
        harness.Host.Quit();

        Assert.Equal(1, GameTime.FrameCount);
        Assert.Equal(1, quits);
    }

    [Fact]
    public void Clipboard_GoesThroughTheBackend()
    {
        using var harness = new GameHarness();
        Application.ClipboardText = "user-42";
        Assert.Equal("user-42", harness.Backend.HeadlessClipboard.GetText());
    }

    [Fact]
    public void GameTime_ScalesDeltaAndAccumulatesBothClocks()
    {
        using var harness = new GameHarness(fixedDelta: 0.5f);
        harness.RunFrame();
        GameTime.TimeScale = 2f;
        harness.RunFrame();

        // The first frame adds 0.5 to both clocks. The second adds 0.5 × 2 = 1 to the scaled clock
        // and 0.5 to the unscaled one, giving 1.5 and 1.0. The wall clock follows the unscaled
        // time, so it has moved by one second.
        Assert.Equal(1f, GameTime.DeltaTime);
        Assert.Equal(0.5f, GameTime.UnscaledDeltaTime);
        Assert.Equal(1.5, GameTime.Time);
        Assert.Equal(1.0, GameTime.UnscaledTime);
        Assert.Equal(2, GameTime.FrameCount);
        Assert.Equal(GameHarness.DefaultStartUtc.AddSeconds(1), WallClock.UtcNow);
        Assert.Throws<ArgumentOutOfRangeException>(() => GameTime.TimeScale = -1f);
    }
}
