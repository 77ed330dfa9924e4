using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>
/// The palettes of painted level files: one palette entry per cell type of each layer, and the type map that
/// turns them back into board cells. Floor entry i paints <see cref="FloorType"/> i - 1; top entry i paints
/// <see cref="TopType"/> i (entry 0 of each layer paints nothing).
/// </summary>
public static class LevelPalette
{
    private const int TopIdBase = 100;

    /// <summary>The palette kinds: floor types, then top types from 100 on.</summary>
    public static readonly DynamicEnumSettings Kinds = BuildKinds();

    public static GridCellTypeSettings Floor { get; } = new()
    {
        cellTypes = [Entry(-1), .. Enum.GetValues<FloorType>().Select(t => Entry((int)t))],
    };

    public static GridCellTypeSettings Top { get; } = new()
    {
        cellTypes = [.. Enum.GetValues<TopType>().Select(t => Entry(TopIdBase + (int)t))],
    };

    public static PaletteTypeMapSettings TypeMap { get; } = new()
    {
        floorTypeMap = [.. Enum.GetValues<FloorType>().Select(t => new PaletteFloorTypeMapping { paletteId = new DynamicEnum((int)t, Kinds), floorType = t })],
        topTypeMap = [.. Enum.GetValues<TopType>().Where(t => t != TopType.None)
            .Select(t => new PaletteTopTypeMapping { paletteId = new DynamicEnum(TopIdBase + (int)t, Kinds), topType = t })],
    };

    /// <summary>The palette index that paints a cell type on a layer.</summary>
    public static int IndexOf(PaintLayer layer, int cellType) => layer == PaintLayer.Floor ? cellType + 1 : cellType;

    private static GridLevelEditor.CellTypeDefinition Entry(int id) => new() { id = new DynamicEnum(id, Kinds) };

    private static DynamicEnumSettings BuildKinds()
    {
        var pairs = new List<IdNamePair> { new(-1, "Nothing") };
        pairs.AddRange(Enum.GetValues<FloorType>().Select(t => new IdNamePair((int)t, "Floor " + t)));
        pairs.AddRange(Enum.GetValues<TopType>().Select(t => new IdNamePair(TopIdBase + (int)t, "Top " + t)));
        return new DynamicEnumSettings("levels/palette", [.. pairs]);
    }
}
