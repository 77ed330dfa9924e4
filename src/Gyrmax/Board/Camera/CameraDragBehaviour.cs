/*
 * Runs a small state machine once per frame: FreeDrag turns pointer input into a wanted position,
 * FollowTarget derives it from a target's transform, and Void watches a flight until following
 * takes over. The first two write _targetCameraPosition, pass it through KeepInBounds and ease the
 * transform towards it; Void applies no limits. Zoom eases towards _targetZoom in all three
 * states. A pan goes through PointerDown, then PointerMove, and _dragVelocity carries it on after
 * release. EnsureStarted has to seed both goals before the first easing step.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.Tweens;

namespace Quorlin.Gyrmax;

/// <summary>
/// Pans the orthographic board camera with one finger (the mouse), coasts after a flick, zooms with the wheel in
/// place of a pinch, keeps the screen centre over the level's bounds and can fly to or follow a target.
/// </summary>
public sealed partial class CameraDragBehaviour : Behaviour
{
    private Camera? _camera;
    private Vector3 _targetCameraPosition;
    /// <summary>
    /// Smoothing state that SmoothDamp reads and writes, so it has to survive between frames.
    /// Following and dragging share it, which carries the speed over when one gives way to the
    /// other.
    /// </summary>
    private Vector3 _velocity;
    private float _targetZoom;
    private float _zoomVelocity;
    private Vector2 _previousTouchPosition;
    private bool _dragging;
    private bool _isDown;
    /// <summary>
    /// Path length in pixels since the last press, not net displacement: 30 right and 30 back give
    /// 60. It outlives the release, so a click handler can still read it then.
    /// </summary>
    private float _accumulatedScreenDrag;
    private Vector3 _dragVelocity;
    private Transform? _followTarget;
    private Vector3 _targetOffset;
    private Tween _moveTween;
    private Tween _zoomTween;
    /// <summary>
    /// Distance to the follow point in the last Void frame. A flight has to start with a large
    /// value here, since at 0 the first positive distance would already end it.
    /// </summary>
    private float _voidPreviousDistance;
    private bool _canDrag = true;
    private bool _ignoreBounds;
    private bool _started;

    public float ZoomMin { get; set; } = 1f;

    public float ZoomMax { get; set; } = 10f;

    public float ZoomDefault { get; set; }

    public float ZoomSmoothTime { get; set; }

    public float MoveSmoothTime { get; set; }

    /// <summary>
    /// Share of the coasting speed kept per frame, not per second: at 0.9, a speed of 10 falls
    /// below the 0.01 cut-off after 66 frames.
    /// </summary>
    public float DragFriction { get; set; } = 0.9f;

    /// <summary>Screen drag, in pixels, from which <see cref="HasTooMuchDragged"/> holds.</summary>
    public float MinWorldDragDeltaToCancelClicks { get; set; }

    public float BoundsPadding { get; set; } = 5f;

    public CameraBounds Bounds { get; set; }

    /// <summary>Distance from the camera, along its view, to the point it looks at.</summary>
    public float StartDistance { get; set; } = 15f;

    /// <summary>Size change per wheel notch; the wheel stands in for the pinch.</summary>
    public float WheelZoomStep { get; set; } = 0.5f;

    public CameraState State { get; private set; } = CameraState.FreeDrag;

    public float CurrentZoom => _camera?.OrthographicSize ?? 0f;

    /// <summary>The size the zoom is drawn towards.</summary>
    public float TargetZoom => _targetZoom;

    /// <summary>The coasting velocity, world units per second.</summary>
    public Vector3 DragVelocity => _dragVelocity;

    /// <summary>The position the camera is drawn towards.</summary>
    public Vector3 TargetPosition => _targetCameraPosition;

    /// <summary>Whether the player may pan; switching it resets the drag.</summary>
    public bool CanDrag
    {
        get => _canDrag;
        set
        {
            // Leaving early on an equal value keeps a repeated assignment from resetting a pan in
            // progress.
            if (_canDrag == value)
            {
                return;
            }

            _canDrag = value;
            ResetDrag();
        }
    }

    public Vector3 DeltaPosition => Transform.Forward * StartDistance;

    public bool HasTooMuchDragged => _accumulatedScreenDrag >= MinWorldDragDeltaToCancelClicks;

    public bool IsCoasting => State == CameraState.FreeDrag && !_dragging && _dragVelocity != Vector3.Zero;

    /// <summary>Whether a pinch runs; the wheel zooms in single steps, so never on the desktop.</summary>
    public bool IsZooming { get; private set; }

    /// <summary>The ground point under the screen centre; zero when the view misses the ground.</summary>
    public Vector3 GetCurrentPlanePosition()
    {
        // Looks the camera up when EnsureStarted has not run yet, so other behaviours can ask
        // before this one's first frame.
        Camera? camera = _camera ?? GetComponent<Camera>();
        if (camera is null)
        {
            return Vector3.Zero;
        }

        Vector2 centre = new(Screen.Width / 2f, Screen.Height / 2f);
        return BoardRay.TryCast(camera, centre, 0f, out Vector3 hit) ? hit : Vector3.Zero;
    }

    public void SetIgnoreBounds(bool ignore) => _ignoreBounds = ignore;

    protected override void Start() => EnsureStarted();

    protected override void Update()
    {
        EnsureStarted();
        if (_camera is null)
        {
            return;
        }

        float dt = GameTime.DeltaTime;
        switch (State)
        {
            case CameraState.FollowTarget:
                // A destroyed transform can still be referenced, hence both tests. Control goes
                // back to the player, and just the zoom moves in this frame.
                if (_followTarget is null || _followTarget.IsDestroyed)
                {
                    State = CameraState.FreeDrag;
                    break;
                }

                // Backing off by DeltaPosition puts the target in the centre of the view: with a
                // forward of (0, -1, 0), a StartDistance of 15 and no offset, a target at the
                // origin gives (0, 15, 0).
                _targetCameraPosition = _followTarget.Position + _targetOffset - DeltaPosition;
                KeepInBounds();
                Transform.Position = Damping.SmoothDamp(Transform.Position, _targetCameraPosition, ref _velocity, MoveSmoothTime, dt);
                break;
            case CameraState.FreeDrag:
                HandleInput(dt);
                if (!_dragging)
                {
                    // Coasting moves the goal, not the transform, and does so before KeepInBounds,
                    // so a step past the edge is pulled back in the same frame.
                    _targetCameraPosition += _dragVelocity * dt;
                    _dragVelocity *= DragFriction;
                    if (_dragVelocity.Length() < 0.01f)
                    {
                        _dragVelocity = Vector3.Zero;
                    }
                }

                KeepInBounds();
                Transform.Position = Damping.SmoothDamp(Transform.Position, _targetCameraPosition, ref _velocity, MoveSmoothTime, dt);
                break;
            case CameraState.Void:
                if (_followTarget is not null && !_followTarget.IsDestroyed)
                {
                    float d = Vector3.Distance(Transform.Position, _followTarget.Position + _targetOffset - DeltaPosition);
                    // The distance shrinks on approach and grows once the closest point is passed:
                    // 3, 1, 1.2 hands over at 1.2. The tween is stopped first so that it doesn't
                    // compete with the easing for the transform.
                    if (d > _voidPreviousDistance)
                    {
                        _moveTween.Stop();
                        _targetCameraPosition = Transform.Position;
                        State = CameraState.FollowTarget;
                    }
                    else
                    {
                        _voidPreviousDistance = d;
                    }
                }

                break;
        }

        _camera.OrthographicSize = Damping.SmoothDamp(_camera.OrthographicSize, _targetZoom, ref _zoomVelocity, ZoomSmoothTime, dt);
    }

    private void EnsureStarted()
    {
        if (_started)
        {
            return;
        }

        _started = true;
        _camera = GetComponent<Camera>();
        // Starting from the present values keeps the first frame still; a goal left at zero would
        // draw the camera to the origin.
        _targetCameraPosition = Transform.Position;
        _targetZoom = _camera?.OrthographicSize ?? 5f;
    }

    private void HandleInput(float dt)
    {
        // Stops wheel zoom along with panning; Update still eases towards the goals already set.
        if (!_canDrag)
        {
            return;
        }

        Vector2 delta = Vector2.Zero;
        Vector2 pointer = Input.PointerPosition;
        if (Input.GetMouseButtonDown(0))
        {
            // Returning before PointerDown means that a press on the UI doesn't begin a pan when
            // the pointer later slides off it.
            if (Input.IsOverUi(pointer))
            {
                return;
            }

            PointerDown(pointer);
        }
        else if (Input.GetMouseButton(0) && _isDown)
        {
            delta = PointerMove(pointer);
        }
        else if (Input.GetMouseButtonUp(0))
        {
            _isDown = false;
            _dragging = false;
        }

        float wheel = Input.ScrollDelta;
        if (wheel != 0f && !Input.IsOverUi(pointer))
        {
            _targetZoom = Math.Clamp(_targetZoom - (wheel * WheelZoomStep), ZoomMin, ZoomMax);
        }

        if (delta.LengthSquared() < 1e-10f || _camera is null)
        {
            return;
        }

        // PointerMove has already stored the new point, so subtracting the delta recovers the old
        // one. The pan is old ground point minus new: dragging from ground x = 2 to x = 3 moves
        // the goal by -1, so the ground follows the finger. If either ray misses, the goal stays
        // and the coasting speed becomes zero.
        Vector2 previous = _previousTouchPosition - delta;
        Vector3 worldDelta = BoardRay.TryCast(_camera, previous, 0f, out Vector3 a) && BoardRay.TryCast(_camera, _previousTouchPosition, 0f, out Vector3 b)
            ? a - b
            : Vector3.Zero;
        _targetCameraPosition += worldDelta;
        // A frame with a dt of 0 would otherwise give an infinite or NaN speed, which coasting
        // would spread into the position.
        _dragVelocity = dt > 0f ? worldDelta / dt : Vector3.Zero;
    }

    private void PointerDown(Vector2 point)
    {
        _isDown = true;
        _accumulatedScreenDrag = 0f;
        _previousTouchPosition = point;
        // Taking the current position as the goal halts the camera under the finger instead of
        // letting it finish an earlier ease.
        _targetCameraPosition = Transform.Position;
        _velocity = Vector3.Zero;
        _dragVelocity = Vector3.Zero;
    }

    private Vector2 PointerMove(Vector2 point)
    {
        Vector2 delta = point - _previousTouchPosition;
        _previousTouchPosition = point;
        _dragging = true;
        _accumulatedScreenDrag += delta.Length();
        return delta;
    }

    private void KeepInBounds()
    {
        if (!_ignoreBounds)
        {
            Vector3 centre = GetCurrentPlanePosition();
            // The vector from the looked-at ground point to the camera turns a limit on what is
            // seen into a limit on position. With a grown X range of 0 to 10, a goal that would
            // look at X = 12 is moved back by 2; Y is kept.
            Vector3 offset = Transform.Position - centre;
            CameraBounds grown = Bounds.Grow(BoundsPadding);
            Vector3 looked = _targetCameraPosition - offset;
            float x = ClampOrCentre(looked.X, grown.Min.X, grown.Max.X);
            float z = ClampOrCentre(looked.Z, grown.Min.Z, grown.Max.Z);
            if (x != looked.X)
            {
                // Just the clamped axis loses its speed, so the camera can go on sliding along the
                // edge.
                _dragVelocity.X = 0f;
            }

            if (z != looked.Z)
            {
                _dragVelocity.Z = 0f;
            }

            _targetCameraPosition = new Vector3(offset.X + x, _targetCameraPosition.Y, offset.Z + z);
        }

        // Holds even when bounds are ignored. The wheel clamps its own result, so this serves
        // goals set otherwise, such as a camera that starts at size 12 with a maximum of 10.
        if (_targetZoom < ZoomMin)
        {
            _targetZoom = Damping.SmoothDamp(_targetZoom, ZoomMin, ref _zoomVelocity, ZoomSmoothTime, GameTime.DeltaTime);
        }
        else if (_targetZoom > ZoomMax)
        {
            _targetZoom = Damping.SmoothDamp(_targetZoom, ZoomMax, ref _zoomVelocity, ZoomSmoothTime, GameTime.DeltaTime);
        }
    }

    /// <summary>
    /// Math.Clamp throws when min exceeds max, so an inverted range yields its midpoint: 6 and 2
    /// give 4.
    /// </summary>
    private static float ClampOrCentre(float value, float min, float max) => min > max ? (min + max) / 2f : Math.Clamp(value, min, max);

    /// <summary>
    /// Leaves _targetCameraPosition alone, so the camera still eases to its last goal, starting
    /// from rest. With _isDown cleared, a button that is still held must be pressed again to pan.
    /// </summary>
    private void ResetDrag()
    {
        _dragVelocity = Vector3.Zero;
        _accumulatedScreenDrag = 0f;
        _dragging = false;
        _isDown = false;
        _velocity = Vector3.Zero;
    }
}
