/*
 * Reacts to the tab's selection events by setting the image's sprite and colour at once, ignoring
 * the animate flag; several can sit on one tab, each with its own target.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;

namespace Zentrib.Orvo.Runtime;

/// <summary>Gives an image of a tab its selected sprite and colour while the tab is selected.</summary>
public sealed class FooterElementSpriteSwapper : FooterElementReaction
{
    private Color _defaultColor;

    public Image? target;

    public Sprite? selectedSprite;

    public Sprite? unselectedSprite;

    public Color selectedColor = Color.White;

    protected override void Awake()
    {
        // Captured before the base subscribes, so deselecting restores the colour the image had on
        // waking.
        _defaultColor = target?.Color ?? Color.White;
        base.Awake();
    }

    protected override void OnSelected(bool animate)
    {
        if (target is null)
        {
            return;
        }
        // Without a sprite, only the colour changes.
        if (selectedSprite is not null)
        {
            target.Sprite = selectedSprite;
        }
        target.Color = selectedColor;
    }

    protected override void OnDeselected(bool animate)
    {
        if (target is null)
        {
            return;
        }
        if (unselectedSprite is not null)
        {
            target.Sprite = unselectedSprite;
        }
        target.Color = _defaultColor;
    }
}
