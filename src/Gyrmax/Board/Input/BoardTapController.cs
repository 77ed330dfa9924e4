using System.Numerics;
using Gyrmax.Engine.Rendering;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>
/// Base of the board's tap controllers: a press on a cell that meets the controller's condition becomes a candidate,
/// moving more than <see cref="TapMoveThresholdPixels"/> from the press cancels it, and the release acts on it.
/// </summary>
public abstract class BoardTapController : InjectableBehaviour
{
    /// <summary>Largest screen distance, in pixels, between press and pointer for a tap.</summary>
    public const float TapMoveThresholdPixels = 12f;

    [Inject] private LevelModel _levelModel = null!;
    [Inject] private LevelService _levelService = null!;
    [Inject] private CamerasModel _camerasModel = null!;
    [Inject] private LevelInputResolver _inputResolver = null!;
    private Vector2Int? _tapCandidatePosition;
    private Vector2 _tapStartScreenPos;

    /// <summary>The cell pressed on while a tap may still happen.</summary>
    public Vector2Int? TapCandidate => _tapCandidatePosition;

    protected LevelModel LevelModel => _levelModel;

    protected LevelService LevelService => _levelService;

    protected override void Update()
    {
        Camera? camera = _camerasModel.GameCamera;
        if (camera is null)
        {
            return;
        }

        switch (BoardPointer.Read(out Vector2 pointer))
        {
            case PointerPhase.Began:
                Press(camera, pointer);
                break;
            case PointerPhase.Held:
                if (_tapCandidatePosition is not null && Vector2.Distance(pointer, _tapStartScreenPos) > TapMoveThresholdPixels)
                {
                    _tapCandidatePosition = null;
                }

                break;
            case PointerPhase.Ended:
                Release();
                break;
        }
    }

    /// <summary>Whether a press on the resolved cell may become a tap.</summary>
    protected abstract bool AcceptsPress(LevelData data, Vector2Int cell);

    /// <summary>The tap's action on the cell.</summary>
    protected abstract void OnTap(LevelData data, Vector2Int cell);

    private void Press(Camera camera, Vector2 pointer)
    {
        if (!_inputResolver.TryResolvePressedCell(camera, pointer, out Vector2Int cell))
        {
            return;
        }

        LevelData data = _levelModel.Data;
        if (data.IsInBounds(cell) && AcceptsPress(data, cell))
        {
            _tapCandidatePosition = cell;
            _tapStartScreenPos = pointer;
        }
    }

    private void Release()
    {
        if (_tapCandidatePosition is { } cell && _levelService.IsPositionAllowed(cell))
        {
            OnTap(_levelModel.Data, cell);
        }

        _tapCandidatePosition = null;
    }
}
