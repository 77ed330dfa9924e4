using System.Numerics;
using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Pulses the marker between scale 1 and 1 + strength, once per <see cref="duration"/>.</summary>
[ContentType]
public sealed class ScaleTransformPrefab : ACtaTransformPrefab
{
    public float duration = 2f;
    public float strength = 0.5f;
    private float _timer;

    public override void Transform(ACtaPrefabView view, Target target)
    {
        ArgumentNullException.ThrowIfNull(view);
        float scale = Step(GameTime.DeltaTime);
        view.Transform.LocalScale = new Vector3(scale);
    }

    /// <summary>Advances the shared timer and answers the scale for it.</summary>
    public float Step(float deltaTime)
    {
        _timer += deltaTime;
        return 1f + (strength * (MathF.Sin(_timer / duration * 2f * MathF.PI) + 1f) / 2f);
    }
}
