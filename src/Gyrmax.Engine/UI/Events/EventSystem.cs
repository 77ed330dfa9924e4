using System.Numerics;

namespace Gyrmax.Engine.UI.Events;

/// <summary>
/// Routes the pointer to the UI: raycasts a screen point through every canvas's graphics from the top (highest
/// sort order, last drawn first), honouring canvas groups, clips and raycast filters, and sends press, release,
/// click, drag and scroll to the first handler at or above the hit. Runs once per frame after input is polled.
/// </summary>
public static class EventSystem
{
    private static readonly PointerEventData Data = new();
    private static bool _wasDown;
    private static SceneObject? _pressed;
    private static SceneObject? _clickTarget;
    private static SceneObject? _dragTarget;

    /// <summary>Pixels the pointer must move after a press before it counts as a drag.</summary>
    public static float DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>The drag threshold each host starts with, in screen pixels.</summary>
    public const float DefaultDragThreshold = 10f;

    /// <summary>Whether the pointer was released this frame (after a press anywhere).</summary>
    public static bool PointerReleasedThisFrame { get; private set; }

    /// <summary>Whether the pointer went down this frame.</summary>
    public static bool PointerPressedThisFrame { get; private set; }

    /// <summary>The object holding the current press, if any.</summary>
    public static SceneObject? PressedObject => _pressed;

    /// <summary>The top graphic at <paramref name="screenPoint"/> that takes raycasts, or null.</summary>
    public static Graphic? Raycast(Vector2 screenPoint) => Raycast(screenPoint, out _);

    /// <summary>Whether <paramref name="screenPoint"/> is over any UI that takes raycasts.</summary>
    public static bool IsPointerOverUi(Vector2 screenPoint) => Raycast(screenPoint) is not null;

    /// <summary>Appends every graphic at <paramref name="screenPoint"/> that takes raycasts, top first.</summary>
    public static void RaycastAll(Vector2 screenPoint, List<Graphic> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        Walk(screenPoint, results, out _);
    }

    internal static Graphic? Raycast(Vector2 screenPoint, out bool interactable) => Walk(screenPoint, null, out interactable);

    /// <summary>
    /// Walks the canvases top first, each from its last drawn graphic: appends every hit to
    /// <paramref name="results"/>, or without a list stops at the first hit and returns it.
    /// </summary>
    private static Graphic? Walk(Vector2 screenPoint, List<Graphic>? results, out bool interactable)
    {
        Canvas.SortActive();
        IReadOnlyList<Canvas> canvases = Canvas.Active;
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            Canvas canvas = canvases[c];
            canvas.Collect();
            List<DrawEntry> entries = canvas.Entries;
            for (int i = entries.Count - 1; i >= 0; i--)
            {
                DrawEntry entry = entries[i];
                if (!Hits(entry, screenPoint))
                {
                    continue;
                }

                if (results is null)
                {
                    interactable = entry.Interactable;
                    return entry.Graphic;
                }

                results.Add(entry.Graphic);
            }
        }

        interactable = false;
        return null;
    }

    /// <summary>Whether the widget's object sits under groups that let it react.</summary>
    public static bool IsInteractableInGroups(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        for (Transform? t = obj.Transform; t is not null; t = t.Parent)
        {
            CanvasGroup? group = t.SceneObject.GetComponent<CanvasGroup>();
            if (group is null)
            {
                continue;
            }

            if (!group.Interactable)
            {
                return false;
            }

            if (group.IgnoreParentGroups)
            {
                break;
            }
        }

        return true;
    }

    /// <summary>Processes this frame's pointer; the frame loop calls it after input is polled.</summary>
    internal static void Process()
    {
        Vector2 position = Input.PointerPosition;
        bool down = Input.GetMouseButton(0);
        PointerPressedThisFrame = down && !_wasDown;
        PointerReleasedThisFrame = !down && _wasDown;
        Data.Delta = position - Data.Position;
        Data.Position = position;
        Data.ScrollDelta = Input.ScrollDelta;

        if (PointerPressedThisFrame)
        {
            Press(position);
        }
        else if (down && _pressed is not null)
        {
            Move(position);
        }

        if (PointerReleasedThisFrame)
        {
            Release(position);
        }

        if (Data.ScrollDelta != 0f)
        {
            Graphic? hit = Raycast(position);
            if (hit is not null)
            {
                Data.Hit = hit;
                Send<IScrollHandler>(FindHandler<IScrollHandler>(hit.SceneObject), static (h, d) => h.OnScroll(d));
            }
        }

        _wasDown = down;
    }

    internal static void Reset()
    {
        _wasDown = false;
        _pressed = _clickTarget = _dragTarget = null;
        PointerReleasedThisFrame = PointerPressedThisFrame = false;
        Data.Position = Data.Delta = Data.PressPosition = Vector2.Zero;
        Data.Hit = null;
        Data.PressTarget = null;
        Data.Dragging = false;
        DragThreshold = DefaultDragThreshold;
    }

    private static bool Hits(in DrawEntry entry, Vector2 point) =>
        entry.BlocksRaycasts
        && entry.Graphic.RaycastTarget
        && (!entry.Clipped || entry.Clip.Contains(point))
        && entry.Graphic.Raycast(point);

    private static void Press(Vector2 position)
    {
        Graphic? hit = Raycast(position);
        Data.Hit = hit;
        Data.PressPosition = position;
        Data.Dragging = false;
        if (hit is null)
        {
            _pressed = _clickTarget = _dragTarget = null;
            Data.PressTarget = null;
            return;
        }

        SceneObject start = hit.SceneObject;
        _pressed = FindHandler<IPointerDownHandler>(start) ?? FindHandler<IPointerClickHandler>(start) ?? start;
        _clickTarget = FindHandler<IPointerClickHandler>(start);
        _dragTarget = FindHandler<IDragHandler>(start);
        Data.PressTarget = _pressed;
        Send<IPointerDownHandler>(FindHandler<IPointerDownHandler>(start), static (h, d) => h.OnPointerDown(d));
    }

    private static void Move(Vector2 position)
    {
        if (_dragTarget is null)
        {
            return;
        }

        if (!Data.Dragging)
        {
            if (Vector2.Distance(position, Data.PressPosition) < DragThreshold)
            {
                return;
            }

            // A drag cancels the click: scrolling a list must not press the button it started on.
            Data.Dragging = true;
            _clickTarget = null;
            Send<IBeginDragHandler>(_dragTarget, static (h, d) => h.OnBeginDrag(d));
        }

        if (Data.Delta != Vector2.Zero)
        {
            Send<IDragHandler>(_dragTarget, static (h, d) => h.OnDrag(d));
        }
    }

    private static void Release(Vector2 position)
    {
        if (_pressed is null)
        {
            return;
        }

        Send<IPointerUpHandler>(_pressed, static (h, d) => h.OnPointerUp(d));
        if (Data.Dragging && _dragTarget is not null)
        {
            Send<IEndDragHandler>(_dragTarget, static (h, d) => h.OnEndDrag(d));
        }

        if (_clickTarget is not null)
        {
            Graphic? hit = Raycast(position);
            if (hit is not null && ReferenceEquals(FindHandler<IPointerClickHandler>(hit.SceneObject), _clickTarget))
            {
                Send<IPointerClickHandler>(_clickTarget, static (h, d) => h.OnPointerClick(d));
            }
        }

        _pressed = _clickTarget = _dragTarget = null;
        Data.Dragging = false;
    }

    /// <summary>The first object at or above <paramref name="start"/> with a live <typeparamref name="T"/>.</summary>
    private static SceneObject? FindHandler<T>(SceneObject start)
        where T : class
    {
        for (Transform? t = start.Transform; t is not null; t = t.Parent)
        {
            IReadOnlyList<Component> components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is T && (components[i] is not Behaviour b || b.IsActiveAndEnabled))
                {
                    return t.SceneObject;
                }
            }
        }

        return null;
    }

    private static void Send<T>(SceneObject? target, Action<T, PointerEventData> call)
        where T : class
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && (components[i] is not Behaviour b || b.IsActiveAndEnabled))
            {
                try
                {
                    call(handler, Data);
                }
#pragma warning disable CA1031 // One failing handler must not stop the pointer for the rest of the UI.
                catch (Exception e)
#pragma warning restore CA1031
                {
                    Log.Error($"[UI] {typeof(T).Name} on {target.Path} threw: {e}");
                }
            }
        }
    }
}
