/*
 * Turns a board size and a seed into a list of decoration pieces with positions measured from the
 * board. Bake has DecorLayout paint the grid, sets up one placer for the floor layer and one for
 * the top layer under a temporary root, refreshes them and reads back what they placed, cell by
 * cell. Record reduces each placed object to plain numbers. The shared random generator is swapped
 * for the length of the bake, so other code must not draw from it meanwhile.
 */
using System.Numerics;
using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime.Spatialization;
using Zentrib.WembriTools.Runtime.Tools;

namespace Quorlin.Gyrmax;

/// <summary>
/// Dresses a board of a given size: paints the dressing grid from the seed (<see cref="DecorLayout"/>), lets tile
/// placers choose the pieces (the deck by autotile, the props by block patterns, the clutter at random from the same
/// seed) and records every placed piece's template and pose as a <see cref="LevelDecor"/>.
/// </summary>
public static class DecorBaker
{
    /// <summary>
    /// Vertical offsets of the two placers: props sit 0.1 above the deck pieces' level, so change
    /// the two together.
    /// </summary>
    private const float DeckLevel = -0.42f;
    private const float DeckTop = -0.32f;

    /// <summary>The dressing of a <paramref name="width"/> × <paramref name="height"/> board from <paramref name="seed"/>.</summary>
    /// <remarks>Builds its objects in the active scene and destroys them before returning; main thread only.</remarks>
    public static LevelDecor Bake(int width, int height, int seed, DecorTemplates templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        var tiles = new DecorTileTemplates(templates);
        GridLevelEditor editor = DecorLayout.Paint(width, height, seed);
        // Paint always sets a GridCellProvider as the editor's cell provider, so the cast and the
        // null override hold.
        var grid = (GridCellProvider)editor.CellProvider!;
        // The board's cell (0, 0) is the dressing grid's cell (3, 3). Measuring from there keeps
        // the margin out of the recorded positions.
        Vector3 origin = grid.GridToWorld(DecorLayout.Margin, DecorLayout.Margin);
        var root = new SceneObject("Decor Bake");
        // Taken before the try block, so that the finally block can put the caller's generator
        // back even if placing throws.
        Random kept = SharedRandom.Instance;
        try
        {
            SharedRandom.Seed(seed);
            TileObjectPlacer deck = Placer(root, "Deck", editor, PaintLayer.Floor, DeckLevel, DeckSettings(tiles));
            TileObjectPlacer props = Placer(root, "Props", editor, PaintLayer.Top, DeckTop, PropSettings(tiles));
            // Keep the order of these steps: wherever a placer draws from the shared generator, a
            // different order would give another arrangement for the same seed.
            deck.Refresh();
            props.Refresh();
            var pieces = new List<DecorPiece>();
            // Deck pieces come first, then props, each by rising cell index, so the same bake
            // lists its pieces in the same order.
            foreach (TileObjectPlacer placer in (TileObjectPlacer[])[deck, props])
            {
                for (int i = 0; i < grid.NCell; i++)
                {
                    foreach (SceneObject? placed in placer.InstancesAt(i))
                    {
                        // A cell's instance list can hold empty slots, which yield no piece.
                        if (placed is not null)
                        {
                            pieces.Add(Record(placed, origin));
                        }
                    }
                }
            }

            // The seed goes into the result because DecorContent.SeedOf looks for it in the
            // level's file, so a later bake keeps the arrangement.
            return new LevelDecor { seed = seed, width = width, height = height, pieces = [.. pieces] };
        }
        finally
        {
            SharedRandom.Instance = kept;
            SceneObject.DestroyImmediate(root);
        }
    }

    /// <summary>
    /// Makes a placer on a child of the bake's root, so that it goes when the root is destroyed. It
    /// gets its layer, settings and offset before the grid, and is ready for Refresh on return.
    /// </summary>
    private static TileObjectPlacer Placer(SceneObject root, string name, GridLevelEditor editor, PaintLayer layer, float level, TileObjectPlacerSettings settings)
    {
        TileObjectPlacer placer = new SceneObject(name, root.Transform).AddComponent<TileObjectPlacer>();
        placer.Layer = layer;
        placer.TileSettings = settings;
        placer.PositionOffset = new Vector3(0f, level, 0f);
        placer.SetGridLevelEditor(editor);
        return placer;
    }

    /// <summary>
    /// With the vertical adjustments off, the height of the deck pieces is left to the placer's
    /// offset.
    /// </summary>
    private static TileObjectPlacerSettings DeckSettings(DecorTileTemplates t) => new()
    {
        TileConfigs =
        [
            new TileTypeConfig
            {
                CellType = DecorPalette.Kind(PaintLayer.Floor, DecorPalette.Deck),
                // The deck runs on under the board, so only its outer rim gets kerbs.
                EquivalentCellTypes = [DecorPalette.Kind(PaintLayer.Floor, DecorPalette.Board)],
                Strategy = new AutotileStrategy
                {
                    TileFlat = t[DecorTemplates.DeckFlat],
                    TileEdge = t[DecorTemplates.DeckEdge],
                    TileCorner = t[DecorTemplates.DeckCorner],
                    TileCornerInside = t[DecorTemplates.DeckInside],
                    AdjustScaleY = false,
                    AdjustPosY = false,
                },
            },
        ],
    };

    /// <summary>
    /// The rules mirror the shapes DecorLayout marks: a bay is 2 cells long and 2 deep (machine),
    /// the far run is 3 cells (pipes) and a pair is 2 (crates). Changing a shape there without its
    /// rule here breaks the match. Crate pairs on the flanks run along Y, so that rule must be
    /// allowed to rotate.
    /// </summary>
    private static TileObjectPlacerSettings PropSettings(DecorTileTemplates t) => new()
    {
        TileConfigs =
        [
            new TileTypeConfig
            {
                CellType = DecorPalette.Kind(PaintLayer.Top, DecorPalette.Props),
                Strategy = new BlockPatternStrategy
                {
                    Rules =
                    [
                        Rule("machine", t[DecorTemplates.Machine], false, false, (0, 0), (1, 0), (0, 1), (1, 1)),
                        Rule("pipes", t[DecorTemplates.Pipes], true, false, (0, 0), (1, 0), (2, 0)),
                        Rule("crates", t[DecorTemplates.Crates], true, true, (0, 0), (1, 0)),
                    ],
                    DefaultPrefab = t[DecorTemplates.Crate],
                    // Props keep their authored size: a turned long piece would be squeezed by fitting.
                    AdjustScaleX = false,
                    AdjustScaleY = false,
                    AdjustScaleZ = false,
                    AdjustPosY = false,
                },
            },
            new TileTypeConfig
            {
                CellType = DecorPalette.Kind(PaintLayer.Top, DecorPalette.Scatter),
                Strategy = new RandomTileStrategy
                {
                    Prefabs = [t[DecorTemplates.Gears], t[DecorTemplates.Nuts], t[DecorTemplates.OilCan]],
                    AdjustScaleX = false,
                    AdjustScaleY = false,
                    AdjustScaleZ = false,
                    AdjustPosX = false,
                    AdjustPosY = false,
                    AdjustPosZ = false,
                },
            },
        ],
    };

    /// <summary>
    /// Cells are offsets from the pattern's own (0, 0), so (0, 0), (1, 0), (2, 0) is a row of three
    /// along X.
    /// </summary>
    private static PatternRule Rule(string name, TileTemplate prefab, bool rotate, bool mirror, params (int X, int Y)[] cells) => new()
    {
        Name = name,
        Prefab = prefab,
        Cells = [.. cells.Select(c => new Zentrib.WembriTools.Runtime.Vector2Int(c.X, c.Y))],
        AutoRotate = rotate,
        AutoMirror = mirror,
        AdjustScaleX = false,
        AdjustScaleY = false,
        AdjustScaleZ = false,
    };

    /// <summary>
    /// Keeps only the turn about the vertical axis; any tilt is dropped. The object's name is
    /// stored as the template, so placed objects must carry their template's name.
    /// </summary>
    private static DecorPiece Record(SceneObject placed, Vector3 origin)
    {
        Vector3 at = placed.Transform.Position - origin;
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, placed.Transform.Rotation);
        // The heading of the turned Z axis: forward (0, 0, 1) gives 0 degrees, (1, 0, 0) gives 90
        // and (-1, 0, 0) gives -90, which is stored as 270 by the wrap below.
        float yaw = MathF.Atan2(forward.X, forward.Z) * (180f / MathF.PI);
        Vector3 scale = placed.Transform.LocalScale;
        return new DecorPiece
        {
            template = placed.Name,
            position = [Round(at.X), Round(at.Y), Round(at.Z)],
            rotation = Round(((yaw % 360f) + 360f) % 360f),
            scale = [Round(scale.X), Round(scale.Y), Round(scale.Z)],
        };
    }

    // Four decimals keep the file stable against float noise in the last bits.
    private static float Round(float value)
    {
        float rounded = MathF.Round(value, 4);
        // Negative zero equals zero, so -0.00001, which rounds to -0, is returned as plain 0 and
        // the sign cannot flicker in the file.
        return rounded == 0f ? 0f : rounded;
    }
}
