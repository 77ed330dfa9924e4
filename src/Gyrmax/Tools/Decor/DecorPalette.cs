using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>The palettes of the dressing grid: the floor layer holds the board and the deck, the top layer what stands on the deck.</summary>
public static class DecorPalette
{
    public const int Empty = 0;

    /// <summary>Floor: a cell of the level's board (counts as deck for the deck's edges).</summary>
    public const int Board = 1;

    /// <summary>Floor: the workbench deck around the board.</summary>
    public const int Deck = 2;

    /// <summary>Top: a cell for the block patterns (machines, pipe runs, crates).</summary>
    public const int Props = 1;

    /// <summary>Top: a cell for a piece of small clutter.</summary>
    public const int Scatter = 2;

    public static readonly DynamicEnumSettings Kinds = new("decor/palette",
        new IdNamePair(0, "Empty"), new IdNamePair(1, "Board"), new IdNamePair(2, "Deck"), new IdNamePair(11, "Props"), new IdNamePair(12, "Scatter"));

    public static GridCellTypeSettings Floor { get; } = new() { cellTypes = [Entry(0), Entry(1), Entry(2)] };

    public static GridCellTypeSettings Top { get; } = new() { cellTypes = [Entry(0), Entry(11), Entry(12)] };

    public static DynamicEnum Kind(PaintLayer layer, int paletteIndex) =>
        (layer == PaintLayer.Floor ? Floor : Top).cellTypes[paletteIndex].id;

    private static GridLevelEditor.CellTypeDefinition Entry(int id) => new() { id = new DynamicEnum(id, Kinds) };
}
