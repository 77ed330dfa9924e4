using Gyrmax.Engine.UI;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Turns scene content on or off from a flag of some model: when the flag changes, the configured
/// <see cref="value"/> is tested against it and the enable or disable events are raised.
/// </summary>
/// <remarks>
/// The remembered flag starts at the enumeration's 0, so a first evaluation that finds 0 raises nothing.
/// Subclasses supply the flag and call <see cref="Render"/> from their model's change event.
/// </remarks>
public abstract class ActionOnFlag<T> : InjectableBehaviour
    where T : struct, Enum
{
    /// <summary>Inverts the answer.</summary>
    public bool revert;

    /// <summary>The configured flags.</summary>
    public T value;

    /// <summary>The flag last evaluated.</summary>
    public T lastState;

    public UiEvent<bool> onChanged { get; } = new();

    public UiEvent onEnabled { get; } = new();

    public UiEvent onDisabled { get; } = new();

    /// <summary>Re-evaluates the flag.</summary>
    public void Render() => UpdateState(GetFlag());

    protected override void OnCreated()
    {
        base.OnCreated();
        InitLastState();
    }

    protected override void Start() => UpdateState(GetFlag());

    protected virtual void InitLastState()
    {
    }

    /// <summary>Whether the flag counts as on: by default, every bit of it is set in <see cref="value"/>.</summary>
    protected virtual bool GetState(T flag) => EnumBits.HasAll(value, flag);

    protected abstract T GetFlag();

    protected virtual void Enable() => onEnabled.Invoke();

    protected virtual void Disable() => onDisabled.Invoke();

    private void UpdateState(T flag)
    {
        if (EqualityComparer<T>.Default.Equals(flag, lastState))
        {
            return;
        }
        var active = GetState(flag) != revert;
        onChanged.Invoke(active);
        if (active)
        {
            Enable();
        }
        else
        {
            Disable();
        }
        lastState = flag;
    }
}
