/*
 * Walks the provider's targets and hands each found component to SetActive, where the subclass
 * applies the enabled field, as SetBehaviourAction does.
 */
using Zentrib.WembriTools.Runtime;
using Gyrmax.Engine;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Zentrib.Tutorial.Runtime;

/// <summary>Switches the first component of a kind on each target's object (or its active children).</summary>
public abstract class SetComponentAction<T> : AAction
    where T : Component
{
    public bool enabled;

    public ATargetProvider? targetProvider = new GlobalTargetProvider();

    public override Task<bool> Process()
    {
        // A missing provider throws with the concrete action's name, which ends a running tutorial
        // through StartTutorial's catch.
        foreach (TargetTag tag in (targetProvider ?? throw new InvalidOperationException($"{GetType().Name} has no target provider.")).GetTargets())
        {
            // A target without such a component is passed over, and the step still goes on.
            if (tag.GetComponentInChildren<T>() is { } component)
            {
                SetActive(component);
            }
        }

        return Task.FromResult(true);
    }

    protected abstract void SetActive(T component);
}
