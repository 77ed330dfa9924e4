/*
 * Chooses a tile by the minable kind stored in the cell's paint extra, not by the palette index.
 * Select finds the entry with that kind's id, picks template and turn independently, and attaches
 * the kind so the spawner can pass it to the created object.
 */
using Zentrib.WembriTools.Runtime.Spatialization;

namespace Quorlin.Gyrmax;

/// <summary>A random template of the minable kind painted in the cell's extra, told its kind.</summary>
public sealed class MinableVarietyTileStrategy : ATileStrategy
{
    public IReadOnlyList<MinablePrefabEntry> Entries { get; set; } = [];

    public IReadOnlyList<float> RotationOffsets { get; set; } = [0f, 90f, 180f, 270f];

    public override TileSelection Select(GridCellProvider provider, GridLevelEditor editor, int x, int y, int paletteIndex, PaintLayer layer)
    {
        GridLevelEditor.CellPaintExtra extra = ExtraAt(provider, editor, x, y, layer);
        if (extra.id.Settings is null)
        {
            return TileSelection.None;
        }

        foreach (MinablePrefabEntry entry in Entries)
        {
            // An entry without templates is passed over, so a later entry with the same id can
            // still serve.
            if (entry.Type.Id == extra.id.Id && entry.Prefabs.Count > 0)
            {
                TileSelection selection = TileSelection.Single(PickOrDefault(entry.Prefabs), PickOrDefault(RotationOffsets));
                selection.variety = extra.id;
                return selection;
            }
        }

        return TileSelection.None;
    }
}
