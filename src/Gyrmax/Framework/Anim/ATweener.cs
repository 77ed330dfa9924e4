using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;

namespace Zentrib.Common;

/// <summary>One authored tween of a recipe: its shape, length and cycles, and how it shows its ends on an object.</summary>
public abstract class ATweener
{
    /// <summary>The shape; <see cref="Ease.Custom"/> selects <see cref="curve"/>.</summary>
    public Ease ease = Ease.Default;

    public AnimationCurve? curve;

    /// <summary>Seconds of one cycle.</summary>
    public float duration;

    public CycleMode cycleMode = CycleMode.Yoyo;

    /// <summary>Cycles of the tween.</summary>
    public int nLoop = 1;

    /// <summary>Builds the tween with its ease (the authored curve for <see cref="Ease.Custom"/>).</summary>
    public Tween GetTween()
    {
        Tween tween = GetTweenInternal(ease == Ease.Custom ? Ease.Linear : ease);
        return ease == Ease.Custom && curve is not null ? tween.SetEase(curve) : tween;
    }

    /// <summary>The same, with the cycle count raised to at least 1 for the build.</summary>
    public Tween GetTweenForSequence()
    {
        int cycles = nLoop;
        nLoop = Math.Max(1, nLoop);
        try
        {
            return GetTween();
        }
        finally
        {
            nLoop = cycles;
        }
    }

    /// <summary>Builds the tween itself.</summary>
    protected abstract Tween GetTweenInternal(Ease builtEase);

    /// <summary>Shows the start on <paramref name="gameObject"/>.</summary>
    public abstract void Reset(SceneObject gameObject);

    /// <summary>Shows the end on <paramref name="gameObject"/>.</summary>
    public abstract void Finish(SceneObject gameObject);

    /// <summary>Takes its target from <paramref name="gameObject"/> and shows the start.</summary>
    public abstract void Initialize(SceneObject gameObject);
}
