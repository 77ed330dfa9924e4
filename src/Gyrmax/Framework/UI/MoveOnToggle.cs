/*
 * Slides a rectangle to one of two anchored positions, at once for the start-up state and by tween
 * for later changes. The base class supplies the state, and the tween field holds the slide in
 * progress so that the next change or destruction can stop it.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;

namespace Zentrib.WembriTools.Runtime.UI;

/// <summary>Slides a rectangle between two anchored positions by the toggle's state.</summary>
public sealed class MoveOnToggle : ToggleReaction
{
    private Tween _tween;

    public RectTransform? target;

    public Vector2 onPosition;

    public Vector2 offPosition;

    public float duration = 0.2f;

    protected override void OnDestroy()
    {
        _tween.Stop();
        base.OnDestroy();
    }

    protected override void Apply(bool isOn, bool animate)
    {
        _tween.Stop();
        if (target is null)
        {
            return;
        }

        var end = isOn ? onPosition : offPosition;
        // A zero or negative duration also places the rectangle directly, with no tween.
        if (!animate || duration <= 0f)
        {
            target.AnchoredPosition = end;
            return;
        }

        // Begins where the rectangle is now, so a change in mid-slide turns back from that point.
        _tween = Tween.Custom(target, target.AnchoredPosition, end, duration,
            static (t, p) => t.AnchoredPosition = p, Ease.InOutSine);
    }
}
