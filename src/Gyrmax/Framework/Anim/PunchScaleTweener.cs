using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;

using Zentrib.Orvo.Runtime;

namespace Zentrib.Common;

/// <summary>Punches the scale by <c>endValue</c>, once; the ease and cycles are not used.</summary>
[ContentType]
public sealed class PunchScaleTweener : ScaleTweener
{
    public float frequency = 10f;
    public bool enableFalloff = true;

    protected override Tween GetTweenInternal(Ease builtEase) =>
        Tween.PunchScale(RequiredTarget, endValue, duration, frequency, falloff: enableFalloff);

    public override void Reset(SceneObject gameObject)
    {
    }

    public override void Finish(SceneObject gameObject)
    {
    }
}
