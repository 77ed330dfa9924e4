using Gyrmax.Engine;
using Gyrmax.Engine.Effects;

namespace Zentrib.WembriTools.Runtime.PostProcessing;

/// <summary>
/// Puts its profile's active effects on the frame's post-process pass, which covers the 3-D board; the UI is
/// drawn after the pass so counters and buttons stay sharp and where the pointer finds them.
/// </summary>
/// <remarks>
/// With several volumes enabled, they are applied in the order they were enabled, later ones over earlier ones.
/// Written after the frame's updates, so an effect controller's value of this frame is what is drawn.
/// </remarks>
public sealed class PostProcessVolume : Behaviour
{
    private static readonly List<PostProcessVolume> EnabledVolumes = [];

    public VolumeProfile profile = new();

    private GameHost? _host;

    /// <summary>Forgets the volumes of a host that ended without disabling them.</summary>
    internal static void ForgetAll() => EnabledVolumes.Clear();

    protected override void OnEnable()
    {
        _host = GameHost.Current;
        EnabledVolumes.Add(this);
    }

    protected override void OnDisable()
    {
        EnabledVolumes.Remove(this);
        if (EnabledVolumes.Count == 0)
        {
            PostProcessSettings.Current.Reset();
        }
    }

    protected override void LateUpdate()
    {
        // A volume left behind by an earlier host never ran its disable: drop it.
        EnabledVolumes.RemoveAll(static v => !v.IsActiveAndEnabled || !ReferenceEquals(v._host, GameHost.Current));

        // The first volume writes for all, so the result never depends on the order of late updates.
        if (EnabledVolumes.Count == 0 || !ReferenceEquals(EnabledVolumes[0], this))
        {
            return;
        }

        PostProcessSettings settings = PostProcessSettings.Current;
        settings.Reset();
        foreach (PostProcessVolume volume in EnabledVolumes)
        {
            volume.ApplyTo(settings);
        }

        settings.Enabled = !settings.IsIdentity;
    }

    private void ApplyTo(PostProcessSettings settings)
    {
        if (profile.TryGet(out Bloom bloom) && bloom.active)
        {
            settings.BloomIntensity = bloom.intensity;
            settings.BloomThreshold = bloom.threshold;
        }

        if (profile.TryGet(out ColorAdjustments colors) && colors.active)
        {
            settings.ColorFilter = colors.colorFilter;
            settings.Saturation = 1f + (Math.Clamp(colors.saturation, -100f, 100f) / 100f);
        }

        if (profile.TryGet(out LensDistortion lens) && lens.active)
        {
            settings.LensDistortion = Math.Clamp(lens.intensity, -1f, 1f);
            settings.LensScale = Math.Max(0.01f, lens.scale);
        }
    }
}
