using Gyrmax.Engine;
using Gyrmax.Engine.UI;

namespace Zentrib.WembriTools.Runtime.UI;

/// <summary>Follows the toggle on this object: applies its state once when it starts, then on every change.</summary>
public abstract class ToggleReaction : Behaviour
{
    private Toggle? _toggle;

    protected Toggle? Toggle => _toggle;

    protected override void Start()
    {
        _toggle = GetComponent<Toggle>();
        if (_toggle is null)
        {
            return;
        }

        _toggle.OnValueChanged.AddListener(OnChanged);
        Apply(_toggle.IsOn, animate: false);
    }

    protected override void OnDestroy() => _toggle?.OnValueChanged.RemoveListener(OnChanged);

    /// <summary>Shows <paramref name="isOn"/>; <paramref name="animate"/> is false for the state at start-up.</summary>
    protected abstract void Apply(bool isOn, bool animate);

    private void OnChanged(bool isOn) => Apply(isOn, animate: true);
}
