using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;

using Zentrib.Orvo.Runtime;

namespace Zentrib.Common;

/// <summary>Moves the local position from the start to the end value.</summary>
[ContentType]
public class MoveTweener : TransformTweener<Vector3>
{
    protected override Tween GetTweenInternal(Ease builtEase) =>
        Tween.LocalPosition(RequiredTarget, startValue, endValue, duration, builtEase).SetCycles(nLoop, cycleMode);

    public override void SetValue(SceneObject gameObject, Vector3 value) => GetTarget(gameObject).LocalPosition = value;
}
