/*
 * Carries out one cog drag at a time from the board pointer: a press picks a cog up, held frames
 * steer it and refresh the markers, and a release drops it. Update drives this, and a non-null
 * _draggedView marks a running drag, so Carry and Drop are reached only once PickUp has accepted a
 * cog. PickUp records the origin cell and the height of the drag plane, which Carry uses to turn
 * the pointer into a world point and a drop cell. The markers follow LevelService.PreviewMove, so
 * the move rules are not repeated here.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.Tweens;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>
/// Lets the player pick up a cog, carry it over the board (floating and leaning, with markers for what a drop would
/// do) and drop it; the move goes to the level service and the views are fitted to its outcome.
/// </summary>
/// <remarks>
/// A release over the cog's own cell snaps it back: a plain tap on a cog (or on the generator it powers) never
/// moves it. The per-frame path allocates nothing.
/// </remarks>
public sealed partial class CogDragController : InjectableBehaviour
{
    [Inject] private LevelModel _levelModel = null!;
    [Inject] private LevelService _levelService = null!;
    [Inject] private CamerasModel _camerasModel = null!;
    [Inject] private ChainService _chainService = null!;
    [Inject] private CogSimulationService _simulationService = null!;
    [Inject] private LevelInputResolver _inputResolver = null!;

    private readonly List<IHighlight> _highlightedTargets = [];
    private readonly List<IHighlight> _attackHighlights = [];
    private readonly List<Vector2Int> _attackTargetBuffer = [];
    private readonly List<CellHighlightView> _attackHighlightInstances = [];
    private CameraDragBehaviour? _cameraDrag;
    private WeaponCogView? _draggedView;
    private Vector2Int _originalGridPosition;
    private CogState? _draggedCogState;
    /// <summary>
    /// World height of the plane the pointer ray is cast onto while dragging; set once per pick-up
    /// from the cog's own height, so the lift never feeds back into it.
    /// </summary>
    private float _dragPlaneY;
    private Vector3 _dragTargetPosition;
    private Vector3 _dragVelocity;
    private CellHighlightView? _highlightInstance;
    private int _activeAttackHighlightCount;

    public float DragSmoothTime { get; set; } = 0.08f;

    public float DragLiftHeight { get; set; } = 0.3f;

    public float MaxTiltAngle { get; set; } = 12f;

    public float TiltVelocityScale { get; set; } = 6f;

    public float TiltSmoothSpeed { get; set; } = 10f;

    public float PlacementTweenDuration { get; set; } = 0.3f;

    public Ease PlacementTweenEase { get; set; } = Ease.OutQuad;

    /// <summary>Builds the hover and attack markers; without it no markers are shown.</summary>
    public Func<CellHighlightView>? HighlightPrefab { get; set; }

    /// <summary>
    /// Snap radius in cells along each axis: 1 searches the eight cells around the pointed one, 0
    /// accepts only the pointed cell itself.
    /// </summary>
    public int MaxDropSnapCells { get; set; } = 1;

    /// <summary>The view being carried; null when no drag runs.</summary>
    public WeaponCogView? DraggedView => _draggedView;

    /// <summary>The hover marker, once created.</summary>
    public CellHighlightView? HoverMarker => _highlightInstance;

    /// <summary>How many attack markers show.</summary>
    public int ActiveAttackMarkers => _activeAttackHighlightCount;

    protected override void Start() => BindCameraDrag();

    protected override void Update()
    {
        // The camera or its drag behaviour may be absent at Start, so binding is tried again until
        // it succeeds.
        if (_cameraDrag is null)
        {
            BindCameraDrag();
        }

        Camera? camera = _camerasModel.GameCamera;
        if (camera is null)
        {
            return;
        }

        switch (BoardPointer.Read(out Vector2 pointer))
        {
            case PointerPhase.Began:
                PickUp(camera, pointer);
                break;
            case PointerPhase.Held:
                // A press that picked nothing up still produces held and release frames; this
                // check lets them pass without effect.
                if (_draggedView is not null)
                {
                    Carry(camera, pointer);
                }

                break;
            case PointerPhase.Ended:
                if (_draggedView is not null)
                {
                    Drop(camera, pointer);
                }

                break;
        }

        // Runs after the switch so that the motion uses the target set in this same frame,
        // including the frame of the pick-up.
        if (_draggedView is not null)
        {
            ApplyDragMotion(GameTime.DeltaTime);
        }
    }

    private void BindCameraDrag() => _cameraDrag = _camerasModel.GameCamera?.GetComponent<CameraDragBehaviour>();

    private LevelView? LevelView => _levelModel.View as LevelView;

    private void PickUp(Camera camera, Vector2 pointer)
    {
        if (!_inputResolver.TryResolvePressedCell(camera, pointer, out Vector2Int cell))
        {
            return;
        }

        LevelData data = _levelModel.Data;
        LevelView? levelView = LevelView;
        // The bounds test comes before GetTop because the chain stops at the first failure. No
        // drag field has been written yet, so a refused press leaves nothing to undo.
        if (levelView is null || !data.IsInBounds(cell) || data.GetTop(cell).type != TopType.Cog ||
            !levelView.TryGetView(cell, out WeaponCogView? view) || !_levelService.IsPositionAllowed(cell))
        {
            return;
        }

        // A tween still running on the view would go on writing its transform against the drag.
        Tween.StopAll(view!.Transform);
        _draggedView = view;
        _originalGridPosition = cell;
        _draggedCogState = data.GetState<CogState>(data.GetTop(cell).id);
        _dragPlaneY = view.Transform.Position.Y;
        // The cog first rises on the spot: from a height of 0.5, the default lift gives a target
        // height of 0.8.
        _dragTargetPosition = view.Transform.Position + (Vector3.UnitY * DragLiftHeight);
        // Clears the speed left from an earlier drag, which would otherwise carry over into this
        // one.
        _dragVelocity = Vector3.Zero;
        if (_cameraDrag is not null)
        {
            // With camera dragging left on, the same pointer movement would shift the board under
            // the carried cog.
            _cameraDrag.CanDrag = false;
        }

        _chainService.RecomputeChains(cell);
        LightTargets(levelView, cell);
    }

    /// <summary>
    /// Gathers merge partners, then uncovered generators, then uncovered targets, and lights them
    /// together at the end. Cells without a matching view are skipped.
    /// </summary>
    private void LightTargets(LevelView levelView, Vector2Int cell)
    {
        _highlightedTargets.Clear();
        foreach (Vector2Int partner in _levelService.FindMergeableCells(cell))
        {
            if (levelView.TryGetView(partner, out WeaponCogView? cog))
            {
                _highlightedTargets.Add(cog!);
            }
        }

        LevelData data = _levelModel.Data;
        for (int i = 0; i < data.Count; i++)
        {
            if (data.top[i].type != TopType.None)
            {
                continue;
            }

            FloorType floor = data.floor[i].type;
            Vector2Int position = data.PositionOf(i);
            if (LevelService.IsGeneratorType((int)floor) && levelView.TryGetView(position, out GridGeneratorView? generator))
            {
                _highlightedTargets.Add(generator!);
            }
        }

        for (int i = 0; i < data.Count; i++)
        {
            if (data.top[i].type == TopType.None && data.floor[i].type == FloorType.Target &&
                levelView.TryGetView(data.PositionOf(i), out TargetView? target))
            {
                _highlightedTargets.Add(target!);
            }
        }

        foreach (IHighlight target in _highlightedTargets)
        {
            target.SetHighlighted(true);
        }

        // The carried cog is lit only when there is at least one place to point the player to.
        if (_highlightedTargets.Count > 0)
        {
            _draggedView!.SetHighlighted(true);
        }
    }

    private void Carry(Camera camera, Vector2 pointer)
    {
        // When the ray misses the plane, the last target position is kept, so the cog holds its
        // course instead of jumping.
        if (!BoardRay.TryCast(camera, pointer, _dragPlaneY, out Vector3 hit))
        {
            HideHover();
            HideAttackMarkers();
            return;
        }

        // Set before the cell lookup, so the cog keeps following the pointer beyond the edge of
        // the grid.
        _dragTargetPosition = hit + (Vector3.UnitY * DragLiftHeight);
        if (!_inputResolver.TryGetCell(hit, out Vector2Int raw))
        {
            HideHover();
            return;
        }

        // The origin test must come first: ResolveDropCell would answer a pointer on the origin by
        // searching its neighbours, so a cog held over its own cell would show a move. For a
        // refused cell (3, 4) and radius 1, the search covers x 2 to 4 and y 3 to 5, and a valid
        // empty socket wins even over a nearer valid cell.
        if (raw == _originalGridPosition || _inputResolver.ResolveDropCell(_originalGridPosition, raw, hit, MaxDropSnapCells) is not { } cell)
        {
            HideHover();
            HideAttackMarkers();
            return;
        }

        UpdateMarkers(cell);
    }

    private void UpdateMarkers(Vector2Int cell)
    {
        // Attack markers are shown for results that leave the carried cog on the target cell as
        // itself; a merge hides them, and a refused move hides the hover marker too.
        switch (_levelService.PreviewMove(_originalGridPosition, cell))
        {
            case MoveResult.Moved:
            case MoveResult.Collected:
                ShowHover(cell, CellHighlightState.Move);
                ShowAttackMarkers(cell);
                break;
            case MoveResult.Merged:
                ShowHover(cell, CellHighlightState.Merge);
                HideAttackMarkers();
                break;
            case MoveResult.Swapped:
                ShowHover(cell, CellHighlightState.Swap);
                ShowAttackMarkers(cell);
                break;
            default:
                HideHover();
                HideAttackMarkers();
                break;
        }
    }
}
