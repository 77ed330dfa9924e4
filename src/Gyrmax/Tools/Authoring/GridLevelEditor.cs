using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime.Spatialization;

namespace Quorlin.Gyrmax;

/// <summary>
/// The painted level grid: per cell and per layer (floor, top) a palette index and an extra (kind and level).
/// </summary>
/// <remarks>
/// Every write first brings the four arrays to the provider's cell count, so painting after the grid grew works.
/// Placers follow the editor through its events and rebuild their objects.
/// </remarks>
public partial class GridLevelEditor : Behaviour
{
    private GridCellTypeSettings? _floorTypeSettings;
    private GridCellTypeSettings? _topTypeSettings;
    private int[] _floorTypes = [];
    private int[] _topTypes = [];
    private CellPaintExtra[] _floorExtras = [];
    private CellPaintExtra[] _topExtras = [];

    /// <summary>A whole layer changed.</summary>
    public event Action<PaintLayer>? OnGridChanged;

    /// <summary>Some cells of a layer were painted (the indices as given, unfiltered).</summary>
    public event Action<PaintLayer, IReadOnlyList<int>>? OnCellsPainted;

    /// <summary>A paint stroke ended.</summary>
    public event Action? OnPaintStrokeEnded;

    /// <summary>The grid being painted.</summary>
    public ACellProvider? CellProvider { get; set; }

    /// <summary>Counts every change of the painted arrays or the palettes, so readers can keep answers between changes.</summary>
    public int Version { get; private set; }

    /// <summary>The floor and top palettes.</summary>
    public void SetTypeSettings(GridCellTypeSettings? floor, GridCellTypeSettings? top)
    {
        _floorTypeSettings = floor;
        _topTypeSettings = top;
        Version++;
    }

    /// <summary>Resizes each array whose length differs from the provider's cell count, keeping leading entries.</summary>
    public void SyncCellCount()
    {
        int n = CellProvider?.NCell ?? 0;
        Resize(ref _floorTypes, n);
        Resize(ref _topTypes, n);
        Resize(ref _floorExtras, n);
        Resize(ref _topExtras, n);
    }

    /// <summary>The layer's palette entries; empty without a palette.</summary>
    public CellTypeDefinition[] GetTypeDefinitions(PaintLayer layer) =>
        (layer == PaintLayer.Floor ? _floorTypeSettings : _topTypeSettings)?.cellTypes ?? [];

    /// <summary>The painted palette index; 0 outside the array.</summary>
    public int GetType(PaintLayer layer, int cellIndex)
    {
        int[] types = Types(layer);
        return (uint)cellIndex < (uint)types.Length ? types[cellIndex] : 0;
    }

    public void SetType(PaintLayer layer, int cellIndex, int paletteIndex)
    {
        SyncCellCount();
        int[] types = Types(layer);
        if ((uint)cellIndex >= (uint)types.Length)
        {
            return;
        }

        types[cellIndex] = paletteIndex;
        Version++;
        OnGridChanged?.Invoke(layer);
    }

    /// <summary>Stores the index at every valid listed cell and reports the whole list, invalid entries included.</summary>
    public void SetTypesBatch(PaintLayer layer, IReadOnlyList<int> indices, int paletteIndex)
    {
        ArgumentNullException.ThrowIfNull(indices);
        SyncCellCount();
        int[] types = Types(layer);
        foreach (int index in indices)
        {
            if ((uint)index < (uint)types.Length)
            {
                types[index] = paletteIndex;
            }
        }

        Version++;
        OnCellsPainted?.Invoke(layer, indices);
    }

    /// <summary>The cell's extra; the empty extra outside the array.</summary>
    public CellPaintExtra GetExtra(PaintLayer layer, int cellIndex)
    {
        CellPaintExtra[] extras = Extras(layer);
        return (uint)cellIndex < (uint)extras.Length ? extras[cellIndex] : CellPaintExtra.Empty;
    }

    public void SetExtra(PaintLayer layer, int cellIndex, CellPaintExtra extra)
    {
        SyncCellCount();
        CellPaintExtra[] extras = Extras(layer);
        if ((uint)cellIndex < (uint)extras.Length)
        {
            extras[cellIndex] = extra;
            Version++;
        }
    }

    public void SetExtrasBatch(PaintLayer layer, IReadOnlyList<int> indices, CellPaintExtra extra)
    {
        ArgumentNullException.ThrowIfNull(indices);
        SyncCellCount();
        CellPaintExtra[] extras = Extras(layer);
        foreach (int index in indices)
        {
            if ((uint)index < (uint)extras.Length)
            {
                extras[index] = extra;
            }
        }

        Version++;
    }

    public int[] GetTypesSnapshot(PaintLayer layer) => (int[])Types(layer).Clone();

    public CellPaintExtra[] GetExtrasSnapshot(PaintLayer layer) => (CellPaintExtra[])Extras(layer).Clone();

    public void ReplaceTypes(PaintLayer layer, int[]? types)
    {
        if (layer == PaintLayer.Floor)
        {
            _floorTypes = types ?? [];
        }
        else
        {
            _topTypes = types ?? [];
        }

        Version++;
        OnGridChanged?.Invoke(layer);
    }

    public void ReplaceExtras(PaintLayer layer, CellPaintExtra[]? extras)
    {
        if (layer == PaintLayer.Floor)
        {
            _floorExtras = extras ?? [];
        }
        else
        {
            _topExtras = extras ?? [];
        }

        Version++;
    }

    /// <summary>Clears both layers; tells listeners the floor changed, then the top.</summary>
    public void Reset()
    {
        SyncCellCount();
        Array.Clear(_floorTypes);
        Array.Clear(_topTypes);
        Array.Clear(_floorExtras);
        Array.Clear(_topExtras);
        Version++;
        if (OnGridChanged != null)
        {
            OnGridChanged.Invoke(PaintLayer.Floor);
            OnGridChanged.Invoke(PaintLayer.Top);
        }
    }

    public void NotifyStrokeEnded() => OnPaintStrokeEnded?.Invoke();

    private int[] Types(PaintLayer layer) => layer == PaintLayer.Floor ? _floorTypes : _topTypes;

    private CellPaintExtra[] Extras(PaintLayer layer) => layer == PaintLayer.Floor ? _floorExtras : _topExtras;

    private void Resize<T>(ref T[] array, int length)
    {
        if (array.Length != length)
        {
            Array.Resize(ref array, length);
            Version++;
        }
    }
}
