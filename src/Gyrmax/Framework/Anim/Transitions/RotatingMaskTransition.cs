using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>A masked curtain whose hole spins while the curtain rests closed; its faders fade out as it opens.</summary>
public class RotatingMaskTransition : FadeToMaskTransition
{
    /// <summary>The hole's turn over the idle phase, in radians.</summary>
    public float nRevolution = 30f;

    /// <summary>Faded out while the curtain disappears.</summary>
    public CanvasGroup[] faders = [];

    /// <summary>Maps idle progress to the share of <see cref="nRevolution"/> turned.</summary>
    public AnimationCurve fillCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    public override void Appear(TransitionData data)
    {
        base.Appear(data);

        // A curtain is shown many times: each showing starts upright and with its faders visible.
        SetRotation(0f);
        Faders.Set(faders, 1f);
    }

    public override void SetProgressIdle(float progress)
    {
        base.SetProgressIdle(progress);
        SetRotation(nRevolution * Math.Clamp(fillCurve.Evaluate(progress), 0f, 1f));
    }

    public override void SetProgressDisappear(float progress)
    {
        base.SetProgressDisappear(progress);
        Faders.Set(faders, 1f - progress);
    }

    private void SetRotation(float radians)
    {
        if (rectProvider is not null)
        {
            rectProvider.Rect = rectProvider.Rect with { Rotation = radians };
        }
    }
}
