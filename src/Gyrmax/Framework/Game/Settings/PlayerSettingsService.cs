using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>Applies the player's switches and volumes to the sound back end and haptics, and records them.</summary>
[Singleton]
public sealed class PlayerSettingsService : InjectableClass, IInitialized
{
    [Inject]
    private PlayerSettingsModel _model = null!;

    /// <summary>The sound back end: the engine's mixer unless a test installs its own.</summary>
    public ISoundManager SoundManager { get; set; } = new EngineSoundManager();

    /// <summary>A desktop has no vibration motor: the switch is only kept.</summary>
    public IHaptics Haptics { get; set; } = new SoundState();

    /// <summary>Re-applies the stored values; writes nothing since each equals what is stored.</summary>
    public Task Initialize()
    {
        SetMusicEnabled(_model.MusicEnabled);
        SetSfxEnabled(_model.SfxEnabled);
        SetHapticsEnabled(_model.HapticsEnabled);
        SetMusicVolume(_model.MusicVolume);
        SetSfxVolume(_model.SfxVolume);
        return Task.CompletedTask;
    }

    public void SetMusicEnabled(bool enabled)
    {
        SoundManager.SetMusicMuted(!enabled);
        _model.SetSettings(PlayerSettingsType.Music, enabled);
    }

    /// <summary>Sound effects and the UI sounds share one switch.</summary>
    public void SetSfxEnabled(bool enabled)
    {
        SoundManager.SetSfxMuted(!enabled);
        SoundManager.SetUISoundsMuted(!enabled);
        _model.SetSettings(PlayerSettingsType.Sfx, enabled);
    }

    public void SetHapticsEnabled(bool enabled)
    {
        Haptics.Enabled = enabled;
        _model.SetSettings(PlayerSettingsType.Haptics, enabled);
    }

    public void SetMusicVolume(float volume)
    {
        SoundManager.SetMusicVolume(volume);
        _model.SetSettings(PlayerSettingsType.Music, volume);
    }

    public void SetSfxVolume(float volume)
    {
        SoundManager.SetSfxVolume(volume);
        _model.SetSettings(PlayerSettingsType.Sfx, volume);
    }
}
