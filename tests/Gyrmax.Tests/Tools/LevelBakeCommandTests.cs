/*
 * Runs the level bake on a temporary content folder holding one small level, which the command
 * finds through the GYRMAX_CONTENT_DIR variable. The constructor writes the folder and sets the
 * variable; Dispose restores the old value and deletes the folder. Run is judged by its exit code,
 * its report and the JSON it writes, while BakeStale has to log a failed write and return
 * normally.
 */
using Gyrmax.Desktop;
using Gyrmax.Engine;

namespace Gyrmax.Tests.Tools;

public sealed class LevelBakeCommandTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "gyrmax-bakecmd-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initializers run before the constructor body, so this still reads the value from
    /// before the test. It is null if the variable was not set, and setting null in Dispose removes
    /// it again.
    /// </summary>
    private readonly string? _previous = Environment.GetEnvironmentVariable("GYRMAX_CONTENT_DIR");

    public LevelBakeCommandTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "enums"));
        Directory.CreateDirectory(Path.Combine(_root, "levels"));
        File.WriteAllText(Path.Combine(_root, "enums/generators.json"), """{"name":"enums/generators","enums":[{"id":0,"name":"Foundry"}]}""");
        // A single row with the generator at x = 0, open floor, and the target at x = 2, which
        // makes the route of 3 cells reported below.
        File.WriteAllText(Path.Combine(_root, "levels/a.txt"), "name: A\nlegend:\n  @ CogGenerator Foundry\nfloor:\n@.T\ntop:\n...\n");
        Environment.SetEnvironmentVariable("GYRMAX_CONTENT_DIR", _root);
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("GYRMAX_CONTENT_DIR", _previous);
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void BakeLevels_IsACommandOfTheLauncher()
    {
        var (options, error) = DesktopOptions.Parse(["bake-levels"]);

        Assert.Null(error);
        Assert.True(options.BakeLevels);
    }

    [Fact]
    public void Run_BakesEveryLevelOfTheConfiguredFolder_AndExitsOneWhenARouteFails()
    {
        using var clean = new StringWriter();
        Assert.Equal(0, LevelBakeCommand.Run(clean));
        Assert.Contains("levels/a: \"A\" 3×1, route of 3 cells: ok", clean.ToString(), StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(_root, "levels/a.json")));

        // Blocks the middle cell of the only row, leaving no way round to (2, 0). Level a is still
        // in the folder and still bakes, hence one failure in the report.
        File.WriteAllText(Path.Combine(_root, "levels/b.txt"), "name: B\nlegend:\n  @ CogGenerator Foundry\nfloor:\n@XT\ntop:\n...\n");
        using var failing = new StringWriter();
        Assert.Equal(1, LevelBakeCommand.Run(failing));
        Assert.Contains("levels/b: \"B\" 3×1: root=(0, 0), unreachable waypoint(s): (2, 0)", failing.ToString(), StringComparison.Ordinal);
        Assert.Contains("1 level(s) failed.", failing.ToString(), StringComparison.Ordinal);

        // A folder without painted levels is an error, not an empty success.
        Directory.Delete(Path.Combine(_root, "levels"), recursive: true);
        using var empty = new StringWriter();
        Assert.Equal(1, LevelBakeCommand.Run(empty));
        Assert.Contains("No painted levels", empty.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void BakeStale_OnAFolderThatRefusesWrites_LogsTheLevelAndLetsTheGameStart()
    {
        // A folder that already bears the name of the temporary output file makes the write fail
        // without changing any permissions.
        Directory.CreateDirectory(Path.Combine(_root, "levels/a.json.tmp"));
        // Taken after the blocking folder was made, so the final comparison shows only what the
        // bake itself left behind.
        string[] before = Files();
        using LogCapture log = Log.Capture();

        LevelBakeCommand.BakeStale(_root);

        Assert.True(log.Contains(LogLevel.Warning, "[Levels] Some levels could not be baked"), string.Join("\n", log.Entries));
        Assert.True(log.Contains(LogLevel.Warning, "levels/a: baked but not written"));
        Assert.Equal(before, Files());
    }

    /// <summary>
    /// Sorted by ordinal, because the file system promises no order and the two lists are compared
    /// item by item.
    /// </summary>
    private string[] Files() =>
        [.. Directory.GetFileSystemEntries(_root, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(_root, f)).Order(StringComparer.Ordinal)];
}
