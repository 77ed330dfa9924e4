using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Particles;

namespace Quorlin.Gyrmax;

/// <summary>Plays one-shot particle effects that remove themselves when spent.</summary>
public static class VfxSpawner
{
    /// <summary>Lifetime of an effect without a particle system.</summary>
    public const float DefaultLifetime = 2f;

    /// <summary>Plays <paramref name="template"/> at the point (no parent); nothing without a template.</summary>
    public static SceneObject? Spawn(ParticleSettings? template, Vector3 position, Quaternion rotation)
    {
        // The effect is made in its own method: its set-up closure would otherwise be allocated on every call,
        // also for the many hits that have no effect to play.
        return template is null ? null : Play(template, position, rotation);
    }

    private static SceneObject Play(ParticleSettings template, Vector3 position, Quaternion rotation)
    {
        var effect = new SceneObject("Vfx");
        effect.Transform.Position = position;
        effect.Transform.Rotation = rotation;
        effect.AddComponent<ParticleEmitter>(emitter => emitter.Settings = template);
        SceneObject.Destroy(effect, template.TotalLifetime > 0f ? template.TotalLifetime : DefaultLifetime);
        return effect;
    }
}
