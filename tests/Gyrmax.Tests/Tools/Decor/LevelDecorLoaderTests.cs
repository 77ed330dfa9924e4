/*
 * Covers the three outcomes of loading a level's decor: a valid file of the right size gives the
 * decor, a missing file gives null in silence, and a damaged or wrongly sized one gives null with
 * an error in the log. Load writes the text to a temporary content folder and reads it back
 * through a new ContentLoader. The log is captured from construction to Dispose, so entries of
 * several loads in one test add up.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Tools.Decor;

public sealed class LevelDecorLoaderTests : IDisposable
{
    /// <summary>
    /// The valid base document. Most broken cases swap one fragment of it, so its spelling and
    /// spacing matter: after an edit here a Replace may match nothing, and that case would then
    /// load the valid document.
    /// </summary>
    private const string Good = """
        { "$class": "LevelDecor", "seed": 3, "width": 2, "height": 2, "pieces": [
          { "template": "deck.flat", "position": [-1, -0.42, 0], "rotation": 0, "scale": [1, 1, 1] } ] }
        """;

    private readonly TempFolder _content = new("gyrmax-decor-content");
    private readonly LogCapture _log = Log.Capture();

    public void Dispose()
    {
        _log.Dispose();
        _content.Dispose();
    }

    /// <summary>
    /// With null text nothing is written: a file from an earlier call in the same test is read
    /// again, and without one the file is missing.
    /// </summary>
    private LevelDecor? Load(string? text, int width = 2, int height = 2)
    {
        Directory.CreateDirectory(Path.Combine(_content.Path, LevelDecor.Folder));
        if (text is not null)
        {
            File.WriteAllText(Path.Combine(_content.Path, LevelDecor.Folder, "level01.json"), text);
        }

        return LevelDecorLoader.TryLoad(new ContentLoader(_content.Path, ContentTypes.FromGameAssembly()), "levels/level01", width, height);
    }

    /// <summary>A damaged document and the words its error must carry.</summary>
    public static TheoryData<string, string> Broken => new()
    {
        { "not json at all", "levels/decor/level01.json" },
        { "{ \"$class\": \"LevelDecor\", \"seed\": 3, \"width\": 2, \"height\": 2, \"pieces\": [", "levels/decor/level01.json" },
        { Good.Replace("deck.flat", "rocket", StringComparison.Ordinal), "pieces[0].template" },
        { Good.Replace("[-1, -0.42, 0]", "[0.5, -0.42, 1]", StringComparison.Ordinal), "stands on the 2×2 board" },
        { Good.Replace("[-1, -0.42, 0]", "[-900, 0, 0]", StringComparison.Ordinal), "more than 6 cells" },
        { Good.Replace("[1, 1, 1]", "[1, 0, 1]", StringComparison.Ordinal), "pieces[0].scale" },
        { Good.Replace("[-1, -0.42, 0]", "[-1, 0]", StringComparison.Ordinal), "pieces[0].position" },
        { Good.Replace("\"seed\": 3", "\"seed\": \"three\"", StringComparison.Ordinal), "seed" },
        { Good.Replace("LevelDecor", "LevelAsset", StringComparison.Ordinal), "levels/decor/level01.json" },
        { Good.Replace("\"width\": 2", "\"width\": 0", StringComparison.Ordinal), "width" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void BrokenFile_LeavesTheLevelUndressed_WithAnErrorNamingWhatIsWrong(string text, string named)
    {
        // Damage has to come back as null and not as an exception, so the level can still be
        // played without decor.
        Assert.Null(Load(text));

        // Exactly one error is allowed, so a single damaged spot must not be reported twice.
        LogEntry error = Assert.Single(_log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("undressed", error.Message, StringComparison.Ordinal);
        Assert.Contains(named, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void GoodFile_Loads_ButNotForABoardOfAnotherSize()
    {
        Assert.Equal("deck.flat", Load(Good)!.pieces[0].template);
        // Has to come before the next load, whose error goes into the same capture.
        Assert.DoesNotContain(_log.Entries, e => e.Level >= LogLevel.Warning);

        // Reads the 2×2 file written above again, now for a board 3 wide. The error must name the
        // file's own size and the command that renews it.
        Assert.Null(Load(null, width: 3));
        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("2×2 board", StringComparison.Ordinal) && e.Message.Contains("bake-decor", StringComparison.Ordinal));
    }

    [Fact]
    public void MissingFile_IsNoError()
    {
        Assert.Null(Load(null));
        Assert.DoesNotContain(_log.Entries, e => e.Level >= LogLevel.Warning);
        Assert.Null(LevelDecorLoader.TryLoad(new ContentLoader(_content.Path, ContentTypes.FromGameAssembly()), "", 2, 2));
    }
}
