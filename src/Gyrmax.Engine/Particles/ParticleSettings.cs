using System.Numerics;
using Gyrmax.Engine.Tweens;

namespace Gyrmax.Engine.Particles;

/// <summary>What an emitter makes: a burst, lifetimes, speeds, a cone, gravity, and colour and size over life.</summary>
public sealed class ParticleSettings
{
    /// <summary>Particles emitted at once when the emitter plays.</summary>
    public int Burst { get; set; } = 12;

    /// <summary>Particles per second while the emitter runs (0 = bursts only).</summary>
    public float Rate { get; set; }

    /// <summary>Seconds the emitter keeps emitting at <see cref="Rate"/>.</summary>
    public float Duration { get; set; } = 0.5f;

    /// <summary>Shortest and longest particle life, seconds.</summary>
    public float LifetimeMin { get; set; } = 0.4f;

    public float LifetimeMax { get; set; } = 0.8f;

    /// <summary>Slowest and fastest start speed, units per second.</summary>
    public float SpeedMin { get; set; } = 1f;

    public float SpeedMax { get; set; } = 3f;

    /// <summary>The main direction particles leave in.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Half-angle of the emission cone in degrees (180 = every direction).</summary>
    public float SpreadDegrees { get; set; } = 180f;

    /// <summary>Acceleration applied every second.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -4f, 0f);

    /// <summary>Size at birth and at death (world units), eased by <see cref="SizeEase"/>.</summary>
    public float StartSize { get; set; } = 0.2f;

    public float EndSize { get; set; }

    public Ease SizeEase { get; set; } = Ease.Linear;

    /// <summary>Colour at birth and at death.</summary>
    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = new(1f, 1f, 1f, 0f);

    /// <summary>Upper bound of particles alive at once.</summary>
    public int MaxParticles { get; set; } = 256;

    /// <summary>Seconds from play until the last particle can be gone.</summary>
    public float TotalLifetime => Duration + LifetimeMax;
}
