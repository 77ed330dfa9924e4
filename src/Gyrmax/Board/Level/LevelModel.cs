using Zentrib.WembriTools.Runtime.Injection;
using System.Numerics;
using Zentrib.WembriTools.Runtime.Signals;
using Zentrib.WembriTools.Runtime.Spatialization;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>Holds the live record of the current level, its grid, its baked route and the board's signals.</summary>
[Singleton]
public class LevelModel
{
    /// <summary>The live record; replaced only through <see cref="SetData"/>.</summary>
    public LevelData Data { get; private set; } = new();

    /// <summary>The scene's board view registry; a null registry until a level view registers itself.</summary>
    public ILevelViewRegistry View { get; private set; } = NullLevelViewRegistry.Instance;

    /// <summary>The grid of the current level: world points and which cells exist.</summary>
    public GridCellProvider? CellProvider { get; private set; }

    /// <summary>The route baked into the level asset; empty when the level has none.</summary>
    public Vector2Int[] CriticalPath { get; private set; } = [];

    /// <summary>A level was loaded or rebuilt.</summary>
    public Signal Changed { get; } = new();
    /// <summary>A merge move; fired before <see cref="CogPlaced"/>.</summary>
    public Signal CogMerged { get; } = new();
    /// <summary>A minable was destroyed at the position (a pickup or an empty cell is there now).</summary>
    public Signal<Vector2Int> MinableDestroyed { get; } = new();
    public Signal BoxOpened { get; } = new();
    /// <summary>A plain or collecting move; fired before <see cref="CogPlaced"/>.</summary>
    public Signal CogMoved { get; } = new();
    /// <summary>Every accepted move, with its destination.</summary>
    public Signal<Vector2Int> CogPlaced { get; } = new();
    /// <summary>A boxed cog was placed: kind, level, cell.</summary>
    public Signal<DynamicEnum, int, Vector2Int> CogSpawned { get; } = new();
    /// <summary>The end of every chain computation.</summary>
    public Signal ChainRecomputed { get; } = new();
    public Signal LevelCompleted { get; } = new();

    /// <summary>Publishes a loaded or rebuilt record and fires <see cref="Changed"/>.</summary>
    public void SetData(LevelData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        Changed.Fire();
    }

    /// <summary>Set by the level view when it wakes; null restores the headless registry.</summary>
    public void SetView(ILevelViewRegistry? view) => View = view ?? NullLevelViewRegistry.Instance;

    public void SetCriticalPath(Vector2Int[]? route) => CriticalPath = route ?? [];

    /// <summary>Stores the grid after building it, so cell lookups never meet a stale grid.</summary>
    public void SetCellProvider(GridCellProvider? provider)
    {
        _ = provider?.NCell;
        CellProvider = provider;
    }

    /// <summary>The world point of a cell's centre; the origin when no grid is bound.</summary>
    public Vector3 CellToWorld(Vector2Int position) =>
        CellProvider?.GridToWorld(position.x, position.y) ?? Vector3.Zero;

    /// <summary>True when the bound grid has the cell.</summary>
    public bool HasCell(Vector2Int position) =>
        CellProvider != null && CellProvider.TryGetCell(position.x, position.y, out _);
}
