/*
 * Answers size queries for layout groups and fitters by scanning the components on one object. The
 * public getters pick the width or height property for the axis and hand it to Get, which tries
 * LayoutElement overrides first and then the other layout elements. Nothing is cached here, so
 * results reflect what the elements report at the moment of the call.
 */
namespace Gyrmax.Engine.UI.Layout;

/// <summary>Reads an object's min, preferred and flexible sizes: a <see cref="LayoutElement"/>'s overrides win, else the largest any element gives.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) =>
        Get(rect, axis == 0 ? static e => e.MinWidth : static e => e.MinHeight, 0f);

    /// <summary>The preferred size, never below the min size.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) =>
        MathF.Max(GetMinSize(rect, axis), Get(rect, axis == 0 ? static e => e.PreferredWidth : static e => e.PreferredHeight, 0f));

    public static float GetFlexibleSize(RectTransform rect, int axis) =>
        Get(rect, axis == 0 ? static e => e.FlexibleWidth : static e => e.FlexibleHeight, 0f);

    /// <summary>Whether layout groups skip <paramref name="rect"/>.</summary>
    public static bool IsIgnored(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        LayoutElement? element = rect.SceneObject.GetComponent<LayoutElement>();
        // A disabled LayoutElement does not take its object out of layout.
        return element is { IsActiveAndEnabled: true, IgnoreLayout: true };
    }

    private static float Get(RectTransform rect, Func<ILayoutElement, float> read, float fallback)
    {
        ArgumentNullException.ThrowIfNull(rect);
        IReadOnlyList<Component> components = rect.SceneObject.Components;
        // Negative means no size was given, so this starts below any real answer.
        float best = -1f;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutElement { IsActiveAndEnabled: true } overrides)
            {
                float v = read(overrides);
                // Zero counts as an override; a negative value falls through, so one element can
                // override the width yet leave the height to others.
                if (v >= 0f)
                {
                    return v;
                }
            }
        }

        for (int i = 0; i < components.Count; i++)
        {
            // LayoutElement is excluded because the first loop has already consulted it.
            if (components[i] is ILayoutElement element and not LayoutElement
                && (components[i] is not Behaviour b || b.IsActiveAndEnabled))
            {
                best = MathF.Max(best, read(element));
            }
        }

        return best >= 0f ? best : fallback;
    }
}
