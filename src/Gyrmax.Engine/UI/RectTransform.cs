using System.Numerics;

namespace Gyrmax.Engine.UI;

/// <summary>
/// A transform laid out inside its parent's rectangle: anchors (fractions of the parent's rect), a pivot (a
/// fraction of its own rect), the pivot's offset from the anchor point and the size beyond the anchors' span.
/// It keeps the underlying local position at its pivot (relative to the parent's pivot), so moving the local
/// position, by a tween say, moves the anchored position too. Units are canvas units; the canvas root scales
/// them to screen pixels (bottom-left origin, y up).
/// </summary>
public partial class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Rect _rect = new(-50f, -50f, 100f, 100f);
    private Vector2 _appliedPosition;
    private bool _applying;
    private bool _placed;

    /// <summary>Raised after the rect's size or place changed (layout listens).</summary>
    public event Action<RectTransform>? RectChanged;

    /// <summary>Lower-left anchor, as a fraction of the parent's rect.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    /// <summary>Upper-right anchor, as a fraction of the parent's rect.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    /// <summary>The point the rect is placed, scaled and turned about, as a fraction of its own size.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>The pivot's offset from the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    /// <summary>The size beyond the span between the anchors (the plain size when both anchors meet).</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>The rect in local space: its origin is the pivot.</summary>
    public Rect Rect => _rect;

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size => _rect.Size;

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - (_sizeDelta * _pivot);
        set
        {
            Vector2 offset = value - OffsetMin;
            _sizeDelta -= offset;
            _anchoredPosition += offset * (Vector2.One - _pivot);
            Relayout();
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set
        {
            Vector2 offset = value - OffsetMax;
            _sizeDelta += offset;
            _anchoredPosition += offset * _pivot;
            Relayout();
        }
    }

    /// <summary>The nearest parent that is a rect transform, if any.</summary>
    public RectTransform? ParentRect => Parent as RectTransform;

    /// <summary>Anchors both corners to the parent's corners with no offsets, so the rect fills its parent.</summary>
    public void StretchToFill()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _anchoredPosition = Vector2.Zero;
        _sizeDelta = Vector2.Zero;
        Relayout();
    }

    /// <summary>Sets the size along one axis, keeping the anchors (the size delta absorbs the difference).</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        float parentSize = ParentSize(axis);
        float span = (axis == 0 ? _anchorMax.X - _anchorMin.X : _anchorMax.Y - _anchorMin.Y) * parentSize;
        Vector2 delta = _sizeDelta;
        if (axis == 0)
        {
            delta.X = size - span;
        }
        else
        {
            delta.Y = size - span;
        }

        SizeDelta = delta;
    }

    /// <summary>Writes the four corners in world space (screen pixels under a canvas): bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }

        Matrix4x4 m = LocalToWorldMatrix;
        Rect r = _rect;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), m);
    }

    /// <summary>The axis-aligned box around the world corners (screen pixels under a canvas).</summary>
    public Rect GetWorldRect()
    {
        Span<Vector3> c = stackalloc Vector3[4];
        GetWorldCorners(c);
        float minX = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
        float minY = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
        float maxX = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
        float maxY = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>Whether a world (screen) point falls inside the rect, turned and scaled as drawn.</summary>
    public bool ContainsWorldPoint(Vector2 point)
    {
        if (!Matrix4x4.Invert(LocalToWorldMatrix, out Matrix4x4 inverse))
        {
            return false;
        }

        Vector3 local = Vector3.Transform(new Vector3(point, 0f), inverse);
        return _rect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>A world (screen) point in this rect's local space (origin at the pivot).</summary>
    public Vector2 WorldToLocal(Vector2 point)
    {
        Vector3 local = InverseTransformPoint(new Vector3(point, 0f));
        return new Vector2(local.X, local.Y);
    }

    /// <inheritdoc />
    protected override void OnParentChanged() => Relayout();

    /// <inheritdoc />
    protected override void OnTransformChanged()
    {
        if (_applying)
        {
            return;
        }

        if (!_placed)
        {
            // First attachment under a parent: take the place the anchors give.
            Relayout();
            return;
        }

        // The local position was moved from outside (a tween, say): follow it with the anchored position.
        Vector3 local = LocalPosition;
        Vector2 moved = new Vector2(local.X, local.Y) - _appliedPosition;
        if (moved != Vector2.Zero)
        {
            _anchoredPosition += moved;
            _appliedPosition += moved;
            Canvas.MarkLayoutDirty(this);
        }
    }

    /// <inheritdoc />
    protected override void OnLayoutChanged() => Canvas.MarkLayoutDirty(this);

    /// <summary>Recomputes the rect after a change made here and marks the canvases above for layout.</summary>
    private void Relayout()
    {
        Recalculate();
        Canvas.MarkLayoutDirty(this);
    }

    /// <summary>Recomputes this rect from its parent and pushes the change down to rect children.</summary>
    internal void Recalculate()
    {
        _placed = true;
        Rect parent = ParentRect?.Rect ?? default;
        Vector2 refMin = parent.Min + (parent.Size * _anchorMin);
        Vector2 refMax = parent.Min + (parent.Size * _anchorMax);
        Vector2 size = refMax - refMin + _sizeDelta;
        Vector2 pivotPosition = refMin + ((refMax - refMin) * _pivot) + _anchoredPosition;
        var rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        bool sizeChanged = rect != _rect;
        _rect = rect;

        Vector3 local = LocalPosition;
        bool moved = local.X != pivotPosition.X || local.Y != pivotPosition.Y;
        _appliedPosition = pivotPosition;
        if (moved)
        {
            _applying = true;
            try
            {
                LocalPosition = new Vector3(pivotPosition, local.Z);
            }
            finally
            {
                _applying = false;
            }
        }

        if (sizeChanged)
        {
            IReadOnlyList<Transform> children = Children;
            for (int i = 0; i < children.Count; i++)
            {
                if (children[i] is RectTransform child)
                {
                    child.Recalculate();
                }
            }
        }

        if (sizeChanged || moved)
        {
            RectChanged?.Invoke(this);
        }
    }

    private float ParentSize(int axis)
    {
        Rect parent = ParentRect?.Rect ?? default;
        return axis == 0 ? parent.Width : parent.Height;
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        Relayout();
    }
}
