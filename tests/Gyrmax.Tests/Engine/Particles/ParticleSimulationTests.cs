/*
 * Checks the particle simulation without drawing anything: Play starts an effect at a point, Step
 * advances it by a given time, and the tests read the live particles, their colour and their size.
 * Each test builds fresh settings and changes only what it needs, so no change carries over to
 * another test.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Particles;

namespace Gyrmax.Tests.Engine.Particles;

public class ParticleSimulationTests
{
    /// <summary>
    /// Equal speed limits and zero gravity make the distance travelled exact, while lifetimes vary
    /// from 0.5 to 1 s. Alpha and size both run from 1 to 0, so each shows the share of life left.
    /// </summary>
    private static ParticleSettings Settings() => new()
    {
        Burst = 20,
        LifetimeMin = 0.5f,
        LifetimeMax = 1f,
        SpeedMin = 2f,
        SpeedMax = 2f,
        Direction = Vector3.UnitY,
        SpreadDegrees = 30f,
        Gravity = Vector3.Zero,
        StartColor = Color.White,
        EndColor = new Color(1, 1, 1, 0),
        StartSize = 1f,
        EndSize = 0f,
    };

    [Fact]
    public void Burst_LeavesInsideTheCone_FadesAndShrinks_ThenDies()
    {
        var sim = new ParticleSimulation(Settings(), seed: 7);
        sim.Play(Vector3.Zero);
        Assert.Equal(20, sim.Count);
        sim.Step(0.25f, Vector3.Zero);
        foreach (Particle p in sim.Particles)
        {
            // The cosine of the angle to the up axis is the Y part of the unit velocity; the extra
            // 0.01 degrees allows for rounding.
            float angle = MathF.Acos(Vector3.Normalize(p.Velocity).Y) * 180f / MathF.PI;
            Assert.InRange(angle, 0f, 30.01f);
            Assert.Equal(0.5f, p.Position.Length(), 3);
            // After 0.25 s a particle has used between a quarter (1 s life) and a half (0.5 s
            // life) of its time, so 0.5 to 0.75 remains.
            Assert.InRange(sim.ColorOf(p).A, 0.5f, 0.76f);
            Assert.InRange(sim.SizeOf(p), 0.5f, 0.76f);
        }

        sim.Step(1f, Vector3.Zero);
        Assert.Equal(0, sim.Count);
        Assert.False(sim.IsAlive);
    }

    [Fact]
    public void SameSeed_SameEffect_AndTheCapHolds()
    {
        ParticleSettings settings = Settings();
        settings.MaxParticles = 5;
        var a = new ParticleSimulation(settings, seed: 3);
        var b = new ParticleSimulation(settings, seed: 3);
        a.Play(Vector3.Zero);
        b.Play(Vector3.Zero);
        // The burst asks for 20 particles, but the cap lets only 5 exist.
        Assert.Equal(5, a.Count);
        Assert.Equal(a.Particles.ToArray().Select(p => p.Velocity), b.Particles.ToArray().Select(p => p.Velocity));
    }

    [Fact]
    public void Rate_StreamsForTheDuration_AndTotalLifetimeCoversTheLastParticle()
    {
        ParticleSettings settings = Settings();
        settings.Burst = 0;
        settings.Rate = 10f;
        settings.Duration = 1f;
        settings.LifetimeMin = settings.LifetimeMax = 5f;
        var sim = new ParticleSimulation(settings);
        sim.Play(Vector3.Zero);
        for (int i = 0; i < 10; i++)
        {
            sim.Step(0.1f, Vector3.Zero);
        }

        // Ten steps of 0.1 s at 10 per second give 10 particles, or 9 if float rounding leaves the
        // last one just short. None has died, since each lives 5 s.
        Assert.InRange(sim.Count, 9, 10);
        Assert.Equal(6f, settings.TotalLifetime);
        // The total is 1 s of emission plus 5 s of life; this step brings the clock to 6.01 s,
        // just past it.
        sim.Step(5.01f, Vector3.Zero);
        Assert.False(sim.IsAlive);
    }
}
