using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Events;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>
/// The tutorial overlay's full-screen blocker: while a tutorial blocks clicks it takes every press and release
/// outside the allowed targets, and reports each swallowed tap or release once.
/// </summary>
public sealed class TutorialClickBlocker : InjectableBehaviour, IRaycastFilter, IPointerClickHandler
{
    [Inject] private TutorialModel _tutorialModel = null!;
    [Inject] private UIBlockerModel _blockerModel = null!;

    private int _reportedFrame = -1;

    public bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        if (!_tutorialModel.IsInTutorial || !_blockerModel.IsBlocking)
        {
            return false;
        }
        if (_blockerModel.IgnoredTargets is null)
        {
            return true;
        }
        if (_blockerModel.IsInsideAllowedTarget(screenPoint))
        {
            return false;
        }
        // A drag that started inside a hole ends here without a click: its release is reported too.
        if (Input.GetMouseButtonUp(0))
        {
            Report(screenPoint);
        }
        return true;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        Report(eventData.Position);
    }

    private void Report(Vector2 point)
    {
        if (_reportedFrame == GameTime.FrameCount)
        {
            return;
        }
        _reportedFrame = GameTime.FrameCount;
        _blockerModel.FireClickPrevented(point);
    }
}
