using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>
/// The tutorial blocker's filter: while a tutorial blocks clicks, it takes every pointer event outside the allowed
/// targets, and reports a swallowed release.
/// </summary>
public sealed class SetActiveBlockClick : InjectableBehaviour, IRaycastFilter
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

        // The filter runs several times per event; one swallowed release is one report.
        if (Input.GetMouseButtonUp(0) && _reportedFrame != GameTime.FrameCount)
        {
            _reportedFrame = GameTime.FrameCount;
            _blockerModel.FireClickPrevented(screenPoint);
        }
        return true;
    }
}
