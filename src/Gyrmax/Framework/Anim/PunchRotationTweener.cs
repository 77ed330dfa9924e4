using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;

using Zentrib.Orvo.Runtime;

namespace Zentrib.Common;

/// <summary>Punches the local rotation by <c>endValue</c> degrees, once; the ease and cycles are not used.</summary>
[ContentType]
public sealed class PunchRotationTweener : TransformTweener<Vector3>
{
    public float frequency = 10f;
    public bool enableFalloff = true;

    protected override Tween GetTweenInternal(Ease builtEase) =>
        Tween.PunchLocalRotation(RequiredTarget, endValue, duration, frequency, falloff: enableFalloff);

    public override void SetValue(SceneObject gameObject, Vector3 value) => GetTarget(gameObject).LocalEulerAngles = value;

    // A punch comes back to where it started, so neither end is shown.
    public override void Reset(SceneObject gameObject)
    {
    }

    public override void Finish(SceneObject gameObject)
    {
    }
}
