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

    private void Walk(Transform node, float alpha, bool interactable, bool blocks, bool clipped, Rect clip)
    {
        SceneObject obj = node.SceneObject;
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        Graphic? graphic = null;
        IReadOnlyList<Component> components = obj.Components;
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
                case Graphic g when g.IsActiveAndEnabled:
                    graphic ??= g;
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

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is RectMask { IsActiveAndEnabled: true } && node is RectTransform rect)
            {
                Rect own = rect.GetWorldRect();
                clip = clipped ? Rect.Intersect(clip, own) : own;
                clipped = true;
            }
        }

        IReadOnlyList<Transform> children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Walk(children[i], alpha, interactable, blocks, clipped, clip);
        }
    }
}
