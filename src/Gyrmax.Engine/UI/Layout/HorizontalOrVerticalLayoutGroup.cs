/*
 * Measures and places children along one line, with the same code serving rows and columns.
 * CalcAlongAxis turns the children's sizes into totals for an axis, and SetChildrenAlongAxis later
 * reads those totals back to divide the group's actual size, so measuring must come first on each
 * axis. Both take child sizes from GetChildSizes, which keeps the measured and placed figures
 * consistent. An axis is treated either as the main one, where sizes add up, or as the cross one,
 * where the largest child decides.
 */
namespace Gyrmax.Engine.UI.Layout;

/// <summary>
/// Lays children out in a row or a column with spacing. Along the main axis, children get their preferred
/// sizes, shrinking toward their min sizes when space is short and sharing any surplus by flexible size; across
/// it they fill the group when flexible, else keep their preferred size, placed by the alignment.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set => SetLayoutValue(ref field, value); }

    /// <summary>Whether the group sets its children's widths (else it only places them).</summary>
    public bool ChildControlWidth { get; set => SetLayoutValue(ref field, value); } = true;

    /// <summary>Whether the group sets its children's heights.</summary>
    public bool ChildControlHeight { get; set => SetLayoutValue(ref field, value); } = true;

    /// <summary>Whether children share extra width as if flexible.</summary>
    public bool ChildForceExpandWidth { get; set => SetLayoutValue(ref field, value); }

    /// <summary>Whether children share extra height as if flexible.</summary>
    public bool ChildForceExpandHeight { get; set => SetLayoutValue(ref field, value); }

    /// <summary>Whether the main axis is vertical.</summary>
    protected abstract bool IsVertical { get; }

    public override void CalculateLayoutInputHorizontal()
    {
        // The base call refills RectChildren, which the measuring below and the later passes
        // depend on.
        base.CalculateLayoutInputHorizontal();
        CalcAlongAxis(0);
    }

    public override void CalculateLayoutInputVertical() => CalcAlongAxis(1);

    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0);

    public override void SetLayoutVertical() => SetChildrenAlongAxis(1);

    private void CalcAlongAxis(int axis)
    {
        float padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0f;
        // True when this axis is not the stacking one: a column gives true for axis 0 and false
        // for axis 1, a row the reverse.
        bool across = IsVertical ^ (axis == 1);
        List<RectTransform> children = RectChildren;
        for (int i = 0; i < children.Count; i++)
        {
            GetChildSizes(children[i], axis, out float min, out float preferred, out float flexible);
            if (across)
            {
                // Padding is added per child because the total starts at the bare padding:
                // children of 40 and 60 with padding 10 give 70.
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + Spacing;
                totalPreferred += preferred + Spacing;
                totalFlexible += flexible;
            }
        }

        if (!across && children.Count > 0)
        {
            // The loop added a spacing after the last child too; with no children none was added,
            // hence the count check.
            totalMin -= Spacing;
            totalPreferred -= Spacing;
        }

        // Preferred is raised to at least min, so the interpolation during placement never divides
        // by a negative range.
        SetLayoutInputForAxis(totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible, axis);
    }

    private void SetChildrenAlongAxis(int axis)
    {
        float size = axis == 0 ? Rect.Size.X : Rect.Size.Y;
        bool control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        bool across = IsVertical ^ (axis == 1);
        List<RectTransform> children = RectChildren;
        float alignment = GetAlignmentOnAxis(axis);
        if (across)
        {
            float inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            for (int i = 0; i < children.Count; i++)
            {
                RectTransform child = children[i];
                GetChildSizes(child, axis, out float min, out float preferred, out float flexible);
                // With size 200 and padding 20, inner is 180: a child with min 50 and preferred
                // 120 gets 120, or 180 if flexible.
                float required = Math.Clamp(inner, min, flexible > 0f ? size : preferred);
                float start = GetStartOffset(axis, required);
                if (control)
                {
                    SetChildAlongAxis(child, axis, start, required);
                }
                else
                {
                    float own = axis == 0 ? child.Size.X : child.Size.Y;
                    // The child keeps its own size and is aligned within its slot: a 100-wide
                    // child in a 180 slot, centred, moves 40 further in.
                    SetChildAlongAxis(child, axis, start + ((required - own) * alignment));
                }
            }

            return;
        }

        float pos = axis == 0 ? Padding.Left : Padding.Top;
        float flexMultiplier = 0f;
        float surplus = size - GetTotalPreferredSize(axis);
        if (surplus > 0f)
        {
            if (GetTotalFlexibleSize(axis) == 0f)
            {
                // Nothing can absorb the surplus, so the whole block is shifted by the alignment.
                // Padding is taken off because GetStartOffset adds it again.
                pos = GetStartOffset(axis, GetTotalPreferredSize(axis) - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            }
            else
            {
                // Surplus per unit of flexible size: 90 spare over flexible sizes 1 and 2 gives
                // 30, so the children grow by 30 and 60.
                flexMultiplier = surplus / GetTotalFlexibleSize(axis);
            }
        }

        float minMaxLerp = 0f;
        float totalMin = GetTotalMinSize(axis), totalPreferred = GetTotalPreferredSize(axis);
        if (totalMin != totalPreferred)
        {
            // How far children get from min (0) to preferred (1): totals of 100 and 200 in a size
            // of 150 give 0.5. Below the total min it stays 0, so children keep their min sizes
            // and overflow the group.
            minMaxLerp = Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f);
        }

        for (int i = 0; i < children.Count; i++)
        {
            RectTransform child = children[i];
            GetChildSizes(child, axis, out float min, out float preferred, out float flexible);
            // The flexible part is nonzero only when there is surplus, at which point the first
            // two terms already come to the preferred size.
            float childSize = min + ((preferred - min) * minMaxLerp) + (flexible * flexMultiplier);
            if (control)
            {
                SetChildAlongAxis(child, axis, pos, childSize);
            }
            else
            {
                float own = axis == 0 ? child.Size.X : child.Size.Y;
                SetChildAlongAxis(child, axis, pos + ((childSize - own) * alignment));
            }

            // Advances by the slot rather than the child's own size, so an uncontrolled child that
            // differs from its slot does not shift its later siblings.
            pos += childSize + Spacing;
        }
    }

    private void GetChildSizes(RectTransform child, int axis, out float min, out float preferred, out float flexible)
    {
        bool control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        bool expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        if (control)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            // An uncontrolled child counts at its current size for both min and preferred, so it
            // never shrinks when space is short.
            min = preferred = axis == 0 ? child.Size.X : child.Size.Y;
            flexible = 0f;
        }

        if (expand)
        {
            // Children with no flexible size get an equal share of 1, while a larger value of
            // their own still counts.
            flexible = MathF.Max(flexible, 1f);
        }
    }
}
