using Gyrmax.Engine;

namespace Zentrib.Common;

/// <summary>A tweener of the object's own transform.</summary>
public abstract class TransformTweener<T> : Tweener<Transform, T>
{
    public override Transform GetTarget(SceneObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        return gameObject.Transform;
    }
}
