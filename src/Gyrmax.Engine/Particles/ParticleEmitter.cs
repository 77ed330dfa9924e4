using Gyrmax.Engine.Rendering;

namespace Gyrmax.Engine.Particles;

/// <summary>
/// A small particle effect at its object's position: a burst (and optional stream) of camera-facing dots that
/// move, fall, fade and shrink over their lives. Steps on scaled time; draws in the world pass.
/// </summary>
public sealed class ParticleEmitter : WorldRenderer
{
    private ParticleSimulation? _simulation;

    /// <summary>What the emitter makes; read when it first plays.</summary>
    public ParticleSettings Settings { get; set; } = new();

    /// <summary>Seed of the emitter's random source, so effects repeat exactly in tests.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>Whether it plays by itself when it starts.</summary>
    public bool PlayOnStart { get; set; } = true;

    /// <summary>The dot drawn per particle; a procedural circle when not set.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Whether it still emits or has particles alive.</summary>
    public bool IsPlaying => _simulation?.IsAlive ?? false;

    /// <summary>Live particles.</summary>
    public int ParticleCount => _simulation?.Count ?? 0;

    /// <summary>The simulation, created on first play.</summary>
    public ParticleSimulation Simulation => _simulation ??= new ParticleSimulation(Settings, Seed);

    /// <summary>Emits the burst now and streams for the settings' duration.</summary>
    public void Play() => Simulation.Play(Transform.Position);

    /// <summary>Stops emitting; <paramref name="clear"/> removes the live particles too.</summary>
    public void Stop(bool clear = false) => _simulation?.Stop(clear);

    protected override void Start()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    protected override void Update() => _simulation?.Step(GameTime.DeltaTime, Transform.Position);

    protected internal override void Render(IGraphicsDevice device, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(device);
        ArgumentNullException.ThrowIfNull(camera);
        if (_simulation is null || _simulation.Count == 0)
        {
            return;
        }

        Texture texture = Texture ??= ProceduralSprites.Circle(32).Texture;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        ReadOnlySpan<Particle> particles = _simulation.Particles;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly Particle p = ref particles[i];
            device.DrawBillboard(texture, p.Position, right, up, _simulation.SizeOf(p), _simulation.ColorOf(p));
        }
    }
}
