/*
 * Counts the reasons to hold panning back and drives CameraDragBehaviour.CanDrag from that count.
 * Each opened popup adds a block, while the blocker and the click flag together add at most one
 * through CheckBlocker. Block and Unblock act on the camera just when the count leaves 0 or
 * returns to it.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Suspends camera panning while popups are open or clicks are blocked, and restores it when the last block ends.</summary>
public sealed class CameraDragPopupBlocker : InjectableBehaviour
{
    [Inject] private PopupModel _popupModel = null!;
    [Inject] private UIBlockerModel _blockerModel = null!;
    [Inject] private UIModel _uiModel = null!;
    private CameraDragBehaviour? _drag;
    private bool _savedCanDrag = true;
    private int _blockCount;
    /// <summary>
    /// Last combined result of both blocking sources. Comparing against it turns repeated update
    /// signals into one Block or Unblock per change, which keeps the count paired.
    /// </summary>
    private bool _blockerWasActive;
    private bool _subscribed;

    /// <summary>How many blocks are in force.</summary>
    public int BlockCount => _blockCount;

    protected override void OnCreated()
    {
        base.OnCreated();
        _drag = GetComponent<CameraDragBehaviour>();
    }

    protected override void Start()
    {
        _popupModel.PopupOpened.Subscribe(OnPopupOpened);
        _popupModel.PopupClosed.Subscribe(OnPopupClosed);
        _blockerModel.Updated += CheckBlocker;
        _uiModel.BlockClickChanged.Subscribe(CheckBlocker);
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        // The object may be destroyed before Start has run, and then there is nothing to detach.
        if (!_subscribed)
        {
            return;
        }

        _popupModel.PopupOpened.Unsubscribe(OnPopupOpened);
        _popupModel.PopupClosed.Unsubscribe(OnPopupClosed);
        _blockerModel.Updated -= CheckBlocker;
        _uiModel.BlockClickChanged.Unsubscribe(CheckBlocker);
    }

    private void OnPopupOpened(PopupData data) => Block();

    private void OnPopupClosed(int popup) => Unblock();

    private void CheckBlocker()
    {
        bool blocking = _blockerModel.IsBlocking || _uiModel.IsBlockingClick;
        if (blocking == _blockerWasActive)
        {
            return;
        }

        _blockerWasActive = blocking;
        if (blocking)
        {
            Block();
        }
        else
        {
            Unblock();
        }
    }

    private void Block()
    {
        if (_blockCount == 0 && _drag is not null)
        {
            // Saved at the first block alone, since a second one would store the false set below.
            // Two popups take the count through 1, 2, 1, 0, and the last step restores this value.
            _savedCanDrag = _drag.CanDrag;
            _drag.CanDrag = false;
        }

        _blockCount++;
    }

    private void Unblock()
    {
        // A close without a matching open (a popup opened before this scene) leaves panning as it is.
        if (_blockCount == 0)
        {
            return;
        }

        _blockCount--;
        if (_blockCount == 0 && _drag is not null)
        {
            _drag.CanDrag = _savedCanDrag;
        }
    }
}
