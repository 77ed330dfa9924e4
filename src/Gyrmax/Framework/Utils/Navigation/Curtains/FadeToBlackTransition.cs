/*
 * Maps each phase's progress to the canvas group's alpha, with idle writing nothing so the cover
 * keeps the value the last phase set.
 */
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;

namespace Zentrib.Orvo.Runtime;

/// <summary>A curtain that fades a full-screen cover in and out through its canvas group.</summary>
public sealed class FadeToBlackTransition : CurtainFallTransition
{
    public CanvasGroup? canvasGroup;

    public Ease easeStart = Ease.InOutSine;

    public Ease easeEnd = Ease.InOutSine;

    public override void SetProgressAppear(float progress)
    {
        if (canvasGroup is not null)
        {
            // The outer clamp is needed because easings such as back or elastic overshoot 0 to 1.
            canvasGroup.Alpha = Math.Clamp(Easing.Evaluate(easeStart, Math.Clamp(progress, 0f, 1f)), 0f, 1f);
        }
    }

    public override void SetProgressIdle(float progress)
    {
    }

    public override void SetProgressDisappear(float progress)
    {
        if (canvasGroup is not null)
        {
            // Progress is flipped before easing: 0.25 evaluates easeEnd at 0.75, so easeEnd is
            // traversed backwards.
            canvasGroup.Alpha = Math.Clamp(Easing.Evaluate(easeEnd, Math.Clamp(1f - progress, 0f, 1f)), 0f, 1f);
        }
    }
}
