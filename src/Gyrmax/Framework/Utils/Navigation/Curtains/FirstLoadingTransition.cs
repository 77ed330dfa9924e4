using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;

namespace Zentrib.Orvo.Runtime;

/// <summary>The start-up curtain: the mask curtain with a loading bar that fills while it is closed and a group that fades at the end.</summary>
public sealed class FirstLoadingTransition : FadeToMaskTransition
{
    public ProgressBar? progressBarUI;

    /// <summary>Faded out as the curtain opens.</summary>
    public CanvasGroup? group;

    /// <summary>From idle progress to bar value.</summary>
    public AnimationCurve loadingCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    public override void SetProgressIdle(float progress) => progressBarUI?.SetProgress(loadingCurve.Evaluate(progress));

    public override void SetProgressDisappear(float progress)
    {
        base.SetProgressDisappear(progress);
        progressBarUI?.SetProgress(1f);
        if (group is not null)
        {
            group.Alpha = 1f - Math.Clamp(Easing.Evaluate(easeEnd, progress), 0f, 1f);
        }
    }

}
