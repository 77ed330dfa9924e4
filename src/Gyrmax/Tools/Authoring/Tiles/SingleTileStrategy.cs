/*
 * Returns one fixed template without reading the grid; when the template is unset the selection is
 * empty and nothing is created.
 */
namespace Quorlin.Gyrmax;

/// <summary>The same template, unturned, on every cell.</summary>
public sealed class SingleTileStrategy : ATileStrategy
{
    public TileTemplate? Prefab { get; set; }

    public override TileSelection Select(Zentrib.WembriTools.Runtime.Spatialization.GridCellProvider provider, GridLevelEditor editor,
        int x, int y, int paletteIndex, PaintLayer layer) => TileSelection.Single(Prefab, 0f);
}
