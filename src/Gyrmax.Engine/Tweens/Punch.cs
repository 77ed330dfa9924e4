namespace Gyrmax.Engine.Tweens;

/// <summary>The punch curve: a sine that swings out and back <c>vibrato</c> times and dies away.</summary>
public static class Punch
{
    /// <summary>
    /// The punch offset as a fraction of its strength at ratio <paramref name="t"/>. Swings back past the
    /// rest point are scaled by <paramref name="elasticity"/> (0 = only outwards); with falloff the swing
    /// shrinks linearly to nothing at the end. Both ends are exactly 0.
    /// </summary>
    public static float Evaluate(float t, float vibrato, float elasticity, bool falloff = true)
    {
        if (t <= 0f || t >= 1f)
        {
            return 0f;
        }

        float wave = MathF.Sin(2f * MathF.PI * MathF.Max(vibrato, 0.5f) * t);
        if (wave < 0f)
        {
            wave *= Math.Clamp(elasticity, 0f, 1f);
        }

        return falloff ? wave * (1f - t) : wave;
    }
}
