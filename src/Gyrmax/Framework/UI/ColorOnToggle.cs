/*
 * Tints a graphic with one of two colours each time the base class reports the toggle's state, at
 * start-up and on later changes; the switch is immediate, so animate plays no part.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.UI;

namespace Zentrib.WembriTools.Runtime.UI;

/// <summary>Colours a graphic by the toggle's state.</summary>
public sealed class ColorOnToggle : ToggleReaction
{
    public Graphic? target;

    public Color onColor = Color.White;

    public Color offColor = new(0.5f, 0.5f, 0.5f, 1f);

    protected override void Apply(bool isOn, bool animate)
    {
        if (target is not null)
        {
            target.Color = isOn ? onColor : offColor;
        }
    }
}
