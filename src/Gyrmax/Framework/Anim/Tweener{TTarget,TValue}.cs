/*
 * Holds the end values and the target that a concrete tweener animates. Initialize has to run
 * before a tween is built on RequiredTarget, as ScriptableTween.CreateSequence does for its
 * entries.
 */
using Gyrmax.Engine;

namespace Zentrib.Common;

/// <summary>A tweener over one target, from <see cref="startValue"/> to <see cref="endValue"/>.</summary>
public abstract class Tweener<TTarget, TValue> : ATweener
    where TTarget : class
{
    public TTarget? target;
    public TValue startValue = default!;
    public TValue endValue = default!;

    public abstract void SetValue(SceneObject gameObject, TValue value);

    public abstract TTarget GetTarget(SceneObject gameObject);

    public void SetTarget(TTarget newTarget) => target = newTarget;

    public override void Reset(SceneObject gameObject) => SetValue(gameObject, startValue);

    public override void Finish(SceneObject gameObject) => SetValue(gameObject, endValue);

    public override void Initialize(SceneObject gameObject)
    {
        // Replaces a target given through SetTarget, so the same tweener can be played on another
        // object.
        target = GetTarget(gameObject);
        // Goes through the virtual Reset: punch tweeners override it with nothing and keep the
        // current pose.
        Reset(gameObject);
    }

    /// <summary>The target, which <see cref="Initialize"/> must have found first.</summary>
    protected TTarget RequiredTarget => target ?? throw new InvalidOperationException($"{GetType().Name} has no target; initialise it on an object first.");
}
