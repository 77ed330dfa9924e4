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

    // A release this close to a press that went through a hole ends a tap, not a drag.
    private const float TapSlopPixels = 12f;

    private int _reportedFrame = -1;
    private int _pressFrame = -1;
    private Vector2 _pressPoint;
    private bool _pressPassed;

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
        bool passes = _blockerModel.IsInsideAllowedTarget(screenPoint);
        if (Input.GetMouseButtonDown(0) && _pressFrame != GameTime.FrameCount)
        {
            _pressFrame = GameTime.FrameCount;
            _pressPoint = screenPoint;
            _pressPassed = passes;
        }
        if (passes)
        {
            return false;
        }
        // A drag that started inside a hole ends here without a click: its release is reported too. A tap on a
        // target that its own tap took away (a collected bubble) is no wrong tap.
        if (Input.GetMouseButtonUp(0) && !(_pressPassed && Vector2.Distance(screenPoint, _pressPoint) <= TapSlopPixels))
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
