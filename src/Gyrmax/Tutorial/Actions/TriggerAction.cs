using Zentrib.WembriTools.Runtime;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Zentrib.Tutorial.Runtime;

/// <summary>Triggers the scene component of the provider's first target with a payload and waits for its reaction.</summary>
public abstract class TriggerAction<T> : AAction
{
    public ATargetProvider? targetProvider;

    public T? payload;

    public override async Task<bool> Process()
    {
        if (targetProvider?.GetTarget()?.Target?.SceneObject.GetComponent<ITriggerAsync<T>>() is { } trigger)
        {
            await trigger.Trigger(payload!);
        }

        return true;
    }
}
