/*
 * Shifts the icon's anchored Y on the tab's selection events, using the tween that the base class
 * runs and stops.
 */
using Gyrmax.Engine.UI;

namespace Zentrib.Orvo.Runtime;

/// <summary>Lifts a tab's icon while the tab is selected.</summary>
public sealed class FooterElementIconMover : FooterElementTween
{
    private float _originY;

    public RectTransform? iconRect;

    public float offset = 10f;

    public FooterElementIconMover() => duration = 0.25f;

    protected override void Awake()
    {
        // Both moves are computed from this captured height, so repeated selections never
        // accumulate the offset.
        _originY = iconRect?.AnchoredPosition.Y ?? 0f;
        base.Awake();
    }

    protected override void OnSelected(bool animate) => MoveY(_originY + offset, animate ? duration : 0f);

    protected override void OnDeselected(bool animate) => MoveY(_originY, animate ? duration / 2f : 0f);

    /// <summary>
    /// A zero duration sets Y at once, even when animation is requested.
    /// </summary>
    private void MoveY(float y, float time) =>
        MoveTo(iconRect, y, time, time > 0f, static rect => rect.AnchoredPosition.Y,
            static (rect, v) => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v });
}
