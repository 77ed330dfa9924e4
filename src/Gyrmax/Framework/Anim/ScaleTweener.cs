/*
 * Tweens a transform's local scale from startValue to endValue over duration, repeated nLoop
 * times; SetValue writes that same LocalScale, so the inherited Reset and Finish show the two
 * ends.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;

using Zentrib.Orvo.Runtime;

namespace Zentrib.Common;

/// <summary>Scales from the start to the end value.</summary>
[ContentType]
public class ScaleTweener : TransformTweener<Vector3>
{
    protected override Tween GetTweenInternal(Ease builtEase) =>
        Tween.LocalScale(RequiredTarget, startValue, endValue, duration, builtEase).SetCycles(nLoop, cycleMode);

    public override void SetValue(SceneObject gameObject, Vector3 value) => GetTarget(gameObject).LocalScale = value;
}
