using Zentrib.WembriTools.Runtime;
using Gyrmax.Engine;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Enables or disables a behaviour of a kind on each target.</summary>
public abstract class SetBehaviourAction<T> : SetComponentAction<T>
    where T : Behaviour
{
    protected override void SetActive(T component)
    {
        ArgumentNullException.ThrowIfNull(component);
        component.Enabled = enabled;
    }
}
