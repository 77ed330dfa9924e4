using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Events;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// The raycast filter of the full-screen click blocker: while the UI model blocks clicks it takes every
/// press, except inside the targets of the ignore list, and reports a release it caught.
/// </summary>
/// <remarks>
/// The engine raycasts on presses only, so the blocker also tests a release point itself after the frame's
/// pointer events; a release is reported once per frame, however many raycasts the frame makes.
/// </remarks>
public sealed class SetActiveBlockClick : InjectableBehaviour, IRaycastFilter
{
    // Reused by the hit test, which the pointer's raycasts run every frame.
    private readonly List<TargetTag> _targets = [];
    private int _reportedFrame = -1;

    [Inject]
    private UIModel _uiModel = null!;

    protected override void Update()
    {
        if (EventSystem.PointerReleasedThisFrame && _uiModel.IsBlockingClick && _reportedFrame != GameTime.FrameCount
            && Transform is RectTransform own && own.ContainsWorldPoint(Input.PointerPosition))
        {
            IsRaycastLocationValid(Input.PointerPosition);
        }
    }

    public bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        if (!_uiModel.IsBlockingClick)
        {
            return false;
        }
        if (_uiModel.BlockingIgnoredTargets is not { } providers)
        {
            return true;
        }
        foreach (var provider in providers)
        {
            if (provider is null)
            {
                continue;
            }
            provider.GetTargets(_targets);
            foreach (var tag in _targets)
            {
                if (tag.Target is { } target && target.TryGetScreenRect(out var rect) && rect.Contains(screenPoint))
                {
                    return false;
                }
            }
        }
        if (EventSystem.PointerReleasedThisFrame && _reportedFrame != GameTime.FrameCount)
        {
            _reportedFrame = GameTime.FrameCount;
            _uiModel.InputBlocked.Fire(new Vector3(screenPoint, 0f));
        }
        return true;
    }
}
