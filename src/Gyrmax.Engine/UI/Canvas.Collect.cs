namespace Gyrmax.Engine.UI;

public sealed partial class Canvas
{
    private readonly List<DrawEntry> _entries = new(64);

    /// <summary>The graphics in draw order, as of the last <see cref="Collect"/>.</summary>
    internal List<DrawEntry> Entries => _entries;

    /// <summary>Walks the tree in hierarchy order and lists the active graphics with their groups and clips.</summary>
    internal void Collect()
    {
        _entries.Clear();
        Walk(Transform, 1f, true, true, false, default);
    }

    // One pass over the components finds the groups, the first live graphic and a mask; the walk runs twice a
    // frame over every live UI object, so it reads the engine's own lists rather than their interfaces.
    private void Walk(Transform node, float alpha, bool interactable, bool blocks, bool clipped, Rect clip)
    {
        SceneObject obj = node.SceneObject;
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        Graphic? graphic = null;
        bool masked = false;
        List<Component> components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup group:
                    if (group.IgnoreParentGroups)
                    {
                        alpha = group.Alpha;
                        interactable = group.Interactable;
                        blocks = group.BlocksRaycasts;
                    }
                    else
                    {
                        alpha *= group.Alpha;
                        interactable &= group.Interactable;
                        blocks &= group.BlocksRaycasts;
                    }

                    break;
                case Graphic g:
                    if (graphic is null && g.IsActiveAndEnabled)
                    {
                        graphic = g;
                    }

                    break;
                case RectMask mask:
                    masked |= mask.IsActiveAndEnabled;
                    break;
                default:
                    break;
            }
        }

        if (graphic is not null)
        {
            _entries.Add(new DrawEntry
            {
                Graphic = graphic,
                Alpha = alpha,
                Interactable = interactable,
                BlocksRaycasts = blocks,
                Clipped = clipped,
                Clip = clip,
            });
        }

        if (masked && node is RectTransform rect)
        {
            Rect own = rect.GetWorldRect();
            clip = clipped ? Rect.Intersect(clip, own) : own;
            clipped = true;
        }

        List<Transform> children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            Walk(children[i], alpha, interactable, blocks, clipped, clip);
        }
    }
}
