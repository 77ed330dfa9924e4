/*
 * Checks how BlockPatternStrategy covers painted cells with multi-cell pieces. GetVariants expands
 * a rule into its turned and mirrored forms, and Select answers for one cell: the piece anchored
 * there, nothing if another piece covers it, or the default. Earlier rules win over later ones.
 * Grids come from TileGrid.Paint, top row first, and each piece bears its rule's name, so the
 * described result tells which rule won.
 */
using System.Numerics;
using Quorlin.Gyrmax;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Tools.Tiles;

public class BlockPatternStrategyTests
{
    /// <summary>
    /// Cells are offsets from the anchor, the cell Select is asked about, with y pointing up.
    /// </summary>
    private static PatternRule Rule(string name, params (int X, int Y)[] cells) => new()
    {
        Name = name,
        Cells = [.. cells.Select(c => new Vector2Int(c.X, c.Y))],
        Prefab = TileGrid.Bare(name),
    };

    [Fact]
    public void GetVariants_TurnsFourTimes_AndMirrorsEachTurn()
    {
        // A turn maps (x, y) to (y, -x) and adds 90 to RotY, so (1, 0) becomes (0, -1) at 100
        // degrees.
        PatternRule rule = Rule("bar", (0, 0), (1, 0));
        rule.RotY = 10f;
        rule.AutoRotate = true;

        List<BlockPatternStrategy.RuleVariant> turned = BlockPatternStrategy.GetVariants(rule);
        rule.AutoMirror = true;
        List<BlockPatternStrategy.RuleVariant> mirrored = BlockPatternStrategy.GetVariants(rule);

        Assert.Equal([10f, 100f, 190f, 280f], turned.Select(v => v.RotY));
        Assert.Equal([new Vector2Int(0, 0), new Vector2Int(0, -1)], turned[1].Cells);
        Assert.Equal(8, mirrored.Count);
        // Each turn yields its plain form and then its mirrored one, so index 1 is the first turn
        // mirrored and index 3 the second.
        Assert.Equal([false, true, false, true, false, true, false, true], mirrored.Select(v => v.Mirrored));
        Assert.Equal([new Vector2Int(0, 0), new Vector2Int(-1, 0)], mirrored[1].Cells);
        // The mirrored list turns too: (-1, 0) becomes (0, 1).
        Assert.Equal([new Vector2Int(0, 0), new Vector2Int(0, 1)], mirrored[3].Cells);
    }

    [Fact]
    public void OverlappingRules_TheFirstClaimsItsCells_CoveredCellsGetNothing_OthersTheDefault()
    {
        // The filled cells are (0, 1), (1, 1), (0, 0) and (2, 0). "wide" fits only at (0, 1) and
        // "tall" only at (0, 0), and they compete for (0, 1).
        TileGrid grid = TileGrid.Paint(
            "##.",
            "#.#");
        var strategy = new BlockPatternStrategy
        {
            Rules = [Rule("wide", (0, 0), (1, 0)), Rule("tall", (0, 0), (0, 1))],
            DefaultPrefab = TileGrid.Bare("single"),
        };

        TileSelection wide = grid.Select(strategy, 0, 1);

        Assert.Equal("wide@0", TileGrid.Describe(wide));
        // The offset runs from the anchor's centre to the middle of the covered block: half a cell
        // to the right for a piece two cells wide.
        Assert.Equal((new Vector2Int(2, 1), new Vector2(0.5f, 0f)), (wide.sizeInCells, wide.centerOffset));
        Assert.Equal("-", TileGrid.Describe(grid.Select(strategy, 1, 1)));
        // "tall" would cover (0, 1), which "wide" claimed: the cell below stays a single.
        Assert.Equal("single@0", TileGrid.Describe(grid.Select(strategy, 0, 0)));
        Assert.Equal("single@0", TileGrid.Describe(grid.Select(strategy, 2, 0)));
        // The same cell was just answered with the default, so clearing it must take effect
        // without a repaint.
        strategy.DefaultPrefab = null;
        Assert.Equal("-", TileGrid.Describe(grid.Select(strategy, 2, 0)));
    }

    [Fact]
    public void MirroredVariant_NegatesTheMultipliersX_AndTurnedVariantsKeepTheirPriority()
    {
        // An L: the first grid fits it as drawn, the second only mirrored.
        TileGrid grid = TileGrid.Paint(
            "#..",
            "##.");
        // Anchored at (1, 0), the rule needs (1, 0), (0, 0) and (0, 1), which are the first grid's
        // cells. Mirrored, it needs (1, 0), (2, 0) and (2, 1), which are the second's.
        PatternRule ell = Rule("ell", (0, 0), (-1, 0), (-1, 1));
        ell.AutoMirror = true;
        ell.ScaleMultiplier = new Vector3(2f, 1f, 1f);
        var strategy = new BlockPatternStrategy { Rules = [ell] };

        TileSelection placed = grid.Select(strategy, 1, 0);

        Assert.Equal("ell@0", TileGrid.Describe(placed));
        Assert.Equal(new Vector3(2f, 1f, 1f), placed.scaleMultiplier);
        TileGrid mirroredGrid = TileGrid.Paint(
            "..#",
            ".##");
        TileSelection mirrored = mirroredGrid.Select(strategy, 1, 0);
        // The mirroring is carried by the sign of x, while the rule's own factor of 2 is kept.
        Assert.Equal(new Vector3(-2f, 1f, 1f), mirrored.scaleMultiplier);
        Assert.Equal(new Vector2(0.5f, 0.5f), mirrored.centerOffset);
    }

    [Fact]
    public void Answers_FollowThePainting()
    {
        TileGrid grid = TileGrid.Paint("##");
        var strategy = new BlockPatternStrategy { Rules = [Rule("wide", (0, 0), (1, 0))], DefaultPrefab = TileGrid.Bare("single") };
        Assert.Equal("wide@0", TileGrid.Describe(grid.Select(strategy, 0, 0)));

        // A kept answer from before the stroke would still place the pair.
        grid.Editor.SetTypesBatch(PaintLayer.Top, [1], 0);

        // With cell 1 unpainted the pair no longer fits, so the same strategy instance must work
        // its answer out again.
        Assert.Equal("single@0", TileGrid.Describe(grid.Select(strategy, 0, 0)));
    }

    [Fact]
    public void NeighborRadius_IsTheLargestOffset_AtLeastOne_AndRulesWithoutCellsOrTemplateNeverMatch()
    {
        var strategy = new BlockPatternStrategy();
        Assert.Equal(1, strategy.NeighborRadius);
        PatternRule empty = Rule("empty");
        PatternRule bare = Rule("bare", (0, 0));
        bare.Prefab = null;
        // The offset (0, -3) sets the radius to 3: the sign is ignored and the larger axis counts.
        // Of the three rules only "long" can be placed, since "empty" has no cells and "bare" no
        // template.
        strategy.Rules = [Rule("long", (0, 0), (0, -3), (2, 0)), empty, bare];

        Assert.Equal(3, strategy.NeighborRadius);
        Assert.Single(strategy.GetCandidates());
        // "long" does not fit on a single cell and there is no default, so nothing is placed.
        Assert.Equal("-", TileGrid.Describe(TileGrid.Paint("#").Select(strategy, 0, 0)));
    }

    [Fact]
    public void DenseArea_WithManyTurnedAndMirroredRules_SettlesEveryCell()
    {
        // Forty candidates over a filled board-sized area: without kept answers this recursion does not finish.
        TileGrid grid = TileGrid.Paint([.. Enumerable.Repeat(new string('#', 12), 16)]);
        PatternRule[] rules =
        [
            Rule("square", (0, 0), (1, 0), (0, 1), (1, 1)),
            Rule("ell", (0, 0), (1, 0), (0, 1)),
            Rule("bar3", (0, 0), (1, 0), (2, 0)),
            Rule("bar2", (0, 0), (1, 0)),
            Rule("tee", (0, 0), (1, 0), (-1, 0), (0, 1)),
        ];
        foreach (PatternRule rule in rules)
        {
            // Four turns, each plain and mirrored, make eight variants per rule, so five rules
            // give the forty candidates.
            rule.AutoRotate = true;
            rule.AutoMirror = true;
        }

        var strategy = new BlockPatternStrategy { Rules = rules };
        // A square reaches one cell right and one up, so it cannot be anchored in column 11 or row
        // 15. Those cells are covered from their left or from below: (11, 15) by the square at
        // (10, 14).
        for (int y = 0; y < 16; y++)
        {
            for (int x = 0; x < 12; x++)
            {
                // The first candidate is never outranked, so it wins at every anchor it fits; the rest are covered.
                string expected = x < 11 && y < 15 ? "square@0" : "-";
                Assert.Equal(expected, TileGrid.Describe(grid.Select(strategy, x, y)));
            }
        }
    }
}
