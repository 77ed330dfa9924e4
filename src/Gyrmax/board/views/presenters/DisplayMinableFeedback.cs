/*
 * Keeps one UI bar per minable cell, in a dictionary keyed by grid position. Each update first
 * drops bars whose cell no longer holds a minable, then walks the cells to create missing bars,
 * place them over their minable and refresh their numbers. A level change destroys all bars, and
 * later updates build them again from the new data.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Keeps a health bar over every minable while the game is ready: its level, health and the time left.</summary>
public sealed class DisplayMinableFeedback : BoardPresenter
{
    private readonly Dictionary<Vector2Int, MinableUIView> _views = [];
    /// <summary>
    /// Scratch list reused between updates: cells are collected while _views is enumerated and
    /// removed afterwards, so the dictionary isn't changed during its own loop. Empty outside that
    /// step.
    /// </summary>
    private readonly List<Vector2Int> _deadPositions = [];

    [Inject] private LevelService _levelService = null!;
    [Inject] private CogSimulationService _simulationService = null!;
    [Inject] private CamerasModel _camerasModel = null!;
    [Inject] private GameFlowModel _gameFlowModel = null!;

    /// <summary>The UI rectangle the bars are placed in.</summary>
    public RectTransform? Container { get; set; }

    /// <summary>Builds one bar under the container.</summary>
    public Func<Transform, MinableUIView>? BarFactory { get; set; }

    /// <summary>The live bars by cell.</summary>
    public IReadOnlyDictionary<Vector2Int, MinableUIView> Bars => _views;

    protected override void OnCreated()
    {
        base.OnCreated();
        LevelModel.Changed.Subscribe(OnLevelChanged);
    }

    protected override void OnDestroy() => LevelModel.Changed.Unsubscribe(OnLevelChanged);

    protected override void Update()
    {
        // Until all of these are present nothing is created, moved or removed, so existing bars
        // stay as they were.
        if (!_gameFlowModel.GameReady || Container is null || BarFactory is null || _camerasModel.GameCamera is null)
        {
            return;
        }

        LevelData data = LevelModel.Data;
        foreach (KeyValuePair<Vector2Int, MinableUIView> entry in _views)
        {
            // Bounds are tested first, so GetTop is never asked about a cell outside the current
            // grid.
            if (!data.IsInBounds(entry.Key) || data.GetTop(entry.Key).type != TopType.Minable)
            {
                SceneObject.Destroy(entry.Value.SceneObject);
                _deadPositions.Add(entry.Key);
            }
        }

        foreach (Vector2Int position in _deadPositions)
        {
            _views.Remove(position);
        }

        _deadPositions.Clear();
        LevelView? levelView = LevelView;
        for (int i = 0; i < data.Count; i++)
        {
            TopCell top = data.top[i];
            if (top.type != TopType.Minable || data.GetState<MinableState>(top.id) is not { } state)
            {
                continue;
            }

            Vector2Int position = data.PositionOf(i);
            // Bars belong to cells, not to minables: if another minable takes the same cell
            // between updates, it inherits the bar and SetData below overwrites the values.
            if (!_views.TryGetValue(position, out MinableUIView? bar))
            {
                bar = BarFactory(Container);
                _views[position] = bar;
            }

            // The view's own UI anchor is preferred; without a view or anchor the cell's world
            // position serves, so the bar still appears.
            System.Numerics.Vector3 anchor = levelView is not null && levelView.TryGetView(position, out MinableView? view) && view!.UIRoot is { } root
                ? root.Position
                : LevelModel.CellToWorld(position);
            System.Numerics.Vector2 local = _camerasModel.WorldToUIPos(anchor, Container);
            MoveTo(bar.Transform, local);
            // A failed lookup passes a maximum health of zero to the bar.
            BigNumber maxHealth = _levelService.TryGetMinableMaxHealth(state, out BigNumber max) ? max : BigNumber.Zero;
            bar.SetData(state.level, state.health, maxHealth, _simulationService.GetDamagePerSecond(position));
        }
    }

    /// <summary>
    /// Destroys every bar at once instead of comparing cells, because the same position may hold a
    /// different minable after the change.
    /// </summary>
    private void OnLevelChanged()
    {
        foreach (MinableUIView bar in _views.Values)
        {
            SceneObject.Destroy(bar.SceneObject);
        }

        _views.Clear();
        _deadPositions.Clear();
    }

    // Only a real move touches the rect: an unchanged one would still mark the canvas for a rebuild.
    private static void MoveTo(Transform rect, System.Numerics.Vector2 local)
    {
        // Only X and Y come from the projection; the rect keeps its own Z.
        var position = new System.Numerics.Vector3(local, rect.LocalPosition.Z);
        if (rect.LocalPosition != position)
        {
            rect.LocalPosition = position;
        }
    }
}
