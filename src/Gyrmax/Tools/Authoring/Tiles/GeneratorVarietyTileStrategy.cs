using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Spatialization;

namespace Quorlin.Gyrmax;

/// <summary>
/// The template of the generator kind painted in the cell's extra, turned to face the board's middle, and its
/// footprint painted as blocked cells: below the cell at the centre column, beside it (away from the centre) elsewhere.
/// </summary>
public sealed class GeneratorVarietyTileStrategy : ATileStrategy
{
    public IReadOnlyList<GeneratorPrefabEntry> Entries { get; set; } = [];

    /// <summary>The palette kind painted over the footprint.</summary>
    public DynamicEnum BlockedCellType { get; set; }

    public override TileSelection Select(GridCellProvider provider, GridLevelEditor editor, int x, int y, int paletteIndex, PaintLayer layer)
    {
        ArgumentNullException.ThrowIfNull(provider);
        GridLevelEditor.CellPaintExtra extra = ExtraAt(provider, editor, x, y, layer);
        if (extra.id.Settings is null)
        {
            return TileSelection.None;
        }

        foreach (GeneratorPrefabEntry entry in Entries)
        {
            if (entry.Type.Id != extra.id.Id)
            {
                continue;
            }

            TileSelection selection = TileSelection.Single(entry.Prefab, 0f);
            selection.variety = extra.id;
            int centre = provider.NColumn / 2;
            if (x == centre)
            {
                selection.rotY = 90f;
            }
            else if (x > provider.NColumn * 0.5f)
            {
                selection.scaleMultiplier.X = -1f;
            }

            return selection;
        }

        return TileSelection.None;
    }

    public override void OnPainted(GridCellProvider provider, GridLevelEditor editor, int x, int y, int paletteIndex, PaintLayer layer)
    {
        ArgumentNullException.ThrowIfNull(provider);
        ArgumentNullException.ThrowIfNull(editor);
        if (BlockedCellType.Settings is null)
        {
            return;
        }

        GridLevelEditor.CellTypeDefinition[] palette = editor.GetTypeDefinitions(layer);
        int blocked = Array.FindIndex(palette, entry => entry.id.Id == BlockedCellType.Id);
        if (blocked < 0)
        {
            return;
        }

        editor.SetTypesBatch(layer, Footprint(provider, x, y), blocked);
    }

    /// <summary>The cells a generator at (x, y) stands over, clipped to the grid, as cell indices.</summary>
    public static List<int> Footprint(GridCellProvider provider, int x, int y)
    {
        ArgumentNullException.ThrowIfNull(provider);
        int centre = provider.NColumn / 2;
        var cells = new List<int>(6);
        if (x == centre)
        {
            AddRect(provider, cells, x - 1, x + 1, y - 2, y - 1);
        }
        else if (centre < x)
        {
            AddRect(provider, cells, x + 1, x + 2, y - 1, y + 1);
        }
        else
        {
            AddRect(provider, cells, x - 2, x - 1, y - 1, y + 1);
        }

        return cells;
    }

    private static void AddRect(GridCellProvider provider, List<int> cells, int x0, int x1, int y0, int y1)
    {
        for (int cy = y0; cy <= y1; cy++)
        {
            for (int cx = x0; cx <= x1; cx++)
            {
                if (provider.Contains(cx, cy))
                {
                    cells.Add(cx + (cy * provider.NColumn));
                }
            }
        }
    }
}
