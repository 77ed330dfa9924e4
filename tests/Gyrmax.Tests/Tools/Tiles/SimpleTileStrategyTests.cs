/*
 * Tests the tile strategies that need little or no pattern matching: the border around void cells,
 * random pieces, and pieces chosen by the kind painted on a cell. Each test paints a small
 * TileGrid, attaches a kind with SetExtra where the strategy needs one, and compares the described
 * selection. The generator strategy also paints: its OnPainted blocks the cells its piece
 * occupies, which the test follows through the editor's event.
 */
using System.Numerics;
using Quorlin.Gyrmax;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Tools;

namespace Gyrmax.Tests.Tools.Tiles;

public class SimpleTileStrategyTests
{
    private static readonly VoidBorderStrategy Border = new() { EdgePiece = TileGrid.Bare("edge"), CornerPiece = TileGrid.Bare("corner") };

    /// <summary>Rows top first; the void cell asked about; its pieces in order.</summary>
    public static TheoryData<string[], int, int, string> VoidCases => new()
    {
        { ["vvv", "vvv", "vvv"], 1, 1, "" },
        { ["...", ".v.", "..."], 1, 1, "corner@90 corner@180 corner@270 corner@0" },
        { ["...", "vvv", "vvv"], 1, 1, "edge@0" },
        { ["vv.", "vv.", "vv."], 1, 1, "edge@90" },
        { ["...", "vv.", "vv."], 1, 1, "corner@90" },
        { ["vvv", "vvv", "..."], 1, 1, "edge@180" },
        { [".vv", ".vv", "..."], 1, 1, "corner@270" },
        { ["...", "vvv", "..."], 1, 1, "edge@0 edge@180" },
    };

    /// <summary>
    /// Rotation names the open side: an edge at 0 faces up, 90 right, 180 down and 270 left. Two
    /// neighbouring open sides become one corner in place of two edges, so a lone void cell gets
    /// four corners and no edge, while a strip open above and below gets two edges.
    /// </summary>
    [Theory]
    [MemberData(nameof(VoidCases))]
    public void VoidBorder_PlacesCornersThenEdgesWhereTheVoidEnds(string[] rows, int x, int y, string expected)
    {
        TileGrid grid = TileGrid.Paint(rows);

        IReadOnlyList<TileSelection> pieces = Border.SelectAll(grid.Provider, grid.Editor, x, y, TileGrid.Void, PaintLayer.Top);

        Assert.Equal(expected, string.Join(" ", pieces.Select(TileGrid.Describe)));
        // One cell may need several pieces, so the single-piece Select stays empty and the border
        // comes only from SelectAll.
        Assert.True(grid.Select(Border, x, y, TileGrid.Void).IsEmpty);
    }

    [Fact]
    public void RandomAndMinableStrategies_WithNothingToPickFrom_PlaceNothing()
    {
        TileGrid grid = TileGrid.Paint("#");
        // Gives the cell a kind that matches the entry below, so that the empty result comes from
        // the missing templates and not from a missing kind.
        grid.Editor.SetExtra(PaintLayer.Top, 0, new GridLevelEditor.CellPaintExtra(new DynamicEnum(0, TileGrid.GeneratorKinds), 1));

        Assert.True(grid.Select(new RandomTileStrategy(), 0, 0).IsEmpty);
        // An empty list of rotations means no turn, not no piece.
        Assert.Equal("a@0", TileGrid.Describe(grid.Select(new RandomTileStrategy { Prefabs = [TileGrid.Bare("a")], RotationOffsets = [] }, 0, 0)));
        var minable = new MinableVarietyTileStrategy { Entries = [new MinablePrefabEntry { Type = new DynamicEnum(0, TileGrid.GeneratorKinds) }] };
        Assert.True(grid.Select(minable, 0, 0).IsEmpty);
    }

    [Fact]
    public void MinableVariety_PicksATemplateOfThePaintedKind_AndTellsItTheKind()
    {
        TileGrid grid = TileGrid.Paint("##");
        var stone = new DynamicEnum(1, TileGrid.GeneratorKinds);
        grid.Editor.SetExtra(PaintLayer.Top, 0, new GridLevelEditor.CellPaintExtra(stone, 2));
        // Both entries match the kind, but the first has no templates and must be passed over. One
        // template and one rotation leave the random pick a single outcome.
        var strategy = new MinableVarietyTileStrategy
        {
            Entries =
            [
                new MinablePrefabEntry { Type = new DynamicEnum(1, TileGrid.GeneratorKinds) },
                new MinablePrefabEntry { Type = new DynamicEnum(1, TileGrid.GeneratorKinds), Prefabs = [TileGrid.Bare("rock")] },
            ],
            RotationOffsets = [180f],
        };

        TileSelection placed = grid.Select(strategy, 0, 0);

        Assert.Equal(("rock@180", (DynamicEnum?)stone), (TileGrid.Describe(placed), placed.variety));
        // The second cell is painted but was never given a kind, so no entry applies.
        Assert.True(grid.Select(strategy, 1, 0).IsEmpty);
    }

    [Fact]
    public void RandomTile_DrawsFromTheSharedSource()
    {
        TileGrid grid = TileGrid.Paint("#");
        var strategy = new RandomTileStrategy { Prefabs = [TileGrid.Bare("a"), TileGrid.Bare("b"), TileGrid.Bare("c")] };
        // The source is shared by the whole process, so it is put back in the finally block even
        // when an assertion fails.
        Random kept = SharedRandom.Instance;
        try
        {
            SharedRandom.Seed(7);
            string[] first = [.. Enumerable.Range(0, 12).Select(_ => TileGrid.Describe(grid.Select(strategy, 0, 0)))];
            SharedRandom.Seed(7);
            string[] again = [.. Enumerable.Range(0, 12).Select(_ => TileGrid.Describe(grid.Select(strategy, 0, 0)))];

            Assert.Equal(first, again);
            // There are only three templates, so more than three different results show that the
            // rotation is drawn too.
            Assert.True(first.Distinct().Count() > 3, string.Join(" ", first));
        }
        finally
        {
            SharedRandom.Instance = kept;
        }
    }

    /// <summary>
    /// The footprint lies on the side away from the middle and leaves out the anchor. At (4, 2) it
    /// is columns 5 and 6 in rows 1 to 3; in the centre column it is the two rows below, three
    /// cells wide. At (5, 4) only (6, 3) and (6, 4) lie on the board, so the rest is cut off.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 90f, 1f, new[] { 2, 3, 4, 9, 10, 11 })]
    [InlineData(4, 2, 0f, -1f, new[] { 12, 13, 19, 20, 26, 27 })]
    [InlineData(2, 2, 0f, 1f, new[] { 7, 8, 14, 15, 21, 22 })]
    [InlineData(5, 4, 0f, -1f, new[] { 27, 34 })]
    public void GeneratorVariety_FacesTheMiddle_AndItsFootprintIsPaintedBlocked(int x, int y, float rotY, float mirror, int[] footprint)
    {
        // Seven columns: the centre column is 3; right of the middle is x > 3.5. Footprint indices are x + 7y.
        TileGrid grid = TileGrid.Paint(".......", ".......", ".......", ".......", ".......");
        var foundry = new DynamicEnum(0, TileGrid.GeneratorKinds);
        var strategy = new GeneratorVarietyTileStrategy
        {
            Entries = [new GeneratorPrefabEntry { Type = foundry, Prefab = TileGrid.Bare("foundry") }],
            BlockedCellType = TileGrid.Kind(TileGrid.Blocked),
        };
        grid.Editor.SetExtra(PaintLayer.Top, grid.Index(x, y), new GridLevelEditor.CellPaintExtra(foundry, 1));
        var reported = new List<int>();
        // Subscribed only after the grid and the kind are set up, so the list holds just what
        // OnPainted paints.
        grid.Editor.OnCellsPainted += (_, cells) => reported.AddRange(cells);

        TileSelection placed = grid.Select(strategy, x, y);
        strategy.OnPainted(grid.Provider, grid.Editor, x, y, TileGrid.Area, PaintLayer.Top);

        Assert.Equal((rotY, new Vector3(mirror, 1f, 1f), (DynamicEnum?)foundry), (placed.rotY, placed.scaleMultiplier, placed.variety));
        // Sorted because the order of painting is not part of the rule; a cell reported twice
        // would still fail the comparison.
        Assert.Equal(footprint, reported.Order());
        // The strategy is given the blocked type as a kind, id 14, while the editor stores palette
        // index 4, so this also checks the translation.
        Assert.All(reported, i => Assert.Equal(TileGrid.Blocked, grid.Editor.GetType(PaintLayer.Top, i)));
    }
}
