using System.Numerics;

namespace Gyrmax.Engine.Tweens;

/// <summary>Reads and writes the tweened property of a tween's target; one shared instance per property, so tweens allocate nothing.</summary>
internal abstract class TweenAccessor
{
    /// <summary>The property's current value, for tweens that start from it.</summary>
    public abstract Vector4 Get(TweenCore core);

    public abstract void Set(TweenCore core, Vector4 value);

    public virtual Quaternion GetRotation(TweenCore core) => Quaternion.Identity;

    public virtual void SetRotation(TweenCore core, Quaternion value)
    {
    }
}
