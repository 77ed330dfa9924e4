using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>
/// A blocker's raycast filter: while its owner is running and the blocker model blocks, it takes every pointer event
/// outside the allowed targets, and reports a swallowed release once, where it landed.
/// </summary>
public abstract class BlockClickFilter : InjectableBehaviour, IRaycastFilter
{
    [Inject] private UIBlockerModel _blockerModel = null!;

    private int _reportedFrame = -1;

    /// <summary>Whether the owner of this blocker (a tutorial, a nudge) is running.</summary>
    protected abstract bool IsOwnerActive { get; }

    public bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        if (!IsOwnerActive || !_blockerModel.IsBlocking)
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
