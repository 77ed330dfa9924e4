using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Zentrib.Orvo.Runtime;

namespace Zentrib.Common;

/// <summary>An animation described as data: tweeners placed in one sequence, played on any object.</summary>
[ContentType]
public sealed class ScriptableTween : SettingsAsset
{
    public PositionToTweener[] tweeners = [];

    /// <summary>Kept for authored files; nothing reads it.</summary>
    public float overrideDuration = -1f;

    /// <summary>Seconds before the first tween.</summary>
    public float delay;

    /// <summary>Cycles of the whole sequence.</summary>
    public int nLoop = 1;

    public CycleMode loopMode = CycleMode.Restart;

    /// <summary>Builds and starts the recipe on <paramref name="gameObject"/>, after <see cref="delay"/> plus <paramref name="extraDelay"/>.</summary>
    public Sequence CreateSequence(SceneObject gameObject, float extraDelay = 0f)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        for (int i = 0; i < tweeners.Length; i++)
        {
            tweeners[i].tweener.Initialize(gameObject);
        }

        Sequence sequence = Sequence.Create(1, loopMode, Ease.Linear);
        float wait = delay + extraDelay;
        if (wait > 0f)
        {
            sequence.ChainDelay(wait);
        }

        for (int i = 0; i < tweeners.Length; i++)
        {
            PositionToTweener entry = tweeners[i];
            if (i == 0 && entry.position is JoinPositionStrategy)
            {
                // Nothing to join yet: the first entry plays after the delay, like a chain.
                sequence.Chain(entry.tweener.GetTweenForSequence());
            }
            else
            {
                entry.Apply(sequence);
            }
        }

        return sequence.SetRemainingCycles(nLoop);
    }

    /// <summary>Shows every tweener's start on <paramref name="gameObject"/>.</summary>
    public void Rewind(SceneObject gameObject)
    {
        for (int i = 0; i < tweeners.Length; i++)
        {
            tweeners[i].tweener.Reset(gameObject);
        }
    }

    /// <summary>Shows every tweener's end on <paramref name="gameObject"/>.</summary>
    public void Finish(SceneObject gameObject)
    {
        for (int i = 0; i < tweeners.Length; i++)
        {
            tweeners[i].tweener.Finish(gameObject);
        }
    }

    public override void Validate(ContentValidation validation)
    {
        ArgumentNullException.ThrowIfNull(validation);
        for (int i = 0; i < tweeners.Length; i++)
        {
            validation.RequireValue(tweeners[i].position, $"tweeners[{i}].position");
            validation.RequireValue(tweeners[i].tweener, $"tweeners[{i}].tweener");
        }
    }
}
