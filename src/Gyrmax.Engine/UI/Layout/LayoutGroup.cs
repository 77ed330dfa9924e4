using System.Numerics;
using Gyrmax.Engine.UI.Typography;

namespace Gyrmax.Engine.UI.Layout;

/// <summary>
/// The base of layout groups: arranges the active direct children (those not ignoring layout) inside the
/// padding, and reports the total min, preferred and flexible size so fitters and parent groups can use it.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement, ILayoutController
{
    private Vector2 _totalMin;
    private Vector2 _totalPreferred;
    private Vector2 _totalFlexible;

    /// <summary>The children being laid out, refreshed at the start of each horizontal pass.</summary>
    protected List<RectTransform> RectChildren { get; } = [];

    public RectOffset Padding { get; set => SetLayoutValue(ref field, value); }

    /// <summary>Where the children sit when they do not fill the group.</summary>
    public TextAnchor ChildAlignment { get; set => SetLayoutValue(ref field, value); } = TextAnchor.UpperLeft;

    public float MinWidth => _totalMin.X;

    public float PreferredWidth => _totalPreferred.X;

    public float FlexibleWidth => _totalFlexible.X;

    public float MinHeight => _totalMin.Y;

    public float PreferredHeight => _totalPreferred.Y;

    public float FlexibleHeight => _totalFlexible.Y;

    protected RectTransform Rect => Transform as RectTransform
        ?? throw new InvalidOperationException($"The layout group on {Path} needs a RectTransform.");

    public virtual void CalculateLayoutInputHorizontal()
    {
        RectChildren.Clear();
        IReadOnlyList<Transform> children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform rt && rt.SceneObject.ActiveInHierarchy && !LayoutUtility.IsIgnored(rt))
            {
                RectChildren.Add(rt);
            }
        }

    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    /// <summary>Records the totals this group reports along <paramref name="axis"/>.</summary>
    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        if (axis == 0)
        {
            _totalMin.X = min;
            _totalPreferred.X = preferred;
            _totalFlexible.X = flexible;
        }
        else
        {
            _totalMin.Y = min;
            _totalPreferred.Y = preferred;
            _totalFlexible.Y = flexible;
        }
    }

    protected float GetTotalPreferredSize(int axis) => axis == 0 ? _totalPreferred.X : _totalPreferred.Y;

    protected float GetTotalMinSize(int axis) => axis == 0 ? _totalMin.X : _totalMin.Y;

    protected float GetTotalFlexibleSize(int axis) => axis == 0 ? _totalFlexible.X : _totalFlexible.Y;

    /// <summary>Where content of <paramref name="requiredSpaceWithoutPadding"/> starts along an axis, from the left or top.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float required = requiredSpaceWithoutPadding + (axis == 0 ? Padding.Horizontal : Padding.Vertical);
        float available = axis == 0 ? Rect.Size.X : Rect.Size.Y;
        float surplus = available - required;
        float alignment = axis == 0 ? ((int)ChildAlignment % 3) * 0.5f : ((int)ChildAlignment / 3) * 0.5f;
        return (axis == 0 ? Padding.Left : Padding.Top) + (surplus * alignment);
    }

    /// <summary>The alignment along an axis as a fraction (0 left or top, 1 right or bottom).</summary>
    protected float GetAlignmentOnAxis(int axis) =>
        axis == 0 ? ((int)ChildAlignment % 3) * 0.5f : ((int)ChildAlignment / 3) * 0.5f;

    /// <summary>Places a child at <paramref name="position"/> from the group's left or top, and sizes it.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float size)
    {
        ArgumentNullException.ThrowIfNull(child);
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        Vector2 sizeDelta = child.SizeDelta;
        Vector2 anchored = child.AnchoredPosition;
        if (axis == 0)
        {
            sizeDelta.X = size;
            anchored.X = position + (size * child.Pivot.X);
        }
        else
        {
            sizeDelta.Y = size;
            anchored.Y = -position - (size * (1f - child.Pivot.Y));
        }

        child.SizeDelta = sizeDelta;
        child.AnchoredPosition = anchored;
    }

    /// <summary>Places a child at <paramref name="position"/> from the left or top, keeping its size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position)
    {
        ArgumentNullException.ThrowIfNull(child);
        SetChildAlongAxis(child, axis, position, axis == 0 ? child.Size.X : child.Size.Y);
    }
}
