/*
 * Moves a content rect by writing its AnchoredPosition from pointer events, from LateUpdate and
 * from the normalised position setters. CalculateOffset measures the content where it stands and
 * returns the correction back to the viewport's edges, so code that moves the content writes the
 * position first and asks afterwards. During a drag LateUpdate only samples Velocity; after the
 * release it spends that speed as a fling or springs the content back. Moves end in Changed, which
 * hands listeners the new normalised position. With no Content set nothing moves and the position
 * reads as 0.
 */
using System.Numerics;
using Gyrmax.Engine.UI.Events;

namespace Gyrmax.Engine.UI;

/// <summary>
/// A scroll view: the content rect moves inside the viewport by dragging or the wheel, clipped to the viewport
/// (its object gets a <see cref="RectMask"/>), with inertia after a fling and an elastic or clamped edge.
/// <see cref="NormalizedPosition"/> runs from 0 (left, bottom) to 1 (right, top).
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// In the viewport's local space, unlike _contentStart and _lastPosition, which are anchored
    /// positions of the content.
    /// </summary>
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _lastPosition;
    /// <summary>
    /// SmoothDamp's own state, carried from frame to frame and kept apart from Velocity, which is
    /// zeroed on an axis while it springs.
    /// </summary>
    private Vector2 _springVelocity;
    private bool _dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; its own rect when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the elastic edge takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the fling speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Raised with the normalised position whenever the content moved.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>
    /// Looked up on each use, so a new Viewport counts at once. Without one, the object's own
    /// transform must be a RectTransform or the cast throws.
    /// </summary>
    private RectTransform ViewRect => Viewport ?? (RectTransform)Transform;

    /// <summary>The scroll position; 0 shows the left or bottom edge of the content, 1 the right or top.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            // Each axis is set on its own, so listeners can be called twice, the first time with
            // the new X and the old Y.
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>Stops a fling.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (Content is null)
        {
            return;
        }

        _dragging = true;
        // Catches a running fling, so that the release speed comes from this drag alone.
        Velocity = Vector2.Zero;
        // From the press point, so the content stays under the finger despite the drag threshold.
        _pointerStart = ViewLocal(eventData.PressPosition);
        _contentStart = Content.AnchoredPosition;
        // Makes the first velocity sample measure only movement made since the drag began.
        _lastPosition = _contentStart;
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        // Ignores a drag that OnBeginDrag did not accept, since the start points would be stale.
        if (!_dragging || Content is null)
        {
            return;
        }

        Vector2 wanted = _contentStart + Mask(ViewLocal(eventData.Position) - _pointerStart);
        // Has to be written before CalculateOffset, which reads the content's actual corners.
        Content.AnchoredPosition = wanted;
        Vector2 offset = CalculateOffset(Vector2.Zero);
        if (offset != Vector2.Zero)
        {
            Content.AnchoredPosition = MovementType switch
            {
                MovementType.Clamped => wanted + offset,
                MovementType.Elastic => wanted + offset - RubberBand(offset),
                _ => wanted,
            };
        }

        Changed();
    }

    /// <summary>
    /// Velocity is left as last sampled; the next LateUpdate carries on from it.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (Content is null)
        {
            return;
        }

        // The wheel drives one axis, and vertical wins when both are on. A delta of 1 at
        // sensitivity 40 moves the content 40 units down, towards its top edge.
        Vector2 step = Vertical ? new Vector2(0f, -eventData.ScrollDelta) : new Vector2(eventData.ScrollDelta, 0f);
        Vector2 target = Content.AnchoredPosition + Mask(step * ScrollSensitivity);
        Content.AnchoredPosition = target;
        if (MovementType != MovementType.Unrestricted)
        {
            // The wheel stops hard at the edge in Elastic mode too; only drags and flings can
            // overstretch.
            Content.AnchoredPosition = target + CalculateOffset(Vector2.Zero);
        }

        Changed();
    }

    protected override void Awake()
    {
        // The mask goes on whichever rect is the view at this moment, so Viewport has to be set
        // before Awake for the mask to land on it.
        RectTransform view = ViewRect;
        if (view.GetComponent<RectMask>() is null)
        {
            view.SceneObject.AddComponent<RectMask>();
        }
    }

    protected override void LateUpdate()
    {
        if (Content is null)
        {
            return;
        }

        float dt = GameTime.UnscaledDeltaTime;
        // The drag sample below divides by dt.
        if (dt <= 0f)
        {
            return;
        }

        Vector2 position = Content.AnchoredPosition;
        if (_dragging)
        {
            if (Inertia)
            {
                Vector2 sample = (position - _lastPosition) / dt;
                // Blends towards the newest sample to smooth out jitter: a frame of 0.02 s takes
                // 20% of it, and one of 0.1 s or longer takes it whole.
                Velocity = Vector2.Lerp(Velocity, sample, MathF.Min(1f, dt * 10f));
            }

            _lastPosition = position;
            return;
        }

        Vector2 offset = CalculateOffset(Vector2.Zero);
        if (offset == Vector2.Zero && Velocity == Vector2.Zero)
        {
            return;
        }

        Vector2 next = position;
        for (int axis = 0; axis < 2; axis++)
        {
            float off = axis == 0 ? offset.X : offset.Y;
            float v = axis == 0 ? Velocity.X : Velocity.Y;
            float p = axis == 0 ? position.X : position.Y;
            // Each axis chooses for itself, so one can spring back while the other still flings.
            if (MovementType == MovementType.Elastic && off != 0f)
            {
                float springV = axis == 0 ? _springVelocity.X : _springVelocity.Y;
                p = Damping.SmoothDamp(p, p + off, ref springV, Elasticity, dt);
                SetAxis(ref _springVelocity, axis, springV);
                v = 0f;
            }
            else if (Inertia)
            {
                // The power of dt makes the slowdown independent of frame rate: at 0.135, a speed
                // of 1000 is 135 after one second however many frames that took.
                v *= MathF.Pow(DecelerationRate, dt);
                // Decay alone would only creep towards zero; the cut-off lets the early return
                // above take effect.
                if (MathF.Abs(v) < 1f)
                {
                    v = 0f;
                }

                p += v * dt;
            }
            else
            {
                v = 0f;
            }

            SetAxis(ref next, axis, p);
            // A property cannot be passed by ref, so the vector is copied, changed and stored
            // back.
            Vector2 vel = Velocity;
            SetAxis(ref vel, axis, v);
            Velocity = vel;
        }

        Content.AnchoredPosition = next;
        if (MovementType == MovementType.Clamped)
        {
            Content.AnchoredPosition = next + CalculateOffset(Vector2.Zero);
        }

        if (Content.AnchoredPosition != position)
        {
            Changed();
        }
    }

    /// <summary>How far the content must move (after moving by <paramref name="delta"/>) to sit inside the viewport.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        // The result is measured in viewport space but added to AnchoredPosition, so both need the
        // same axes and scale. For a view from 0 to 100, content from 20 to 320 gives -20, and
        // content from -250 to 50 gives +50.
        if (Content is null)
        {
            return Vector2.Zero;
        }

        (Vector2 cMin, Vector2 cMax) = ContentBounds();
        cMin += delta;
        cMax += delta;
        Rect view = ViewRect.Rect;
        Vector2 offset = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            // A locked axis keeps offset 0 and is thus never corrected.
            if (axis == 0 ? !Horizontal : !Vertical)
            {
                continue;
            }

            float vMin = axis == 0 ? view.X : view.Y;
            float vMax = axis == 0 ? view.XMax : view.YMax;
            float min = axis == 0 ? cMin.X : cMin.Y;
            float max = axis == 0 ? cMax.X : cMax.Y;

            // Content smaller than the view keeps to the view's top or left edge.
            float o = 0f;
            if (max - min < vMax - vMin)
            {
                o = axis == 0 ? vMin - min : vMax - max;
            }
            else if (min > vMin)
            {
                o = vMin - min;
            }
            else if (max < vMax)
            {
                o = vMax - max;
            }

            SetAxis(ref offset, axis, o);
        }

        return offset;
    }

    /// <summary>
    /// Callers must have checked Content for null. Corners 0 and 2 are taken as opposite ones, and
    /// Min and Max put them in order even if the content is mirrored.
    /// </summary>
    private (Vector2 Min, Vector2 Max) ContentBounds()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        Content!.GetWorldCorners(corners);
        RectTransform view = ViewRect;
        Vector2 a = view.WorldToLocal(new Vector2(corners[0].X, corners[0].Y));
        Vector2 b = view.WorldToLocal(new Vector2(corners[2].X, corners[2].Y));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>The content's and the viewport's size and lower edge along one axis, in viewport space.</summary>
    private (float ContentSize, float ViewSize, float ViewMin, float ContentMin) AxisSpan(int axis)
    {
        (Vector2 cMin, Vector2 cMax) = ContentBounds();
        Rect view = ViewRect.Rect;
        return axis == 0
            ? (cMax.X - cMin.X, view.Width, view.X, cMin.X)
            : (cMax.Y - cMin.Y, view.Height, view.Y, cMin.Y);
    }

    private float GetNormalized(int axis)
    {
        if (Content is null)
        {
            return 0f;
        }

        (float contentSize, float viewSize, float viewMin, float min) = AxisSpan(axis);
        // Nothing to scroll here, and equal sizes would divide by zero below, so the answer is
        // just one end or the other.
        if (contentSize <= viewSize)
        {
            return viewMin > min ? 1f : 0f;
        }

        // With content 300 long, a view of 100 from 0 and the content's lower edge at -50, this is
        // 50 / 200 = 0.25. It is not clamped, so an overstretched edge reads below 0 or above 1.
        return (viewMin - min) / (contentSize - viewSize);
    }

    private void SetNormalized(int axis, float value)
    {
        // A NaN would otherwise end up in the content's position.
        if (Content is null || float.IsNaN(value))
        {
            return;
        }

        (float contentSize, float viewSize, float viewMin, float min) = AxisSpan(axis);
        // The inverse of GetNormalized: 0.25 with the same sizes wants the lower edge at -50. The
        // value is not clamped, and Velocity is left alone, so a running fling goes on from the
        // new place.
        float wantedMin = viewMin - (value * (contentSize - viewSize));
        Vector2 p = Content.AnchoredPosition;
        SetAxis(ref p, axis, (axis == 0 ? p.X : p.Y) + (wantedMin - min));
        if (p != Content.AnchoredPosition)
        {
            Content.AnchoredPosition = p;
            Changed();
        }
    }

    /// <summary>
    /// Passes the screen point on as a world point, so the two spaces are taken to coincide.
    /// </summary>
    private Vector2 ViewLocal(Vector2 screen) => ViewRect.WorldToLocal(screen);

    private Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0f, Vertical ? v.Y : 0f);

    /// <summary>
    /// Gives the part of the overstretch that stays visible, with the sign of the offset. Dragged
    /// 20 past the edge of a 100-wide view, the offset is -20 and this gives about -9.9, so OnDrag
    /// leaves the content 9.9 past the edge.
    /// </summary>
    private Vector2 RubberBand(Vector2 overStretch)
    {
        Rect view = ViewRect.Rect;
        return new Vector2(Band(overStretch.X, view.Width), Band(overStretch.Y, view.Height));
    }

    // Pulled past the edge, the content follows less and less: at most the view's size in the limit.
    private static float Band(float over, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - (1f / ((MathF.Abs(over) * 0.55f / viewSize) + 1f))) * viewSize * MathF.Sign(over);

    private void Changed() => OnValueChanged.Invoke(NormalizedPosition);

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0)
        {
            v.X = value;
        }
        else
        {
            v.Y = value;
        }
    }
}
