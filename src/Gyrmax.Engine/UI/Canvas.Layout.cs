namespace Gyrmax.Engine.UI;

/// <summary>Which canvases need the layout pass: only those with a change below them since their last one.</summary>
public sealed partial class Canvas
{
    /// <summary>Whether something under this canvas changed since its last layout pass.</summary>
    internal bool LayoutDirty { get; set; } = true;

    /// <summary>Marks every canvas at or above <paramref name="from"/> for the next layout pass.</summary>
    internal static void MarkLayoutDirty(Transform from)
    {
        for (Transform? node = from; node is not null; node = node.Parent)
        {
            if (node.SceneObject.GetComponent<Canvas>() is { } canvas)
            {
                canvas.LayoutDirty = true;
            }
        }
    }
}
