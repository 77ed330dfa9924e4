using Gyrmax.Engine;
using Gyrmax.Engine.UI;

namespace Zentrib.Tutorial.Runtime;

/// <summary>A marker on a highlighted target: opened, following its target each frame, closed.</summary>
public abstract class ACtaPrefabView : Behaviour
{
    public bool isClosing;

    /// <summary>The visual part, which placement strategies may mirror.</summary>
    public RectTransform? Cta { get; set; }

    public TargetTag? Target { get; private set; }

    public new RectTransform Transform => (RectTransform)base.Transform;

    public abstract void SetData(CtaPrefabData data);

    public virtual void SetTarget(TargetTag target) => Target = target;

    public virtual void Open()
    {
    }

    public virtual void Close() => isClosing = true;

    public virtual void Destroy()
    {
        Target = null;
        SceneObject.Destroy(SceneObject);
    }
}
