/*
 * Exercises the component that turns painted grid cells into scene objects, with a fresh headless
 * harness per test. Placer attaches the component to a small painted grid, and Config maps a cell
 * kind to the strategy that spawns for it. Spawning is reached in three ways: an explicit Refresh,
 * a paint through the grid's editor, which rebuilds without a Refresh, or a direct SpawnOne call
 * with a hand-made selection. Results are read back per cell through InstancesAt and in total
 * through the child count of the placer's transform.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Quorlin.Gyrmax;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Tools.Tiles;

public class TileObjectPlacerTests
{
    /// <summary>
    /// Hands over the settings before the editor, so the configs are in place once the placer is
    /// bound to it. Nothing is refreshed here: a test calls Refresh or paints through the editor.
    /// </summary>
    private static TileObjectPlacer Placer(TileGrid grid, params TileTypeConfig[] configs)
    {
        TileObjectPlacer placer = new SceneObject("Placer").AddComponent<TileObjectPlacer>();
        placer.TileSettings = new TileObjectPlacerSettings { TileConfigs = configs };
        placer.SetGridLevelEditor(grid.Editor);
        return placer;
    }

    /// <summary>
    /// Takes palette indices and turns them into kinds through TileGrid.Kind. A null strategy is
    /// allowed and gives a config that spawns nothing.
    /// </summary>
    private static TileTypeConfig Config(int paletteIndex, ATileStrategy? strategy, params int[] equivalent) => new()
    {
        CellType = TileGrid.Kind(paletteIndex),
        Strategy = strategy,
        EquivalentCellTypes = [.. equivalent.Select(TileGrid.Kind)],
    };

    /// <summary>
    /// Joins the names of a cell's instances with spaces, so a result such as "wall" also proves
    /// that the cell holds exactly one object. A null slot reads as "-", and a cell with no
    /// instances as the empty string.
    /// </summary>
    private static string NameAt(TileObjectPlacer placer, TileGrid grid, int x, int y) =>
        string.Join(" ", placer.InstancesAt(grid.Index(x, y)).Select(o => o?.Name ?? "-"));

    /// <summary>
    /// The config without a strategy comes first for the same kind, so the test fails if it hides
    /// the usable one after it. Being listed as an equivalent gives a kind no strategy of its own:
    /// the second cell stays empty.
    /// </summary>
    [Fact]
    public void StrategyCache_SkipsConfigsWithoutStrategy_WritesEquivalentsInThePalette_AndLeavesUnconfiguredKindsBare()
    {
        using var harness = new GameHarness();
        TileGrid grid = TileGrid.Paint("#o");
        var single = new SingleTileStrategy { Prefab = TileGrid.Bare("area") };
        TileObjectPlacer placer = Placer(grid, Config(TileGrid.Area, null), Config(TileGrid.Area, single, TileGrid.Other, 99));

        placer.Refresh();

        Assert.Equal("area", NameAt(placer, grid, 0, 0));
        Assert.Equal("", NameAt(placer, grid, 1, 0));
        // Index 99 has no entry in the palette and is dropped, which leaves one of the two
        // equivalents given.
        Assert.Equal([TileGrid.Other], single.EquivalentPaletteIndices);
        Assert.Null(placer.ResolveStrategy(TileGrid.Other));
    }

    [Fact]
    public void PaintingOneCell_RebuildsTheSquareOfTheRadiusAroundIt_AndKeepsTheRest()
    {
        using var harness = new GameHarness();
        TileGrid grid = TileGrid.Paint([.. Enumerable.Repeat("#######", 7)]);
        TileObjectPlacer placer = Placer(grid, Config(TileGrid.Area, new SingleTileStrategy { Prefab = TileGrid.Bare("tile") }));
        placer.Refresh();
        // Snapshot of the tiles by cell index, compared by reference after the paint to tell a
        // respawned tile from a kept one.
        SceneObject?[] before = [.. Enumerable.Range(0, 49).Select(i => placer.InstancesAt(i)[0])];

        // The cell already has this kind, so what the test sees is the rebuild itself and not a
        // change of type.
        grid.Editor.SetTypesBatch(PaintLayer.Top, [grid.Index(1, 5)], TileGrid.Area);

        for (int y = 0; y < 7; y++)
        {
            for (int x = 0; x < 7; x++)
            {
                // With a radius of 2, the square around (1, 5) spans x -1 to 3 and y 3 to 7.
                // Clipped to the 7 by 7 grid that leaves x 0 to 3 and y 3 to 6: 16 cells rebuilt,
                // 33 kept.
                bool rebuilt = x <= 3 && y >= 3;
                SceneObject? now = placer.InstancesAt(grid.Index(x, y))[0];
                // The inequality works as an exclusive or: a rebuilt cell must hold a different
                // object, and a kept cell the very same one.
                Assert.True(rebuilt != ReferenceEquals(before[grid.Index(x, y)], now), $"cell ({x}, {y})");
                Assert.Equal(rebuilt, before[grid.Index(x, y)]!.IsDestroyed);
            }
        }

        // One tile per cell again, so the 16 destroyed tiles no longer count as children.
        Assert.Equal(49, placer.Transform.ChildCount);
    }

    [Fact]
    public void SpawnOne_FitsTheTemplateToItsFootprint_AndStandsItWhereTheSelectionSays()
    {
        using var harness = new GameHarness();
        TileGrid grid = TileGrid.Paint("...", "...", "...");
        TileObjectPlacer placer = Placer(grid);
        var strategy = new SingleTileStrategy { AdjustPosY = false };
        // A half-unit box standing on the plane: its bounds' centre is 0.25 above its origin.
        TileTemplate crate = TileGrid.Box("crate", new Vector3(0.5f, 0.5f, 0.5f), lift: 0.25f);
        TileSelection large = TileSelection.Large(crate, 90f, new Vector2(0.5f, 0.5f), true, false, true, Vector3.Zero);

        SceneObject placed = placer.SpawnOne(grid.Provider, grid.Provider.GetCellAt(1, 1), 1, 1, strategy, large)!;

        // The footprint is 2 units wide and the crate 0.5, so X and Z scale by 2 / 0.5 = 4, while
        // this selection leaves the height at 1.
        Assert.Equal(new Vector3(4f, 1f, 4f), placed.Transform.LocalScale);
        // The selection's half-unit offset moves the crate in the plane only. With AdjustPosY off,
        // the 0.25 lift of its bounds does not change the height.
        Vector3 expected = grid.Provider.GridToWorld(1, 1) + new Vector3(0.5f, 0f, 0.5f);
        Assert.True(Vector3.Distance(expected, placed.Transform.Position) < 1e-4f, placed.Transform.Position.ToString());
        // A turn of 90 degrees about the vertical carries the forward axis +Z onto +X, so the
        // rotated X component must be 1.
        Assert.True(MathF.Abs(Vector3.Transform(Vector3.UnitZ, placed.Transform.Rotation).X - 1f) < 1e-4f);
        Assert.NotNull(placed.GetComponent<PlacedTileMarker>());
        // A bare template still gets usable bounds: centred on the origin, with 0.5 on each axis.
        Assert.Equal((Vector3.Zero, new Vector3(0.5f)), placer.GetPrefabBounds(TileGrid.Bare("empty")));
    }

    [Fact]
    public void TwoByTwoSelection_OnUnitCells_ScalesAUnitWideTemplateTwice()
    {
        using var harness = new GameHarness();
        TileGrid grid = TileGrid.Paint("..", "..");
        TileObjectPlacer placer = Placer(grid);
        // Two cells of one unit make a footprint 2 wide, and the template is 1 wide, hence a scale
        // of 2 / 1 = 2.
        TileSelection block = TileSelection.Block(TileGrid.Box("slab", Vector3.One), 0f, new Vector2Int(2, 2), Vector2.Zero, true, true, true, Vector3.One);

        SceneObject placed = placer.SpawnOne(grid.Provider, grid.Provider.GetCellAt(0, 0), 0, 0, new SingleTileStrategy(), block)!;

        Assert.Equal(2f, placed.Transform.LocalScale.X, 4);
        // The height follows the footprint's width.
        Assert.Equal(2f, placed.Transform.LocalScale.Y, 4);
    }

    [Fact]
    public void PaintedGenerator_BlocksItsFootprint_InTheSameRebuild_WithOneObjectPerCell()
    {
        using var harness = new GameHarness();
        TileGrid grid = TileGrid.Paint(".......", ".......", ".......", ".......", ".......");
        var foundry = new DynamicEnum(0, TileGrid.GeneratorKinds);
        var generator = new GeneratorVarietyTileStrategy
        {
            Entries = [new GeneratorPrefabEntry { Type = foundry, Prefab = TileGrid.Bare("foundry") }],
            BlockedCellType = TileGrid.Kind(TileGrid.Blocked),
        };
        TileObjectPlacer placer = Placer(grid, Config(TileGrid.Area, generator), Config(TileGrid.Blocked, new SingleTileStrategy { Prefab = TileGrid.Bare("wall") }));
        // The extra says which generator the cell holds. It goes in before the type, because
        // painting the type starts the rebuild that picks the prefab.
        grid.Editor.SetExtra(PaintLayer.Top, grid.Index(3, 2), new GridLevelEditor.CellPaintExtra(foundry, 1));

        grid.Editor.SetTypesBatch(PaintLayer.Top, [grid.Index(3, 2)], TileGrid.Area);

        Assert.Equal("foundry", NameAt(placer, grid, 3, 2));
        // The blocked cells are three wide and two deep, on the lower-y side of the generator at
        // (3, 2). Their walls come from the config for the blocked kind, without a second paint or
        // a Refresh.
        foreach ((int x, int y) in new[] { (2, 0), (3, 0), (4, 0), (2, 1), (3, 1), (4, 1) })
        {
            Assert.Equal("wall", NameAt(placer, grid, x, y));
        }

        // One foundry and six walls; a cell filled twice during the rebuild would raise the count.
        Assert.Equal(7, placer.Transform.ChildCount);
    }

    [Fact]
    public void Clear_RemovesOnlyPlacedObjects()
    {
        using var harness = new GameHarness();
        TileGrid grid = TileGrid.Paint("##");
        TileObjectPlacer placer = Placer(grid, Config(TileGrid.Area, new SingleTileStrategy { Prefab = TileGrid.Bare("tile") }));
        // A child of the placer that it did not spawn. It is added before Refresh, so it is child
        // 0 and the tiles follow it.
        var own = new SceneObject("Own", placer.Transform);
        placer.Refresh();
        Assert.Equal(3, placer.Transform.ChildCount);

        // Only the first cell keeps a configured kind, so the three children become two: the
        // foreign one and one tile.
        grid.Editor.ReplaceTypes(PaintLayer.Top, [TileGrid.Area, 0]);

        Assert.Equal(2, placer.Transform.ChildCount);
        Assert.False(own.IsDestroyed);
        Assert.Equal("tile", placer.Transform.GetChild(1).SceneObject.Name);
    }

    [Fact]
    public void LevelPlacer_ShowsThePaintedLevelWithItsTiles_AndStillBakesTheRecord()
    {
        using var harness = new GameHarness();
        // Rows are given top first, so the second floor row is y = 0 and its "@" lies at (1, 0),
        // which is cell index 1 in the checks below.
        GridLevelEditor editor = LevelBaker.Paint(ToolsFixture.Read(["S.T", ".@."], ["1..", "..."]));
        GyrmaxLevelPlacer placer = new SceneObject("Level Placer").AddComponent<GyrmaxLevelPlacer>();
        placer.Layer = PaintLayer.Floor;
        placer.TypeMapSettings = LevelPalette.TypeMap;
        placer.TileSettings = new TileObjectPlacerSettings
        {
            TileConfigs =
            [
                new TileTypeConfig
                {
                    // The floor type's numeric value serves as the id in the palette's kinds,
                    // which lets this config match painted generator floors.
                    CellType = new DynamicEnum((int)FloorType.CogGenerator, LevelPalette.Kinds),
                    Strategy = new SingleTileStrategy { Prefab = TileGrid.Bare("socket") },
                },
            ],
        };
        placer.SetGridLevelEditor(editor);

        placer.Refresh();

        // Only the generator floor has a config, so the other painted cells add no children.
        Assert.Equal(["socket"], placer.InstancesAt(1).Select(o => o!.Name));
        Assert.Equal(1, placer.Transform.ChildCount);
        Assert.Equal(FloorType.CogGenerator, placer.GatherLevelData().GetFloor(new Vector2Int(1, 0)).type);
    }
}
