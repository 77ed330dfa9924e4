using System.Numerics;
using Gyrmax.Engine.UI;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>How a marker follows its target, run every frame while the target has a screen rectangle.</summary>
/// <remarks>A strategy keeps its timer in itself, so every marker drawn from the same data advances it.</remarks>
public abstract class ACtaTransformPrefab
{
    protected ACtaTransformPrefab() => Injector.Instance.Resolve(this);

    public abstract void Transform(ACtaPrefabView view, Target target);

    /// <summary>Puts <paramref name="view"/> on a screen point, in its parent's space (the tutorial canvas).</summary>
    protected static void PlaceAtScreenPoint(ACtaPrefabView view, Vector2 screen)
    {
        ArgumentNullException.ThrowIfNull(view);
        var rect = view.Transform;
        Vector2 local = rect.Parent is RectTransform parent ? parent.WorldToLocal(screen) : screen;
        rect.LocalPosition = new Vector3(local, rect.LocalPosition.Z);
    }
}
