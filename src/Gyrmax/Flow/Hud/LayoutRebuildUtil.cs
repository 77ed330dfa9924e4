using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Layout;

namespace Quorlin.Gyrmax;

/// <summary>Rebuilds nested layouts deepest first, on the next frame, so inner sizes are known before outer ones.</summary>
public static class LayoutRebuildUtil
{
    /// <summary>Fire-and-forget rebuild of every layout under <paramref name="root"/>, then of the root itself.</summary>
    public static void ForceRebuildDeepFirst(RectTransform? root)
    {
        if (root is null)
        {
            return;
        }

        Rebuild(root).Forget("[LayoutRebuildUtil] rebuild");
    }

    /// <summary>The rects under <paramref name="root"/> (itself included, inactive ones too) with a layout group or size fitter, deepest first.</summary>
    public static List<RectTransform> Collect(RectTransform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var found = new List<(RectTransform Rect, int Depth, int Order)>();
        Walk(root, found);
        found.Sort((a, b) => a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : a.Order.CompareTo(b.Order));
        return [.. found.Select(f => f.Rect)];
    }

    private static async Task Rebuild(RectTransform root)
    {
        List<RectTransform> rects = Collect(root);
        await Frames.NextFrame();
        foreach (RectTransform rect in rects)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
        }

        if (!rects.Contains(root))
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(root);
        }
    }

    private static void Walk(Transform node, List<(RectTransform Rect, int Depth, int Order)> found)
    {
        if (node is RectTransform rect &&
            (node.SceneObject.GetComponent<LayoutGroup>() is not null || node.SceneObject.GetComponent<ContentSizeFitter>() is not null))
        {
            found.Add((rect, Depth(node), found.Count));
        }

        foreach (Transform child in node.Children)
        {
            Walk(child, found);
        }
    }

    private static int Depth(Transform node)
    {
        int depth = 0;
        for (Transform? t = node; t is not null; t = t.Parent)
        {
            depth++;
        }

        return depth;
    }
}
