/*
 * Gives an image a sprite and a colour for each toggle state, at once in both directions. Start
 * records the image's own colour for the off state before the base class applies the first state.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;

namespace Zentrib.WembriTools.Runtime.UI;

/// <summary>Swaps an image's sprite and colour by the toggle's state; off restores the colour it had at start-up.</summary>
public sealed class SpriteSwapOnToggle : ToggleReaction
{
    private Color _defaultColor = Color.White;

    public Image? target;

    public Sprite? selectedSprite;

    public Sprite? unselectedSprite;

    public Color selectedColor = Color.White;

    protected override void Start()
    {
        if (target is not null)
        {
            // Must be read before the base call: a toggle that starts on would already have
            // replaced it with the selected colour.
            _defaultColor = target.Color;
        }

        base.Start();
    }

    protected override void Apply(bool isOn, bool animate)
    {
        if (target is null)
        {
            return;
        }

        var sprite = isOn ? selectedSprite : unselectedSprite;
        // A state with no sprite keeps the one now shown; only the colour changes.
        if (sprite is not null)
        {
            target.Sprite = sprite;
        }

        target.Color = isOn ? selectedColor : _defaultColor;
    }
}
