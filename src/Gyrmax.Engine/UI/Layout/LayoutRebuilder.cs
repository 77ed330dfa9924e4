namespace Gyrmax.Engine.UI.Layout;

/// <summary>
/// The layout pass: sizes are asked deepest first and set from the top down, widths before heights (so a text
/// can report its height for the width its group gave it). After LateUpdate every canvas with a change under it
/// since its last pass is laid out; <see cref="ForceRebuildLayoutImmediate"/> does one subtree at once when code
/// needs the result now.
/// </summary>
public static class LayoutRebuilder
{
    [KeptAcrossHosts]
    private static readonly List<Transform> Nodes = new(256);

    /// <summary>Lays out <paramref name="root"/> and everything below it now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Nodes.Clear();
        Gather(root);
        for (int axis = 0; axis < 2; axis++)
        {
            for (int i = Nodes.Count - 1; i >= 0; i--)
            {
                IReadOnlyList<Component> components = Nodes[i].SceneObject.Components;
                for (int c = 0; c < components.Count; c++)
                {
                    if (components[c] is ILayoutElement element && IsLive(components[c]))
                    {
                        if (axis == 0)
                        {
                            element.CalculateLayoutInputHorizontal();
                        }
                        else
                        {
                            element.CalculateLayoutInputVertical();
                        }
                    }
                }
            }

            for (int i = 0; i < Nodes.Count; i++)
            {
                IReadOnlyList<Component> components = Nodes[i].SceneObject.Components;

                // A fitter sizes its own rect before a group on the same object arranges the children in it.
                for (int pass = 0; pass < 2; pass++)
                {
                    for (int c = 0; c < components.Count; c++)
                    {
                        if (components[c] is ILayoutController controller && IsLive(components[c])
                            && (components[c] is ContentSizeFitter) == (pass == 0))
                        {
                            if (axis == 0)
                            {
                                controller.SetLayoutHorizontal();
                            }
                            else
                            {
                                controller.SetLayoutVertical();
                            }
                        }
                    }
                }
            }
        }

        Nodes.Clear();
    }

    private static bool IsLive(Component component) => component is not Behaviour b || b.IsActiveAndEnabled;

    private static void Gather(Transform node)
    {
        if (!node.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        Nodes.Add(node);
        IReadOnlyList<Transform> children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Gather(children[i]);
        }
    }
}
