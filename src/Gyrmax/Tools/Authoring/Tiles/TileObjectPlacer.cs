using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Spatialization;

namespace Quorlin.Gyrmax;

/// <summary>
/// Dresses a painted grid with objects: for each painted cell the tile strategy of its palette kind chooses templates,
/// which are created fitted to the cell. Painting rebuilds only the neighbourhood that a strategy's choice depends on.
/// </summary>
/// <remarks>Strategies are cached per palette index until the next clear; template bounds for the placer's life.</remarks>
public partial class TileObjectPlacer : ACellObjectPlacer
{
    private readonly Dictionary<TileTemplate, (Vector3 Centre, Vector3 Extents)> _boundsCache = [];
    private readonly HashSet<int> _painting = [];
    private SceneObject?[][] _instances = [];
    private Dictionary<int, ATileStrategy>? _strategyCache;
    private List<int>? _reentrantChanges;

    public TileObjectPlacerSettings? TileSettings { get; set; }

    /// <summary>Added to the position of every placed object.</summary>
    public Vector3 PositionOffset { get; set; }

    /// <summary>The configs of the settings; empty without settings.</summary>
    public IReadOnlyList<TileTypeConfig> TileConfigs => TileSettings?.TileConfigs ?? [];

    /// <summary>The objects placed on one cell (empty slots where a selection was empty).</summary>
    public IReadOnlyList<SceneObject?> InstancesAt(int cellIndex) =>
        (uint)cellIndex < (uint)_instances.Length ? _instances[cellIndex] ?? [] : [];

    /// <summary>The strategy of a palette index (building the cache when missing), or null.</summary>
    public ATileStrategy? ResolveStrategy(int paletteIndex)
    {
        _strategyCache ??= BuildStrategyCache();
        return _strategyCache.GetValueOrDefault(paletteIndex);
    }

    /// <summary>The largest neighbour radius of the cached strategies, at least 1.</summary>
    public int MaxNeighborRadius
    {
        get
        {
            _strategyCache ??= BuildStrategyCache();
            int radius = 1;
            foreach (ATileStrategy strategy in _strategyCache.Values)
            {
                radius = Math.Max(radius, strategy.NeighborRadius);
            }

            return radius;
        }
    }

    /// <summary>
    /// Maps each palette index to the strategy of the first config of its kind that has one, writing the config's
    /// equivalent kinds (those in the palette) into that strategy.
    /// </summary>
    public Dictionary<int, ATileStrategy> BuildStrategyCache()
    {
        var cache = new Dictionary<int, ATileStrategy>();
        GridLevelEditor.CellTypeDefinition[] palette = GridLevelEditor?.GetTypeDefinitions(Layer) ?? [];
        var indexOfId = new Dictionary<int, int>();
        for (int i = 0; i < palette.Length; i++)
        {
            indexOfId[palette[i].id.Id] = i;
        }

        for (int i = 0; i < palette.Length; i++)
        {
            foreach (TileTypeConfig config in TileConfigs)
            {
                if (config.Strategy is null || config.CellType.Id != palette[i].id.Id)
                {
                    continue;
                }

                var equivalent = new List<int>();
                foreach (DynamicEnum kind in config.EquivalentCellTypes)
                {
                    if (indexOfId.TryGetValue(kind.Id, out int index))
                    {
                        equivalent.Add(index);
                    }
                }

                config.Strategy.EquivalentPaletteIndices = [.. equivalent];
                cache[i] = config.Strategy;
                break;
            }
        }

        return cache;
    }

    protected override void OnPlace(ACell cell, DynamicEnum cellKind)
    {
        if (GridLevelEditor is not { CellProvider: GridCellProvider provider } editor || cell is not GridCell gridCell)
        {
            return;
        }

        int index = gridCell.x + (gridCell.y * provider.NColumn);
        FitInstances(provider.NCell);
        _instances[index] = SpawnTiles(provider, gridCell, gridCell.x, gridCell.y, editor.GetType(Layer, index));
    }

    protected override void OnClear()
    {
        if (PlacementParentOrNull is { } parent)
        {
            for (int i = parent.ChildCount - 1; i >= 0; i--)
            {
                SceneObject child = parent.GetChild(i).SceneObject;
                if (child.GetComponent<PlacedTileMarker>() is not null)
                {
                    SceneObject.DestroyImmediate(child);
                }
            }
        }

        Array.Clear(_instances);
        _strategyCache = null;
    }

    /// <summary>Runs the painted cells' strategies, then rebuilds every cell within the largest radius of them.</summary>
    /// <remarks>
    /// A strategy may paint more cells while it runs (a generator's footprint); that report joins this rebuild
    /// instead of starting a nested one, and no cell's strategy runs twice for one rebuild.
    /// </remarks>
    protected override void OnCellsPainted(IReadOnlyList<int> changedCells)
    {
        ArgumentNullException.ThrowIfNull(changedCells);
        if (_reentrantChanges is { } pending)
        {
            pending.AddRange(changedCells);
            return;
        }

        if (GridLevelEditor is not { CellProvider: GridCellProvider provider } editor)
        {
            Refresh();
            return;
        }

        FitInstances(provider.NCell);
        var changed = new List<int>(changedCells);
        _reentrantChanges = [];
        _painting.Clear();
        try
        {
            for (int c = 0; c < changed.Count; c++)
            {
                int index = changed[c];
                if ((uint)index < (uint)provider.NCell && _painting.Add(index) &&
                    ResolveStrategy(editor.GetType(Layer, index)) is { } strategy)
                {
                    strategy.OnPainted(provider, editor, index % provider.NColumn, index / provider.NColumn, editor.GetType(Layer, index), Layer);
                }

                changed.AddRange(_reentrantChanges);
                _reentrantChanges.Clear();
            }
        }
        finally
        {
            _reentrantChanges = null;
        }

        RebuildAround(provider, editor, changed);
    }

    private void RebuildAround(GridCellProvider provider, GridLevelEditor editor, List<int> changed)
    {
        int r = MaxNeighborRadius;
        var cells = new SortedSet<int>();
        foreach (int index in changed)
        {
            if ((uint)index >= (uint)provider.NCell)
            {
                continue;
            }

            int x = index % provider.NColumn;
            int y = index / provider.NColumn;
            for (int cy = Math.Max(0, y - r); cy <= Math.Min(provider.NRow - 1, y + r); cy++)
            {
                for (int cx = Math.Max(0, x - r); cx <= Math.Min(provider.NColumn - 1, x + r); cx++)
                {
                    cells.Add(cx + (cy * provider.NColumn));
                }
            }
        }

        foreach (int index in cells)
        {
            foreach (SceneObject? placed in _instances[index] ?? [])
            {
                SceneObject.DestroyImmediate(placed);
            }

            _instances[index] = [];
        }

        int paletteSize = editor.GetTypeDefinitions(Layer).Length;
        foreach (int index in cells)
        {
            int painted = editor.GetType(Layer, index);
            if (painted >= 0 && painted < paletteSize)
            {
                _instances[index] = SpawnTiles(provider, provider.GetCellAt(index % provider.NColumn, index / provider.NColumn),
                    index % provider.NColumn, index / provider.NColumn, painted);
            }
        }
    }

    private void FitInstances(int count)
    {
        if (_instances.Length != count)
        {
            Array.Resize(ref _instances, count);
        }
    }
}
