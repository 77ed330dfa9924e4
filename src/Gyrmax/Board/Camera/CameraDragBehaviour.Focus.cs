/*
 * Lets other code take the camera over from the player's drag, with zoom and movement running as
 * separate tweens that can overlap. Each public method calls EnsureStarted first, then stops the
 * running tween of its own sort before writing new values. Timed moves go through FlyTo, which
 * holds State at Void until the completion callback sets the final state. A negative duration
 * applies the result at once; zero still goes through a tween.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;

namespace Quorlin.Gyrmax;

public sealed partial class CameraDragBehaviour
{
    /// <summary>Zooms to <paramref name="zoom"/> (clamped unless <paramref name="ignoreBounds"/>); at once when the duration is negative.</summary>
    public void ForceCameraZoom(float zoom, float duration, bool ignoreBounds)
    {
        EnsureStarted();
        if (!ignoreBounds)
        {
            zoom = Math.Clamp(zoom, ZoomMin, ZoomMax);
        }

        // Stored before the camera check, so the wanted zoom is kept even without a camera.
        _targetZoom = zoom;
        _zoomTween.Stop();
        if (_camera is null)
        {
            return;
        }

        if (duration < 0f)
        {
            _zoomVelocity = 0f;
            _camera.OrthographicSize = zoom;
            return;
        }

        // Each step writes the target as well as the size, so a tween stopped halfway leaves both
        // at the value reached.
        _zoomTween = Tween.Custom(this, _camera.OrthographicSize, zoom, duration, static (drag, value) =>
        {
            drag._camera!.OrthographicSize = value;
            drag._targetZoom = value;
            drag._zoomVelocity = 0f;
        });
    }

    /// <summary>
    /// Takes the transform's own position, without the DeltaPosition shift that the focus methods
    /// apply.
    /// </summary>
    public void ForcePosition(Vector3 position)
    {
        EnsureStarted();
        _moveTween.Stop();
        Transform.Position = position;
        _targetCameraPosition = position;
        ResetDrag();
        State = CameraState.FreeDrag;
    }

    /// <summary>Flies to <paramref name="target"/> (plus offset) and follows it; no target goes back to free drag.</summary>
    public void FocusOnTarget(Transform? target, float duration, Vector3 offset)
    {
        EnsureStarted();
        Log.Info(FormattableString.Invariant($"FocusOnTarget {duration}"));
        if (target is null)
        {
            _moveTween.Stop();
            _followTarget = null;
            _targetOffset = Vector3.Zero;
            State = CameraState.FreeDrag;
            return;
        }

        _followTarget = target;
        _targetOffset = offset;
        // With a target at (10, 0, 5), an offset of (0, 0, 1) and a DeltaPosition of (0, −8, 6),
        // the goal is (10, 8, 0).
        Vector3 goal = target.Position + offset - DeltaPosition;
        if (duration < 0f)
        {
            _moveTween.Stop();
            _targetCameraPosition = goal;
            Transform.Position = goal;
            ResetDrag();
            State = CameraState.FollowTarget;
            return;
        }

        // The goal is fixed at take-off; a target that moves meanwhile is followed only once the
        // flight completes.
        FlyTo(goal, duration, static drag =>
        {
            drag._targetCameraPosition = drag.Transform.Position;
            drag.State = CameraState.FollowTarget;
        });
    }

    /// <summary>
    /// Drops any followed target, so the camera ends in free drag whichever way it gets there.
    /// </summary>
    public void FocusOnPoint(Vector3 point, float duration)
    {
        EnsureStarted();
        _followTarget = null;
        Vector3 goal = point - DeltaPosition;
        if (duration < 0f)
        {
            _moveTween.Stop();
            _targetCameraPosition = goal;
            Transform.Position = goal;
            ResetDrag();
            State = CameraState.FreeDrag;
            return;
        }

        FlyTo(goal, duration, static drag =>
        {
            drag._targetCameraPosition = drag.Transform.Position;
            drag.ResetDrag();
            drag.State = CameraState.FreeDrag;
        });
    }

    private void FlyTo(Vector3 goal, float duration, Action<CameraDragBehaviour> onComplete)
    {
        Log.Info(FormattableString.Invariant($"EnterVoid {duration} {goal}"));
        _moveTween.Stop();
        ResetDrag();
        State = CameraState.Void;
        // Infinity lies above any finite distance, so nothing from an earlier flight is compared
        // with this one.
        _voidPreviousDistance = float.PositiveInfinity;
        _moveTween = Tween.Position(Transform, goal, duration).OnComplete(this, onComplete);
    }
}
