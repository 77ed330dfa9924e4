using System.Numerics;
using Quorlin.Gyrmax;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Tools.Tiles;

public class AutotileStrategyTests
{
    private static AutotileStrategy Strategy(bool large = false, bool insideLarge = false) => new()
    {
        TileFlat = TileGrid.Bare("flat"),
        TileEdge = TileGrid.Bare("edge"),
        TileCorner = TileGrid.Bare("corner"),
        TileCornerInside = TileGrid.Bare("inside"),
        TileCornerLarge = large ? TileGrid.Bare("largeCorner") : null,
        TileCornerInsideLarge = insideLarge ? TileGrid.Bare("largeInside") : null,
    };

    /// <summary>Rows top first; the cell asked about; which large pieces are set; the expected "piece@rotation".</summary>
    public static TheoryData<string[], int, int, bool, bool, string> Cases => new()
    {
        // A band three high: the top row away from the ends is an edge, the middle row has no open diagonal.
        { ["#######", "#######", "#######"], 3, 2, false, false, "edge@0" },
        { ["#######", "#######", "#######"], 3, 1, false, false, "flat@0" },
        { ["#######", "#######", "#######"], 3, 0, false, false, "edge@180" },
        { ["#######", "#######", "#######"], 6, 1, false, false, "edge@90" },
        { ["#######", "#######", "#######"], 0, 1, false, false, "edge@270" },
        // A plus: four sides filled, four diagonals open.
        { [".#.", "###", ".#."], 1, 1, false, false, "flat@0" },
        // Corners by their two open sides.
        { ["...", ".##", ".#."], 1, 1, false, false, "corner@0" },
        { ["...", "##.", ".#."], 1, 1, false, false, "corner@90" },
        { [".#.", "##.", "..."], 1, 1, false, false, "corner@180" },
        { [".#.", ".##", "..."], 1, 1, false, false, "corner@270" },
        // A straight strip, a lone cell and a strip's end.
        { ["...", "###", "..."], 1, 1, false, false, "flat@0" },
        { ["...", ".#.", "..."], 1, 1, false, false, "flat@0" },
        { ["...", "##.", "..."], 1, 1, false, false, "flat@0" },
        // The stair of pattern 1, with and without the large corner.
        { ["###", "##.", "#.."], 1, 1, true, false, "largeCorner@180" },
        { ["###", "##.", "#.."], 1, 1, false, false, "corner@180" },
        // Exactly one open diagonal: an inside corner pointing at it.
        { ["##.", "###", "###"], 1, 1, false, false, "inside@90" },
        { [".##", "###", "###"], 1, 1, false, false, "inside@0" },
        { ["###", "###", "##."], 1, 1, false, false, "inside@180" },
        { ["###", "###", ".##"], 1, 1, false, false, "inside@270" },
        { ["##.", "###", "###"], 1, 1, false, true, "largeInside@90" },
        // Next to a dense corner whose large piece covers it: nothing of its own.
        { ["##.", "###", "###"], 1, 2, false, true, "-" },
        { ["##.", "###", "###"], 1, 2, false, false, "corner@90" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Select_ChoosesThePieceOfTheNeighbourhood(string[] rows, int x, int y, bool large, bool insideLarge, string expected)
    {
        TileGrid grid = TileGrid.Paint(rows);

        Assert.Equal(expected, TileGrid.Describe(grid.Select(Strategy(large, insideLarge), x, y)));
    }

    [Fact]
    public void LargePieces_CoverTwoByTwoCellsShiftedTowardsTheCorner()
    {
        TileGrid stair = TileGrid.Paint("###", "##.", "#..");
        AutotileStrategy strategy = Strategy(large: true, insideLarge: true);
        strategy.CornerLargeScale = new Vector3(1f, 2f, 1f);
        strategy.CornerLargeAdjustScaleY = false;

        TileSelection corner = stair.Select(strategy, 1, 1);
        TileSelection inside = TileGrid.Paint("##.", "###", "###").Select(strategy, 1, 1);

        Assert.Equal((new Vector2Int(2, 2), new Vector2(-0.5f, -0.5f), new Vector3(1f, 2f, 1f), false),
            (corner.sizeInCells, corner.centerOffset, corner.scaleMultiplier, corner.adjustScaleY));
        Assert.Equal((new Vector2Int(2, 2), new Vector2(0.5f, 0.5f), Vector3.One), (inside.sizeInCells, inside.centerOffset, inside.scaleMultiplier));
    }

    [Fact]
    public void EquivalentIndices_CountAsFilled()
    {
        TileGrid grid = TileGrid.Paint("...", "o#o", "###");
        AutotileStrategy strategy = Strategy();

        Assert.Equal("flat@0", TileGrid.Describe(grid.Select(strategy, 1, 1)));
        strategy.EquivalentPaletteIndices = [TileGrid.Other];
        Assert.Equal("edge@0", TileGrid.Describe(grid.Select(strategy, 1, 1)));
    }
}
