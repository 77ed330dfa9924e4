using System.Globalization;
using Newtonsoft.Json;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Spatialization;

namespace Quorlin.Gyrmax;

/// <summary>
/// The level designer's placer: turns the painted grid of its editor into the board's level record, a copy of the
/// grid, and the baked critical route with a readable diagnosis when the route cannot reach every waypoint.
/// </summary>
/// <remarks>
/// On the desktop the painted grid comes from a level text file (<see cref="LevelTextReader"/>). As a tile placer it
/// shows the painted level with the tile strategies of its <see cref="TileObjectPlacer.TileSettings"/> (none by default,
/// so a bake places nothing).
/// </remarks>
public partial class GyrmaxLevelPlacer : TileObjectPlacer
{
    /// <summary>The four grid steps in search order: up, down, right, left.</summary>
    public static readonly Vector2Int[] Orthogonal = [new(0, 1), new(0, -1), new(1, 0), new(-1, 0)];

    /// <summary>The asset a bake writes into.</summary>
    public LevelAsset? TargetAsset { get; set; }

    /// <summary>How palette entries map to board cell types.</summary>
    public PaletteTypeMapSettings? TypeMapSettings { get; set; }

    public override void SubscribeTo(GridLevelEditor? editor) => base.SubscribeTo(editor);

    public override void UnsubscribeFrom(GridLevelEditor? editor) => base.UnsubscribeFrom(editor);

    /// <summary>The floor type of the first mapping row of that palette id; false and Empty without one.</summary>
    public bool TryMapFloorType(DynamicEnum paletteId, out FloorType floorType)
    {
        foreach (PaletteFloorTypeMapping row in TypeMapSettings?.floorTypeMap ?? [])
        {
            if (row.paletteId == paletteId)
            {
                floorType = row.floorType;
                return true;
            }
        }

        floorType = FloorType.Empty;
        return false;
    }

    /// <summary>The top type of the first mapping row of that palette id; false and None without one.</summary>
    public bool TryMapTopType(DynamicEnum paletteId, out TopType topType)
    {
        foreach (PaletteTopTypeMapping row in TypeMapSettings?.topTypeMap ?? [])
        {
            if (row.paletteId == paletteId)
            {
                topType = row.topType;
                return true;
            }
        }

        topType = TopType.None;
        return false;
    }

    /// <summary>A deep copy of the editor's grid; null without an editor or when the grid is not a <see cref="GridCellProvider"/>.</summary>
    public GridCellProvider? CloneCellProvider()
    {
        if (GridLevelEditor?.CellProvider is not GridCellProvider grid)
        {
            return null;
        }

        var copy = JsonConvert.DeserializeObject<GridCellProvider>(JsonConvert.SerializeObject(grid))!;
        _ = copy.NCell;
        return copy;
    }

    /// <summary>
    /// The level record of the painted grid. Generators get their states (level 1, an ordinal per kind), minables,
    /// cogs and boxed cogs get theirs from the cell's extra; ids are shared and start at 1.
    /// </summary>
    /// <exception cref="LevelBakeException">A pickup is painted: it needs a reward bundle, which a grid cannot carry.</exception>
    public LevelData GatherLevelData()
    {
        GridLevelEditor? editor = GridLevelEditor;
        if (editor?.CellProvider is not GridCellProvider grid)
        {
            return new LevelData();
        }

        editor.SyncCellCount();
        GridLevelEditor.CellTypeDefinition[] floorPalette = editor.GetTypeDefinitions(PaintLayer.Floor);
        GridLevelEditor.CellTypeDefinition[] topPalette = editor.GetTypeDefinitions(PaintLayer.Top);
        var data = new LevelData(grid.NColumn, grid.NCell);
        var cogGeneratorOrdinals = new Dictionary<DynamicEnum, int>();
        var resourceGeneratorOrdinals = new Dictionary<DynamicEnum, int>();
        int nextId = 1;
        for (int i = 0; i < grid.NCell; i++)
        {
            GridCell cell = grid.GetCellAtIndex(i);
            var position = new Vector2Int(cell.x, cell.y);

            int f = editor.GetType(PaintLayer.Floor, i);
            if (f > 0 && f < floorPalette.Length && TryMapFloorType(floorPalette[f].id, out FloorType floorType))
            {
                GridLevelEditor.CellPaintExtra extra = editor.GetExtra(PaintLayer.Floor, i);
                GridGeneratorState? generator = floorType switch
                {
                    FloorType.CogGenerator => new CogGeneratorState { typeOrdinal = NextOrdinal(cogGeneratorOrdinals, extra.id) },
                    FloorType.ResourceGenerator => new ResourceGeneratorState { typeOrdinal = NextOrdinal(resourceGeneratorOrdinals, extra.id) },
                    _ => null,
                };
                if (generator != null)
                {
                    generator.type = extra.id;
                    generator.level = 1;
                    data.SetState(nextId, generator);
                    data.SetFloor(position, new FloorCell(floorType, nextId++));
                }
                else
                {
                    data.SetFloor(position, new FloorCell(floorType, -1));
                }
            }

            int t = editor.GetType(PaintLayer.Top, i);
            if (t > 0 && t < topPalette.Length && TryMapTopType(topPalette[t].id, out TopType topType))
            {
                GridLevelEditor.CellPaintExtra extra = editor.GetExtra(PaintLayer.Top, i);
                CellState? state = topType switch
                {
                    TopType.Minable => new MinableState { id = extra.id, level = extra.level },
                    // A cog or box without its state breaks the first merge or opening on it.
                    TopType.Cog => new CogState { type = extra.id, level = extra.level },
                    TopType.BoxedCog => new BoxedCogState { type = extra.id, level = extra.level },
                    TopType.Pickup => throw new LevelBakeException(string.Format(CultureInfo.InvariantCulture,
                        "cell {0}: a pickup cannot be painted, it needs a reward bundle (paint a minable that leaves one)", position)),
                    _ => null,
                };
                if (state != null)
                {
                    data.SetState(nextId, state);
                    data.SetTop(position, new TopCell(topType, nextId++));
                }
                else
                {
                    data.SetTop(position, new TopCell(topType, -1));
                }
            }
        }

        return data;
    }

    private static int NextOrdinal(Dictionary<DynamicEnum, int> counters, DynamicEnum kind)
    {
        counters.TryGetValue(kind, out int ordinal);
        counters[kind] = ordinal + 1;
        return ordinal;
    }
}
