using Gyrmax.Engine.UI;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>The screen box of a UI element under a screen-space canvas; none while the element is inactive.</summary>
public sealed class UiRectProvider(RectTransform element) : RectProvider
{
    public override bool IsInCanvas => true;

    public override bool TryGetScreenRect(out ScreenRect rect)
    {
        rect = default;
        if (!element.SceneObject.ActiveInHierarchy)
        {
            return false;
        }
        var box = element.GetWorldRect();
        rect = new ScreenRect(box.Center, box.Size);
        return true;
    }
}
