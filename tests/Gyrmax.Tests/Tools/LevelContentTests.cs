/*
 * Bakes painted level texts in a throwaway content folder and checks what comes out. The
 * constructor writes the enum files that the legends refer to; each test then writes texts under
 * levels/, runs LevelContent.BakeAll on the folder and looks at the returned count, the report and
 * the baked .json files. xUnit builds a new instance per test, so no test sees another's levels.
 * Where staleness matters, file times are set by hand instead of waiting for the clock.
 */
using System.Numerics;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Tools;

public sealed class LevelContentTests : IDisposable
{
    /// <summary>
    /// Only builds the path; the constructor creates the folder. The Guid keeps tests that run at
    /// the same time out of each other's files.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "gyrmax-levels-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Both subfolders must exist before any Write, because File.WriteAllText does not create
    /// directories.
    /// </summary>
    public LevelContentTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "enums"));
        Directory.CreateDirectory(Path.Combine(_root, "levels"));
        // Legends name kinds, while the assertions compare ids, so these numbers matter: Brass is
        // 0 and Helper is 1 in the cogs below.
        Write("enums/generators.json", """{"name":"enums/generators","enums":[{"id":0,"name":"Foundry"},{"id":1,"name":"CashMill"}]}""");
        Write("enums/cogs.json", """{"name":"enums/cogs","enums":[{"id":0,"name":"Brass"},{"id":1,"name":"Helper"}]}""");
        Write("enums/minables.json", """{"name":"enums/minables","enums":[{"id":0,"name":"Stone"}]}""");
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void BakeAll_WritesAssetsTheContentLoaderReadsBack_WithStatesKindsGridAndRoute()
    {
        // Rows are painted top first, so the last row is y = 0. That puts '@' at (0, 0), the cog
        // at (1, 0), the boxed cog at (2, 0), the minable at (1, 2) and the target at (2, 2).
        // Getting from (0, 0) to (2, 2) takes four steps, hence a route of five cells.
        Write("levels/a.txt", """
            name: Alpha
            legend:
              @ CogGenerator Foundry
              R ResourceGenerator CashMill
              1 Cog Brass 1
              b BoxedCog Helper 0
              m Minable Stone 1
            floor:
              R.T
              ...
              @SS
            top:
              .m.
              ...
              .1b
            """);
        using var report = new StringWriter();

        // The result counts the levels that went wrong, not the ones baked.
        Assert.Equal(0, LevelContent.BakeAll(_root, onlyStale: false, report));

        Assert.StartsWith("levels/a: \"Alpha\" 3×3, route of 5 cells: ok", report.ToString(), StringComparison.Ordinal);
        var loader = new ContentLoader(_root, ContentTypes.FromGameAssembly());
        LevelAsset asset = loader.Load<LevelAsset>("levels/a");
        LevelData data = asset.Data;
        DynamicEnumSettings cogs = loader.Load<DynamicEnumSettings>("enums/cogs");
        // The layer holds only a cell with an id; the state is looked up by that id and by its
        // type.
        CogState cog = data.GetState<CogState>(data.GetTop(new Vector2Int(1, 0)).id)!;
        Assert.Equal(new DynamicEnum(0, cogs), cog.type);
        Assert.Equal(1, cog.level);
        Assert.Equal(1, data.GetState<BoxedCogState>(data.GetTop(new Vector2Int(2, 0)).id)!.type.Id);
        Assert.Equal(1, data.GetState<MinableState>(data.GetTop(new Vector2Int(1, 2)).id)!.level);
        Assert.True(data.GetState<CogGeneratorState>(data.GetFloor(new Vector2Int(0, 0)).id)!.IsPowering);
        Assert.Equal(new Vector2Int(0, 0), asset.CriticalPath[0]);
        Assert.NotEmpty(asset.CriticalPathEdges);
        // One world unit per cell, centred on the board.
        Assert.Equal(new Vector3(-1, 0, -1), asset.CellProvider!.GridToWorld(0, 0));
        // Cell (2, 2) is centred on world (1, 0, 1) and reaches 0.5 further, so 1.2 still lies
        // inside it.
        Assert.Equal(new Vector2Int(2, 2), asset.CellProvider.WorldToGrid(new Vector3(1.2f, 0, 1.2f)));
    }

    [Fact]
    public void BakeAll_OnlyStale_SkipsFreshAssets_RebakesNewerTexts_AndReportsBrokenOnes()
    {
        Write("levels/a.txt", "name: A\nlegend:\n  @ CogGenerator Foundry\nfloor:\n@.T\ntop:\n...\n");
        Write("levels/b.txt", "name: B\nfloor:\nQ\ntop:\n.\n");
        // Unreadable: a link to a painted file that is gone.
        File.CreateSymbolicLink(Path.Combine(_root, "levels/c.txt"), Path.Combine(_root, "gone.txt"));
        using var first = new StringWriter();
        // Nothing is baked yet, so even with onlyStale all three levels are tried; b and c fail
        // and a succeeds.
        Assert.Equal(2, LevelContent.BakeAll(_root, onlyStale: true, first));
        Assert.Contains("levels/b: not baked: levels/b.txt:3: 'Q' in column 1 is not in the Floor legend", first.ToString(), StringComparison.Ordinal);
        Assert.Contains("levels/c: not baked: ", first.ToString(), StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(_root, "levels/b.json")));

        string baked = Path.Combine(_root, "levels/a.json");
        // Moves the baked file a minute ahead so that it is newer than its text whatever the
        // resolution of file times. The call throws on a missing file, so it also relies on the
        // first run having written a.json.
        File.SetLastWriteTimeUtc(baked, DateTime.UtcNow.AddMinutes(1));
        using var second = new StringWriter();
        LevelContent.BakeAll(_root, onlyStale: true, second);
        Assert.DoesNotContain("levels/a", second.ToString(), StringComparison.Ordinal);

        // The target moves from the third cell to the second, so a route of 2 cells can only come
        // from the new text; the old one gave 3.
        Write("levels/a.txt", "name: A\nlegend:\n  @ CogGenerator Foundry\nfloor:\n@T.\ntop:\n...\n");
        // Two minutes ahead beats the one minute given to the baked file, which makes the level
        // stale again.
        File.SetLastWriteTimeUtc(Path.Combine(_root, "levels/a.txt"), DateTime.UtcNow.AddMinutes(2));
        using var third = new StringWriter();
        LevelContent.BakeAll(_root, onlyStale: true, third);
        Assert.Contains("levels/a: \"A\" 3×1, route of 2 cells", third.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void BakeAll_UnreachableTarget_IsReportedWithItsMapAndCounted()
    {
        // The X closes the only row between '@' at (0, 0) and 'T' at (2, 0), so there is no way
        // round. The same row comes back in the report's map as "R#t", after its row number 0.
        Write("levels/c.txt", "name: C\nlegend:\n  @ CogGenerator Foundry\nfloor:\n@XT\ntop:\n...\n");
        using var report = new StringWriter();

        Assert.Equal(1, LevelContent.BakeAll(_root, onlyStale: false, report));

        Assert.Contains("levels/c: \"C\" 3×1: root=(0, 0), unreachable waypoint(s): (2, 0)\n", report.ToString(), StringComparison.Ordinal);
        Assert.Contains("  0 R#t\n", report.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void BakeAll_OnlyStale_LeavesABakedFileAloneWhenItsTextWouldNotChange()
    {
        // A fresh clone or a copied install can stamp the baked file a moment before its painted one.
        Write("levels/a.txt", "name: A\nlegend:\n  @ CogGenerator Foundry\nfloor:\n@.T\ntop:\n...\n");
        // Bakes once unconditionally, so the baked file already holds exactly what the text
        // yields.
        LevelContent.BakeAll(_root, onlyStale: false, TextWriter.Null);
        string baked = Path.Combine(_root, "levels/a.json");
        var stamp = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // The stamp is older than the text, so by time alone the level looks stale; only comparing
        // the content can tell that nothing needs writing.
        File.SetLastWriteTimeUtc(baked, stamp);
        using var report = new StringWriter();

        Assert.Equal(0, LevelContent.BakeAll(_root, onlyStale: true, report));

        Assert.Equal("", report.ToString());
        // Any rewrite would have moved the time, so an equal stamp shows the file was not touched.
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(baked));
    }

    [Fact]
    public void BakeAll_ABakedFileThatCannotBeWritten_IsReported_AndTheOtherLevelsStillBake()
    {
        Write("levels/a.txt", "name: A\nlegend:\n  @ CogGenerator Foundry\nfloor:\n@.T\ntop:\n...\n");
        Write("levels/b.txt", "name: B\nlegend:\n  @ CogGenerator Foundry\nfloor:\n@T\ntop:\n..\n");
        // A folder in the way of the temporary file refuses the write, even for a privileged user.
        Directory.CreateDirectory(Path.Combine(_root, "levels/a.json.tmp"));
        using var report = new StringWriter();

        // Neither level has a baked file, so onlyStale tries both; the one counted is a.
        Assert.Equal(1, LevelContent.BakeAll(_root, onlyStale: true, report));

        // The check stops at the parenthesis, leaving the reason for the failed write unasserted.
        Assert.Contains("levels/a: baked but not written (", report.ToString(), StringComparison.Ordinal);
        // A failed write must leave nothing under the final name, or a later run could take it for
        // a finished bake.
        Assert.False(File.Exists(Path.Combine(_root, "levels/a.json")));
        Assert.Contains("levels/b: \"B\" 2×1, route of 2 cells: ok", report.ToString(), StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(_root, "levels/b.json")));
    }

    /// <summary>
    /// Paths are relative to the root. An existing file is overwritten, which is how a test
    /// repaints a level.
    /// </summary>
    private void Write(string path, string text) => File.WriteAllText(Path.Combine(_root, path), text);
}
