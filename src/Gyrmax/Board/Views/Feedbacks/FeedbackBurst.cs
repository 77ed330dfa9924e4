using Gyrmax.Engine;
using Gyrmax.Engine.Particles;

namespace Quorlin.Gyrmax;

/// <summary>A one-shot burst of sparks, as content: its colour, count, speed and size.</summary>
public sealed class FeedbackBurst
{
    public string color = "#F2C94C";
    public int count = 16;
    public float speed = 2f;
    public float size = 0.12f;
    public float lifetime = 0.6f;

    /// <summary>The particle settings of the burst.</summary>
    public ParticleSettings ToParticles()
    {
        Color start = Color.FromHex(color);
        return new ParticleSettings
        {
            Burst = count,
            Duration = 0.1f,
            LifetimeMin = lifetime * 0.6f,
            LifetimeMax = lifetime,
            SpeedMin = speed * 0.5f,
            SpeedMax = speed,
            StartSize = size,
            StartColor = start,
            EndColor = start.WithAlpha(0f),
        };
    }
}
