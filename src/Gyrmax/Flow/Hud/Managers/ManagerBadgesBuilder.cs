using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>Builds the HUD layer that holds the manager badges over the board's generators.</summary>
public static class ManagerBadgesBuilder
{
    public static RectTransform Build(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        RectTransform layer = UiKit.Fill(Ui.CreateElement("ManagerBadges", parent));
        // The badges belong to the board: the other screens hide them.
        CanvasGroup group = layer.SceneObject.AddComponent<CanvasGroup>();
        layer.SceneObject.AddComponent<ShowOnStartScreen>(s => s.group = group);
        layer.SceneObject.AddComponent<DisplayManagerFeedbacksUI>(d => d.template = ManagerBadgeTemplate.Create);
        return layer;
    }
}
