/*
 * Holds the decor bake to its rules: the shipped decor files equal a fresh bake of their levels,
 * equal seeds give equal output, and the painted layout keeps its rings around the board. The
 * layout test checks DecorLayout's grid cell by cell, while the others look at the pieces or JSON
 * that come out of DecorBaker and DecorContent. Tests that bake open a GameHarness first; painting
 * a layout and parsing the command line do without one. BakeAll writes files, so it runs on a
 * temporary copy of the content.
 */
using Gyrmax.Tests.Content;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Tools.Decor;

public sealed class DecorBakeTests
{
    private static readonly DecorTemplates Templates = new(BoardTheme.Load(ContentPackTests.ShippedContent));

    [Fact]
    public void EveryShippedLevelsDressing_IsTheBakeOfItsSeed_AndLoadsClean()
    {
        using var harness = new GameHarness();
        var loader = new ContentLoader(ContentPackTests.ShippedContent, ContentTypes.FromGameAssembly());
        string[] levels = LevelContent.FindLevelTexts(ContentPackTests.ShippedContent);
        // Pins the number of levels, so a search that finds nothing cannot let the loop pass
        // unchecked. Adding a level means changing this and the report count in the BakeAll test.
        Assert.Equal(12, levels.Length);
        foreach (string text in levels)
        {
            string file = DecorContent.DecorPathOf(ContentPackTests.ShippedContent, text);
            LevelDecor baked = DecorContent.BakeFile(ContentPackTests.ShippedContent, text, Templates);

            // Compares the exact text, so a change in DecorWriter's formatting also requires the
            // shipped files to be baked again.
            Assert.True(DecorWriter.ToJson(baked) == File.ReadAllText(file), file + " differs from the bake of its seed: run bake-decor");
            // Equal text does not show that the game can read the file, so it also goes through
            // the content loader under the level's asset name.
            LevelDecor shipped = loader.Load<LevelDecor>(LevelDecor.FileOf("levels/" + Path.GetFileNameWithoutExtension(text)));
            Assert.Equal((baked.seed, baked.pieces.Length), (shipped.seed, shipped.pieces.Length));
        }
    }

    [Fact]
    public void Bake_IsTheSameForTheSameSeed_AndAnotherSeedMovesTheProps()
    {
        using var harness = new GameHarness();
        // Counted before the bakes, so roots they leave behind in the active scene show up as a
        // difference at the end.
        int roots = Gyrmax.Engine.SceneManager.ActiveScene.RootCount;

        string first = DecorWriter.ToJson(DecorBaker.Bake(8, 10, 42, Templates));
        string again = DecorWriter.ToJson(DecorBaker.Bake(8, 10, 42, Templates));
        // Same size and templates as above, so only the seed can cause a difference.
        LevelDecor other = DecorBaker.Bake(8, 10, 43, Templates);

        Assert.Equal(first, again);
        Assert.NotEqual(first, DecorWriter.ToJson(other));
        // The bake's placers and pieces are gone again.
        Assert.Equal(roots, Gyrmax.Engine.SceneManager.ActiveScene.RootCount);
    }

    [Theory]
    [InlineData(3, 4)]
    [InlineData(1, 1)]
    [InlineData(12, 16)]
    public void Layout_RingsTheBoardWithDeck_PropsStandClearOfIt_AndClutterNeverTouches(int width, int height)
    {
        GridLevelEditor editor = DecorLayout.Paint(width, height, 7);
        int columns = width + (2 * DecorLayout.Margin);
        int rows = height + (2 * DecorLayout.Margin);
        int[] floor = editor.GetTypesSnapshot(PaintLayer.Floor);
        int[] top = editor.GetTypesSnapshot(PaintLayer.Top);
        for (int y = 0; y < rows; y++)
        {
            for (int x = 0; x < columns; x++)
            {
                int lx = x - DecorLayout.Margin;
                int ly = y - DecorLayout.Margin;
                // Distance in cells from the board, diagonals counting as one step, and zero or
                // less on the board itself. For width 3, lx = -1 and lx = 3 both give 1, lx = 4
                // gives 2, and lx = 2, the last board column, gives 0.
                int ring = Math.Max(Math.Max(-lx, lx - width + 1), Math.Max(-ly, ly - height + 1));
                int i = x + (y * columns);
                // Beyond ring 2 the expected value is the painted one, so the floor there is left
                // open and this check cannot fail.
                int expectedFloor = ring <= 0 ? DecorPalette.Board : ring <= 2 ? DecorPalette.Deck : floor[i];
                Assert.True(expectedFloor == floor[i], $"floor at ({lx}, {ly})");
                Assert.True(top[i] == DecorPalette.Empty || floor[i] == DecorPalette.Deck, $"something off the deck at ({lx}, {ly})");
                // Props keep ring 1 free, which is where the scatter checked below has to lie.
                Assert.True(top[i] != DecorPalette.Props || ring >= 2, $"a prop next to the board at ({lx}, {ly})");
                if (top[i] == DecorPalette.Scatter)
                {
                    Assert.Equal(1, ring);
                    // The neighbours right, left, above and below by index. No bounds check is
                    // needed while the margin is at least 2, because a ring 1 cell then never lies
                    // on the edge of the grid.
                    Assert.DoesNotContain(DecorPalette.Scatter, new[] { i + 1, i - 1, i + columns, i - columns }.Select(n => top[n]));
                }
            }
        }
    }

    [Fact]
    public void BakedPieces_StandOffTheBoard_AndBaysHoldAMachineEach()
    {
        using var harness = new GameHarness();

        LevelDecor decor = DecorBaker.Bake(6, 7, 5, Templates);

        // Indices 0 and 2 are the ground plane; index 1 is the height and plays no part in
        // standing on the board.
        Assert.All(decor.pieces, p => Assert.False(decor.IsOnBoard(p.position[0], p.position[2]), p.template + " on the board"));
        Assert.Contains(decor.pieces, p => p.template == DecorTemplates.Machine);
        Assert.Contains(decor.pieces, p => p.template == DecorTemplates.DeckCorner);
        Assert.Contains(decor.pieces, p => p.template == DecorTemplates.DeckEdge);
        Assert.Single(decor.pieces, p => p.template == DecorTemplates.Pipes);
        // The bench's four outer corners.
        Assert.True(decor.pieces.Count(p => p.template == DecorTemplates.DeckCorner) >= 4);
    }

    [Fact]
    public void BakeAll_KeepsEachFilesSeed_AndGivesALevelWithoutOneTheSeedOfItsName()
    {
        using var harness = new GameHarness();
        using var copy = new TempFolder("gyrmax-decor-bake");
        // The decor files lie below the levels folder, so the recursive copy brings them along.
        foreach (string folder in (string[])["levels", "enums", "theme"])
        {
            CopyFolder(Path.Combine(ContentPackTests.ShippedContent, folder), Path.Combine(copy.Path, folder));
        }

        string decor = Path.Combine(copy.Path, LevelDecor.Folder);
        string shippedThree = File.ReadAllText(Path.Combine(decor, "level03.json"));
        // Sets up three cases: level03 has no decor file, level05 gets a seed of its own, and
        // level07 stays untouched.
        File.Delete(Path.Combine(decor, "level03.json"));
        string five = Path.Combine(decor, "level05.json");
        string shippedFive = File.ReadAllText(five);
        // Replace returns the text unchanged when nothing matches; the asserts on level05 after
        // the bake would then fail.
        File.WriteAllText(five, shippedFive.Replace($"\"seed\": {DecorContent.SeedOf(five, "level05")}", "\"seed\": 99", StringComparison.Ordinal));
        using var report = new StringWriter();

        Assert.Equal(0, DecorContent.BakeAll(copy.Path, report));

        Assert.Equal(12, report.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        // With its file gone, level03 can only take the seed derived from its name, so this also
        // requires the shipped file to have been baked with that seed.
        Assert.Equal(shippedThree, File.ReadAllText(Path.Combine(decor, "level03.json")));
        Assert.Contains("\"seed\": 99,", File.ReadAllText(five), StringComparison.Ordinal);
        Assert.NotEqual(shippedFive, File.ReadAllText(five));
        Assert.Equal(File.ReadAllText(Path.Combine(ContentPackTests.ShippedContent, LevelDecor.Folder, "level07.json")), File.ReadAllText(Path.Combine(decor, "level07.json")));
    }

    [Fact]
    public void BakeDecor_IsACommandOfTheLauncher()
    {
        var (options, error) = Gyrmax.Desktop.DesktopOptions.Parse(["bake-decor"]);

        Assert.Null(error);
        Assert.True(options.BakeDecor);
    }

    /// <summary>
    /// Creates each file's folder on the way, so empty folders are not copied. File.Copy without
    /// overwrite throws if the target exists, so the destination has to be new.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
