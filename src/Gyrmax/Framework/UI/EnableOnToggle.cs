using Gyrmax.Engine;

namespace Zentrib.WembriTools.Runtime.UI;

/// <summary>Shows <see cref="on"/> while the toggle is on and <see cref="off"/> while it is off.</summary>
public sealed class EnableOnToggle : ToggleReaction
{
    public SceneObject? on;

    public SceneObject? off;

    protected override void Apply(bool isOn, bool animate)
    {
        on?.SetActive(isOn);
        off?.SetActive(!isOn);
    }
}
