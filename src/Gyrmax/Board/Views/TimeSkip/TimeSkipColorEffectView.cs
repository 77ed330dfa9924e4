/*
 * Listens for the start of a skip and plays up to two effects for the skip's length. One is picked
 * by kind, and the lens effect may join it. Nothing here reacts to the skip's end, so how long an
 * effect lasts rests on the duration handed to it.
 */
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Plays the colour effect of a skip when it starts: the catch-up grade, or the time-skip grade with the lens effect.</summary>
public sealed class TimeSkipColorEffectView : InjectableBehaviour
{
    [Inject] private CustomTimeSimulationModel _model = null!;

    public Zentrib.WembriTools.Runtime.Effects.EffectController? CatchupEffect { get; set; }

    public Zentrib.WembriTools.Runtime.Effects.EffectController? TimeSkipEffect { get; set; }

    public Zentrib.WembriTools.Runtime.Effects.EffectController? LensEffect { get; set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        _model.SkipStarted += OnSkipStarted;
    }

    protected override void OnDestroy() => _model.SkipStarted -= OnSkipStarted;

    private void OnSkipStarted(SkipEffectKind kind, float duration)
    {
        // Any kind other than Catchup falls to TimeSkipEffect, while the lens below plays for
        // TimeSkip alone.
        Zentrib.WembriTools.Runtime.Effects.EffectController? chosen = kind == SkipEffectKind.Catchup ? CatchupEffect : TimeSkipEffect;
        if (chosen is not null)
        {
            chosen.duration = duration;
            chosen.Play();
        }

        if (LensEffect is not null)
        {
            LensEffect.duration = duration;
            if (kind == SkipEffectKind.TimeSkip)
            {
                LensEffect.Play();
            }
        }
    }
}
