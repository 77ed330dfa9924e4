using System.Numerics;
using Gyrmax.Engine.Tweens;

namespace Gyrmax.Engine.Particles;

/// <summary>
/// The particle step, kept apart from any object so it can be tested alone: emits, moves and ages particles in
/// a fixed array (no allocation after construction), with a seeded random source for repeatable effects.
/// </summary>
public sealed class ParticleSimulation
{
    private readonly Particle[] _particles;
    private readonly Random _random;
    private int _count;
    private float _emitClock;
    private float _emitCarry;
    private bool _emitting;

    public ParticleSimulation(ParticleSettings settings, int seed = 1)
    {
        ArgumentNullException.ThrowIfNull(settings);
        Settings = settings;
        _particles = new Particle[Math.Max(1, settings.MaxParticles)];
        _random = new Random(seed);
    }

    public ParticleSettings Settings { get; }

    /// <summary>Particles alive now.</summary>
    public int Count => _count;

    /// <summary>The live particles (the first <see cref="Count"/>).</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Whether it still emits or has particles alive.</summary>
    public bool IsAlive => _emitting || _count > 0;

    /// <summary>Starts emitting: the burst at once, then the rate for the duration.</summary>
    public void Play(Vector3 origin)
    {
        _emitting = true;
        _emitClock = 0f;
        _emitCarry = 0f;
        Emit(origin, Settings.Burst);
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the live particles vanish too.</summary>
    public void Stop(bool clear)
    {
        _emitting = false;
        if (clear)
        {
            _count = 0;
        }
    }

    /// <summary>Emits <paramref name="count"/> particles at <paramref name="origin"/>, as many as fit.</summary>
    public void Emit(Vector3 origin, int count)
    {
        ParticleSettings s = Settings;
        for (int i = 0; i < count && _count < _particles.Length; i++)
        {
            Vector3 dir = RandomDirection(s.Direction, s.SpreadDegrees);
            _particles[_count++] = new Particle
            {
                Position = origin,
                Velocity = dir * Lerp(s.SpeedMin, s.SpeedMax, (float)_random.NextDouble()),
                Age = 0f,
                Lifetime = Lerp(s.LifetimeMin, s.LifetimeMax, (float)_random.NextDouble()),
                SizeScale = 1f,
            };
        }
    }

    /// <summary>Advances by <paramref name="delta"/> seconds; dead particles are removed by swapping in the last.</summary>
    public void Step(float delta, Vector3 origin)
    {
        ParticleSettings s = Settings;
        if (_emitting)
        {
            _emitClock += delta;
            if (s.Rate > 0f)
            {
                _emitCarry += s.Rate * delta;
                int n = (int)_emitCarry;
                _emitCarry -= n;
                Emit(origin, n);
            }

            if (_emitClock >= s.Duration)
            {
                _emitting = false;
            }
        }

        for (int i = _count - 1; i >= 0; i--)
        {
            ref Particle p = ref _particles[i];
            p.Age += delta;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }

            p.Velocity += s.Gravity * delta;
            p.Position += p.Velocity * delta;
        }
    }

    /// <summary>The colour of a particle at its point of life.</summary>
    public Color ColorOf(in Particle p) => Color.Lerp(Settings.StartColor, Settings.EndColor, p.Life);

    /// <summary>The size of a particle at its point of life.</summary>
    public float SizeOf(in Particle p) =>
        Lerp(Settings.StartSize, Settings.EndSize, Easing.Evaluate(Settings.SizeEase, p.Life)) * p.SizeScale;

    private Vector3 RandomDirection(Vector3 axis, float spreadDegrees)
    {
        axis = axis == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(axis);
        float spread = Math.Clamp(spreadDegrees, 0f, 180f) * MathF.PI / 180f;

        // Uniform over the spherical cap around the axis.
        float cosMax = MathF.Cos(spread);
        float z = Lerp(cosMax, 1f, (float)_random.NextDouble());
        float phi = (float)_random.NextDouble() * MathF.Tau;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - (z * z)));
        Vector3 local = new(r * MathF.Cos(phi), r * MathF.Sin(phi), z);

        Vector3 helper = MathF.Abs(axis.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX;
        Vector3 u = Vector3.Normalize(Vector3.Cross(helper, axis));
        Vector3 v = Vector3.Cross(axis, u);
        return (u * local.X) + (v * local.Y) + (axis * local.Z);
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
