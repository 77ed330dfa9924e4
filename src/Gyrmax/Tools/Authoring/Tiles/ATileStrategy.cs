using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Zentrib.WembriTools.Runtime.Spatialization;

namespace Quorlin.Gyrmax;

/// <summary>
/// Chooses what the tile placer puts on a painted cell, usually from the painted neighbourhood; the placer rebuilds
/// every cell within <see cref="NeighborRadius"/> of a painted one.
/// </summary>
[SuppressMessage("Naming", "CA1716", Justification = "The strategies' operation names are fixed by the design.")]
public abstract class ATileStrategy
{
    /// <summary>Degrees added to every selection's turn.</summary>
    public float RotationOffset { get; set; }

    public bool AdjustScaleX { get; set; } = true;
    public bool AdjustScaleY { get; set; } = true;
    public bool AdjustScaleZ { get; set; } = true;
    public bool AdjustPosX { get; set; } = true;
    public bool AdjustPosY { get; set; } = true;
    public bool AdjustPosZ { get; set; } = true;

    /// <summary>Multiplies every placed object's scale.</summary>
    public Vector3 DefaultScale { get; set; } = Vector3.One;

    /// <summary>Other palette indices that count as filled in the neighbour tests; written by the placer.</summary>
    public int[] EquivalentPaletteIndices { get; set; } = [];

    /// <summary>How far (in cells) a painted cell changes the choices around it.</summary>
    public virtual int NeighborRadius => 2;

    /// <summary>The one object of the cell (x, y).</summary>
    public abstract TileSelection Select(GridCellProvider provider, GridLevelEditor editor, int x, int y, int paletteIndex, PaintLayer layer);

    /// <summary>Every object of the cell; by default the <see cref="Select"/> result, or nothing when it is empty.</summary>
    public virtual IReadOnlyList<TileSelection> SelectAll(GridCellProvider provider, GridLevelEditor editor, int x, int y, int paletteIndex, PaintLayer layer)
    {
        TileSelection selection = Select(provider, editor, x, y, paletteIndex, layer);
        return selection.IsEmpty ? [] : [selection];
    }

    /// <summary>The cell (x, y) was just painted with this strategy's entry.</summary>
    public virtual void OnPainted(GridCellProvider provider, GridLevelEditor editor, int x, int y, int paletteIndex, PaintLayer layer)
    {
    }

    /// <summary>Whether (x, y) lies on the grid and is painted with the index or one of the equivalent indices.</summary>
    public bool IsFilledWith(GridCellProvider provider, GridLevelEditor editor, int x, int y, int paletteIndex, PaintLayer layer)
    {
        ArgumentNullException.ThrowIfNull(provider);
        ArgumentNullException.ThrowIfNull(editor);
        if (!provider.Contains(x, y))
        {
            return false;
        }

        int painted = editor.GetType(layer, x + (y * provider.NColumn));
        return painted == paletteIndex || Array.IndexOf(EquivalentPaletteIndices, painted) >= 0;
    }

    /// <summary>The cell's extra on the layer.</summary>
    protected static GridLevelEditor.CellPaintExtra ExtraAt(GridCellProvider provider, GridLevelEditor editor, int x, int y, PaintLayer layer)
    {
        ArgumentNullException.ThrowIfNull(provider);
        ArgumentNullException.ThrowIfNull(editor);
        return editor.GetExtra(layer, x + (y * provider.NColumn));
    }

    /// <summary>A uniform pick from the shared random source; the default for an empty list.</summary>
    protected static T? PickOrDefault<T>(IReadOnlyList<T> items) =>
        items.Count == 0 ? default : items[Zentrib.WembriTools.Runtime.Tools.SharedRandom.Range(0, items.Count)];
}
