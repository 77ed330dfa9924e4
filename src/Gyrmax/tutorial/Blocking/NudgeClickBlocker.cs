using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>While a nudge shows and blocks, takes every pointer event outside its highlighted targets.</summary>
public sealed class NudgeClickBlocker : InjectableBehaviour, IRaycastFilter
{
    [Inject] private NudgeModel _nudgeModel = null!;
    [Inject] private UIBlockerModel _blockerModel = null!;

    private int _reportedFrame = -1;

    public bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        if (!_nudgeModel.IsNudging || !_blockerModel.IsBlocking)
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

        // A click the blocker takes is reported once, where it landed.
        if (Input.GetMouseButtonUp(0) && _reportedFrame != GameTime.FrameCount)
        {
            _reportedFrame = GameTime.FrameCount;
            _blockerModel.FireClickPrevented(screenPoint);
        }

        return true;
    }
}
