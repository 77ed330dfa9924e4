using System.Numerics;
using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>
/// The registry of a level scene's cell views by grid position, and the parent of those views. It registers itself
/// as the level model's view registry on wake and gives the headless one back when destroyed.
/// </summary>
/// <remarks>
/// Top views (cogs, boxes, minables, blocks, pickups) are kept in the main map; the floor views (generator sockets,
/// gift tiles, targets) in their own maps, filled once on wake, so a cog standing on a socket never hides it.
/// The registry owns no views: destroying one is the caller's job, except through <see cref="RemoveView"/>.
/// </remarks>
public sealed class LevelView : InjectableBehaviour, ILevelViewRegistry
{
    private readonly Dictionary<Vector2Int, CellObjectView> _views = [];
    private readonly Dictionary<Vector2Int, GridGeneratorView> _generatorViews = [];
    private readonly Dictionary<Vector2Int, GiftFloorView> _giftViews = [];
    private readonly Dictionary<Vector2Int, TargetView> _targetViews = [];

    [Inject] private LevelModel _levelModel = null!;
    [Inject] private LevelService _levelService = null!;

    /// <summary>
    /// The board level (0-based) whose record this scene was built from; -1 when not known. A level change moves the
    /// user record on before the curtain covers this scene, and the presenters leave it as it was from then on.
    /// </summary>
    public int BoardLevel { get; set; } = -1;

    /// <summary>Builds the views that the rules spawn (cogs, boxes); views cannot be spawned without it.</summary>
    public BoardViewFactory? Factory { get; set; }

    /// <summary>The (position, view) pairs of the top views.</summary>
    public IReadOnlyDictionary<Vector2Int, CellObjectView> Views => _views;

    /// <summary>Walks the top views without allocating (the presenters do it every frame).</summary>
    public Dictionary<Vector2Int, CellObjectView>.Enumerator EnumerateViews() => _views.GetEnumerator();

    public bool TryGetView(Vector2Int position, out CellObjectView? view) => _views.TryGetValue(position, out view);

    /// <summary>The view at the cell when it is a <typeparamref name="T"/>: the top view first, then the floor maps.</summary>
    public bool TryGetView<T>(Vector2Int position, out T? view)
        where T : CellObjectView
    {
        if (_views.TryGetValue(position, out CellObjectView? top) && top is T fit)
        {
            view = fit;
            return true;
        }

        CellObjectView? floor =
            _generatorViews.TryGetValue(position, out GridGeneratorView? generator) ? generator :
            _giftViews.TryGetValue(position, out GiftFloorView? gift) ? gift :
            _targetViews.TryGetValue(position, out TargetView? target) ? target : null;
        view = floor as T;
        return view is not null;
    }

    public void RegisterView(Vector2Int position, CellObjectView view) => _views[position] = view;

    public void UnregisterView(Vector2Int position) => _views.Remove(position);

    /// <summary>Removes the entry only when it still holds <paramref name="expected"/>.</summary>
    public bool TryUnregisterView(Vector2Int position, CellObjectView expected)
    {
        if (_views.TryGetValue(position, out CellObjectView? current) && ReferenceEquals(current, expected))
        {
            _views.Remove(position);
            return true;
        }

        return false;
    }

    public bool TryCreateCogView(CogViewConfig row, DynamicEnum kind, Vector2Int position, Vector3 worldPoint) =>
        SpawnCogView(row, kind, position, worldPoint) is not null;

    /// <summary>Creates, places, arms and registers a cog view; logs and answers null when the template is not a cog view.</summary>
    public WeaponCogView? SpawnCogView(CogViewConfig row, DynamicEnum kind, Vector2Int position, Vector3 worldPoint)
    {
        WeaponCogView? view = Factory?.CreateCogView(row.view, kind, row.level, Transform);
        if (view is null)
        {
            Log.Error($"CogViewSettings entry for type {kind.Id} level {row.level} ('{row.view}') has no WeaponCogView component.");
            return null;
        }

        view.Transform.Position = worldPoint;
        view.PlaceLevelBadgeNow();
        view.SetGridPosition(position);
        view.SetType(kind);
        if (_levelService.CurrentLevelSettings.GetData<CogKPISettings>().TryGetConfig(kind.Id, row.level, out CogConfig config))
        {
            view.SetWeapons(config.weapons, _levelModel.CellProvider);
        }

        RegisterView(position, view);
        return view;
    }

    public void CreateBoxView(GlobalCogViewConfig row, Vector2Int position, Vector3 worldPoint, Vector2Int? origin)
    {
        BoxedCogView? box = SpawnBoxView(row, position, worldPoint);
        if (box is null)
        {
            return;
        }

        if (origin is { } from && _generatorViews.TryGetValue(from, out GridGeneratorView? generator))
        {
            box.Transform.Position = generator.ChimneyPosition;
            box.PlayChimneyEject(worldPoint);
            generator.PlaySpawnBump();
        }
        else if (_giftViews.TryGetValue(position, out GiftFloorView? gift))
        {
            box.PlayIrisEmerge(gift, worldPoint);
        }
    }

    /// <summary>Creates, places and registers a box view without an entrance; null when the template is not a box view.</summary>
    public BoxedCogView? SpawnBoxView(GlobalCogViewConfig row, Vector2Int position, Vector3 worldPoint)
    {
        BoxedCogView? box = Factory?.CreateBoxView(row.boxView, row.type, Transform);
        if (box is null)
        {
            return null;
        }

        box.Transform.Position = worldPoint;
        box.SetGridPosition(position);
        RegisterView(position, box);
        return box;
    }

    public bool HasView(Vector2Int position) => _views.ContainsKey(position);

    public bool IsInteractable(Vector2Int position) =>
        !_views.TryGetValue(position, out CellObjectView? view) || view is not BoxedCogView box || box.IsInteractable;

    public void RemoveView(Vector2Int position)
    {
        if (_views.Remove(position, out CellObjectView? view))
        {
            SceneObject.Destroy(view.SceneObject);
        }
    }

    public bool TryGetGeneratorAnchor(Vector2Int position, out Vector3 worldPoint)
    {
        if (_generatorViews.TryGetValue(position, out GridGeneratorView? view))
        {
            worldPoint = (view.UIRoot ?? view.Transform).Position;
            return true;
        }

        worldPoint = default;
        return false;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        var found = new List<CellObjectView>();
        SceneObject.GetComponentsInChildren(true, found);
        int topViews = 0, topClashes = 0;
        int generators = 0, generatorClashes = 0, gifts = 0, giftClashes = 0, targets = 0, targetClashes = 0;
        foreach (CellObjectView view in found)
        {
            switch (view)
            {
                case GridGeneratorView generator:
                    if (generator.SceneObject.ActiveInHierarchy)
                    {
                        generators++;
                        generatorClashes += AddFloor(_generatorViews, generator, "generator") ? 0 : 1;
                    }

                    break;
                case GiftFloorView gift:
                    if (gift.SceneObject.ActiveInHierarchy)
                    {
                        gifts++;
                        giftClashes += AddFloor(_giftViews, gift, "gift") ? 0 : 1;
                    }

                    break;
                case TargetView target:
                    if (target.SceneObject.ActiveInHierarchy)
                    {
                        targets++;
                        targetClashes += AddFloor(_targetViews, target, "target") ? 0 : 1;
                    }

                    break;
                default:
                    topViews++;
                    if (!_views.TryAdd(view.GridPosition, view))
                    {
                        topClashes++;
                        CellObjectView kept = _views[view.GridPosition];
                        Log.Error($"[LevelView] Duplicate GridPosition {view.GridPosition}: '{kept.Path}' (type={kept.GetType().Name}) vs '{view.Path}' (type={view.GetType().Name})");
                    }

                    break;
            }
        }

        Log.Info(
            $"[LevelView] {topViews} CellObjectViews found, {_views.Count} distinct positions, {topClashes} duplicates. " +
            $"{generators} GridGeneratorViews found, {_generatorViews.Count} distinct positions, {generatorClashes} duplicates. " +
            $"{gifts} GiftFloorViews found, {_giftViews.Count} distinct positions, {giftClashes} duplicates. " +
            $"{targets} TargetViews found, {_targetViews.Count} distinct positions, {targetClashes} duplicates.");
        _levelModel.SetView(this);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_levelModel.View, this))
        {
            _levelModel.SetView(null);
        }
    }

    private static bool AddFloor<T>(Dictionary<Vector2Int, T> map, T view, string kind)
        where T : CellObjectView
    {
        if (map.TryAdd(view.GridPosition, view))
        {
            return true;
        }

        Log.Error($"[LevelView] Duplicate {kind} GridPosition {view.GridPosition}: '{map[view.GridPosition].Path}' vs '{view.Path}'");
        return false;
    }
}
