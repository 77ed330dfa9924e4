using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Scene settings: public fields, as scene builders set them.

namespace Zentrib.Tutorial.Runtime;

/// <summary>
/// Switches an object's active state and/or a behaviour's enabled state from the tutorial state, optionally inverted;
/// without either set it switches its own object (and keeps listening while that object is off).
/// </summary>
public abstract class ATutorialStateSwitch : InjectableBehaviour
{
    public SceneObject? target;

    public Behaviour? targetBehaviour;

    public bool revert;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (target is null && targetBehaviour is null)
        {
            target = SceneObject;
        }
    }

    protected override void Start()
    {
        Subscribe();
        Apply();
    }

    protected override void OnDestroy() => Unsubscribe();

    /// <summary>Whether the switched things show now (before inversion).</summary>
    protected abstract bool IsValid();

    protected abstract void Subscribe();

    protected abstract void Unsubscribe();

    protected void Apply()
    {
        bool on = IsValid() != revert;
        target?.SetActive(on);
        if (targetBehaviour is not null)
        {
            targetBehaviour.Enabled = on;
        }
    }
}
