using Zentrib.WembriTools.Runtime.Effects;
using Zentrib.WembriTools.Runtime.PostProcessing;

#pragma warning disable CA1050, CA1051 // A scene component of the game's common code: global namespace, authored fields.

/// <summary>
/// A timed effect over one effect of the post-process volume on its object. With <see cref="autoStart"/> it runs
/// once from the start of the scene; with <see cref="autoStop"/> the effect is switched on for a run and off after it.
/// </summary>
public abstract class PostProcessEffectController<T> : EffectController
    where T : VolumeComponent, new()
{
    public T? target;
    public bool autoStop;
    public bool autoStart;

    private PostProcessVolume? _volume;
    private bool _played;

    // Enabled until it starts, so that its start runs; the start then leaves it running only with autoStart.
    protected PostProcessEffectController() => Enabled = true;

    protected override void Start()
    {
        Bind();
        if (_played)
        {
            // Played before its first frame: the run goes on instead of being switched off by the start.
            return;
        }

        if (target is not null)
        {
            target.active = autoStart;
        }

        Enabled = autoStart;
    }

    public override void Play()
    {
        Bind();
        _played = true;
        if (autoStop && target is not null)
        {
            target.active = true;
        }

        base.Play();
    }

    public override void Finish()
    {
        base.Finish();
        if (autoStop && target is not null)
        {
            target.active = false;
        }
    }

    public override void SetValue(float progress)
    {
        Bind();
        if (target is not null)
        {
            Apply(target, Math.Clamp(progress, 0f, 1f));
        }
    }

    /// <summary>Shows the effect at <paramref name="t"/> (already clamped to [0, 1]).</summary>
    protected abstract void Apply(T effect, float t);

    protected static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    private void Bind()
    {
        if (target is not null)
        {
            return;
        }

        _volume ??= GetComponent<PostProcessVolume>();
        target = _volume?.profile.GetOrAdd<T>();
    }
}
